using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>One level of one ability: the driver it runs, its cooldown and the values its description shows.</summary>
public interface IAbilityData : ISerializableData<VeltoStreamSerializer>
{
    string Name { get; }

    /// <summary>0-based level.</summary>
    int LevelIndex { get; }

    /// <summary>1-based level.</summary>
    int Level { get; }

    /// <summary>The template the ability runs; each use runs a clone.</summary>
    SpecialDriver Driver { get; set; }

    /// <summary>Seconds after a use before the ability can be used again.</summary>
    float Cooldown { get; set; }

    ParameterDescription[]? ParameterDescriptions { get; set; }
}
