/*
 * Loads a registered scene through QuorelNetwork and checks what the loading does to view ids, to
 * incoming messages and to the engine's network phase. RegisterArena supplies the scene, Placed
 * builds its objects, and SceneIds reads the resulting ids back by object name. Each test makes
 * its own SceneWorld first, because that resets the shared engine and network state, and scenes
 * are registered only after it. Disposing the world asserts that no error was logged.
 */
using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

[Collection(EngineCollection.Name)]
public sealed class SceneLoadTests
{
    /// <summary>Roots A (views a, and b on an inactive child) and B (inactive, view c) each with a probe.</summary>
    private static void RegisterArena()
    {
        Scenes.Register("Arena", _ =>
        {
            // Ids are expected in this order, a parent before its child: a gets 1, b gets 2, c
            // gets 3. The tests rely on c being view 3.
            var first = Placed("a", null);
            Placed("b", first.Transform).SetActive(false);
            Placed("c", null).SetActive(false);
        });
    }

    private static SceneObject Placed(string name, Transform? parent)
    {
        var placed = new SceneObject(name);
        placed.Transform.SetParent(parent);
        var view = placed.AddComponent<QuorelView>();
        view.AddObserved(placed.AddComponent<Probe>());
        return placed;
    }

    /// <summary>
    /// Objects that are switched off count too, as b and c are. ToDictionary throws on a duplicate
    /// key, so the names in the scene must differ.
    /// </summary>
    private static Dictionary<string, int> SceneIds() =>
        SceneObject.FindAll<QuorelView>(includeInactive: true)
            .Where(view => !view.IsInstantiated)
            .ToDictionary(view => view.Name, view => view.ViewId);

    [Fact]
    public void Views_placed_in_a_scene_get_ids_from_its_order_the_same_at_every_load()
    {
        using var world = new SceneWorld();
        RegisterArena();
        QuorelNetwork.ResetForTests(new QuorelClient(manualTransport: true));

        Assert.NotNull(QuorelNetwork.LoadLevel("Arena"));
        world.Frame();
        world.Frame();
        var ids = SceneIds();
        QuorelNetwork.LoadLevel("Arena");
        world.Frame();
        world.Frame();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, ids);
        Assert.Equal(ids, SceneIds());
        Assert.Equal("c", QuorelNetwork.GetView(3)!.Name);
        Assert.Null(QuorelNetwork.LoadLevel("Nowhere"));
        Assert.Equal(["No scene is registered as 'Nowhere'"], world.Errors);
        // The error for the unknown scene is expected here, so it is removed before Dispose
        // asserts that the list is empty.
        world.Errors.Clear();
    }

    [Fact]
    public void Messages_wait_while_a_scene_loads_until_its_loaded_callbacks_have_run_and_the_link_stays_up()
    {
        using var world = new SceneWorld();
        RegisterArena();
        var ann = world.Join("ann");
        var bob = world.Join("bob");
        world.RunUntil(() => ann.Recorder.Lines.Contains("entered 2"));
        var order = new List<string>();
        Scenes.Loaded += (scene, _) => order.Add($"loaded {scene.Name} with {ann.Recorder.Events.Count} events");

        var load = QuorelNetwork.LoadLevelAsync("Arena")!;
        // Refusing activation keeps the load unfinished, so the test decides how long messages are
        // held.
        load.AllowActivation = false;
        // Bob calls the scene's view c while Ann's scene has not come yet: the call must wait for it.
        bob.Quorel.Call(new TestView(3, 0, ""), "Hit", RpcTarget.Others, ["early"]);
        bob.Quorel.RaiseEvent(5, "event", null, SendOptions.SendReliable);
        ann.Recorder.After = line => order.Add(line);
        // Longer than the link's time-out: only keep-alives that go on during the hold keep Ann in.
        world.RunFor(6000);
        Assert.True(ann.Quorel.InRoom);
        Assert.Empty(ann.Recorder.Events);
        Assert.Empty(order);

        load.AllowActivation = true;
        world.RunUntil(() => ann.Recorder.Events.Count == 1);

        Assert.Equal(["loaded Arena with 0 events"], order);
        var probe = QuorelNetwork.GetView(3)!.GetComponent<Probe>()!;
        // The suffix comes from Probe.ReceiveCall when Started is still false: the held call ran
        // after the scene had loaded but before the probe's OnStarted.
        Assert.Equal(["Hit early from 2 before start"], probe.Heard);
        Assert.False(QuorelNetwork.HoldsIncoming);
        Assert.Contains(bob.Recorder.Lines, line => line == "joined");
        Assert.DoesNotContain(bob.Recorder.Lines, line => line.StartsWith("gone", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pump_joins_the_network_phase_once()
    {
        using var world = new SceneWorld();
        QuorelNetwork.ResetForTests(new QuorelClient(manualTransport: true));

        QuorelNetwork.RegisterService();
        QuorelNetwork.RegisterService();

        // Registering is repeatable: the second call leaves the phase with one entry, so a frame
        // does not pump twice.
        Assert.Equal(1, Engine.NetworkPhase.Count);
    }
}
