using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>A row of the mobs' ability table: always one level.</summary>
public class AbilityData : DataBase, IAbilityData
{
    public string Name { get; set; } = "";

    public SpecialDriver Driver { get; set; } = null!;

    public float Cooldown { get; set; }

    public ParameterDescription[]? ParameterDescriptions { get; set; }

    public int BufferIndex { get; set; }

    public int LevelIndex => 0;

    public int Level => 1;
}
