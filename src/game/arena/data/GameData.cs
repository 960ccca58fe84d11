using System;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// Every table of game content, read once at start-up from the packaged texts and never changed afterwards. All
/// lookups are linear scans with exact comparison: the tables are small and the first match wins.
/// </summary>
public static partial class GameData
{
    private static readonly string[] _objectSuffixes = ["Act", "Effect", "Driver"];

    /// <summary>The main settings; all zero until <see cref="Load"/> has read them.</summary>
    public static MainSettings Settings = new();

    public static ArenaData[] ArenaDatas { get; set; } = [];

    /// <summary>No table fills it.</summary>
    public static ItemData[]? ItemData { get; set; }

    /// <summary>Row 0 is the default mood.</summary>
    public static UnitMoodData[] UnitMoodData { get; set; } = [];

    /// <summary>Row i is attribute level i + 1.</summary>
    public static AttributePriceData[] AttributePriceData { get; set; } = [];

    /// <summary>Row i is hero level i + 1.</summary>
    public static HeroLevelData[] HeroLevelData { get; set; } = [];

    /// <summary>The abilities of mobs, named in the mob table.</summary>
    public static AbilityData[] AbilityData { get; set; } = [];

    public static PlayerAbilityData[] PlayerAbilityData { get; set; } = [];

    public static CharacterData[] CharacterData { get; set; } = [];

    public static PlayerAbilityData? GetPlayerAbilityData(AbilityInfo info) => GetPlayerAbilityData(info.Name);

    public static PlayerAbilityData? GetPlayerAbilityData(string abilityName)
    {
        foreach (var data in PlayerAbilityData)
        {
            if (string.Equals(data.Name, abilityName, StringComparison.Ordinal))
                return data;
        }

        return null;
    }

    public static AbilityData? GetAbilityData(string abilityName)
    {
        foreach (var data in AbilityData)
        {
            if (string.Equals(data.Name, abilityName, StringComparison.Ordinal))
                return data;
        }

        return null;
    }

    /// <summary>Level 1 is row 0; levels below 1 give row 0 and levels past the table the last row.</summary>
    public static HeroLevelData GetHeroLevelData(int level) =>
        HeroLevelData[Math.Clamp(level - 1, 0, HeroLevelData.Length - 1)];

    public static UnitMoodData? GetUnitMood(string? name)
    {
        foreach (var data in UnitMoodData)
        {
            if (string.Equals(data.Name, name, StringComparison.Ordinal))
                return data;
        }

        return null;
    }

    public static UnitMoodData GetUnitMoodOrDefault(string? name) => GetUnitMood(name) ?? UnitMoodData[0];

    /// <summary>The arena of that name; an unknown name is an invalid-operation error.</summary>
    public static ArenaData GetArenaData(string name)
    {
        foreach (var data in ArenaDatas)
        {
            if (string.Equals(data.Name, name, StringComparison.Ordinal))
                return data;
        }

        throw new InvalidOperationException("No arena is named " + name + ".");
    }

    /// <summary>
    /// Links every ability record and level, then what its driver holds (not the driver: a running one is a
    /// clone and travels whole), in table order, then gives every linked
    /// effect its place as its prefab id: every client that loads the same tables numbers them alike.
    /// </summary>
    public static void FillLinker(DataLinker<VeltoStreamSerializer> linker)
    {
        foreach (var data in AbilityData)
        {
            linker.AddLink(data);
            data.Driver?.CollectLinks(linker);
        }

        foreach (var ability in PlayerAbilityData)
        {
            foreach (var level in ability.Levels)
            {
                linker.AddLink(level);
                level.Driver?.CollectLinks(linker);
            }
        }

        foreach (var linked in linker.Objects)
        {
            if (linked is Effect effect)
                effect.PrefabID = effect.BufferIndex;
        }
    }
}
