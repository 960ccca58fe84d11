/*
 * Drives an Animator frame by frame and checks which state it is in and where the body ends up.
 * The constructor builds one graph of four states whose clips hold the body at x = 0, 10, 20 and
 * 30, so the body's position shows which pose was written. The tests attach that controller with
 * AnimatorWith, set parameters, then step the clock with Frame or Frames, because conditions are
 * acted on when a frame runs. xUnit makes a new instance for each test, so a layer added to the
 * controller in one test does not reach another.
 */
using Stage;

namespace Stage.Tests;

public sealed class AnimatorTests : RigFixture
{
    private readonly AnimatorController _controller = new();
    private readonly AnimatorState _idle;
    private readonly AnimatorState _walk;
    private readonly AnimatorState _attack;
    private readonly AnimatorState _jump;

    public AnimatorTests()
    {
        _controller.AddParameter("Moving", AnimatorParameterType.Bool)
            .AddParameter("Velocity", AnimatorParameterType.Float)
            .AddParameter("Action", AnimatorParameterType.Int)
            .AddParameter("JumpTrigger", AnimatorParameterType.Trigger)
            .AddParameter("AnimationSpeed", AnimatorParameterType.Float, 1f);
        var layer = _controller.BaseLayer;
        // Idle is added first, and the tests rely on a fresh animator starting there without a
        // transition.
        _idle = layer.AddState("Idle", Slide("idle", 1f, 0f, loop: true));
        _walk = layer.AddState("Walk", Slide("walk", 1f, 10f, loop: true));
        _attack = layer.AddState("Attack", Slide("attack", 0.5f, 20f));
        _jump = layer.AddState("Jump", Slide("jump", 0.4f, 30f));
        // The parameter defaults to 1, so Attack runs at its normal rate until a test sets another
        // speed.
        _attack.SpeedParameter = "AnimationSpeed";
        // A length of zero lets a transition finish in the frame that starts it, so a test can
        // name the new state after one Frame.
        _idle.AddTransition(_walk).When("Moving").Over(0f);
        _walk.AddTransition(_idle).When(AnimatorConditionMode.IfNot, "Moving").Over(0f);
        _idle.AddTransition(_attack).When(AnimatorConditionMode.Equals, "Action", 3).Over(0f);
        _attack.AddTransition(_idle).AtExitTime(1f).Over(0f);
        _jump.AddTransition(_idle).AtExitTime(1f).Over(0f);
        layer.AddAnyStateTransition(_jump).When("JumpTrigger").Over(0f);
    }

    /// <summary>
    /// First throws when no name matches, so a state outside these four fails the test with an
    /// exception.
    /// </summary>
    private static string StateOf(Animator animator) =>
        new[] { "Idle", "Walk", "Attack", "Jump" }.First(animator.GetCurrentStateInfo(0).IsName);

    [Fact]
    public void Conditions_and_exit_times_move_it_between_states_by_the_clock()
    {
        var animator = AnimatorWith(_controller);
        Frame();
        Assert.Equal("Idle", StateOf(animator));
        Assert.Equal(0f, Body.LocalPosition.X);

        animator.SetBool("Moving", true);
        Frame();
        Assert.Equal("Walk", StateOf(animator));
        Assert.Equal(10f, Body.LocalPosition.X, 3);
        animator.SetBool(Animator.StringToHash("Moving"), false);
        Frame();
        Assert.Equal("Idle", StateOf(animator));

        animator.SetInteger("Action", 3);
        animator.SetFloat("AnimationSpeed", 2f);
        Frame(0.05);
        Assert.Equal("Attack", StateOf(animator));
        // Attack goes back to Idle at its end, and an Action still equal to 3 would send it
        // straight into Attack again.
        animator.SetInteger("Action", 0);
        Frames(4, 0.05);
        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal("Attack", StateOf(animator));
        Assert.Equal(0.5f, info.Length);
        // The frame that entered Attack added no time to it, so only the four later frames count:
        // 4 x 0.05 s at speed 2 is 0.4 s, and 0.4 / 0.5 = 0.8. Length above stays the clip's own
        // 0.5 s whatever the speed.
        Assert.Equal(0.8f, info.NormalizedTime, 3);
        Assert.Equal(2f, info.Speed);

        // Another 0.05 s at speed 2 adds 0.2, which brings the normalised time to the exit time of
        // 1.
        Frame(0.05);
        Assert.Equal("Idle", StateOf(animator));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_causes()
    {
        var animator = AnimatorWith(_controller);
        Frame();
        animator.SetTrigger("JumpTrigger");
        Frame(0.1);
        Assert.Equal("Jump", StateOf(animator));
        Assert.False(animator.IsTriggerSet("JumpTrigger"));

        // Jump lasts 0.4 s, so it exits within these five frames. The next five would show Jump
        // again if the trigger were still set, since the any-state transition also applies from
        // Idle.
        Frames(5, 0.1);
        Assert.Equal("Idle", StateOf(animator));
        Frames(5, 0.1);
        Assert.Equal("Idle", StateOf(animator));

        animator.SetTrigger(Animator.StringToHash("JumpTrigger"));
        // Reset before a frame has run, the trigger is withdrawn and causes no transition.
        animator.ResetTrigger("JumpTrigger");
        Frame(0.1);
        Assert.Equal("Idle", StateOf(animator));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_over_its_length()
    {
        var animator = AnimatorWith(_controller);
        Frame();
        animator.CrossFade("Walk", 1f);
        Frames(5, 0.1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(0).IsName("Walk"));
        // Half of the fade has passed, so the body stands halfway between the poses: 0 + (10 - 0)
        // x 0.5 = 5.
        Assert.Equal(5f, Body.LocalPosition.X, 3);

        Frames(5, 0.1);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Walk", StateOf(animator));
        Assert.Equal(10f, Body.LocalPosition.X, 3);

        // Play takes effect at once, without a frame, and its last argument is a normalised time.
        animator.Play("Attack", 0, 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void A_second_layer_shows_over_the_base_by_its_weight()
    {
        var upper = _controller.AddLayer("Upper", 0.25f);
        upper.AddState("Raise", Slide("raise", 1f, 100f, loop: true));
        var animator = AnimatorWith(_controller);
        Frame();
        // The upper layer takes a quarter of the pose and the base keeps the rest: 0.75 x 0 + 0.25
        // x 100 = 25.
        Assert.Equal(25f, Body.LocalPosition.X, 3);
        Assert.Equal(1, animator.GetLayerIndex("Upper"));

        animator.SetLayerWeight(1, 0f);
        Frame();
        Assert.Equal(0f, Body.LocalPosition.X, 3);
    }

    [Fact]
    public void Switched_off_and_on_it_starts_over_unless_told_to_keep_its_state()
    {
        var animator = AnimatorWith(_controller);
        animator.SetBool("Moving", true);
        Frame();
        Root.SetActive(false);
        Root.SetActive(true);
        // Read before another frame runs: the restart happens on reactivation itself, and it puts
        // parameters back to their defaults too.
        Assert.Equal("Idle", StateOf(animator));
        Assert.False(animator.GetBool("Moving"));

        animator.KeepStateOnDisable = true;
        animator.Play("Walk", 0, 0.5f);
        Root.SetActive(false);
        Root.SetActive(true);
        Assert.Equal("Walk", StateOf(animator));
    }

    [Fact]
    public void A_wrong_parameter_does_nothing_and_is_said_once()
    {
        var animator = AnimatorWith(_controller);
        animator.SetFloat("Speeed", 1f);
        animator.SetFloat("Speeed", 2f);
        animator.SetTrigger("Moving");
        Assert.Equal(0f, animator.GetFloat("Speeed"));
        Assert.False(animator.GetBool("Moving"));
        // One report covers both writes to the undeclared name and one the wrong type; the two
        // reads above add none.
        Assert.Equal(2, Problems.Count());
        Assert.Contains(Problems, line => line.Contains("'Moving' is a Bool, not a Trigger", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_controller_it_reads_as_empty_and_a_missing_layer_is_an_error()
    {
        var animator = Root.AddComponent<Animator>();
        Frame();
        Assert.Equal(default, animator.GetCurrentStateInfo(0));
        Assert.False(animator.IsInTransition(0));

        animator.Controller = _controller;
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentStateInfo(3));
        // An unknown state is reported as a problem, while an unknown layer throws.
        animator.Play("Nowhere");
        Assert.Contains(Problems, line => line.Contains("no state", StringComparison.Ordinal));
    }

    [Fact]
    public void Hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("Velocity"), Animator.StringToHash("Velocity"));
        Assert.NotEqual(Animator.StringToHash("Velocity"), Animator.StringToHash("velocity"));
        // The constant is larger than int.MaxValue, so the cast compiles only inside unchecked.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(""));
    }
}
