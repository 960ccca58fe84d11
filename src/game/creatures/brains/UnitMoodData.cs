using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>A row of the moods table: the two mood templates of a mob. Brains always run clones of them.</summary>
public class UnitMoodData : DataBase
{
    public string Name { get; set; } = "";

    public UnitBrain.UnitMood? IdleMood { get; set; }

    public UnitBrain.UnitMood? AttackMood { get; set; }
}
