using Quorel;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Rooms;
using static System.FormattableString;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>Rooms served side by side on several threads, each room on one, and the lobby's work across them.</summary>
public sealed class ShardTests
{
    private static RoomServerOptions Sharded => new() { BindAddress = "127.0.0.1", LinkHosts = 2, RoomThreads = 4 };

    [Fact]
    public void Every_room_keeps_one_order_true_senders_and_its_masters_turn()
    {
        // Eight rooms of three over four room threads and two hosts: every room's players send at once, and each
        // room's master hands over to its second player before its own third event.
        using var world = new RoomWorld(Sharded);
        var rooms = Enumerable.Range(0, 8).Select(room => Enumerable.Range(0, 3)
            .Select(seat => world.InRoom(Invariant($"p{room}-{seat}"), Invariant($"room{room}"), new RoomOptions { MaxPlayers = 3 }))
            .ToList()).ToList();
        var everyone = new RaiseEventOptions { Receivers = EventReceivers.All };

        for (var round = 0; round < 5; round++)
            foreach (var room in rooms)
            {
                if (round == 2)
                    Assert.True(room[0].Quorel.SetMasterClient(room[0].Quorel.CurrentRoom!.GetPlayer(room[1].Id)!));
                foreach (var player in room)
                    player.Quorel.RaiseEvent(3, round, everyone, SendOptions.SendReliable);
            }

        world.RunUntil(() => rooms.All(room => room.All(player => player.Recorder.Events.Count == 15)), 30_000);

        foreach (var room in rooms)
        {
            var order = room[0].Recorder.Events.Select(seen => (seen.Sender, seen.Content, seen.SenderWasMaster))
                .ToList();
            Assert.All(room, player => Assert.Equal(order,
                player.Recorder.Events.Select(seen => (seen.Sender, seen.Content, seen.SenderWasMaster))));
            // Each player's own events in its order, and only from the room's players.
            Assert.All(room, player => Assert.Equal(Enumerable.Range(0, 5).Cast<object?>(),
                order.Where(seen => seen.Sender == player.Id).Select(seen => seen.Content)));
            Assert.Equal(15, order.Count(seen => room.Any(player => player.Id == seen.Sender)));
            // The first was master up to its hand-over, sent between its second and third events; the second from
            // there on, in the one order everyone saw; the third never.
            var handOver = order.FindIndex(seen => seen.Sender == room[0].Id && Equals(seen.Content, 2));
            var before = order.FindIndex(seen => seen.Sender == room[0].Id && Equals(seen.Content, 1));
            for (var i = 0; i < order.Count; i++)
            {
                var (sender, _, wasMaster) = order[i];
                if (sender == room[0].Id)
                    Assert.Equal(i < handOver, wasMaster);
                else if (sender == room[1].Id)
                    Assert.True(wasMaster ? i > before : i < handOver);
                else
                    Assert.False(wasMaster);
            }
        }
    }

    [Fact]
    public void Joins_leaves_room_lists_and_friend_look_ups_follow_players_across_threads()
    {
        using var world = new RoomWorld(Sharded);
        world.Server.Friends = new TestFriends { ["carl"] = ["ann", "bob", "dan"] };
        var ann = world.InRoom("ann", "room0");
        var bob = world.InRoom("bob", "room1");
        var carl = world.InLobby("carl");
        world.RunUntil(() => carl.Quorel.RoomList.Count == 2);

        Assert.Equal([new FriendInfo("ann", true, "room0"), new FriendInfo("bob", true, "room1"),
            new FriendInfo("dan", false, null)], FindFriends(world, carl));

        // Ann moves through five rooms, which lie in more than one shard; bob goes back to the lobby.
        for (var room = 2; room <= 6; room++)
        {
            Assert.True(ann.Quorel.LeaveRoom());
            world.RunUntil(() => ann.Quorel.State == ClientState.ConnectedToMaster);
            Assert.True(ann.Quorel.JoinOrCreateRoom(Invariant($"room{room}"), new RoomOptions { MaxPlayers = 8 }));
            world.RunUntil(() => ann.Quorel.InRoom);
        }

        Assert.True(bob.Quorel.LeaveRoom());
        world.RunUntil(() => bob.Quorel.State == ClientState.ConnectedToMaster);
        world.RunUntil(() => carl.Quorel.RoomList.Count == 1 && carl.Quorel.RoomList[0].Name == "room6");

        Assert.Equal([new FriendInfo("ann", true, "room6"), new FriendInfo("bob", true, null),
            new FriendInfo("dan", false, null)], FindFriends(world, carl));
    }

    [Fact]
    public void What_a_client_sends_while_its_join_is_served_waits_for_the_join()
    {
        // A join, an event for the room, a leave and a return to the lobby in one go: each is handled where the
        // client stands once the one before it is done, in the order sent.
        using var world = new RoomWorld(Sharded);
        var ann = world.InRoom("ann", "meadow");
        using var raw = new RawPeer(world, "raw", world.Tickets.Issue("raw"));
        var join = Message(RoomOp.JoinOrCreateRoom, writer =>
        {
            writer.WriteString("meadow");
            new RoomSettings { MaxPlayers = 8 }.Write(writer);
        });
        var relay = Message(RoomOp.Relay, writer =>
        {
            writer.WriteByte((byte)RelayKind.Event);
            writer.WriteByte((byte)Receivers.Others);
            writer.WriteValue(null);
            writer.WriteByte(3);
            writer.WriteValue("hello");
        });

        foreach (var message in new[] { join, relay, Message(RoomOp.LeaveRoom), Message(RoomOp.JoinLobby) })
            raw.Send(message);
        world.RunUntil(() => raw.Pump() && raw.Received.Any(data => data[0] == (byte)RoomMessage.RoomList));

        // Up to the lobby's first list: the lobby lists again when a room changes, as Ann's did when raw left it.
        var received = raw.Received.Select(data => (RoomMessage)data[0])
            .Where(message => message != RoomMessage.Welcome).ToList();
        Assert.Equal([RoomMessage.JoinedRoom, RoomMessage.LeftRoom, RoomMessage.JoinedLobby, RoomMessage.RoomList],
            received.Take(received.IndexOf(RoomMessage.RoomList) + 1));
        world.RunUntil(() => ann.Recorder.Events.Count == 1);
        Assert.Equal(("hello", 2), (ann.Recorder.Events[0].Content, ann.Recorder.Events[0].Sender));
    }

    private static IReadOnlyList<FriendInfo> FindFriends(RoomWorld world, TestClient asker)
    {
        var before = asker.Quorel.FriendList;
        asker.Quorel.FindFriends(["ann", "bob", "dan"]);
        world.RunUntil(() => asker.Quorel.FriendList is { } list && !ReferenceEquals(list, before));
        return asker.Quorel.FriendList!;
    }

    private static byte[] Message(RoomOp op, Action<WireWriter>? write = null)
    {
        var writer = new WireWriter();
        writer.WriteByte((byte)op);
        write?.Invoke(writer);
        return writer.ToArray();
    }
}
