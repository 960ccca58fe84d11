/*
 * Checks how PlayerUnitData turns a PlayerInfo into battle stats by adding a hero level row to the
 * attribute rows, then scaling and capping some of the sums. It also covers which abilities reach
 * the unit and how PlayerInfo replaces the ability in a slot. Expected values are computed from
 * the loaded GameData tables and not written as numbers, so a change of balance data does not by
 * itself break them.
 */
using Tovik.Vardelin;
using Vardelin.Content.Tables;

namespace Game.Tests.App;

/// <summary>A player unit's stats from its profile over the packaged tables.</summary>
public sealed class PlayerUnitDataTests
{
    /// <summary>
    /// Runs once for the class, before its first test, however many instances the test runner
    /// makes. The tables are registered before GameData loads them; keep that order.
    /// </summary>
    static PlayerUnitDataTests()
    {
        DataTables.Register();
        GameData.Load();
    }

    [Fact]
    public void A_first_level_profile_takes_the_first_hero_row_and_the_first_attribute_row()
    {
        var data = PlayerUnitData.CreateFromInfo(new PlayerInfo { Name = "Ann" });

        var hero = GameData.HeroLevelData[0];
        var row = GameData.AttributePriceData[0];
        var settings = GameData.Settings;
        Assert.Equal(("Ann", 1), (data.Name, data.Level));
        Assert.Equal(hero.Health + row.Health, data.Health);
        Assert.Equal(hero.AttackDamage + row.Damage, data.AttackDamage);
        Assert.Equal(hero.Defense + row.Defense, data.Defense);
        // Speed is multiplied first and capped last, so PlayerMaxSpeed limits the final value.
        // Attack speed goes the other way: the sum is capped first, then divided by 60 and scaled.
        Assert.Equal(Math.Min(settings.PlayerMaxSpeed, (hero.Speed + row.Speed) * settings.PlayerRunningSpeedCoef),
            data.Speed);
        Assert.Equal(Math.Min(settings.PlayerMaxAttackSpeed, hero.AttackSpeed + row.AttackSpeed) / 60f *
            settings.PlayerAttackSpeedCoef, data.AttackSpeed);
        Assert.Same(settings.PlayerAttackHitTimes, data.AttackHits);
        Assert.Equal(settings.PlayerRadius, data.Radius);
    }

    [Fact]
    public void Raising_speed_changes_speed_critical_chance_and_attack_speed_only()
    {
        var slow = PlayerUnitData.CreateFromInfo(new PlayerInfo());
        var fast = PlayerUnitData.CreateFromInfo(new PlayerInfo { Speed = 3 });

        Assert.Equal((slow.Health, slow.AttackDamage, slow.Defense), (fast.Health, fast.AttackDamage, fast.Defense));
        // The cap may swallow the gain, so a speed equal to the maximum passes as well.
        Assert.True(fast.Speed > slow.Speed || fast.Speed == GameData.Settings.PlayerMaxSpeed);
        Assert.NotEqual(slow.CriticalChance, fast.CriticalChance);
        Assert.NotEqual(slow.AttackSpeed, fast.AttackSpeed);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, -1)]
    public void An_attribute_level_outside_the_price_table_counts_as_its_nearest_row(int level, int row)
    {
        var rows = GameData.AttributePriceData;
        // The parameter row counts from 1, and -1 means the last row. Level 0 must therefore give
        // rows[0], and level 999 must give rows[rows.Length - 1].
        var expected = rows[row < 0 ? rows.Length - 1 : row - 1];

        var data = PlayerUnitData.CreateFromInfo(new PlayerInfo { Health = level });

        Assert.Equal(GameData.HeroLevelData[0].Health + expected.Health, data.Health);
    }

    [Fact]
    public void Abilities_come_from_the_filled_slots_in_slot_order_and_skip_slots_without_a_level()
    {
        var info = new PlayerInfo();
        var basic = Learned(AbilitiesGroup.Basic, 0);
        var special = Learned(AbilitiesGroup.Special, 0);
        // The slots are filled in the reverse of the expected order, so the result must follow the
        // slot index and not the time of filling.
        info.AbilitySlots[(int)AbilitiesGroup.Special] = special;
        info.AbilitySlots[(int)AbilitiesGroup.Basic] = basic;
        var data = PlayerUnitData.CreateFromInfo(info);
        Assert.Equal([basic.GetLevelData()!, special.GetLevelData()!], data.Abilities!);

        // A level index of -1 leaves the ability without level data: it occupies its slot but adds
        // nothing, and the count stays at 2.
        info.AbilitySlots[(int)AbilitiesGroup.Auras] = Learned(AbilitiesGroup.Auras, -1);
        data.RefreshAbilities(info);
        Assert.Equal(2, data.Abilities!.Length);
    }

    [Fact]
    public void A_new_ability_in_an_occupied_slot_takes_over_and_one_never_learned_changes_nothing()
    {
        var info = new PlayerInfo();
        var first = Learned(AbilitiesGroup.Basic, 0);
        var second = Learned(AbilitiesGroup.Basic, 0, skip: 1);
        var unlearned = Learned(AbilitiesGroup.Basic, -1, skip: 2);
        // The unlearned ability is in the list too, so its refusal below comes from its not being
        // learned and not from an unknown name.
        info.Abilities = [first, second, unlearned];

        info.SetCurrentAbility(first.Name);
        info.ChangeCurrentAbility(second);
        info.SetCurrentAbility(unlearned.Name);

        Assert.Same(second, info.GetCurrentAbility(AbilitiesGroup.Basic));
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        // The ability that was replaced loses only IsActive; it stays selected and unlocked.
        Assert.True(first.IsSelected && first.IsUnlocked);
        Assert.False(unlearned.IsSelected || unlearned.IsUnlocked);
    }

    /// <summary>
    /// Takes a real catalogue entry of the group, passing over the first skip entries; a negative
    /// levelIndex makes it locked. First throws when the group is too small, so the tables need at
    /// least three Basic abilities for skip: 2.
    /// </summary>
    private static AbilityInfo Learned(AbilitiesGroup group, int levelIndex, int skip = 0)
    {
        var catalogue = GameData.PlayerAbilityData.Where(ability => ability.Group == group).Skip(skip).First();
        return new AbilityInfo { Name = catalogue.Name, LevelIndex = levelIndex, IsUnlocked = levelIndex >= 0 };
    }
}
