/*
 * Runs special drivers on a simulated stage and checks when they hit, move, turn and end. A test
 * spawns units, applies a driver to one, advances the stage by a stated time or until a condition
 * holds, and then reads health, position, the unit's current driver or the recorded impacts. Time
 * moves in steps of 0.02 s, so expected times are met to within about a step. The last test needs
 * no driver and steps an ability's cooldown by hand.
 */
using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class SpecialDriverTests
{
    private readonly DriverStage _stage = new();

    /// <summary>An act that counts where it lands.</summary>
    private sealed class CountingAct : Act
    {
        /// <summary>
        /// Keeps one entry per landing, duplicates included, so the list shows both how often the
        /// act landed and on whom.
        /// </summary>
        public readonly List<Entity> Targets = [];

        public override void OnApply(Entity target, Entity? invoker) => Targets.Add(target);
    }

    /// <summary>
    /// Puts the target 1.5 ahead of the attacker with 1000 health, enough to outlive the strikes
    /// here. The attack speed matters to a strike that sets no Duration of its own.
    /// </summary>
    private (Unit attacker, Unit target) Pair(float attackSpeed = 1)
    {
        var attacker = _stage.Spawn(new CreatureStage.Stats { AttackSpeed = attackSpeed });
        var target = _stage.Spawn(new CreatureStage.Stats { Health = 1000 }, new Vector3(0, 0, 1.5f));
        return (attacker, target);
    }

    [Fact]
    public void A_strike_hits_at_each_fraction_of_its_cycle_with_its_modifier_and_impacts_then_ends()
    {
        var (attacker, target) = Pair();
        var act = new CountingAct();
        var strike = new SpecialAttackDriver
        {
            HitTimes = [0.2f, 0.6f],
            Modifier = 2,
            Duration = 1,
            Target = target,
            Impacts = [act],
        };
        attacker.ApplyDriver(strike, false);

        // With a Duration of 1 the hits fall at 0.2 s and 0.6 s. The three runs stop at 0.24, 0.64
        // and 1.04 s: after the first hit, after the second, and after the end. With Modifier 2 a
        // hit takes 20 health, hence 980 and then 960.
        _stage.Run(0.24f);
        Assert.Equal(980, target.Healths.CurrentHealth, 3);
        _stage.Run(0.4f);
        Assert.Equal(960, target.Healths.CurrentHealth, 3);
        Assert.Equal([target, target], act.Targets);
        Assert.Same(strike, attacker.Driver);

        _stage.Run(0.4f);
        Assert.NotSame(strike, attacker.Driver);
        Assert.False(attacker.IsDriverLocked);
    }

    [Fact]
    public void A_strike_whose_target_dies_between_its_cycles_ends_and_frees_its_lock()
    {
        var (attacker, target) = Pair();
        // One hit per two-step cycle, so the hits spread over ten cycles.
        var strike = new SpecialAttackDriver { HitTimes = new float[10], Modifier = 1, Duration = 0.04f, Target = target };
        Array.Fill(strike.HitTimes, 1f);
        attacker.ApplyDriver(strike, false);
        _stage.Run(0.1f);
        // More than the target's whole 1000 health, so it dies while the strike still has cycles
        // left.
        target.Healths.Damage(5000, attacker, false, null, null);

        // This stops at 0.3 s, while ten cycles of 0.04 s would last 0.4 s. A strike that is over
        // by now ended because of the death and not by running out of hits.
        _stage.Run(0.2f);
        Assert.True(DriverStage.IsOver(strike));
        Assert.False(attacker.IsDriverLocked);
    }

    [Fact]
    public void Without_a_duration_the_cycle_is_twice_the_attack_period_and_at_attack_speed_zero_it_ends()
    {
        var (attacker, target) = Pair(attackSpeed: 2);
        var strike = new SpecialAttackDriver { HitTimes = [0.5f], Modifier = 1, Target = target };
        attacker.ApplyDriver(strike, false);
        // Attack speed 2 gives a period of 0.5 s, and twice that is a cycle of 1 s.
        var took = _stage.RunUntil(() => DriverStage.IsOver(strike), 3);
        Assert.InRange(took, 0.99f, 1.05f);

        // Speed zero gives no finite period to build a cycle from, so the strike has to end at
        // once instead of holding the unit forever.
        attacker.AttackSpeed.SetInitial(0);
        var stalled = new SpecialAttackDriver { HitTimes = [0.5f], Modifier = 1, Target = target };
        attacker.ApplyDriver(stalled, false);
        _stage.Run(0.1f);
        Assert.True(DriverStage.IsOver(stalled));
    }

    [Fact]
    public void A_plain_jump_goes_its_distance_ahead_speeding_up_then_lands_and_hands_back_to_idling()
    {
        var unit = _stage.Spawn();
        var jump = new ForwardJumpDriver { Distance = 5, Velocity = 20, MaxSpeed = 10 };
        unit.ApplyDriver(jump, false);

        // Velocity acts as an acceleration: the first step reaches 20 * 0.02 = 0.4 and moves 0.4 *
        // 0.02 = 0.008. The second reaches 0.8 and adds 0.016, which makes 0.024.
        _stage.Run(0.02f);
        Assert.Equal(0.008f, unit.Position.Z, 4);
        _stage.Run(0.02f);
        Assert.Equal(0.024f, unit.Position.Z, 4);

        _stage.RunUntil(() => DriverStage.IsOver(jump), 3);
        // The comparison is exact, so the last step must be cut to the distance and not overshoot
        // it.
        Assert.Equal(new Vector3(0, 0, 5), unit.Position);
        Assert.IsType<IdleDriver>(unit.Driver);
    }

    [Fact]
    public void A_jump_with_height_peaks_half_way_and_waits_its_delay_before_take_off()
    {
        var unit = _stage.Spawn();
        var jump = new ForwardJumpDriver { Distance = 6, Height = 2, Delay = 0.5f, Velocity = 1000, MaxSpeed = 5 };
        unit.ApplyDriver(jump, false);

        // Still inside the 0.5 s delay, so the unit has not moved yet.
        _stage.Run(0.48f);
        Assert.Equal(0, unit.Position.Z, 4);
        var peak = 0f;
        _stage.RunUntil(() =>
        {
            // Half way is 3. At speed 5 a step covers 0.1, less than the 0.12 width of this
            // window, so at least one step falls inside it. If none did, peak would stay 0 and
            // fail the range check below.
            if (Maths.Abs(unit.Position.Z - 3) < 0.06f)
                peak = unit.Position.Y;
            return DriverStage.IsOver(jump);
        }, 3);
        Assert.InRange(peak, 1.99f, 2.01f);
        Assert.Equal(0, unit.Position.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_jump_without_a_target_or_ground_to_land_on_ends_where_it_stands(bool withTarget)
    {
        // Outside an arena there is no ground below the landing point.
        var unit = _stage.Spawn(position: new Vector3(1, 0, 1));
        var target = _stage.Spawn(position: new Vector3(1, 0, 9));
        // With a target the jump fails for want of ground, and with null for want of a target.
        // Both must end the same way, without starting the inner strike or moving the unit.
        var jump = new ActionJumpToTargetDriver
        {
            Target = withTarget ? target : null,
            Action = new SpecialAttackDriver { HitTimes = [0.1f] },
        };
        unit.ApplyDriver(jump, false);

        _stage.Run(0.1f);
        Assert.True(DriverStage.IsOver(jump));
        Assert.IsType<IdleDriver>(unit.Driver);
        Assert.Equal(new Vector3(1, 0, 1), unit.Position);
    }

    /// <summary>
    /// The impact is due at duration * applyTime, but no sooner than the first step. So 2 * 0 lands
    /// at 0.02, 2 * 1 lands at 2 together with the end, and a zero duration does both in the first
    /// step.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0.02f, 2f)]
    [InlineData(2f, 1f, 2f, 2f)]
    [InlineData(0f, 0.5f, 0.02f, 0.02f)]
    public void Impacts_on_self_land_once_at_their_fraction_of_the_duration(float duration, float applyTime,
        float appliedAt, float endedAt)
    {
        var unit = _stage.Spawn();
        var act = new CountingAct();
        var driver = new ApplyOnSelfDriver { Duration = duration, ApplyTime = applyTime, Impacts = [act] };
        unit.ApplyDriver(driver, false);

        var applied = _stage.RunUntil(() => act.Targets.Count > 0, 3);
        var ended = applied + _stage.RunUntil(() => DriverStage.IsOver(driver), 3);
        // Runs on past the end so that a second landing would show up in the target list.
        _stage.Run(0.5f);

        Assert.InRange(applied, appliedAt - 0.021f, appliedAt + 0.021f);
        Assert.InRange(ended, endedAt - 0.021f, endedAt + 0.021f);
        Assert.Equal([unit], act.Targets);
    }

    [Fact]
    public void A_targeted_self_impact_turns_to_its_target_first_and_counts_its_time_from_the_turn()
    {
        var unit = _stage.Spawn();
        var target = _stage.Spawn(position: new Vector3(0, 0, -5));
        var act = new CountingAct();
        var driver = new ApplyOnSelfTargetedDriver { Duration = 1, ApplyTime = 0, Target = target, Impacts = [act] };
        unit.ApplyDriver(driver, false);

        var applied = _stage.RunUntil(() => act.Targets.Count > 0, 3);
        // The target is straight behind, so the unit must turn half way round before an impact
        // with ApplyTime 0 can land. This range is the time the turn takes.
        Assert.InRange(applied, 0.25f, 0.45f);
        // A dot product above 0.8 means facing within about 37 degrees of the target.
        Assert.True(Vector3.Dot(unit.Forward, Vector3.Back) > 0.8f);
        var ended = _stage.RunUntil(() => DriverStage.IsOver(driver), 3);
        // Measured from the impact, a full second remains. Had the duration been counted from the
        // start, the turn would have used up part of it.
        Assert.InRange(ended, 0.95f, 1.05f);
    }

    [Fact]
    public void A_cooldown_passes_once_in_the_step_it_runs_out_and_the_developer_switch_starts_none()
    {
        var unit = _stage.Spawn();
        var ability = new Ability(unit, new AbilityData { Name = "Howl", Cooldown = 0.05f });
        var (started, passed) = (0, 0);
        ability.CooldownStart += _ => started++;
        ability.CooldownPassed += _ => passed++;

        // At 0.02 s a step, two updates leave 0.01 s of the 0.05 s cooldown and the third runs it
        // out. The fourth checks that CooldownPassed is not raised again.
        ability.StartCooldown();
        ability.UpdateCooldown();
        ability.UpdateCooldown();
        Assert.Equal(0, passed);
        ability.UpdateCooldown();
        ability.UpdateCooldown();
        Assert.Equal((1, 1), (started, passed));

        Ability.IsNoCooldown = true;
        ability.StartCooldown();
        Assert.False(ability.IsCooldown);
        // The count is still that of the first start, so a start under the switch raises no event
        // either.
        Assert.Equal(1, started);
    }
}
