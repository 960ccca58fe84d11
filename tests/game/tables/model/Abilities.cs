/*
 * Holds the ability records that the tests fill. A plain ability keeps its driver, cooldown and
 * description itself, while a player ability keeps them on its levels. Both AbilityData and
 * AbilityDataLevel implement IAbilityRecord, so code can treat them alike; PlayerAbilityData does
 * not.
 */
using Vorn.Serialization;

namespace Game.Tests.Tables.Model;

public enum AbilitiesGroup
{
    Basic = 0,
    Auras = 1,
    Special = 2,
}

/// <summary>What the two ability tables have in common: a driver read from object text and a description.</summary>
public interface IAbilityRecord
{
    string Name { get; }
    SpecialDriver? Driver { get; set; }
    float Cooldown { get; }
    string? Description { get; set; }
}

public sealed class AbilityData : DataBase, IAbilityRecord
{
    public string Name { get; set; } = "";
    public SpecialDriver? Driver { get; set; }
    public float Cooldown { get; set; }
    public string? Description { get; set; }
}

public sealed class PlayerAbilityData : DataBase
{
    public string Name { get; set; } = "";
    public AbilitiesGroup Group { get; set; }
    public int RequiredPlayerLevel { get; set; }
    public string RequiredAbility { get; set; } = "";
    public AbilityDataLevel[] Levels { get; set; } = [];
    /// <summary>
    /// Needs at least one level: on the empty default array the index throws.
    /// </summary>
    public int UnlockPrice => Levels[0].Price;
}

public sealed class AbilityDataLevel(PlayerAbilityData? owner, int levelIndex) : DataBase, IAbilityRecord
{
    public PlayerAbilityData? AbilityData { get; } = owner;
    public int LevelIndex { get; } = levelIndex;
    public SpecialDriver? Driver { get; set; }
    public float Cooldown { get; set; }
    public int Price { get; set; }
    public string? Description { get; set; }
    /// <summary>
    /// A level has no name of its own; it takes its owner's, or an empty string when made without
    /// one.
    /// </summary>
    public string Name => AbilityData?.Name ?? "";
}
