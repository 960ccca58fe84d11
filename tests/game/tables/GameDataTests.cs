/*
 * Runs the game's static loader once and compares its arrays with the strict reading in the shared
 * table set, so a row that either side drops or reorders shows up as a difference. The remaining
 * tests cover the lookups by level and by name, the order and indices given out when records are
 * linked, and the mob table that an arena reads for itself. The loaded data is static and shared
 * by these tests, so they leave it unchanged and use new objects where they need to load or fill
 * something.
 */
using Game.Tests.Tables.Model;
using Tovik.Vardelin;
using Vardelin.Content.Tables;
using Vorn.Serialization;

namespace Game.Tests.Tables;

/// <summary>The game's own loader over the packaged tables, and its lookups.</summary>
public sealed class GameDataTests
{
    /// <summary>
    /// The tables are registered before loading. The table set's constructor registers them too, so
    /// Register has to bear being called twice in one process.
    /// </summary>
    static GameDataTests()
    {
        DataTables.Register();
        GameData.Load();
    }

    [Fact]
    public void Load_fills_every_table_in_row_order()
    {
        Assert.Equal(["Meadow", "Forest", "Highland", "Shore", "TestArena_1", "TestArena_2"],
            GameData.ArenaDatas.Select(arena => arena.Name));
        Assert.Equal(8, GameData.Settings.MaxPlayersInArena);
        Assert.Equal(TableSet.Loaded.Characters.Select(c => (c.Name, c.RequiredLevel, c.Price)),
            GameData.CharacterData.Select(c => (c.Name, c.RequiredLevel, c.Price)));
        Assert.Equal(TableSet.Loaded.Abilities.Select(a => a.Name), GameData.AbilityData.Select(a => a.Name));
        Assert.Equal(TableSet.Loaded.PlayerAbilities.Select(a => (a.Name, a.Levels.Length)),
            GameData.PlayerAbilityData.Select(a => (a.Name, a.Levels.Length)));
        // Level indices start again from 0 for each ability, so five levels carry 0 to 4.
        Assert.All(GameData.PlayerAbilityData, ability => Assert.Equal(
            Enumerable.Range(0, ability.Levels.Length), ability.Levels.Select(level => level.LevelIndex)));
        Assert.Equal(TableSet.Loaded.Moods.Select(m => m.Name), GameData.UnitMoodData.Select(m => m.Name));
        Assert.Null(GameData.ItemData);
        // An arena without mobs holds null, not an empty array.
        Assert.All(GameData.ArenaDatas, arena => Assert.True(arena.MobData == null || arena.MobData.Length > 0));
    }

    [Fact]
    public void Lookups_clamp_levels_fall_back_to_the_default_mood_and_refuse_unknown_arenas()
    {
        var levels = GameData.HeroLevelData;
        // Levels count from 1 and rows from 0, with both ends clamped: level 0 and level 1 give
        // row 0, level 2 gives row 1, and five past the end gives the last row.
        Assert.Same(levels[0], GameData.GetHeroLevelData(0));
        Assert.Same(levels[0], GameData.GetHeroLevelData(1));
        Assert.Same(levels[1], GameData.GetHeroLevelData(2));
        Assert.Same(levels[^1], GameData.GetHeroLevelData(levels.Length + 5));
        Assert.Same(GameData.UnitMoodData[0], GameData.GetUnitMoodOrDefault("no such mood"));
        Assert.Null(GameData.GetUnitMood("no such mood"));
        // Names match by exact case, so the lower-case form of a name finds nothing.
        Assert.Null(GameData.GetAbilityData(GameData.AbilityData[0].Name.ToLowerInvariant()));
        Assert.Same(GameData.AbilityData[0], GameData.GetAbilityData(GameData.AbilityData[0].Name));
        Assert.Same(GameData.ArenaDatas[1], GameData.GetArenaData("Forest"));
        Assert.Throws<InvalidOperationException>(() => GameData.GetArenaData("Moon"));
    }

    [Fact]
    public void Every_ability_record_and_level_is_linked_in_table_order_with_an_odd_index()
    {
        var linker = new DataLinker<VeltoStreamSerializer>();
        GameData.FillLinker(linker);
        // The expected order is all mob abilities first, then each player ability's levels in
        // turn.
        var records = GameData.AbilityData.Cast<IAbilityData>()
            .Concat(GameData.PlayerAbilityData.SelectMany(ability => ability.Levels)).ToList();
        Assert.All(records, record => Assert.Equal(1, record.BufferIndex % 2));
        // Each record's place in the linker's list must not fall: places 3, 7, 9 pass, while 7, 3
        // fail.
        var positions = records.Select(record => linker.Objects.ToList().IndexOf(record)).ToList();
        Assert.Equal(positions.Order(), positions);
        Assert.All(linker.Objects.OfType<Tovik.Vardelin.Effect>(), effect => Assert.Equal(effect.BufferIndex, effect.PrefabID));
    }

    [Fact]
    public void An_arena_reads_its_mob_table_once_with_abilities_by_name()
    {
        var arena = new ArenaData { Name = "Fixture" };
        // Asking for a mob before the arena is loaded gives null and does not throw.
        Assert.Null(arena.GetMobData("Hare"));
        arena.Load();
        var mobs = arena.MobData!;
        // A second Load must keep the same array, so references to its mobs stay valid.
        arena.Load();
        Assert.Same(mobs, arena.MobData);
        Assert.Equal(TableSet.Loaded.Mobs.Select(mob => mob.Name), mobs.Select(mob => mob.Name));
        Assert.Same(mobs[0], arena.GetMobData(mobs[0].Name));
        var names = TableSet.Loaded.Mobs.ToDictionary(mob => mob.Name, mob => mob.AbilityNames());
        // A mob without abilities has null here, which counts as an empty list; otherwise names
        // must match in order.
        Assert.All(mobs, mob => Assert.Equal(names[mob.Name], mob.Abilities?.Select(ability => ability.Name) ?? []));
    }

    [Fact]
    public void The_abilities_cell_keeps_known_names_in_text_order()
    {
        var (first, second) = (GameData.AbilityData[0].Name, GameData.AbilityData[1].Name);
        var mob = new MobData();
        ArenaData.ReadAbilities(mob, "");
        Assert.Null(mob.Abilities);
        // Both separators work, blanks are trimmed, and the empty piece and the unknown name are
        // dropped. The names are given in reverse table order to show that the text decides the
        // order.
        ArenaData.ReadAbilities(mob, $"{second}; {first},,Nonesuch ");
        Assert.Equal([second, first], mob.Abilities!.Select(ability => ability.Name));
    }
}
