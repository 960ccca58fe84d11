using Quorel;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>
/// What a room's thread tells the lobby's thread, against what a player says on hearing the room: the lobby is held
/// in the narrow moment after it has taken the shards' notices, and the room's shard serves a join then, so that
/// what follows from the join reaches the lobby before its next turn would take the notice in.
/// </summary>
public sealed class NoticeTimingTests
{
    private static RoomServerOptions Sharded => new() { BindAddress = "127.0.0.1", LinkHosts = 1, RoomThreads = 2 };

    [Fact]
    public void A_client_put_out_of_its_seat_by_its_users_second_join_goes_to_the_lobby_at_once()
    {
        using var world = new RoomWorld(Sharded);
        using var first = new RawPeer(world, "ann", world.Tickets.Issue("ann"));
        first.Send(JoinMeadow());
        world.RunUntil(() => first.Pump() && Heard(first, RoomMessage.JoinedRoom));
        using var second = new RawPeer(world, "ann", world.Tickets.Issue("ann"));
        using var hold = new Hold(world.Server);

        hold.Join(second);
        world.RunUntil(() => first.Pump() && Heard(first, RoomMessage.LeftRoom));
        first.Send(Message(RoomOp.JoinLobby));
        hold.LetLobbyGo();

        world.RunUntil(() => first.Pump() && (Heard(first, RoomMessage.RoomList)
            || Heard(first, RoomMessage.OperationFailed)));
        Assert.False(Heard(first, RoomMessage.OperationFailed), "the lobby refused the client put out of its seat");
        Assert.True(Heard(first, RoomMessage.JoinedLobby));
    }

    [Fact]
    public void A_friend_who_asks_as_soon_as_a_player_is_in_its_room_finds_it_there()
    {
        using var world = new RoomWorld(Sharded);
        world.Server.Friends = new TestFriends { ["carl"] = ["ann"] };
        var carl = world.InLobby("carl");
        using var ann = new RawPeer(world, "ann", world.Tickets.Issue("ann"));
        using var hold = new Hold(world.Server);

        hold.Join(ann);
        world.RunUntil(() => ann.Pump() && Heard(ann, RoomMessage.JoinedRoom));
        Assert.True(carl.Quorel.FindFriends(["ann"]));
        world.Pump();
        hold.LetLobbyGo();

        world.RunUntil(() => carl.Quorel.FriendList is not null);
        Assert.Equal([new FriendInfo("ann", true, "meadow")], carl.Quorel.FriendList!);
    }

    private static bool Heard(RawPeer peer, RoomMessage message) =>
        peer.Received.Any(data => data[0] == (byte)message);

    private static byte[] JoinMeadow() => Message(RoomOp.JoinOrCreateRoom, writer =>
    {
        writer.WriteString("meadow");
        new RoomSettings { MaxPlayers = 8 }.Write(writer);
    });

    private static byte[] Message(RoomOp op, Action<WireWriter>? write = null)
    {
        var writer = new WireWriter();
        writer.WriteByte((byte)op);
        write?.Invoke(writer);
        return writer.ToArray();
    }

    /// <summary>
    /// Holds a join in its shard until the lobby's thread has taken its notices and waits, then lets the shard serve
    /// it; the lobby waits on until let go, and what a client sends meanwhile reaches its socket.
    /// </summary>
    private sealed class Hold(RoomServer server) : IDisposable
    {
        private readonly ManualResetEventSlim _shardHeld = new();
        private readonly ManualResetEventSlim _shardGo = new();
        private readonly ManualResetEventSlim _lobbyHeld = new();
        private readonly ManualResetEventSlim _lobbyGo = new();
        private volatile bool _holdLobby;
        private int _inside;

        public void Join(RawPeer joiner)
        {
            server.ShardServing = _ => Wait(_shardHeld, _shardGo);
            server.NoticesTaken = () =>
            {
                if (_holdLobby)
                    Wait(_lobbyHeld, _lobbyGo);
            };
            joiner.Send(JoinMeadow());
            Assert.True(_shardHeld.Wait(10_000), "the join did not reach its shard");
            _holdLobby = true;
            Assert.True(_lobbyHeld.Wait(10_000), "the lobby did not come round");
            server.ShardServing = null;
            _shardGo.Set();
        }

        /// <summary>Lets the lobby go on once what was just sent has had time to arrive at its socket.</summary>
        public void LetLobbyGo()
        {
            Thread.Sleep(300);
            _holdLobby = false;
            _lobbyGo.Set();
        }

        private void Wait(ManualResetEventSlim held, ManualResetEventSlim go)
        {
            Interlocked.Increment(ref _inside);
            try
            {
                held.Set();
                go.Wait();
            }
            finally
            {
                Interlocked.Decrement(ref _inside);
            }
        }

        public void Dispose()
        {
            server.ShardServing = null;
            server.NoticesTaken = null;
            _shardGo.Set();
            _lobbyGo.Set();
            // The server's threads leave the waits before the events go.
            SpinWait.SpinUntil(() => Volatile.Read(ref _inside) == 0, 10_000);
            _shardHeld.Dispose();
            _shardGo.Dispose();
            _lobbyHeld.Dispose();
            _lobbyGo.Dispose();
        }
    }
}
