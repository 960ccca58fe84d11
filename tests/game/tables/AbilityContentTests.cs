/*
 * Checks rules that hold across the ability and mood data as a whole, beyond what one record can
 * show: kinds left unused, effects without an end, misplaced lifesteal, missing names and bosses
 * without warnings. The tests only read the shared loaded TableSet. AllObjects supplies the built
 * objects, which are filtered by type, and the boss test joins mobs to abilities by name. Many
 * tests use Assert.All, which passes on an empty list, so some first assert that there is
 * something to check.
 */
using System.Globalization;
using Game.Tests.Tables.Model;

namespace Game.Tests.Tables;

/// <summary>What the object texts of abilities and moods build, taken together.</summary>
public sealed class AbilityContentTests
{
    private static TableSet Tables => TableSet.Loaded;

    /// <summary>
    /// Every kind that can be authored appears somewhere, but the plain special driver, which never ends, and the
    /// stat-modifier base, which changes no stat.
    /// </summary>
    [Fact]
    public void Together_they_use_every_driver_act_effect_mood_and_trigger_but_the_two_that_do_nothing()
    {
        // Names are those of the concrete types, so using a derived kind does not count as using
        // its base.
        var used = Tables.AllObjects.Select(record => record.GetType().Name).ToHashSet();
        // The candidates come from the mirrored types, so a newly mirrored impact, driver, mood or
        // trigger fails this test until some object uses it.
        var authored = MirrorTypes.All.Values.Where(type => typeof(Impact).IsAssignableFrom(type) ||
            typeof(UnitDriverSO).IsAssignableFrom(type) || typeof(UnitMood).IsAssignableFrom(type) ||
            typeof(AbilityTrigger).IsAssignableFrom(type));
        var missing = authored.Select(type => type.Name).Except(["SpecialDriver", "ModifyEffect"]).Except(used);
        Assert.True(!missing.Any(), "unused: " + string.Join(", ", missing));
        // The two exempt kinds must also stay unused; otherwise the exemption could hide a driver
        // that never ends.
        Assert.DoesNotContain("SpecialDriver", used);
        Assert.DoesNotContain("ModifyEffect", used);
    }

    [Fact]
    public void Effects_state_their_duration_and_modifier_and_none_lasts_for_ever()
    {
        Assert.All(Tables.AllObjects.OfType<Effect>(), effect =>
        {
            // The members written in the text are checked beside the values, so a duration left to
            // its default fails even if it is above zero.
            var stated = Tables.StatedMembers(effect);
            var name = effect.Name ?? effect.GetType().Name;
            Assert.True(effect.Name is { Length: > 0 }, $"an unnamed {effect.GetType().Name}");
            if (effect is DurationEffect timed)
                Assert.True(stated.Contains("Duration") && timed.Duration > 0, string.Create(CultureInfo.InvariantCulture,
                    $"{name} lasts {timed.Duration:G7}"));
            if (effect is ChangingAreaEffect area)
                Assert.True(stated.Contains("Duration") && area.Duration > 0, string.Create(CultureInfo.InvariantCulture,
                    $"{name} lasts {area.Duration:G7}"));
            // Both ends are excluded: a modifier of 0 or 5 fails.
            if (effect is ModifyEffect modify)
                Assert.True(stated.Contains("Modifier") && modify.Modifier is > 0 and < 5, $"{name} modifier");
        });
    }

    [Fact]
    public void Spawned_entities_have_a_lifetime_and_lifesteal_sits_only_in_a_driver()
    {
        var entities = Tables.AllObjects.OfType<CreateEntityInFrontAct>().ToList();
        Assert.NotEmpty(entities);
        Assert.All(entities, act =>
        {
            Assert.Contains(act.EntityName, EntityNames);
            // An entity spawned without a LifetimeEffect among its impacts fails.
            Assert.Contains(act.Impacts, impact => impact is LifetimeEffect);
        });
        // Only impacts held directly by an ImpactDriver count, so a lifesteal nested in an effect
        // or a spawned entity fails.
        var inDrivers = Tables.AllObjects.OfType<ImpactDriver>().SelectMany(driver => driver.Impacts);
        var lifesteals = Tables.AllObjects.OfType<LifestealAct>().ToList();
        Assert.NotEmpty(lifesteals);
        Assert.All(lifesteals, act => Assert.Contains(act, inDrivers));
    }

    [Fact]
    public void Every_impact_and_driver_is_named_for_its_presentation_and_acts_land_on_some_side()
    {
        Assert.All(Tables.AllObjects.OfType<Impact>(), impact => Assert.False(string.IsNullOrEmpty(impact.Name)));
        // A record without a driver gives a null name here and fails too.
        Assert.All(Tables.AllAbilityRecords, record => Assert.False(string.IsNullOrEmpty(record.Driver?.Name)));
        Assert.All(Tables.AllObjects.OfType<ActionJumpToTargetDriver>(), jump =>
            Assert.True(jump.Action is SpecialAttackDriver or ApplyOnSelfTargetedDriver, jump.Name));
        // WarningSeconds reads the first hit time of such a driver, so an empty list must not
        // occur.
        Assert.All(Tables.AllObjects.OfType<SpecialAttackDriver>(), strike =>
            Assert.True(strike.HitTimes is { Length: > 0 } && strike.Modifier > 0, strike.Name));
    }

    [Fact]
    public void Each_boss_has_two_abilities_of_its_own_with_a_warning_before_they_land()
    {
        // A boss is recognised by its loot, not by a flag: it always drops at least one gem. A mob
        // given a certain gem drop would count as a boss and break the total of four.
        var bosses = Tables.Mobs.Where(mob => mob.Gems.Min > 0 && mob.GemsChance >= 1).ToList();
        Assert.Equal(4, bosses.Count);
        // Maps each ability name to the mobs that have it, so an ability shared by two mobs has
        // two owners.
        var owners = Tables.Mobs.SelectMany(mob => mob.AbilityNames().Select(name => (name, mob.Name)))
            .ToLookup(pair => pair.name, pair => pair.Item2);
        Assert.All(bosses, boss =>
        {
            Assert.Equal(2, boss.AbilityNames().Length);
            Assert.All(boss.AbilityNames(), name =>
            {
                // Exactly one owner, the boss itself, is allowed.
                Assert.Equal([boss.Name], owners[name]);
                // Single throws when an ability is missing from the table or listed twice.
                var driver = Tables.Abilities.Single(ability => ability.Name == name).Driver!;
                // A strike of 2 s whose first hit time is 0.25 warns for 0.5 s and just passes. A
                // jump with height and a delay of 0.3 s warns for 0.6 s. Driver kinds without a
                // case in WarningSeconds give 0 and fail.
                Assert.True(WarningSeconds(driver) >= 0.5f, string.Create(CultureInfo.InvariantCulture,
                    $"{name} lands after {WarningSeconds(driver):G7} s"));
            });
        });
    }

    /// <summary>How long a driver shows what is coming before its first blow.</summary>
    private static float WarningSeconds(SpecialDriver driver) => driver switch
    {
        ActionJumpToTargetDriver jump => jump.Delay + (jump.Height > 0 ? 0.3f : 0f),
        ApplyOnSelfDriver self => self.Duration * self.ApplyTime,
        SpecialAttackDriver strike => strike.Duration * strike.HitTimes![0],
        _ => 0,
    };

    /// <summary>The entity templates that the abilities spawn.</summary>
    private static readonly string[] EntityNames = ["ThornPatch", "Wisp", "Boulder"];
}
