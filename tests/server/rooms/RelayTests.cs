/*
 * Exercises how the server passes events, object calls and property changes between players: true
 * senders, exact types, one order for all, and what happens under packet loss. Tests join clients
 * to a room called "meadow" through RoomWorld, send from one, and run the world until the
 * receivers' recorders or objects show the result. Join order matters, because the first client in
 * becomes player 1 and master, and the next player 2. For loss and delay, a UdpImpairment stands
 * between one client and the server, and that client joins through its port.
 */
using System.Globalization;
using Quorel;
using Vardelin.Protocol;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

public sealed class RelayTests
{
    private static readonly PackedFloats Origin = new(ValueTag.Vector3, 0, 0, 0);
    private static readonly PackedFloats Upright = new(ValueTag.Quaternion, 0, 0, 0, 1);

    [Fact]
    public void Events_carry_their_true_sender_and_keep_exact_types()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        // One value of each kind the test covers, null included. The table's "sender" entry claims
        // player 1, while bob, who sends it, is player 2.
        var content = new object?[] { (byte)1, (short)2, 3, 4L, 5f, 6d, "seven", new byte[] { 8 }, new[] { 9 },
            new[] { 10f }, new[] { "eleven" }, null, true, new Hashtable { ["sender"] = 1 } };

        bob.Quorel.RaiseEvent(7, content, new RaiseEventOptions { Receivers = EventReceivers.All },
            SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Events.Count == 1 && bob.Recorder.Events.Count == 1);

        var received = ann.Recorder.Events[0];
        // The sender is 2 despite the 1 inside the content, and the flag is false because ann is
        // the master.
        Assert.Equal((7, 2, false), (received.Code, received.Sender, received.SenderWasMaster));
        Assert.Equal(content, (object?[])received.Content!);
        // Compares runtime types one by one, so that a short that came back as an int fails here;
        // a null gives a null type on both sides.
        Assert.Equal(
            content.Select(value => value?.GetType()), ((object?[])received.Content!).Select(value => value?.GetType()));
    }

    [Fact]
    public void A_call_that_includes_the_caller_runs_inside_the_call_and_others_see_its_sender()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        var views = ann.Quorel.Instantiate("AnnPlayer", 1, Origin, Upright, 0, null, roomObject: false)!;
        world.RunUntil(() => bob.Objects.Live.Count == 1);
        var mine = (TestView)views[0];

        ann.Quorel.Call(mine, "ReviveRPC", RpcTarget.All, []);
        // Nothing has run the world since the call, so this passes only if the call ran locally
        // before returning.
        Assert.Single(mine.Calls);
        // Aimed at the master, who is ann herself: it too runs inside the call, and bob must not
        // get it.
        ann.Quorel.Call(mine, "DamageRPC", RpcTarget.MasterClient, [30f, 1001, false, true]);
        Assert.Equal(2, mine.Calls.Count);
        world.RunUntil(() => bob.Objects.Live[0].Calls.Count == 1);
        // Gives a wrongly relayed DamageRPC time to reach bob before his calls are counted.
        world.RunFor(100);

        Assert.Equal(("ReviveRPC", 1), (bob.Objects.Live[0].Calls[0].Method, bob.Objects.Live[0].Calls[0].Sender));
        Assert.Single(bob.Objects.Live[0].Calls);
    }

    [Fact]
    public void A_full_batch_of_ten_view_states_gets_through_unreliably()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        // Each entry has 40 floats and 60 bytes, 220 bytes of raw array data, so the ten hold
        // about 2200 before encoding, more than a 1500-byte Ethernet frame carries.
        var batch = Enumerable.Range(0, 10)
            .Select(i => (object?)new object?[] { 1001 + i, 1, 0, new float[40], new byte[60], "Run" })
            .ToArray();

        ann.Quorel.RaiseEvent(1, batch, new RaiseEventOptions { Receivers = EventReceivers.All },
            SendOptions.SendUnreliable);
        world.RunUntil(() => bob.Recorder.Events.Count == 1 && ann.Recorder.Events.Count == 1);

        Assert.Equal(10, ((object?[])bob.Recorder.Events[0].Content!).Length);
    }

    [Fact]
    public void A_state_lost_on_the_way_stays_lost_while_a_reliable_event_is_sent_again()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var link = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        world.Track(link);
        var bob = world.InRoom("bob", "meadow", port: link.Port);

        // Loss starts after bob has joined, because a link that drops everything would never let
        // him in.
        link.Loss = 1;
        ann.Quorel.RaiseEvent(1, "state", null, SendOptions.SendUnreliable);
        ann.Quorel.RaiseEvent(2, "word", null, SendOptions.SendReliable);
        // Long enough for the first sending of both events to be lost. The unreliable one has no
        // second sending, while the reliable one is repeated until it is acknowledged.
        world.RunFor(300);
        link.Loss = 0;
        world.RunUntil(() => bob.Recorder.Events.Count > 0);
        // Waits on after the first event, so that a state arriving late would still be caught.
        world.RunFor(300);

        Assert.Equal(["word"], bob.Recorder.Events.Select(received => received.Content));
    }

    [Fact]
    public void Reliable_traffic_of_every_kind_stays_in_order_under_loss_and_delay()
    {
        using var world = new RoomWorld();
        // Here bob joins directly and ann through the impaired link, so loss and delay strike
        // between the sender and the server.
        var bob = world.InRoom("bob", "meadow");
        var link = new UdpImpairment(world.Server.Port, loss: 0.2, delayMs: 200, jitterMs: 40);
        world.Track(link);
        var ann = world.InRoom("ann", "meadow", port: link.Port);
        var view = (TestView)ann.Quorel.Instantiate("AnnPlayer", 1, Origin, Upright, 0, null, false)![0];
        // One list takes all three kinds of traffic: bob's objects add the calls and the
        // ArrivalWatcher adds events and property changes. Separate lists could not show the order
        // between kinds.
        var arrivals = new List<object?>();
        bob.Objects.Arrivals = arrivals;
        bob.Quorel.AddCallbackTarget(new ArrivalWatcher(arrivals));

        // The remainder picks the kind: 0 is raised as an event, 1 goes as a call, 2 as a property
        // write, 3 as an event again. That makes 20 of each, with neighbours always of different
        // kinds.
        for (var i = 0; i < 60; i++)
        {
            switch (i % 3)
            {
                case 0:
                    ann.Quorel.RaiseEvent(3, i, null, SendOptions.SendReliable);
                    break;
                case 1:
                    ann.Quorel.Call(view, "Step", RpcTarget.Others, [i]);
                    break;
                default:
                    ann.Quorel.LocalPlayer!.SetCustomProperties(new Hashtable { ["step"] = i });
                    break;
            }
        }

        // The count is reached only if each property write arrives as a change of its own; writes
        // merged on the way would leave it short of 60.
        world.RunUntil(() => arrivals.Count == 60, 30_000);

        Assert.Equal(Enumerable.Range(0, 60).Cast<object?>(), arrivals);
    }

    [Fact]
    public void Players_served_by_different_hosts_of_the_port_see_one_order_and_true_senders()
    {
        // Twelve links over three hosts: the system spreads them by their ports, so the room's players are served
        // by different hosts, and the relay still gives every player the same order, the master's turn included.
        using var world = new RoomWorld(new RoomServerOptions { BindAddress = "127.0.0.1", LinkHosts = 3 });
        var players = Enumerable.Range(0, 12).Select(i => world.InRoom(string.Create(CultureInfo.InvariantCulture,
            $"player{i}"), "meadow",
            new RoomOptions { MaxPlayers = 12 })).ToList();
        var everyone = new RaiseEventOptions { Receivers = EventReceivers.All };

        // Twelve players raise five events each, and all twelve receive them, the sender included,
        // so each recorder must come to 60.
        for (var round = 0; round < 5; round++)
            foreach (var player in players)
                player.Quorel.RaiseEvent(3, round, everyone, SendOptions.SendReliable);
        world.RunUntil(() => players.All(player => player.Recorder.Events.Count == 60), 30_000);

        // The first player's sequence is the yardstick. The test does not say how players
        // interleave, only that all see the same interleaving and that each player's own events
        // stay in the order 0 to 4.
        var order = players[0].Recorder.Events.Select(received => (received.Sender, received.Content)).ToList();
        foreach (var player in players)
        {
            Assert.Equal(order, player.Recorder.Events.Select(received => (received.Sender, received.Content)));
            var own = player.Quorel.LocalPlayer!.Id;
            Assert.Equal(Enumerable.Range(0, 5).Cast<object?>(),
                order.Where(entry => entry.Sender == own).Select(entry => entry.Content));
        }

        // The first player made the room and stays its master, so the flag must be true for that
        // player's events and false for the other eleven's.
        Assert.All(players[0].Recorder.Events,
            received => Assert.Equal(received.Sender == players[0].Quorel.LocalPlayer!.Id, received.SenderWasMaster));
    }

    [Fact]
    public void A_relayed_event_passes_the_services_points_in_order_and_leaves_at_the_next_flush()
    {
        using var world = new RoomWorld(new RoomServerOptions { BindAddress = "127.0.0.1", RoomThreads = 2 });
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        var passed = new List<(RelayPoint Point, byte Channel, byte Last)>();
        // The server may call this from its own threads, hence the lock here and around the reads
        // below. Of the message just the last byte is kept, or 0 when it is empty.
        world.Server.RelayPassed = (point, channel, message) =>
        {
            lock (passed)
                passed.Add((point, channel, message.IsEmpty ? (byte)0 : message[^1]));
        };

        // The array ends in 42, which is the last byte each point is expected to report.
        bob.Quorel.RaiseEvent(7, new byte[] { 1, 2, 42 }, RaiseEventOptions.Default, SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Events.Count == 1);
        world.Server.RelayPassed = null;

        // Each point has the message's own bytes, whose end the bench reads its stamp from.
        lock (passed)
        {
            // Drops what was noted before the first message was taken, such as earlier flushes.
            var points = passed.SkipWhile(entry => entry.Point != RelayPoint.Taken).ToList();
            // Flushes are filtered out here because one may fall between any two steps; the next
            // check asks for one at some place after the queueing.
            Assert.Equal([(RelayPoint.Taken, (byte)0, (byte)42), (RelayPoint.Handled, (byte)0, (byte)42),
                (RelayPoint.Queued, (byte)0, (byte)42)], points.Where(entry => entry.Point != RelayPoint.Flushed).Take(3));
            Assert.Contains(points.SkipWhile(entry => entry.Point != RelayPoint.Queued), entry => entry.Point == RelayPoint.Flushed);
        }
    }

    /// <summary>Notes events and property changes in the one list the calls also land in.</summary>
    private sealed class ArrivalWatcher(List<object?> arrivals) : IQuorelCallbacks, IQuorelEventReceiver
    {
        /// <summary>
        /// The value is null if a change has no "step" key, which would show up as a wrong entry in
        /// the list.
        /// </summary>
        public void OnQuorelPlayerPropertiesChanged(QuorelPlayer player, Hashtable changes) =>
            arrivals.Add(changes["step"]);

        public void OnQuorelEvent(QuorelEvent received) => arrivals.Add(received.Content);
    }
}
