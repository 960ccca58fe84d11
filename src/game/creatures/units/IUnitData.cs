using Vorn;

namespace Tovik.Vardelin;

/// <summary>The stat source of a unit.</summary>
public interface IUnitData
{
    /// <summary>A player's nickname on its info panel; a mob's name.</summary>
    string Name { get; set; }

    int Level { get; set; }

    /// <summary>The initial maximum health.</summary>
    float Health { get; set; }

    float AttackDamage { get; set; }

    float AttackSpeed { get; set; }

    /// <summary>The hit moments of one basic attack, as fractions of the attack cycle.</summary>
    float[]? AttackHits { get; set; }

    float AttackRange { get; set; }

    /// <summary>Damage reduction in percent.</summary>
    float Defense { get; set; }

    /// <summary>The fraction of the maximum health restored per regeneration interval.</summary>
    float Regeneration { get; set; }

    /// <summary>Seconds between regeneration ticks.</summary>
    float RegenerationInterval { get; set; }

    /// <summary>Seconds without damage before regeneration resumes.</summary>
    float RegenerationDelay { get; set; }

    float Radius { get; set; }

    RangeFloat TurnSpeed { get; set; }

    /// <summary>The running speed; also the interpolation speed of remote copies.</summary>
    float Speed { get; set; }

    /// <summary>The chance of a critical hit in percent.</summary>
    float CriticalChance { get; set; }

    IAbilityData[]? Abilities { get; set; }
}
