/*
 * Checks the timing of the basic attack: when a cycle hits, when it may end and when it gives up
 * its lock on the unit. Pair places an attacker and a target, and each test applies an
 * AttackDriver and steps the stage to moments just before and after an expected event. At attack
 * speed 1 a cycle lasts one second and the hit falls 0.4 seconds in, so the time spans in the
 * tests are built round those two numbers.
 */
using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class AttackDriverTests
{
    private readonly DriverStage _stage = new();

    /// <summary>
    /// The target's 1000 health outlasts every attack here, so no test ends early through a death.
    /// The default distance is within reach.
    /// </summary>
    private (Unit attacker, Unit target) Pair(float distance = 1.5f, float[]? hits = null)
    {
        var attacker = _stage.Spawn(new CreatureStage.Stats { AttackHits = hits ?? [0.4f, 0.5f] });
        var target = _stage.Spawn(new CreatureStage.Stats { Health = 1000 }, new Vector3(0, 0, distance));
        return (attacker, target);
    }

    /// <summary>The times, from now, at which the target's health dropped, within the given span.</summary>
    private List<float> HitTimes(Unit target, float seconds)
    {
        var times = new List<float>();
        var health = target.Healths.CurrentHealth;
        for (var time = DriverStage.Step; time <= seconds + 1e-4f; time += DriverStage.Step)
        {
            _stage.Run(DriverStage.Step);
            if (target.Healths.CurrentHealth < health)
                times.Add(time);
            health = target.Healths.CurrentHealth;
        }
        return times;
    }

    [Fact]
    public void Each_cycle_hits_once_at_its_hit_time_and_a_mob_with_one_coefficient_keeps_the_first()
    {
        var (attacker, target) = Pair();
        attacker.ApplyDriver(new AttackDriver { Target = target }, false);

        var times = HitTimes(target, 2.9f);

        Assert.Equal(3, times.Count);
        // A step may be added per cycle where the summed steps fall a hair short of the cycle length.
        Assert.InRange(times[0], 0.4f - 1e-3f, 0.42f + 1e-3f);
        // A second hit near 1.4 shows that the first coefficient is used again; the second one
        // would put it near 1.5.
        Assert.InRange(times[1], 1.4f - 1e-3f, 1.44f + 1e-3f);
        Assert.InRange(times[2], 2.4f - 1e-3f, 2.46f + 1e-3f);
        Assert.Equal(1000 - 3 * 10, target.Healths.CurrentHealth, 3);
    }

    /// <summary>
    /// For one allowed cycle the checks fall at 0.9 and 1.1 seconds, for two at 1.9 and 2.1. The
    /// target stands within reach but was never given to the driver, so it must stay unhurt.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_swing_into_the_air_makes_its_allowed_cycles_without_damage_then_ends(int allowed, int cycles)
    {
        var (attacker, target) = Pair();
        var swing = new AttackDriver { IsForcedAttack = true, AllowedAttacksCount = allowed };
        attacker.ApplyDriver(swing, false);

        _stage.Run(cycles - 0.1f);
        Assert.Same(swing, attacker.Driver);
        _stage.Run(0.2f);
        Assert.NotSame(swing, attacker.Driver);
        Assert.Equal(1000, target.Healths.CurrentHealth, 3);
    }

    [Fact]
    public void An_endless_attack_gives_way_to_a_queued_driver_at_the_end_of_a_cycle_not_in_its_middle()
    {
        var (attacker, target) = Pair();
        attacker.ApplyDriver(new AttackDriver { Target = target }, false);
        _stage.Run(0.3f);
        attacker.ApplyDriver(new IdleDriver(), false);

        // At 0.9 seconds the first cycle is still running, so the idle driver waits; at 1.1 the
        // cycle is over and it has taken its place.
        _stage.Run(0.6f);
        Assert.IsType<AttackDriver>(attacker.Driver);
        _stage.Run(0.2f);
        Assert.IsType<IdleDriver>(attacker.Driver);
    }

    [Fact]
    public void A_target_that_walks_out_of_reach_before_the_hit_is_spared_and_the_owner_hears_of_it_at_cycle_end()
    {
        var (attacker, target) = Pair();
        var outOfRange = 0;
        var attack = new AttackDriver { Target = target, OutOfRange = _ => outOfRange++ };
        attacker.ApplyDriver(attack, false);
        _stage.Run(0.2f);
        // The move comes at 0.2 seconds, before the hit at 0.4. The callback is still silent at
        // 0.9 and has come exactly once by 1.1, after the cycle's end.
        target.Transform.Position = new Vector3(0, 0, 10);

        _stage.Run(0.7f);
        Assert.Equal(0, outOfRange);
        _stage.Run(0.2f);

        Assert.Equal(1000, target.Healths.CurrentHealth, 3);
        Assert.Equal(1, outOfRange);
        Assert.False(attacker.IsDriverLocked);
    }

    [Fact]
    public void At_attack_speed_zero_the_attack_frees_its_lock_and_starts_once_the_speed_returns()
    {
        var (attacker, target) = Pair();
        attacker.AttackSpeed.SetInitial(0);
        attacker.ApplyDriver(new AttackDriver { Target = target }, false);

        // Three seconds would hold three hits at normal speed. The driver must stay in place
        // unlocked, for the speed change alone has to start it: one hit follows within half a
        // second.
        _stage.Run(3);
        Assert.False(attacker.IsDriverLocked);
        Assert.Equal(1000, target.Healths.CurrentHealth, 3);

        attacker.AttackSpeed.SetInitial(1);
        var times = HitTimes(target, 0.5f);
        Assert.Single(times);
    }

    [Fact]
    public void A_destroyed_target_ends_the_attack_and_frees_its_lock()
    {
        var (attacker, target) = Pair();
        var attack = new AttackDriver { Target = target };
        attacker.ApplyDriver(attack, false);
        // The first hit has landed by 0.6 seconds, so the target vanishes in the middle of a
        // cycle. The long run after it leaves time for that cycle to finish.
        _stage.Run(0.6f);
        EngineObject.Destroy(target.SceneObject);

        _stage.Run(2.2f);
        Assert.True(DriverStage.IsOver(attack));
        Assert.False(attacker.IsDriverLocked);
    }
}
