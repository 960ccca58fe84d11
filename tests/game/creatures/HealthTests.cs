/*
 * Follows a unit's health through hits, regeneration, changes of maximum, death and revival. Tests
 * act on the unit's HealthController directly and read back health, events and the current driver,
 * since death and revival also switch and lock the driver. Hits and revival take effect within the
 * call, while regeneration needs the stage to run. The expected numbers come from the default
 * Stats unless a test replaces them.
 */
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class HealthTests
{
    private readonly CreatureStage _stage = new();

    /// <summary>
    /// Defence is a percentage: 25 turns a hit of 40 into 30 and leaves 70, and 100 takes away the
    /// whole hit.
    /// </summary>
    [Theory]
    [InlineData(25f, 40f, 70f)]
    [InlineData(100f, 40f, 100f)]
    [InlineData(0f, 0f, 100f)]
    public void Defence_reduces_a_hit_and_a_hit_reduced_to_nothing_is_dropped(float defense, float hit, float left)
    {
        var unit = _stage.Spawn(new CreatureStage.Stats { Defense = defense });
        unit.Healths.Damage(hit, unit, false, null, null);
        Assert.Equal(left, unit.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void A_killing_blow_stops_at_zero_dies_once_and_locks_in_the_dead_driver()
    {
        var unit = _stage.Spawn();
        var attacker = _stage.Spawn();
        var deaths = 0;
        // Subscribed before the first hit, so that a second death from the blow on the corpse
        // would be counted.
        unit.Healths.Dead += (_, _, _) => deaths++;
        unit.Healths.Damage(80f, attacker, false, null, null);
        unit.Healths.Damage(50f, attacker, false, null, null);
        unit.Healths.Damage(50f, attacker, false, null, null);

        Assert.True(unit.Healths.IsDead);
        Assert.Equal(1, deaths);
        // Hits on the corpse change nothing: every client holds it at 0, whichever hits reached it.
        Assert.Equal(0f, unit.Healths.CurrentHealth);
        // The killing blow counts what was left, not what it would have taken: 80 + 20 of 100.
        Assert.Equal(1f, unit.Healths.DamageDone[-1], 4);
        Assert.IsType<DeadDriver>(unit.Driver);
        Assert.True(unit.IsDriverLocked);
        // An idle that is not forced must bounce off the locked dead driver, or a corpse would
        // stand up.
        unit.ApplySimpleIdle(false);
        Assert.IsType<DeadDriver>(unit.Driver);
    }

    [Fact]
    public void Regeneration_waits_for_the_delay_then_restores_its_share_each_interval_to_the_maximum()
    {
        var unit = _stage.Spawn(new CreatureStage.Stats { Health = 200f });
        unit.Healths.Damage(20f, unit, false, null, null);
        // Covers just the delay. The first share comes a full interval later, so nothing is
        // restored yet.
        _stage.Run(15f);
        Assert.Equal(180f, unit.Healths.CurrentHealth, 3);
        // One interval restores 0.02 of the maximum, 200 × 0.02 = 4.
        _stage.Run(1.02f);
        Assert.Equal(184f, unit.Healths.CurrentHealth, 3);
        // Ten more intervals would add 40, but only 16 are missing, so health stops at 200.
        _stage.Run(10f);
        Assert.Equal(200f, unit.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void Regeneration_follows_an_interval_that_arrives_with_the_stats()
    {
        var unit = _stage.Spawn(new CreatureStage.Stats { Health = 100f, RegenerationDelay = 0f });
        unit.Healths.Damage(50f, unit, false, null, null);
        // Changes the interval from 1 to 2 seconds after the unit has started. The old interval
        // would have healed within the 1.5 seconds below; the new one first heals after 2, by 100
        // × 0.02 = 2.
        unit.UpdateParameters(new CreatureStage.Stats { RegenerationInterval = 2f, RegenerationDelay = 0f });
        _stage.Run(1.5f);
        Assert.Equal(50f, unit.Healths.CurrentHealth, 3);
        _stage.Run(0.6f);
        Assert.Equal(52f, unit.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void A_new_maximum_keeps_the_share_of_health()
    {
        var unit = _stage.Spawn();
        unit.Healths.Damage(60f, unit, false, null, null);
        // The unit has 40 of 100 left, and the same share of 150 is 60.
        unit.UpdateParameters(new CreatureStage.Stats { Health = 150f });
        Assert.Equal(60f, unit.Healths.CurrentHealth, 3);
        Assert.Equal(150f, unit.Healths.MaxHealth);
    }

    [Fact]
    public void Kill_respects_defence()
    {
        var unit = _stage.Spawn(new CreatureStage.Stats { Defense = 10f });
        // Kill deals damage that defence still reduces: 10 percent of 100 is held back, so the
        // unit lives with 10. Tests that need a corpse keep the default defence of 0.
        unit.Healths.Kill();
        Assert.Equal(10f, unit.Healths.CurrentHealth, 3);
        Assert.True(unit.Healths.IsAlive);
    }

    [Fact]
    public void Revival_raises_a_corpse_to_full_and_a_heal_does_not()
    {
        var unit = _stage.Spawn();
        var revivals = 0;
        unit.Healths.Revived += _ => revivals++;
        // Reviving a living unit raises no event.
        unit.Healths.ReviveRPC();
        Assert.Equal(0, revivals);

        unit.Healths.Kill();
        // Neither regeneration nor a health value set from outside may raise a corpse; that is
        // left to ReviveRPC.
        unit.Healths.Regenerate(30f);
        unit.Healths.ChangeCurrentHealth(40f, -1, (int)HealthController.HealthMessage.Actualize, false, false);
        Assert.True(unit.Healths.IsDead);
        Assert.Equal(0f, unit.Healths.CurrentHealth);

        // Revival also releases the driver lock set at death, which is why the idle driver can
        // return.
        unit.Healths.ReviveRPC();
        Assert.Equal(1, revivals);
        Assert.Equal(100f, unit.Healths.CurrentHealth);
        Assert.False(unit.IsDriverLocked);
        Assert.IsType<IdleDriver>(unit.Driver);
    }

    [Fact]
    public void A_received_state_at_zero_health_lays_the_copy_dead_without_a_killer()
    {
        var unit = _stage.Spawn();
        // Starts as a real unit, so null at the end proves that the handler ran and was given no
        // killer.
        Unit? killer = unit;
        unit.Healths.Dead += (_, by, _) => killer = by;
        unit.Healths.ActualizeHealth(0f, 0f, 0f);
        Assert.True(unit.Healths.IsDead);
        Assert.Null(killer);
        Assert.IsType<DeadDriver>(unit.Driver);
    }
}
