/*
 * Applies single effects to a unit and checks how they combine, how long they last and what their
 * removal restores. Effects go on through ApplyImpact, time moves through the stage in steps of
 * 0.02 s, and results are read from the unit's speed, its health or its effect list. That list
 * runs from the oldest to the newest, which the tests rely on when they pick an effect by
 * position.
 */
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class EffectTests
{
    private sealed class CountingAct : Act
    {
        public readonly List<(Entity Target, Entity? Invoker)> Applied = [];

        public override void OnApply(Entity target, Entity? invoker) => Applied.Add((target, invoker));
    }

    private readonly CreatureStage _stage = new();

    /// <summary>
    /// The strongest buff and the strongest debuff add their distances from 1: 1.5 with 0.7 gives 8
    /// × (1 + 0.5 - 0.3) = 9.6. Of two buffs only the larger counts, 8 × 1.5 = 12. A modifier of -2
    /// stops at a speed of 0 and does not turn it negative.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.2f, 1.5f }, 12f, 9.6f)]
    [InlineData(new[] { 1.5f, 0.7f }, 9.6f, 12f)]
    [InlineData(new[] { 0f }, 0f, 8f)]
    [InlineData(new[] { -2f }, 0f, 8f)]
    public void Only_the_strongest_buff_and_debuff_count_and_the_next_takes_over(float[] modifiers,
        float together, float afterLastEnds)
    {
        var unit = _stage.Spawn();
        for (var i = 0; i < modifiers.Length; i++)
            unit.ApplyImpact(new ModifySpeedEffect { Modifier = modifiers[i], PrefabID = 1 + 2 * i }, unit);
        Assert.Equal(together, unit.RunningSpeed.Value, 3);

        // Takes off the newest effect. The other one then sets the speed, as in 8 × 1.2 = 9.6, or
        // the base of 8 returns if it was the only one.
        unit.RemoveEffect(unit.GetEffects()[^1]);
        Assert.Equal(afterLastEnds, unit.RunningSpeed.Value, 3);
    }

    [Fact]
    public void A_health_buff_keeps_the_share_of_health_at_both_ends()
    {
        var unit = _stage.Spawn();
        // Leaves 30 of 100. Doubling the maximum keeps that share, 60 of 200, and clearing the
        // effect brings back 30 of 100.
        unit.Healths.Damage(70f, unit, false, null, null);
        unit.ApplyImpact(new ModifyHealthEffect { Modifier = 2f, PrefabID = 1 }, unit);
        Assert.Equal((60f, 200f), (unit.Healths.CurrentHealth, unit.Healths.MaxHealth));
        unit.ClearEffects();
        Assert.Equal((30f, 100f), (unit.Healths.CurrentHealth, unit.Healths.MaxHealth));
    }

    [Fact]
    public void An_interval_effect_strikes_each_interval_and_in_the_step_that_ends_it()
    {
        var unit = _stage.Spawn();
        var act = new CountingAct();
        unit.ApplyImpact(new IntervalEffect { Interval = 1f, Duration = 3f, _impacts = [act], PrefabID = 1 }, unit);
        // This is 49 steps, one short of the first interval.
        _stage.Run(0.98f);
        Assert.Empty(act.Applied);
        // One step of grace: the timers add up fixed steps of 0.02 s, which floats do not hold exactly.
        _stage.Run(2.04f);
        Assert.Equal(3, act.Applied.Count);
        Assert.All(act.Applied, applied => Assert.Same(unit, applied.Invoker));
        Assert.Empty(unit.GetEffects());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    [InlineData(-5f, false)]
    public void A_duration_of_zero_ends_in_the_first_step_and_a_negative_one_never(float duration, bool ended)
    {
        var unit = _stage.Spawn();
        unit.ApplyImpact(new DurationEffect { Duration = duration, PrefabID = 1 }, unit);
        _stage.Run(0.02f);
        // An ended effect needs no more frames; an endless one is given 30 more seconds in which
        // it could wrongly end.
        _stage.Run(ended ? 0f : 30f);
        Assert.Equal(ended, unit.GetEffects().Length == 0);
    }

    [Fact]
    public void Removal_by_asset_takes_only_the_oldest_copy_and_copies_have_their_own_ids()
    {
        var unit = _stage.Spawn();
        var asset = new DurationEffect { PrefabID = 7 };
        unit.ApplyImpact(asset, unit);
        // Applying the same asset twice makes two effects, each with its own UniqueID and both
        // with the asset's PrefabID.
        unit.ApplyImpact(asset, unit);
        var (oldest, newest) = (unit.GetEffects()[0], unit.GetEffects()[1]);
        Assert.NotEqual(oldest.UniqueID, newest.UniqueID);
        Assert.Equal(asset.PrefabID, newest.PrefabID);

        // Null matches nothing, so both copies are still there for the next call.
        unit.RemoveEffectByPrefab(null);
        unit.RemoveEffectByPrefab(asset);
        Assert.Same(newest, Assert.Single(unit.GetEffects()));
        Assert.False(oldest.IsActive);
    }

    [Fact]
    public void Regeneration_pauses_on_a_dead_unit_duration_included()
    {
        // The long delay keeps the unit's own regeneration out, so only the effect heals.
        var unit = _stage.Spawn(new CreatureStage.Stats { RegenerationDelay = 1000f });
        unit.Healths.Damage(50f, unit, false, null, null);
        unit.ApplyImpact(new RegenerationEffect { Regeneration = 0.1f, Duration = 2.5f, PrefabID = 1 }, unit);
        // One interval passes and restores 0.1 of 100, from 50 to 60.
        _stage.Run(1.02f);
        Assert.Equal(60f, unit.Healths.CurrentHealth, 3);

        // About 1.5 of the 2.5 seconds remain at death. The 5 seconds spent dead use up none of
        // them, and the 1.6 after the revival use up the rest.
        unit.Healths.Kill();
        _stage.Run(5f);
        Assert.Single(unit.GetEffects());
        unit.Healths.ReviveRPC();
        _stage.Run(1.6f);
        Assert.Empty(unit.GetEffects());
    }
}
