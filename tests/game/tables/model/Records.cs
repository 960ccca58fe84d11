// The table records are the game's own; the test's mirror types stand only for the object text of drivers and moods.
global using ArenaData = Tovik.Vardelin.ArenaData;
global using AttributePriceData = Tovik.Vardelin.AttributePriceData;
global using CharacterData = Tovik.Vardelin.CharacterData;
global using HeroLevelData = Tovik.Vardelin.HeroLevelData;
global using MainSettings = Tovik.Vardelin.GameData.MainSettings;
global using MobData = Tovik.Vardelin.MobData;
using System.Runtime.CompilerServices;
using Vorn;
using Vorn.Serialization;

namespace Game.Tests.Tables.Model;

public sealed class UnitMoodData : DataBase
{
    public string Name { get; set; } = "";
    public UnitMood? IdleMood { get; set; }
    public UnitMood? AttackMood { get; set; }
}

/// <summary>The names of each mob's "Abilities" cell, which the game looks up among the mob abilities.</summary>
public static class MobAbilityNames
{
    private static readonly ConditionalWeakTable<MobData, string[]> Names = [];

    public static string[] AbilityNames(this MobData mob) => Names.TryGetValue(mob, out var names) ? names : [];

    public static void SetAbilityNames(this MobData mob, string[] names) => Names.AddOrUpdate(mob, names);
}
