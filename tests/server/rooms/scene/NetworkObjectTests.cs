/*
 * Checks how networked scene objects are made, called, synchronized and destroyed across clients
 * that share one process and one scene. Each test builds a SceneWorld, registers the templates,
 * joins the players and then acts through the static QuorelNetwork, which stands for one client at
 * a time. Results on other clients show only after pumping, so tests wait with RunUntil before
 * they look. As the copies of all clients lie in the same scene, the helpers tell them apart by
 * the client of their view.
 */
using System.Globalization;
using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the scene and QuorelNetwork are static state.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class NetworkObjectTests
{
    /// <summary>
    /// Single throws on no match as well as on two, so call this only once the copy has arrived.
    /// Inactive objects are included because the sleeper's copy is one.
    /// </summary>
    private static Probe ProbeOf(TestClient client, string name) =>
        SceneObject.FindAll<Probe>(includeInactive: true)
            .Single(probe => probe.View.Client == client.Quorel && probe.Name == name);

    /// <summary>
    /// Gives null until the copy exists, which lets a wait use it as its condition.
    /// </summary>
    private static QuorelView? CopyOf(TestClient client, int viewId) =>
        SceneObject.FindAll<QuorelView>(includeInactive: true)
            .SingleOrDefault(view => view.Client == client.Quorel && view.AssignedId == viewId);

    /// <summary>
    /// Tests index into this list and compare it with the order of creation, so they depend on the
    /// order in which FindAll returns objects.
    /// </summary>
    private static List<Probe> CopiesOn(TestClient client) =>
        [.. SceneObject.FindAll<Probe>(includeInactive: true).Where(probe => probe.View.Client == client.Quorel)];

    [Fact]
    public void Calls_and_states_reach_inactive_objects_switched_off_components_and_objects_before_their_first_frame()
    {
        using var world = new SceneWorld();
        Templates.Register();
        var ann = world.Join("ann");
        var bob = world.Join("bob");

        // Bob takes in everything in one pump, so its copies have had no frame when the calls reach them.
        bob.Quorel.HoldsIncoming = true;
        var unit = QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity)!;
        var sleeper = QuorelNetwork.Instantiate(Templates.Sleeper, Vector3.Zero, Quaternion.Identity)!;
        // RpcTarget.All also runs the call here at once, which is why the sender's Heard can be
        // checked below without a pump.
        foreach (var made in (SceneObject[])[unit, sleeper])
            made.GetComponent<QuorelView>()!.RPC("Hit", RpcTarget.All, made.Name);
        // Different values, set after the calls, let the wait below see that each copy has
        // received its own state.
        unit.GetComponent<Probe>()!.Value = 7;
        sleeper.GetComponent<Probe>()!.Value = 8;

        Assert.Equal(["Hit Unit from 1 before start"], unit.GetComponent<Probe>()!.Heard);
        Assert.Equal(["Hit Sleeper from 1 before start"], sleeper.GetComponent<Probe>()!.Heard);
        // Gives the objects, calls and states time to reach bob while they are held, so that
        // releasing them handles everything in one pump.
        world.RunFor(500);
        bob.Quorel.HoldsIncoming = false;
        world.RunUntil(() => CopiesOn(bob) is [{ Value: 7 }, { Value: 8 }]);
        var (bobUnit, bobSleeper) = (ProbeOf(bob, "Unit"), ProbeOf(bob, "Sleeper"));
        // The calls came in the same pump as the objects, before any frame of theirs.
        Assert.Equal(["Hit Unit from 1 before start"], bobUnit.Heard);
        Assert.Equal(["Hit Sleeper from 1 before start"], bobSleeper.Heard);
        // Receiving calls and state must not wake the copy: its object stays inactive and its
        // component switched off.
        Assert.False(bobSleeper.SceneObject.ActiveSelf);
        Assert.False(bobSleeper.Enabled);
        Assert.Equal(unit.GetComponent<QuorelView>()!.ViewId, bobUnit.View.ViewId);
        Assert.Equal((1, false, true), (bobUnit.View.OwnerId, bobUnit.View.IsMine, unit.GetComponent<QuorelView>()!.IsMine));
    }

    [Fact]
    public void A_call_that_includes_the_caller_runs_after_the_copy_for_the_others_is_queued()
    {
        using var world = new SceneWorld();
        Templates.Register();
        world.Join("ann");
        var bob = world.Join("bob");
        var unit = QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity)!;

        // Running here, the call sends another one to the others; they must hear the outer call first.
        Assert.True(unit.GetComponent<QuorelView>()!.RPC("Chain", RpcTarget.All, 5));

        // The inner Hit goes to the others only, so the caller hears just the outer call.
        Assert.Equal(["Chain 5 before start"], unit.GetComponent<Probe>()!.Heard);
        world.RunUntil(() => CopiesOn(bob) is [{ Heard.Count: 2 }]);
        // Whether bob's copy has had its first frame by now depends on timing, so that suffix is
        // removed and only the order is compared.
        Assert.Equal(["Chain 5", "Hit 5 from 1"], CopiesOn(bob)[0].Heard.Select(line => line.Replace(" before start", "")));
    }

    [Fact]
    public void Every_copy_numbers_the_calls_of_all_its_components_alike_and_each_call_reaches_its_own_component()
    {
        using var world = new SceneWorld();
        Templates.Register();
        world.Join("ann");
        var bob = world.Join("bob");
        var belfry = QuorelNetwork.Instantiate(Templates.Belfry, Vector3.Zero, Quaternion.Identity)!;
        var view = belfry.GetComponent<QuorelView>()!;
        world.RunUntil(() => CopyOf(bob, view.ViewId) is not null);
        var copy = CopyOf(bob, view.ViewId)!;

        // By name, whatever order the components stand in; past the end there is no call.
        string?[] table = ["Chain", "Hit", "Ring", null];
        // Chain and Hit belong to the probe and Ring to the bell, yet they share one numbering: 0,
        // 1 and 2, with null at 3.
        Assert.Equal(table, Enumerable.Range(0, 4).Select(view.CallName));
        Assert.Equal(table, Enumerable.Range(0, 4).Select(copy.CallName));
        Assert.Equal((2, -1), (view.CallIndex("Ring"), view.CallIndex("Nope")));

        Assert.True(view.RPC("Ring", RpcTarget.Others, 3));
        Assert.True(view.RPC("Hit", RpcTarget.Others, "bell"));
        // Hit was sent after Ring, so once it is heard the bell must have had its call too.
        world.RunUntil(() => copy.GetComponent<Probe>()!.Heard.Count == 1);
        Assert.Equal(["Ring 3"], copy.GetComponent<Bell>()!.Rung);
        Assert.Equal(["Hit bell from 1"], copy.GetComponent<Probe>()!.Heard);
    }

    [Fact]
    public void A_call_number_means_the_receivers_call_and_one_it_does_not_know_is_dropped_with_a_warning()
    {
        using var world = new SceneWorld();
        Templates.Register();
        world.Join("ann");
        var bob = world.Join("bob");
        var belfry = QuorelNetwork.Instantiate(Templates.Belfry, Vector3.Zero, Quaternion.Identity)!;
        var id = belfry.GetComponent<QuorelView>()!.ViewId;
        world.RunUntil(() => CopyOf(bob, id) is not null);

        // Bob numbers by a table of its own: 2 is the bell's call here too, 3 is none, and a call it does not number
        // goes by its name.
        var sender = new NumberingView(id, "Chain", "Hit", "Ring", "Gone");
        // Gone has index 3 in the sender's table, but the belfry numbers only 0 to 2, so the call
        // is dropped there. The return value is still true, as it tells of sending and not of
        // delivery.
        Assert.True(bob.Quorel.Call(sender, "Gone", RpcTarget.Others, [1]));
        Assert.True(bob.Quorel.Call(sender, "Ring", RpcTarget.Others, [2]));
        // With an empty table CallIndex gives -1, so this call travels by name. Being sent last,
        // it also marks that the two before it have been handled.
        Assert.True(bob.Quorel.Call(new NumberingView(id), "Hit", RpcTarget.Others, ["by name"]));
        world.RunUntil(() => belfry.GetComponent<Probe>()!.Heard.Count == 1);

        Assert.Equal(["Ring 2"], belfry.GetComponent<Bell>()!.Rung);
        Assert.Equal([string.Create(CultureInfo.InvariantCulture,
            $"Hit by name from {bob.Id}")], belfry.GetComponent<Probe>()!.Heard);
        // The warning can give only the number, since the name Gone does not cross with a numbered
        // call.
        Assert.Equal([string.Create(CultureInfo.InvariantCulture,
            $"Dropped the call number 3 from player {bob.Id}: view {id} has no such call")], world.Warnings);
    }

    [Fact]
    public void Calls_made_while_objects_are_torn_down_go_nowhere_and_fail_nothing()
    {
        using var world = new SceneWorld();
        Templates.Register();
        var ann = world.Join("ann");
        var bob = world.Join("bob");
        var destroyed = QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity)!;
        var left = QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity)!;
        world.RunUntil(() => CopiesOn(bob).Count == 2);
        // The scene is shared, so this sets the flag on ann's two objects and on bob's two copies
        // alike.
        foreach (var probe in SceneObject.FindAll<Probe>())
            probe.CallsWhenDestroyed = true;
        // Taken before the destroy, because a destroyed probe can no longer be found. Index 0 is
        // the copy of the unit made first, the one destroyed next.
        var (mine, theirs) = (destroyed.GetComponent<Probe>()!, CopiesOn(bob)[0]);

        Assert.True(QuorelNetwork.Destroy(destroyed));
        world.RunUntil(() => !destroyed.IsAlive() && CopiesOn(bob).Count == 1);
        var stayed = CopiesOn(bob)[0];
        // Leaving tears down the second unit and its copy by another path than an explicit
        // Destroy.
        ann.Quorel.LeaveRoom();
        world.RunUntil(() => !left.IsAlive() && CopiesOn(bob).Count == 0);
        // Leaves time for a stray call to arrive before the lists are checked to be empty.
        world.RunFor(100);

        Assert.Equal((false, false), (mine.CallWhenDestroyedWent, theirs.CallWhenDestroyedWent));
        Assert.False(stayed.CallWhenDestroyedWent);
        Assert.Empty(mine.Heard.Concat(theirs.Heard).Concat(stayed.Heard));
        // An object already gone is refused with false and does not throw.
        Assert.False(QuorelNetwork.Destroy(left));
    }

    [Fact]
    public void Late_joiners_get_every_object_in_order_and_a_players_objects_leave_with_it_while_room_objects_stay()
    {
        using var world = new SceneWorld();
        Templates.Register();
        var ann = world.Join("ann");
        var made = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
            made.Add(QuorelNetwork.Instantiate(Templates.Unit, new Vector3(i, 0, 0), Quaternion.Identity, 0, [i])!);
        // Made between the third and fourth units, so the expected X positions run 0, 1, 2, 9, 3
        // and a late joiner that got room objects apart from player objects would fail.
        var gate = QuorelNetwork.InstantiateRoomObject(Templates.Unit, new Vector3(9, 0, 0), Quaternion.Identity, 0,
            [(byte)1])!;
        made.Add(QuorelNetwork.Instantiate(Templates.Unit, new Vector3(3, 0, 0), Quaternion.Identity, 0, [3])!);

        var bob = world.Join("bob");
        world.RunUntil(() => CopiesOn(bob).Count == 5);
        // Keeps the views themselves, so that the check after ann leaves can tell a surviving
        // object from one made anew.
        var copies = CopiesOn(bob).Select(probe => probe.View).ToList();

        Assert.Equal(
            made.Take(3).Append(gate).Append(made[3]).Select(o => (o.GetComponent<QuorelView>()!.ViewId, o.Transform.Position.X)),
            copies.Select(view => (view.ViewId, view.Transform.Position.X)));
        Assert.Equal([0, 1, 2, (byte)1, 3], copies.Select(view => view.InstantiationData![0]));
        Assert.False(copies[3].IsMine);

        ann.Quorel.LeaveRoom();
        // Both must hold: ann's four units are gone, and bob has become master, on which IsMine of
        // the room object depends.
        world.RunUntil(() => CopiesOn(bob).Count == 1 && bob.Quorel.IsMasterClient);

        Assert.Same(copies[3], CopiesOn(bob)[0].View);
        Assert.True(copies[3].IsMine);
        // Control passes to the new master, but the owner stays 0, which marks a room object.
        Assert.Equal(0, copies[3].OwnerId);
    }

    [Fact]
    public void Only_the_master_makes_room_objects_and_an_unknown_template_makes_nothing()
    {
        using var world = new SceneWorld();
        Templates.Register();
        var ann = world.Join("ann");
        var bob = world.Join("bob");
        // Points the static QuorelNetwork at bob, who is not master: the room object is refused,
        // while an object of his own is allowed.
        QuorelNetwork.ResetForTests(bob.Quorel);

        Assert.Null(QuorelNetwork.InstantiateRoomObject(Templates.Unit, Vector3.Zero, Quaternion.Identity));
        Assert.NotNull(QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity));
        // Back to ann, who joined first and is master, so the same request now succeeds.
        QuorelNetwork.ResetForTests(ann.Quorel);
        Assert.NotNull(QuorelNetwork.InstantiateRoomObject(Templates.Unit, Vector3.Zero, Quaternion.Identity));
        Assert.Null(QuorelNetwork.Instantiate("Tests/Missing", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(["No network template is registered as 'Tests/Missing'"], world.Errors);
        // Takes the expected error off the list, which leaves it empty when the world is disposed.
        world.Errors.Clear();
    }
}
