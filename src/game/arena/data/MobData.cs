using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>One kind of mob, a row of "Data/DefaultMobs": the stat source of its units.</summary>
public partial class MobData : DataBase, IUnitData
{
    /// <summary>Also the key of its visual asset and of its mood row.</summary>
    public string Name { get; set; } = "";

    public int Level { get; set; }

    /// <summary>Maximum health.</summary>
    public float Health { get; set; }

    /// <summary>A single ability name; carried, not consulted.</summary>
    public string? Ability { get; set; }

    /// <summary>Experience for killing it.</summary>
    public int XP { get; set; }

    public float AttackDamage { get; set; }
    public float AttackSpeed { get; set; }

    /// <summary>Hit times of the attack cycles.</summary>
    public float[]? AttackHits { get; set; }

    public float AttackRange { get; set; }

    /// <summary>Defense percentage.</summary>
    public float Defense { get; set; }

    public float Radius { get; set; }
    public float Regeneration { get; set; }
    public float RegenerationInterval { get; set; }
    public float RegenerationDelay { get; set; }

    /// <summary>The abilities the mob may use; its column is read by the arena's mob table reader.</summary>
    public IAbilityData[]? Abilities { get; set; }

    public RangeFloat TurnSpeed { get; set; }
    public float Speed { get; set; }

    /// <summary>Critical hit chance, percent.</summary>
    public float CriticalChance { get; set; }

    /// <summary>Gems dropped on death.</summary>
    public RangeInt Gems { get; set; }

    /// <summary>Chance that gems drop.</summary>
    public float GemsChance { get; set; }
}
