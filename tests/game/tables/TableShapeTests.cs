/*
 * Checks each table by itself: that it is packaged and reads without errors, that its keys are
 * unique, and that its rows have the number, order and rising values that other code counts on.
 * Reading happens once, when the shared table set is first used, and problems found then are kept
 * in a list; the first test turns that list into a failure. Two helpers at the end do the checks
 * for repeated keys and rising values, and name the rows at fault in their messages.
 */
using System.Globalization;
using Game.Tests.Tables.Model;
using Vardelin.Content.Tables;
using Vorn.Serialization;

namespace Game.Tests.Tables;

/// <summary>The tables read completely, in the shapes the game expects.</summary>
public sealed class TableShapeTests
{
    private static TableSet Tables => TableSet.Loaded;

    [Fact]
    public void Every_table_is_packaged_and_every_cell_and_object_text_reads()
    {
        foreach (var name in DataTables.Names)
            Assert.True(Loader.HasResource(name) && Loader.LoadTextFile(name).Length > 0, name);
        // All problems are joined into one message, so one run shows every bad cell.
        Assert.True(Tables.Errors.Count == 0, string.Join('\n', Tables.Errors));
        // Walks down from every driver and mood, so rejected text deep inside an object is found
        // too.
        Assert.All(Tables.AllObjects.OfType<INode>(), node => Assert.Equal(0, node.Rejected));
    }

    [Fact]
    public void No_table_repeats_a_key()
    {
        AssertUnique("characters", Tables.Characters.Select(character => character.Name));
        AssertUnique("mob abilities", Tables.Abilities.Select(ability => ability.Name));
        // The two ability tables share one set of names: a mob ability may not be called the same
        // as a player ability.
        AssertUnique("abilities of both tables",
            Tables.Abilities.Select(ability => ability.Name).Concat(Tables.PlayerAbilities.Select(a => a.Name)));
        AssertUnique("moods", Tables.Moods.Select(mood => mood.Name));
        AssertUnique("arenas", Tables.Arenas.Select(arena => arena.Name));
        AssertUnique("mobs", Tables.Mobs.Select(mob => mob.Name));
        // Settings are read into one object, so repeats would not show there; the keys are taken
        // from the raw text, as whatever stands before the first comma of each line.
        AssertUnique("settings", Loader.LoadTextFile(DataTables.MainSettings).Split('\n')
            .Select(line => line.Split(',')[0]).Where(key => key.Length > 0));
    }

    [Fact]
    public void Levels_run_one_to_thirty_and_attribute_rows_count_up()
    {
        // The pacing model finds a level's row at index level - 1, which holds only while levels
        // run from 1 without gaps.
        Assert.Equal(Enumerable.Range(1, 30), Tables.HeroLevels.Select(level => level.Level));
        Assert.Equal(Enumerable.Range(1, Tables.AttributePrices.Length),
            Tables.AttributePrices.Select(row => row.Attribute));
        // The highest attribute level may not pass the last price row.
        Assert.InRange(Tables.Settings.AttributeMaxLevel, 2, Tables.AttributePrices.Length);
        AssertRising(Tables.HeroLevels.Select(level => (float)level.ExperienceCap));
        AssertRising(Tables.HeroLevels.Select(level => level.Health));
        AssertRising(Tables.HeroLevels.Select(level => level.AttackDamage));
        AssertRising(Tables.AttributePrices.Select(row => (float)row.Price));
    }

    [Fact]
    public void Settings_hold_what_the_rooms_and_the_combo_expect()
    {
        var settings = Tables.Settings;
        Assert.Equal(5, settings.RoomLevelThresholdPvP);
        Assert.Equal(8, settings.MaxPlayersInArena);
        // The number of hit times sets the length of the combo, and both coefficient lists must
        // have one entry for each hit.
        var combo = settings.PlayerAttackHitTimes!.Length;
        Assert.True(combo > 0);
        Assert.Equal(combo, settings.PlayerAttackSpeedCoefs!.Length);
        Assert.Equal(combo, settings.PlayerAttackEndingCoefs!.Length);
        Assert.All(settings.PlayerAttackHitTimes, time => Assert.InRange(time, 0.05f, 0.95f));
        // The lowest turn speed must be above zero; both ends may be equal.
        Assert.True(settings.PlayerTurnSpeed.Min > 0 && settings.PlayerTurnSpeed.Max >= settings.PlayerTurnSpeed.Min);
    }

    [Fact]
    public void Player_abilities_are_twelve_four_a_group_with_five_levels_dearer_each_time()
    {
        Assert.Equal(12, Tables.PlayerAbilities.Length);
        // Goes through the enum, so a new group needs four abilities of its own and a higher total
        // above.
        Assert.All(Enum.GetValues<AbilitiesGroup>(), group =>
            Assert.Equal(4, Tables.PlayerAbilities.Count(ability => ability.Group == group)));
        Assert.All(Tables.PlayerAbilities, ability =>
        {
            Assert.Equal(5, ability.Levels.Length);
            Assert.Equal(Enumerable.Range(0, 5), ability.Levels.Select(level => level.LevelIndex));
            // Each level must point back to the very ability that holds it, not to a copy.
            Assert.All(ability.Levels, level => Assert.Same(ability, level.AbilityData));
            AssertRising(ability.Levels.Select(level => (float)level.Price));
            Assert.All(ability.Levels, level => Assert.True(level.Cooldown > 0, ability.Name));
            Assert.InRange(ability.RequiredPlayerLevel, 1, Tables.HeroLevels.Length);
        });
    }

    [Fact]
    public void Characters_are_one_free_first_some_by_level_some_for_gems_and_one_for_vip()
    {
        var characters = Tables.Characters;
        Assert.Equal(6, characters.Length);
        // The first character needs neither a level nor gems, so a new player always has one to
        // use.
        Assert.Equal((0, 0), (characters[0].RequiredLevel, characters[0].Price));
        Assert.True(characters.Count(c => c.RequiredLevel > 0 && c.Price == 0) >= 2);
        Assert.True(characters.Count(c => c.RequiredLevel == 0 && c.Price > 0) >= 2);
        // Fails both when no character needs VIP and when more than one does.
        Assert.Single(characters, character => character.IsVipRequired);
        Assert.DoesNotContain(characters, character => character.Name == "Default");
    }

    private static void AssertUnique(string what, IEnumerable<string> keys)
    {
        // Keys are compared by exact case, so "Wolf" and "wolf" count as different.
        var repeated = keys.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.True(!repeated.Any(), $"{what} repeat {string.Join(", ", repeated)}");
    }

    /// <summary>
    /// Each value must be greater than the one before: 10, 20, 20 fails with "20 after 20 at row
    /// 2", counting rows from 0. A list of one value or none passes.
    /// </summary>
    private static void AssertRising(IEnumerable<float> values)
    {
        var list = values.ToList();
        for (var i = 1; i < list.Count; i++)
            Assert.True(list[i] > list[i - 1], string.Create(CultureInfo.InvariantCulture,
                $"{list[i]:G7} after {list[i - 1]:G7} at row {i}"));
    }
}
