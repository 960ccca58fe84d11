using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>A mood pair by name; declared for completeness, no table fills it.</summary>
public class BrainData : DataBase
{
    public string Name { get; set; } = "";
    public UnitBrain.UnitMood? IdleMood { get; set; }
    public UnitBrain.UnitMood? AttackMood { get; set; }
}
