/*
 * Drives the animator adapters by hand and reads back the parameters they write, then checks how a
 * state reactor counts passes. Dressed spawns a unit, gives its visual an animator with a bare
 * controller from Parameters, and returns the adapter the unit ends up with. No animation clips
 * are involved, so the values read come from the adapters or from a parameter's default. Where
 * time matters, the stage is run forward between the call and the reading.
 */
using Orvane.Lib.Animation;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class AdapterTests
{
    private readonly CreatureStage _stage = new();

    /// <summary>A controller with the parameters the adapters write, and nothing else.</summary>
    private static AnimatorController Parameters()
    {
        var controller = new AnimatorController();
        // The floats start at 1, so a test that reads 0 from one of them knows the adapter wrote
        // it.
        foreach (var name in (string[])["AnimationSpeed", "Velocity", "AttackAnimationSpeed"])
            controller.AddParameter(name, AnimatorParameterType.Float, 1f);
        controller.AddParameter("Moving", AnimatorParameterType.Bool);
        foreach (var name in (string[])["Action", "Jumping"])
            controller.AddParameter(name, AnimatorParameterType.Int);
        foreach (var name in (string[])["JumpTrigger", "Death1Trigger", "Revive1Trigger", "Jump", "Die", "ResetToIdle"])
            controller.AddParameter(name, AnimatorParameterType.Trigger);
        return controller;
    }

    private (Unit Unit, T Adapter, Animator Animator) Dressed<T>(CreatureStage.Stats? stats = null)
        where T : AnimatorAdapter
    {
        var unit = _stage.Spawn(stats);
        // The controller is set in the callback while the visual is being dressed, so the adapter
        // has its parameters to write to.
        CreatureStage.Dress(unit, visual => visual.GetComponent<Animator>()!.Controller = Parameters(),
            typeof(Animator), typeof(T));
        return (unit, (T)unit.AnimatorAdapter!, unit.AnimatorAdapter!.Animator!);
    }

    [Fact]
    public void A_mob_turning_on_the_spot_still_walks()
    {
        var (_, adapter, animator) = Dressed<MobAnimatorAdapter>(new CreatureStage.Stats { Speed = 4f });
        // The forward speed is 0 and only the turning rate is given, yet the walk must still show.
        adapter.ControllerSetMovement(0f, true, 360f);
        Assert.Equal(0.18f, animator.GetFloat("AnimationSpeed"), 5);
        Assert.True(animator.GetBool("Moving"));
        Assert.Equal(0.09f, animator.GetFloat("Velocity"), 5);
    }

    [Fact]
    public void At_a_running_speed_of_zero_the_velocity_is_zero_not_a_number()
    {
        var (unit, adapter, animator) = Dressed<PlayerAnimatorAdapter>();
        unit.ApplyImpact(new ModifySpeedEffect { Modifier = 0f, PrefabID = 1 }, unit);
        adapter.ControllerSetMovement(3f, true, 0f);
        // The modifier brings the running speed to 0, where a plain division of 3 by it would give
        // infinity; the comparison is exact, so infinity or NaN fails.
        Assert.Equal(0f, animator.GetFloat("Velocity"));
    }

    [Fact]
    public void After_a_stop_the_velocity_decays_and_then_snaps_to_zero()
    {
        var (_, adapter, animator) = Dressed<PlayerAnimatorAdapter>();
        adapter.ControllerSetMovement(8f, true, 0f);
        adapter.ControllerMovementStopped();
        _stage.Run(0.2f);
        var early = animator.GetFloat("Velocity");
        Assert.InRange(early, 0.01f, 0.99f);
        _stage.Run(10f);
        // Exactly zero is demanded, so a decay that only creeps towards zero would not pass.
        Assert.Equal(0f, animator.GetFloat("Velocity"));
        Assert.False(animator.GetBool("Moving"));
    }

    [Fact]
    public void A_speed_reset_writes_once_after_each_adjustment()
    {
        var (_, adapter, animator) = Dressed<MobAnimatorAdapter>();
        adapter.SetAnimationSpeed(3f);
        adapter.ResetAnimationSpeed();
        Assert.Equal(1f, animator.GetFloat("AnimationSpeed"));
        // Writing 5 past the adapter shows whether the second reset writes: with no adjustment
        // since the first one, it must leave the 5 alone.
        animator.SetFloat("AnimationSpeed", 5f);
        adapter.ResetAnimationSpeed();
        Assert.Equal(5f, animator.GetFloat("AnimationSpeed"));
    }

    [Theory]
    [InlineData(new[] { 0.2f, 0.6f, 0.9f, 1.3f, 1.7f, 2.4f, 2.6f }, 3)]
    [InlineData(new[] { 0.1f, 0.3f, 0.45f }, 0)]
    public void A_reactor_fires_once_per_pass_through_its_threshold(float[] times, int expected)
    {
        var reactor = new AnimatorStateReactorBehaviour { NormailedTime = 0.5f };
        var fired = 0;
        reactor.InRange += _ => fired++;
        var animator = new SceneObject("Animated").AddComponent<Animator>();
        // The state is entered first, as an animator would do, before any update is sent.
        reactor.OnStateEnter(animator, default, 0);
        foreach (var time in times)
            reactor.OnStateUpdate(animator, new AnimatorStateInfo(0, 0, 0, time, 1f, 1f, true), 0);
        Assert.Equal(expected, fired);
    }
}
