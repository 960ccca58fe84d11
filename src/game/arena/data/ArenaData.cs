using System;
using System.Collections.Generic;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>An arena of "Data/ArenaData"; its mob table is read on the first entry into it.</summary>
public class ArenaData : DataBase
{
    private static readonly char[] AbilitySeparators = [',', ';'];

    private bool _isLoaded;

    /// <summary>The room property "arenaName" and the key of its visual asset.</summary>
    public string Name { get; set; } = "";

    /// <summary>Player level needed to enter.</summary>
    public int RequiredLevel { get; set; }

    /// <summary>The arena's mob table; null until <see cref="Load"/>.</summary>
    public MobData[]? MobData { get; set; }

    /// <summary>Reads the mob table, once.</summary>
    public void Load()
    {
        if (_isLoaded)
            return;
        _isLoaded = true;
        var cells = new CsvSerializerCustomReadCallback([new("Abilities", static (record, _, text) => ReadAbilities((MobData)record, text))]);
        MobData = GameData.ReadRows("Data/DefaultMobs", static name => new MobData { Name = name }, cells);
    }

    public MobData? GetMobData(string? name)
    {
        if (MobData == null)
            return null;
        foreach (var data in MobData)
        {
            if (string.Equals(data.Name, name, StringComparison.Ordinal))
                return data;
        }

        return null;
    }

    /// <summary>The names of the cell, split at ',' and ';', that name a mob ability, in text order.</summary>
    internal static void ReadAbilities(MobData mob, string text)
    {
        if (text.Length == 0)
            return;
        var found = new List<IAbilityData>();
        foreach (var part in text.Split(AbilitySeparators))
        {
            if (GameData.GetAbilityData(part.Trim()) is { } ability)
                found.Add(ability);
        }

        mob.Abilities = [.. found];
    }
}
