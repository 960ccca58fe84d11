using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>A row of "Data/Hero.Levels"; row i describes level i + 1.</summary>
public class HeroLevelData : DataBase
{
    public int Level { get; set; }
    public float Health { get; set; }

    /// <summary>Experience needed at this level.</summary>
    public int ExperienceCap { get; set; }

    public float Speed { get; set; }
    public float AttackDamage { get; set; }
    public float AttackSpeed { get; set; }
    public float Defense { get; set; }
    public float CriticalChance { get; set; }

    /// <summary>Gems granted on reaching the level.</summary>
    public int Gems { get; set; }
}
