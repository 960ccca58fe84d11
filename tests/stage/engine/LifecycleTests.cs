/*
 * Checks the order and timing of the engine's hooks, from creation through frames to destruction,
 * along with templates, asset paths, fixed steps and quitting. Recorder and the private behaviours
 * at the end write down each hook they get, and the tests compare that record with the expected
 * sequence. The Journal is one static list, which the fixture clears before each test; a test
 * clears it again where only later events matter. Creation and enabling happen inside the call
 * that causes them, while starting and destroying wait for a stepped frame, so it matters where
 * Frame is called.
 */
using System.Collections;
using System.Globalization;
using Stage;

namespace Stage.Tests;

public sealed class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Registers a factory and loads it straight away, so the object is built as a template: its
    /// recorder is set up but runs no hook until a clone is made.
    /// </summary>
    private static SceneObject RecorderTemplate(string name, int setting)
    {
        Assets.Register("Tests/" + name, () =>
        {
            var template = new SceneObject(name);
            template.AddComponent<Recorder>().Setting = setting;
            return template;
        });
        return Assets.Load<SceneObject>("Tests/" + name)!;
    }

    [Fact]
    public void Hooks_run_in_order_from_the_cloning_call_to_the_frame_end()
    {
        var template = RecorderTemplate("Fox", 7);
        Assert.Empty(Journal.Lines);

        var fox = EngineObject.Clone(template);

        // The authored value is already 7 when Created runs, so fields are copied before the first
        // hook. Started is missing because it waits for the next frame.
        Assert.Equal(["Created(7)", "Enabled"], Journal.Of("Fox"));
        Frame();
        Assert.Equal(["Created(7)", "Enabled", "Started", "FixedStep", "Frame", "LateFrame"], Journal.Of("Fox"));

        Journal.Clear();
        EngineObject.Destroy(fox);
        // The second call must add nothing: Destroyed is expected once. Until the frame ends the
        // object is still alive and gets its frame hooks as usual.
        EngineObject.Destroy(fox);
        Assert.True(fox.IsAlive());
        Frame();

        Assert.Equal(["FixedStep", "Frame", "LateFrame", "Disabled", "Destroyed"], Journal.Of("Fox"));
        Assert.False(EngineObject.IsAlive(fox));
        Assert.False(EngineObject.IsAlive(fox.GetComponent<Recorder>()));
        Journal.Clear();
        Frame();
        Assert.Empty(Journal.Lines);
    }

    [Fact]
    public void Templates_run_no_hooks_and_are_never_found()
    {
        var template = RecorderTemplate("Template", 1);

        Assert.Same(template, Assets.Load<SceneObject>("Tests/Template"));
        // Asking for a behaviour type returns that component of the same cached template, not a
        // new build.
        Assert.Same(template.GetComponent<Recorder>(), Assets.Load<Recorder>("Tests/Template"));
        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Frame();
        Assert.Empty(Journal.Lines);
        Assert.Null(SceneObject.Find("Template"));
        Assert.Null(SceneObject.FindFirst<Recorder>());

        var built = Assets.MakeTemplate(() => new SceneObject("Built"));
        Assert.True(built.IsTemplate);
        Assert.Null(SceneObject.Find("Built"));

        var copy = EngineObject.Clone(template);
        Assert.Same(copy, SceneObject.Find("Template"));
        // The template has a recorder as well, so finding exactly one shows that the search passes
        // over templates.
        Assert.Same(copy.GetComponent<Recorder>(), Assert.Single(SceneObject.FindAll<Recorder>()));
    }

    [Fact]
    public void Resource_paths_are_keys_of_a_table_and_folders_are_their_prefixes()
    {
        var made = 0;
        Assets.Register("VisualData/Mobs/Wolf", () => new SceneObject("Wolf " + (++made).ToString(CultureInfo.InvariantCulture)));
        Assets.Register("VisualData/Mobs/Boar", () => new SceneObject("Boar"));
        Assets.Register("VisualData/Mobster", () => new SceneObject("Not in the folder"));

        // The folder matches whole path segments, so Mobster is left out although it begins with
        // the same letters. The result comes in path order, not in order of registration.
        Assert.Equal(["Boar", "Wolf 1"], Assets.LoadAll<SceneObject>("VisualData/Mobs").Select(o => o.Name));
        Assert.Same(Assets.Load<SceneObject>("VisualData/Mobs/Wolf"), Assets.Load<SceneObject>("VisualData/Mobs/Wolf"));
        Assert.Null(Assets.Load<Recorder>("VisualData/Mobs/Wolf"));
        Assert.Null(Assets.Load<SceneObject>("VisualData/Mobs/Bear"));
        Assert.True(Assets.Exists("VisualData/Mobs/Boar"));

        Assets.Unload("VisualData/Mobs/Wolf");
        // The counter rises each time the factory runs. Wolf 1 was served from the cache until the
        // unload; loading again builds Wolf 2.
        Assert.Equal("Wolf 2", Assets.Load<SceneObject>("VisualData/Mobs/Wolf")!.Name);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated()
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var child = new SceneObject("Child");
        child.Transform.SetParent(holder.Transform);
        // Added under an inactive parent, the behaviour gets no Created yet; activation of the
        // parent brings it, at once and without a frame.
        child.AddComponent<Recorder>();
        Frame();
        Assert.Empty(Journal.Lines);

        holder.SetActive(true);
        Assert.Equal(["Created(0)", "Enabled"], Journal.Of("Child"));

        // Switching off and on before any frame repeats Disabled and Enabled, but Created stays
        // single and Started still comes only once.
        holder.SetActive(false);
        holder.SetActive(true);
        Frame();
        Assert.Equal(["Created(0)", "Enabled", "Disabled", "Enabled", "Started", "FixedStep", "Frame", "LateFrame"],
            Journal.Of("Child"));
    }

    [Fact]
    public void A_behaviour_switched_off_gets_no_frame_hooks_and_starts_when_switched_on()
    {
        var recorder = new SceneObject("Switch").AddComponent<Recorder>();
        recorder.Enabled = false;
        Frame();
        Assert.Equal(["Created(0)", "Enabled", "Disabled"], Journal.Of("Switch"));
        Assert.False(recorder.IsActiveAndEnabled);

        recorder.Enabled = true;
        Frame();
        // Skips the three entries already checked and stops before LateFrame, the eighth.
        Assert.Equal(["Enabled", "Started", "FixedStep", "Frame"], Journal.Of("Switch")[3..7]);
    }

    [Fact]
    public void Delayed_destruction_waits_for_game_time()
    {
        var target = new SceneObject("Late");
        EngineObject.Destroy(target, 0.1f);

        // Four frames make 0.08 s, short of the 0.1 s delay; the fifth reaches it.
        Frames(4);
        Assert.True(target.IsAlive());
        Frame();
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void Destruction_takes_children_and_stops_their_routines_and_tweens_silently()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child").AddComponent<Looper>();
        child.Transform.SetParent(parent.Transform);
        var completed = false;
        Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(child).OnComplete(() => completed = true);
        var routine = child.StartRoutine(child.Count());
        Frame();
        var counted = child.Counted;

        EngineObject.Destroy(parent);
        Frame();
        // 60 frames are 1.2 s, longer than the one-second tween, so it would have completed if
        // destruction had not stopped it.
        Frames(60);

        Assert.False(child.IsAlive());
        Assert.True(routine.IsDone);
        // Destruction happens at the frame's end, so the routine gets one more turn in that frame
        // and none in the 60 after it.
        Assert.Equal(counted + 1, child.Counted);
        Assert.False(completed);
        Assert.False(Tweens.IsTweening(child));
        Assert.Equal(0, parent.Scene?.RootCount ?? Scenes.Active.RootCount);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Faulty").AddComponent<Faulty>();
        new SceneObject("After").AddComponent<Recorder>();

        Frame();
        Frame();

        // One entry for each of the two frames: a behaviour that throws is not switched off, and
        // the object after it still gets its hook both times.
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Exception && entry.Message.Contains("broken")));
        Assert.Equal(2, Journal.Of("After").Count(line => line == "Frame"));
    }

    [Fact]
    public void A_frame_runs_its_passes_in_order()
    {
        Engine.InputPhase.Add(() => Journal.Write("Input"));
        Engine.NetworkPhase.Add(() => Journal.Write("Network"));
        Engine.AfterFixedStep.Add(() => Journal.Write("AfterFixedStep"));
        Engine.AnimationPhase.Add(() => Journal.Write("Animation"));
        Engine.CameraPhase.Add(() => Journal.Write("Camera"));
        Engine.DrawPhase.Add(() => Journal.Write("Draw"));
        // A lower order runs first, so this comes before the other draw callback although it was
        // added later.
        Engine.DrawPhase.Add(() => Journal.Write("Draw first"), order: -1);
        var phases = new SceneObject("Phases").AddComponent<PhaseWatcher>();
        Tweens.To(() => 0f, _ => Journal.Write("Tween"), 1f, 1f);
        // Queued before the frame, so the whole pass still reaches the object and Destroyed
        // becomes the last entry.
        EngineObject.Destroy(phases.SceneObject);

        Frame();

        // Created is filtered out because it was written when the behaviour was added, before the
        // frame began.
        Assert.Equal(
        [
            "Input", "Network", "Started", "FixedStep", "AfterFixedStep", "Frame", "Routine", "Tween", "Animation",
            "LateFrame", "Camera", "Draw first", "Draw", "EndOfFrame", "Destroyed",
        ], Journal.Lines.Where(line => line != "Created"));
    }

    [Fact]
    public void Fixed_steps_come_from_scaled_time_and_read_the_step_inside()
    {
        var counter = new SceneObject("Steps").AddComponent<StepCounter>();
        Frame(0.05);
        // Steps are 0.02 s long: 0.05 s gives two and leaves 0.01, which joins the next 0.05 to
        // make three more, five in all.
        Assert.Equal(2, counter.Steps);
        Frame(0.05);
        Assert.Equal(5, counter.Steps);
        Assert.All(counter.DeltasInside, delta => Assert.Equal(0.02f, delta));
        Assert.Equal(0.05f, counter.LastFrameDelta, 5);

        Engine.TimeScale = 0;
        Frame(1);
        Assert.Equal(5, counter.Steps);
        Engine.TimeScale = 1;
        Frame(10);
        // Ten seconds would ask for 500 steps; the frame's time is cut to the maximum first. The
        // extra one leaves room for time carried over from earlier frames.
        Assert.True(counter.Steps <= 5 + (int)(Engine.MaximumDeltaTime / 0.02) + 1, "catch-up is capped");
    }

    [Fact]
    public void Focus_pause_and_quit_reach_the_hooks_without_stopping_the_loop()
    {
        var watcher = new SceneObject("App").AddComponent<AppWatcher>();
        var quitting = 0;
        Engine.Quitting += () => quitting++;

        Engine.SetFocus(false);
        Engine.SetPaused(true);
        Frame();
        Engine.Quit();
        // Quit only leaves a request. The next frame raises the event and the hook, and the frame
        // after it must not raise them again.
        Assert.Equal(0, quitting);
        Frame();
        Frame();

        Assert.Equal(["Focus(False)", "Paused(True)", "Quitting"], watcher.Heard);
        Assert.Equal(1, quitting);
        Assert.True(Engine.QuitRequested);
        Assert.Equal(3, watcher.Frames);
    }

    private sealed class Looper : Behaviour
    {
        public int Counted;

        /// <summary>
        /// Has no end of its own, so only destroying its owner can stop it.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Counted++;
                yield return null;
            }
        }
    }

    private sealed class Faulty : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public readonly List<float> DeltasInside = [];
        public float LastFrameDelta;

        protected override void OnFixedStep()
        {
            Steps++;
            // Inside a fixed step DeltaTime reads as the step length, while OnFrame below sees the
            // length of the whole frame.
            DeltasInside.Add(Time.DeltaTime);
        }

        protected override void OnFrame() => LastFrameDelta = Time.DeltaTime;
    }

    private sealed class PhaseWatcher : Behaviour
    {
        protected override void OnCreated()
        {
            Journal.Write("Created");
            // Starting runs the routine up to its first yield at once, so its next part falls into
            // the first frame's routine pass.
            StartRoutine(Watch());
        }

        protected override void OnStarted() => Journal.Write("Started");

        protected override void OnFixedStep() => Journal.Write("FixedStep");

        protected override void OnFrame() => Journal.Write("Frame");

        protected override void OnLateFrame() => Journal.Write("LateFrame");

        protected override void OnDestroyed() => Journal.Write("Destroyed");

        private static IEnumerator Watch()
        {
            yield return null;
            Journal.Write("Routine");
            yield return WaitEndOfFrame.Instance;
            Journal.Write("EndOfFrame");
        }
    }

    private sealed class AppWatcher : Behaviour
    {
        public readonly List<string> Heard = [];
        public int Frames;

        protected override void OnFrame() => Frames++;

        protected override void OnFocusChanged(bool focused) => Heard.Add($"Focus({focused})");

        protected override void OnPaused(bool paused) => Heard.Add($"Paused({paused})");

        protected override void OnQuitting() => Heard.Add("Quitting");
    }
}
