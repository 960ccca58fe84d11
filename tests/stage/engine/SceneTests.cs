/*
 * Checks how scenes are loaded, stacked, activated and unloaded. The constructor registers two
 * scenes whose builders create a Recorder, and the builders, the recorder's hooks and the Loaded
 * event all write to the shared Journal, so its lines give the order of events. A load request
 * only queues work: the scene is built in a following frame, and Loaded and Completed are raised
 * one frame after that.
 */
using Stage;

namespace Stage.Tests;

public sealed class SceneTests : EngineFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the scenes are registered again before every
    /// test body runs.
    /// </summary>
    public SceneTests()
    {
        Scenes.Register("Meadow", scene => BuildRecorder("Meadow", 1));
        Scenes.Register("Cave", scene => BuildRecorder("Cave", 2));
        Scenes.Loaded += (scene, mode) => Journal.Write($"Loaded:{scene.Name}:{mode}");
    }

    private static void BuildRecorder(string name, int setting)
    {
        var recorder = new SceneObject(name).AddComponent<Recorder>();
        // Filled after the component is added: the creation hook still sees it.
        recorder.Setting = setting;
        Journal.Write("Built:" + name);
    }

    [Fact]
    public void A_single_load_replaces_the_scenes_but_keeps_what_was_kept_by_its_root()
    {
        var kept = new SceneObject("Kept");
        var keptChild = new SceneObject("KeptChild");
        // Keeping the child across loads must keep its whole tree, so the call on KeptChild also
        // has to save the parent above it.
        keptChild.Transform.SetParent(kept.Transform);
        keptChild.KeepAcrossLoads();
        var dropped = new SceneObject("Dropped");

        var load = Scenes.Load("Meadow");
        Assert.Empty(Journal.Lines);
        Assert.False(load.IsDone);
        Frame();

        // Created(1) shows that the creation hook runs after the builder has returned: had it run
        // inside AddComponent, the setting would not have been filled yet.
        Assert.Equal(["Built:Meadow", "Meadow:Created(1)", "Meadow:Enabled"], Journal.Lines);
        Assert.True(load.IsDone);
        Assert.False(dropped.IsAlive());
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        Assert.Equal("Meadow", Scenes.Active.Name);

        var completed = 0;
        // Subscribing after IsDone is true still works, because Completed is raised one frame
        // after the scene is in place. The last frame shows that it is raised only once.
        load.Completed += _ => completed++;
        Frame();
        Assert.Equal("Loaded:Meadow:Single", Journal.Lines[3]);
        Assert.Equal(1, completed);
        Assert.Same(keptChild, SceneObject.Find("KeptChild"));
        Frame();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_additive_load_sits_beside_the_active_scene_until_unloaded()
    {
        Scenes.Load("Meadow");
        Frame();
        Scenes.Load("Cave", LoadMode.Additive);
        Frame();

        Assert.Equal(2, Scenes.LoadedCount);
        // An additive load does not change the active scene, yet objects made by its builder
        // belong to the new scene, as the check on recorder.Scene shows.
        Assert.Equal("Meadow", Scenes.Active.Name);
        Assert.Equal(2, SceneObject.FindAll<Recorder>().Length);
        var cave = Scenes.GetByName("Cave")!;
        var recorder = SceneObject.Find("Cave")!;
        Assert.Same(cave, recorder.Scene);

        Scenes.Unload(cave);
        Frame();
        Assert.False(cave.IsLoaded);
        Assert.False(recorder.IsAlive());
        Assert.Equal(["Meadow"], SceneObject.FindAll<Recorder>().Select(found => found.Name));
        Assert.Contains("Cave:Destroyed", Journal.Lines);
    }

    [Fact]
    public void An_asynchronous_load_waits_for_activation_and_reports_in_a_later_frame()
    {
        var load = Scenes.LoadAsync("Cave");
        // Activation is held back before the first frame, so progress stops at 0.9 and no object
        // of the scene exists however many frames pass.
        load.AllowActivation = false;
        var completed = false;
        load.Completed += _ => completed = true;

        Frames(3);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(SceneObject.Find("Cave"));

        load.AllowActivation = true;
        Frame();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        // In the frame of activation the load is already done with progress 1, but Completed and
        // Loaded wait for the next frame. Code that polls IsDone therefore hears of it earlier
        // than code that subscribes.
        Assert.False(completed);
        Assert.DoesNotContain(Journal.Lines, line => line.StartsWith("Loaded", StringComparison.Ordinal));

        Frame();
        Assert.True(completed);
        Assert.Equal(["Built:Cave", "Cave:Created(2)", "Cave:Enabled", "Loaded:Cave:Single"], Journal.Lines[..4]);
    }

    /// <summary>
    /// A wrong name is reported as an error in the log, not thrown. Code that waits for such a load
    /// would wait forever, and the start scene stays active.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_logged_and_never_completes()
    {
        var load = Scenes.Load("Nowhere");
        Frames(2);

        Assert.False(load.IsDone);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("Nowhere"));
        Assert.Equal(Scenes.StartSceneName, Scenes.Active.Name);
    }
}
