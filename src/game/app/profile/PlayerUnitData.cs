using System;
using System.Collections.Generic;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The stats of a player's unit, computed from the player's profile, the hero level table, the attribute price
/// table and the main settings.
/// </summary>
public sealed class PlayerUnitData : IUnitData
{
    public string Name { get; set; } = "";

    public int Level { get; set; }

    public float Health { get; set; }

    public float AttackDamage { get; set; }

    public float AttackSpeed { get; set; }

    /// <summary>The main settings' array itself, shared.</summary>
    public float[]? AttackHits { get; set; } = [];

    public float AttackRange { get; set; }

    public float Radius { get; set; }

    /// <summary>Damage reduction in percent.</summary>
    public float Defense { get; set; }

    /// <summary>Health regained per interval, as a fraction of the maximum.</summary>
    public float Regeneration { get; set; }

    public float RegenerationInterval { get; set; }

    public float RegenerationDelay { get; set; }

    public RangeFloat TurnSpeed { get; set; }

    public float Speed { get; set; }

    /// <summary>Critical-hit chance in percent.</summary>
    public float CriticalChance { get; set; }

    public IAbilityData[]? Abilities { get; set; } = [];

    public static PlayerUnitData CreateFromInfo(PlayerInfo playerInfo)
    {
        var settings = GameData.Settings;
        var data = new PlayerUnitData
        {
            TurnSpeed = settings.PlayerTurnSpeed,
            AttackHits = settings.PlayerAttackHitTimes,
            AttackRange = settings.PlayerAttackRange,
        };
        data.CalculateParameters(playerInfo);
        data.RefreshAbilities(playerInfo);
        return data;
    }

    public void CalculateParameters(PlayerInfo playerInfo)
    {
        var settings = GameData.Settings;
        var hero = GameData.GetHeroLevelData(playerInfo.LevelIndex + 1);
        Level = playerInfo.LevelIndex + 1;
        Name = playerInfo.Name ?? "";
        Health = hero.Health + Row(playerInfo.Health).Health;
        var speedRow = Row(playerInfo.Speed);
        Speed = Math.Min(settings.PlayerMaxSpeed, (hero.Speed + speedRow.Speed) * settings.PlayerRunningSpeedCoef);
        CriticalChance = hero.CriticalChance + speedRow.CriticalChance;
        AttackSpeed = Math.Min(settings.PlayerMaxAttackSpeed, hero.AttackSpeed + speedRow.AttackSpeed) / 60f *
            settings.PlayerAttackSpeedCoef;
        AttackDamage = hero.AttackDamage + Row(playerInfo.Attack).Damage;
        Defense = hero.Defense + Row(playerInfo.Defense).Defense;
        Regeneration = settings.PlayerRegeneration;
        RegenerationInterval = settings.PlayerRegenerationInterval;
        RegenerationDelay = settings.PlayerRegenerationDelay;
        Radius = settings.PlayerRadius;
    }

    /// <summary>The level data of the abilities in the slots, Basic first; slots without level data are skipped.</summary>
    public void RefreshAbilities(PlayerInfo playerInfo)
    {
        var abilities = new List<IAbilityData>(3);
        foreach (var slot in playerInfo.AbilitySlots)
        {
            if (slot?.GetLevelData() is { } level)
                abilities.Add(level);
        }
        Abilities = [.. abilities];
    }

    // A level from a peer or from storage may lie outside the table; it counts as the nearest row.
    private static AttributePriceData Row(int level)
    {
        var rows = GameData.AttributePriceData;
        return rows[Math.Clamp(level - 1, 0, rows.Length - 1)];
    }
}
