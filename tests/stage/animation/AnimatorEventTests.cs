/*
 * Checks when clip events and state callbacks arrive as frames are stepped by hand. Handlers are
 * registered by receiver type and event name, and they write to a list on the Listener; state
 * callbacks write to the Journal under the animator's name. The tests then compare the whole
 * sequence, so order, timing and repeats are covered together.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests;

public sealed class AnimatorEventTests : RigFixture
{
    /// <summary>
    /// Registration is static, not tied to a rig, so it is done once for the class instead of once
    /// per test.
    /// </summary>
    static AnimatorEventTests()
    {
        AnimationEvents.Register<Listener>("Hit", (listener, e) =>
            listener.Heard.Add(string.Create(CultureInfo.InvariantCulture,
                $"Hit {e.IntParameter} at {Time.Elapsed:0.00}")));
        AnimationEvents.Register<Listener>("FootL", listener => listener.Heard.Add("FootL"));
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];
    }

    /// <summary>
    /// Times are written as a fraction of the state's length, where 1 is the end of the clip.
    /// </summary>
    private sealed class Reactor : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            Journal.Write(string.Create(CultureInfo.InvariantCulture,
                $"{animator.Name}:enter {state.NormalizedTime:0.##}"));

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
            Journal.Write(string.Create(CultureInfo.InvariantCulture,
                $"{animator.Name}:update {state.NormalizedTime:0.##}"));

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
            Journal.Write(string.Create(CultureInfo.InvariantCulture,
                $"{animator.Name}:exit {state.NormalizedTime:0.##}"));
    }

    [Fact]
    public void Clip_events_reach_the_registered_receivers_when_the_clock_passes_them_on_every_loop()
    {
        // Hit at 0.25 is passed in the frame that ends at 0.30, and a loop later, at 0.75, in the
        // frame that ends at 0.80.
        var clip = Slide("run", 0.5f, 0f, loop: true)
            .AddEvent(new AnimationEvent(0.25f, "Hit") { IntParameter = 7 })
            .AddEvent(0.1f, "FootL")
            .AddEvent(0.2f, "Unheard");
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Run", clip);
        var listener = Root.AddComponent<Listener>();
        var silent = Root.AddComponent<Listener>();
        silent.Enabled = false;
        AnimatorWith(controller);

        Frame(0.1);
        // The clock is now level with FootL at 0.1 but has not gone past it, so nothing is heard
        // yet.
        Assert.Empty(listener.Heard);
        Frames(8, 0.1);

        Assert.Equal(["FootL", "Hit 7 at 0.30", "FootL", "Hit 7 at 0.80"], listener.Heard);
        Assert.Empty(silent.Heard);
        // Nothing is registered for Unheard, and that is not reported as a problem.
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_fires_once_as_it_finishes()
    {
        var clip = Slide("bite", 0.3f, 0f).AddEvent(0.3f, "Hit");
        var animation = Root.AddComponent<Animation>();
        var listener = Root.AddComponent<Listener>();
        animation.AddClip(clip);
        Assert.True(animation.Play("bite"));
        Frames(10, 0.1);
        // The event sits exactly on the end, which a clip that does not loop cannot go past, so
        // finishing has to fire it. The further frames up to 1.0 must not repeat it.
        Assert.Equal(["Hit 0 at 0.30"], listener.Heard);
    }

    [Fact]
    public void State_behaviours_see_the_state_entered_updated_and_left()
    {
        var controller = new AnimatorController();
        var layer = controller.BaseLayer;
        var swing = layer.AddState("Swing", Slide("swing", 0.2f, 0f)).AddBehaviour<Reactor>();
        var rest = layer.AddState("Rest");
        // The fade begins when Swing reaches 1 and lasts 0.1 seconds.
        swing.AddTransition(rest).AtExitTime(1f).Over(0.1f);
        var animator = AnimatorWith(controller);

        Frames(4, 0.1);

        // A 0.1 frame is half of the 0.2 second clip, so time moves by 0.5. Swing goes on updating
        // while it fades, past 1 to 1.5, and then gets its exit.
        Assert.Equal(["enter 0", "update 0.5", "update 1", "update 1.5", "exit 1.5"],
            Journal.Of("rig"));
        Assert.Single(animator.GetBehaviours<Reactor>());
    }
}
