/*
 * Exercises how player states travel through a room's master. A client sends single entries under
 * PlayerSyncCode, and the master gathers them, applies them and sends arrays of entries under
 * PlayerSyncFromMasterCode. The main client, Ann, is driven through the static QuorelNetwork,
 * while the bare peers send handmade events and keep what they hear in Events. A test calls
 * Stage() first, then MainCreates or MainJoins, which decides whether Ann is the master, and only
 * then Joins for further peers.
 */
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class RelayTests
{
    private const string Walker = "Tests/Walker";
    private const string Plain = "Tests/Plain";

    /// <summary>
    /// Addressed to the whole room, so it is the receiver's own checks, not the addressing, that
    /// decide what becomes of a handmade event.
    /// </summary>
    private static readonly RaiseEventOptions ToAll = new() { Receivers = EventReceivers.All };

    [Fact]
    public void The_master_sends_its_own_states_in_batches_of_ten_in_the_same_tick()
    {
        using var stage = Stage();
        MainCreates(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        for (var i = 0; i < 25; i++)
            Assert.NotNull(QuorelNetwork.Instantiate(Walker, new Vector3(i, 0, 0), Quaternion.Identity));

        // Three batches are the least that can carry 25 states at ten to a batch: 10, 10 and 5.
        stage.RunUntil(() => Batches(bob).Count() >= 3);
        var ann = QuorelNetwork.LocalPlayer!.Id;
        var first = Batches(bob).Take(3).ToList();
        Assert.Equal([10, 10, 5], first.Select(batch => batch.Length));
        // Slot 0 is the view ID. 25 different IDs in the first three batches mean that no view
        // came twice before all had come once, so the three belong to one tick.
        Assert.Equal(25, first.SelectMany(batch => batch).Cast<object?[]>().Select(entry => entry[0]).Distinct().Count());
        Assert.All(first.SelectMany(batch => batch).Cast<object?[]>(), entry => Assert.Equal(ann, entry[1]));
        // Later ticks keep the limit too, and an empty batch would fail here as well.
        Assert.All(Batches(bob), batch => Assert.InRange(batch.Length, 1, 10));
    }

    [Fact]
    public void The_master_relays_an_entry_only_for_a_view_its_sender_owns_and_stamps_the_sender()
    {
        using var stage = Stage();
        MainCreates(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        var ann = QuorelNetwork.LocalPlayer!.Id;
        // A view ID is the owner's player ID times 1000 plus a number, so player 2 owns 2001.
        // Nothing in this test creates that view: the ID alone has to show the owner.
        var own = bob.Id * 1000 + 1;
        // Three entries from Bob: one for Ann's view, one for a view of player 7, who is not in
        // the room, and one for his own view under the false sender 99. Only the last may be
        // relayed, with 99 replaced by Bob's ID.
        Send(bob, NetworkService.PlayerSyncCode, Entry(ann * 1000 + 1, bob.Id, new Vector3(9, 9, 9)));
        Send(bob, NetworkService.PlayerSyncCode, Entry(7 * 1000 + 1, bob.Id, new Vector3(9, 9, 9)));
        Send(bob, NetworkService.PlayerSyncCode, Entry(own, 99, new Vector3(1, 2, 3)));

        stage.RunUntil(() => Batches(bob).Any());
        // Runs on after the first batch, so that a wrongly relayed entry arriving a little later
        // would be caught too.
        stage.RunFor(200);
        var relayed = Batches(bob).SelectMany(batch => batch).Cast<object?[]>().ToList();
        Assert.Equal([own], relayed.Select(entry => (int)entry[0]!).Distinct());
        Assert.All(relayed, entry => Assert.Equal(bob.Id, entry[1]));
    }

    [Fact]
    public void The_master_applies_the_gathered_entries_itself_and_sends_its_batches_to_the_others_only()
    {
        using var stage = Stage();
        MainCreates(stage, "r");
        var heard = new Recorder();
        // Added before any state is sent, so a batch that came back to the master could not slip
        // by unrecorded.
        QuorelNetwork.AddCallbackTarget(heard);
        var bob = Joins(stage, "Bob", "r");
        var cid = Joins(stage, "Cid", "r");
        var (viewId, walker) = WalkerOf(stage, bob);

        Send(bob, NetworkService.PlayerSyncCode, Entry(viewId, bob.Id, new Vector3(4, 0, 4)));
        // This walker is the main client's copy, so its move shows that the master applied the
        // entry without getting its own batch back.
        stage.RunUntil(() => walker.Position == new Vector3(4, 0, 4));
        stage.RunUntil(() => Batches(cid).SelectMany(batch => batch).Cast<object?[]>()
            .Any(entry => (int)entry[0]! == viewId));
        stage.RunFor(300);
        Assert.DoesNotContain(heard.Events, received => received.Code == NetworkService.PlayerSyncFromMasterCode);
    }

    [Fact]
    public void A_batch_is_applied_only_from_the_master_and_only_for_the_view_of_the_entry_sender()
    {
        using var stage = Stage();
        // Cid creates the room before Ann joins it, which makes him the master and Ann an ordinary
        // receiver.
        var cid = stage.InRoom("Cid", "r", NetworkService.CreateRoomOptions("Meadow", -1));
        MainJoins(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        var (viewId, walker) = WalkerOf(stage, cid);

        // Each of these two batches breaks one rule: the first has a proper entry but comes from
        // Bob, who is not the master; the second comes from the master but names Bob as the sender
        // for Cid's view.
        Send(bob, NetworkService.PlayerSyncFromMasterCode, new object?[] { Entry(viewId, cid.Id, new Vector3(5, 0, 5)) });
        Send(cid, NetworkService.PlayerSyncFromMasterCode, new object?[] { Entry(viewId, bob.Id, new Vector3(6, 0, 6)) });
        stage.RunFor(300);
        Assert.Equal(Vector3.Zero, walker.Position);

        // The unknown view 777 stands first on purpose: the valid entry behind it must still be
        // applied, and the unknown one leaves a single log line.
        Send(cid, NetworkService.PlayerSyncFromMasterCode,
            new object?[] { Entry(777, cid.Id, Vector3.One), Entry(viewId, cid.Id, new Vector3(4, 0, 4)) });
        stage.RunUntil(() => walker.Position == new Vector3(4, 0, 4));
        Assert.Single(stage.LogLines, line => line.Contains("view ID 777", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_client_sends_only_its_own_custom_views_and_only_to_the_master()
    {
        using var stage = Stage();
        var cid = stage.InRoom("Cid", "r", NetworkService.CreateRoomOptions("Meadow", -1));
        MainJoins(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        // Of Ann's two objects only this one has the Custom mode. The plain one and Cid's walker
        // are there to show that neither gets into her entries.
        var custom = QuorelNetwork.Instantiate(Walker, Vector3.Zero, Quaternion.Identity)!;
        QuorelNetwork.Instantiate(Plain, Vector3.Zero, Quaternion.Identity);
        // A bare client makes no objects of its own, but the others make theirs.
        cid.Client.Instantiate(Walker, 1, StageValueMapper.Pack(Vector3.Zero),
            StageValueMapper.Pack(Quaternion.Identity), 0, null, roomObject: false);

        stage.RunUntil(() => cid.Events.Count(received => received.Code == NetworkService.PlayerSyncCode) >= 3);
        var ann = QuorelNetwork.LocalPlayer!.Id;
        var entries = cid.Events.Where(received => received.Code == NetworkService.PlayerSyncCode)
            .Select(received => (object?[])received.Content!).ToList();
        Assert.All(entries, entry => Assert.Equal(
            (QuorelView.Get(custom.Transform)!.ViewId, ann), ((int)entry[0]!, (int)entry[1]!)));
        // Bob is in the same room but is not the master, so he must hear neither Ann's entries nor
        // a batch from her.
        Assert.DoesNotContain(bob.Events, received => received.Code == NetworkService.PlayerSyncCode);
        Assert.DoesNotContain(bob.Events, received => received.Code == NetworkService.PlayerSyncFromMasterCode);

        // Frames 0.02 s apart: a tick, and so one entry per view, on every third frame at most.
        stage.PumpPeers(300);
        // What was still on its way has been pumped in by now, so the count starts from nothing.
        // The 30 frames then allow at most 30 / 3 = 10 entries for the one custom view.
        cid.Events.Clear();
        for (var frame = 0; frame < 30; frame++)
            stage.Frame();
        stage.PumpPeers(300);
        Assert.InRange(cid.Events.Count(received => received.Code == NetworkService.PlayerSyncCode), 1, 10);
    }

    /// <summary>
    /// Registers both prefabs along with the new stage, so it has to run before anything
    /// instantiates Walker or Plain. The caller disposes the stage.
    /// </summary>
    private static NetStage Stage()
    {
        var stage = new NetStage();
        Assets.Register(Walker, () => Make("Walker", ViewSynchronization.Custom));
        Assets.Register(Plain, () => Make("Plain", ViewSynchronization.UnreliableOnChange));
        return stage;
    }

    /// <summary>
    /// The two prefabs are built alike except for name and mode, so a difference in what is sent
    /// comes from the mode.
    /// </summary>
    private static SceneObject Make(string name, ViewSynchronization mode)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<QuorelView>();
        view.Synchronization = mode;
        view.AddObserved(root.AddComponent<QuorelTransformView>());
        return root;
    }

    /// <summary>
    /// CreateRoom only starts the request, hence the wait for InRoom. As the room's first player
    /// the main client is its master, which the calling tests rely on.
    /// </summary>
    private static void MainCreates(NetStage stage, string room)
    {
        stage.ConnectMain("Ann");
        Assert.True(QuorelNetwork.CreateRoom(room, NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
    }

    /// <summary>
    /// The room must already have been created by a peer, who stays the master. Joining waits until
    /// the room list has brought the name.
    /// </summary>
    private static void MainJoins(NetStage stage, string room)
    {
        stage.ConnectMain("Ann");
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Any(listed => listed.Name == room));
        Assert.True(QuorelNetwork.JoinRoom(room));
        stage.RunUntil(() => QuorelNetwork.InRoom);
    }

    /// <summary>
    /// Waits for both sides: the peer is in the room and the main client knows the player. The main
    /// client must therefore be in that room already, or the wait cannot end well.
    /// </summary>
    private static Peer Joins(NetStage stage, string name, string room)
    {
        var peer = stage.Player(name);
        stage.RunUntil(() => peer.Client.RoomList.Any(listed => listed.Name == room));
        Assert.True(peer.Client.JoinRoom(room));
        stage.RunUntil(() => peer.Client.InRoom && QuorelNetwork.CurrentRoom?.GetPlayer(peer.Id) is not null);
        return peer;
    }

    // A bare client makes no objects of its own, but the others make theirs: its walker as the main client sees it.
    private static (int ViewId, Transform Walker) WalkerOf(NetStage stage, Peer peer)
    {
        peer.Client.Instantiate(Walker, 1, StageValueMapper.Pack(Vector3.Zero),
            StageValueMapper.Pack(Quaternion.Identity), 0, null, roomObject: false);
        // The 1 is the number handed to Instantiate above. Being fixed, it allows one walker per
        // peer.
        var viewId = peer.Id * 1000 + 1;
        stage.RunUntil(() => QuorelNetwork.GetView(viewId) is not null);
        return (viewId, QuorelNetwork.GetView(viewId)!.Transform);
    }

    /// <summary>
    /// The sender slot holds what the caller claims, which some tests make false on purpose.
    /// </summary>
    private static object?[] Entry(int viewId, int sender, Vector3 position) =>
        [viewId, sender, 0, position, Quaternion.Identity];

    /// <summary>
    /// Sent reliably, so when a test expects no effect, a lost message cannot be the reason.
    /// </summary>
    private static void Send(Peer peer, byte code, object? content) =>
        Assert.True(peer.Client.RaiseEvent(code, content, ToAll, SendOptions.SendReliable));

    /// <summary>
    /// Evaluated anew on each call, so a RunUntil condition sees the events that have come in
    /// since.
    /// </summary>
    private static IEnumerable<object?[]> Batches(Peer peer) =>
        peer.Events.Where(received => received.Code == NetworkService.PlayerSyncFromMasterCode)
            .Select(received => (object?[])received.Content!);

    /// <summary>
    /// Gives the main client, which is not a Peer, an event list like the peers' own.
    /// </summary>
    private sealed class Recorder : IQuorelEventReceiver
    {
        public List<QuorelEvent> Events { get; } = [];

        public void OnQuorelEvent(QuorelEvent received) => Events.Add(received);
    }
}
