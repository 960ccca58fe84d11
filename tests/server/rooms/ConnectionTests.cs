/*
 * Runs Quorel clients against a room server to check how connections are accepted, refused,
 * limited and ended. A test builds its own RoomWorld, adds clients, and drives both sides with
 * RunUntil or RunFor before it looks at the callback lines or client state. Comparing a recorder's
 * whole list, instead of searching it, is what proves that a callback came once and in order.
 * Where lost datagrams matter, the client connects to the port of a UdpImpairment, which passes
 * its traffic on to the server.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Quorel;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Rooms;

public sealed class ConnectionTests
{
    [Fact]
    public void A_connect_ends_with_the_lobby_list_even_when_it_is_empty()
    {
        using var world = new RoomWorld();
        var ann = world.InLobby("ann");

        // The lobby holds no room here, so the list callback must come with a count of zero and
        // not be left out.
        Assert.Equal(["master", "lobby", "rooms 0"], ann.Recorder.Lines);
        Assert.Equal("eu", ann.Quorel.CloudRegion);
    }

    [Fact]
    public void A_refused_ticket_ends_the_connection_in_one_callback()
    {
        using var world = new RoomWorld();
        // This ticket is genuine but was issued for ann and is shown by bob, while the next
        // client's is no ticket at all. Both must end in the same line, so the refusal does not
        // tell which check failed.
        var forger = world.Add("bob", ticket: world.Tickets.Issue("ann"));
        var replayed = world.Add("ann", ticket: "not-a-ticket");

        Assert.True(forger.Quorel.Connect());
        Assert.True(replayed.Quorel.Connect());
        world.RunUntil(() => forger.Recorder.Lines.Count > 0 && replayed.Recorder.Lines.Count > 0);
        // The wait above stops at the first line; running on lets a second callback arrive, which
        // the whole-list comparison would then catch.
        world.RunFor(300);

        Assert.Equal(["auth custom authentication failed"], forger.Recorder.Lines);
        Assert.Equal(["auth custom authentication failed"], replayed.Recorder.Lines);
        Assert.Equal(ClientState.Disconnected, forger.Quorel.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connect_whose_acceptance_is_lost_is_accepted_again(bool answeredAsAStranger)
    {
        using var world = new RoomWorld();
        // Loss, delay and jitter are all zero, so the only datagrams that go missing are those
        // that LoseToClient asks for.
        using var link = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        var ticket = world.Tickets.Issue("ann");
        var ann = world.Add("ann", ticket, port: link.Port);
        link.LoseToClient(2);

        Assert.True(ann.Quorel.Connect());
        if (answeredAsAStranger)
        {
            // On a busy machine the acceptance and the first message can reach a connecting client before its
            // transport is ready for them; it answers them as a stranger's, with its session's proof, and only
            // then repeats its connect, without one (as a connect always goes).
            world.RunUntil(() => link.LostToClient == 0);
            // The wait comes first so that the server has already accepted the client and both
            // datagrams are gone. The proof is made from the same ticket's secret, so the server
            // takes the forged answer as the client's own.
            link.Forge(Proven(TestTickets.SecretOf(ticket), world.Server.Port, [PeerNotFound]));
        }

        world.RunUntil(() => ann.Recorder.Lines.Count > 0);

        Assert.Equal(["master"], ann.Recorder.Lines);
    }

    [Fact]
    public void A_refusal_whose_first_copies_are_lost_is_heard_at_the_connects_next_repeat()
    {
        using var world = new RoomWorld();
        using var link = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        // The answers to the first two requests are lost; the third request's is the first the client can hear.
        link.LoseToClient(2);
        var ann = world.Add("ann", ticket: "not-a-ticket", port: link.Port);

        Assert.True(ann.Quorel.Connect());
        world.RunUntil(() => ann.Recorder.Lines.Count > 0);

        Assert.Equal(["auth custom authentication failed"], ann.Recorder.Lines);
        // Each request the server takes is answered; one that comes while the server has yet to take the one
        // before it joins that one, so a slow server may need one more. Refusals the client cannot follow would
        // be heard only when the transport's connection number came round again, at the fifth.
        Assert.InRange(link.ConnectsToServer, 3, 4);
    }

    [Fact]
    public void One_address_holds_only_so_many_connections_and_a_freed_place_can_be_taken_again()
    {
        using var world = new RoomWorld(new() { BindAddress = "127.0.0.1", MaxConnectionsPerAddress = 3 });
        // Two side clients and one main client fill the limit of three together, since both kinds
        // count toward the same address.
        var held = new[] { world.Connect("side_eu", side: true), world.Connect("side_us", side: true),
            world.Connect("ann") };
        world.RunUntil(() => held.All(client => client.Recorder.Lines.Contains("master")));

        var over = new[] { world.Connect("side_asia", side: true), world.Connect("bob") };
        world.RunUntil(() => over.All(client => client.Recorder.Lines.Count > 0));
        // The place given up was a side client's, and carl, a main client, takes it. The run that
        // follows lets the server notice the departure before he asks.
        held[0].Quorel.Disconnect();
        world.RunFor(300);
        var again = world.Connect("carl");
        world.RunUntil(() => again.Recorder.Lines.Count > 0);

        Assert.All(over, client => Assert.Equal(["failed MaxCcuReached"], client.Recorder.Lines));
        Assert.Equal(["master"], again.Recorder.Lines);
        Assert.True(held[1].Quorel.IsConnected && held[2].Quorel.IsConnected);
    }

    [Fact]
    public void A_ticket_is_good_for_one_connect_only()
    {
        using var world = new RoomWorld();
        var ticket = world.Tickets.Issue("ann");
        var first = world.Add("ann", ticket);
        var second = world.Add("ann", ticket);
        first.Quorel.Connect();
        // The first connect must be complete before the second starts; otherwise it would be open
        // which of the two used up the ticket.
        world.RunUntil(() => first.Quorel.IsConnected);

        second.Quorel.Connect();
        world.RunUntil(() => second.Recorder.Lines.Count > 0);

        Assert.StartsWith("auth", second.Recorder.Lines[0]);
    }

    [Fact]
    public void An_unreachable_server_fails_once_after_a_while_and_a_reconnect_from_the_callback_works()
    {
        using var world = new RoomWorld();
        // Nothing listens on this port, so the first attempt can only run out of time.
        var ann = world.Add("ann", world.Tickets.Issue("ann"), port: FreeUdpPort());
        // The hook reconnects from inside the failure callback itself, so the client must already
        // be ready for a new Connect when it reports the failure.
        ann.Recorder.After = line =>
        {
            if (line.StartsWith("failed", StringComparison.Ordinal))
            {
                ann.Quorel.Settings = ann.Quorel.Settings with { Port = world.Server.Port };
                var ticket = world.Tickets.Issue("ann");
                // Ticket and secret are replaced together, because the secret belongs to the
                // ticket and the session's proof is made from it.
                ann.Quorel.AuthValues!.Ticket = ticket;
                ann.Quorel.AuthValues.Secret = TestTickets.SecretOf(ticket);
                Assert.True(ann.Quorel.Connect());
            }
        };
        var started = DateTime.UtcNow;

        ann.Quorel.Connect();
        // The longer limit leaves room for the failed attempt to run its course before the
        // reconnect.
        world.RunUntil(() => ann.Recorder.Lines.Contains("master"), 20_000);

        Assert.True(DateTime.UtcNow - started > TimeSpan.FromSeconds(1));
        Assert.Equal(["failed ExceptionOnConnect", "master"], ann.Recorder.Lines);
    }

    [Fact]
    public void Disconnecting_from_a_room_gives_left_room_then_one_ending()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        // Dropping the lines of the connect and join leaves only those of the disconnect to
        // compare.
        ann.Recorder.Lines.Clear();

        ann.Quorel.Disconnect();
        world.RunFor(300);

        Assert.Equal(["left", "disconnected"], ann.Recorder.Lines);
        Assert.Null(ann.Quorel.CurrentRoom);
    }

    [Fact]
    public void Leaving_a_room_goes_back_to_the_master_server()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        ann.Recorder.Lines.Clear();

        ann.Quorel.LeaveRoom();
        // Leaving has two steps, the room's end and the return to the master server, so the wait
        // is for two lines.
        world.RunUntil(() => ann.Recorder.Lines.Count >= 2);

        Assert.Equal(["left", "master"], ann.Recorder.Lines);
        Assert.Equal(ClientState.ConnectedToMaster, ann.Quorel.State);
    }

    [Fact]
    public void Side_clients_list_rooms_and_find_friends_but_enter_no_room()
    {
        using var world = new RoomWorld();
        // The list spells the friend ANN while the client asks for ann; she is still found, so the
        // match ignores case. Carl is a friend too but never connects, which gives the offline
        // answer.
        world.Server.Friends = new TestFriends { ["device-hash_eu"] = ["ANN", "carl"] };
        world.InRoom("ann", "meadow");
        var side = world.Connect("device-hash_eu", side: true, manual: true);
        world.RunUntil(() => side.Quorel.IsConnected);

        side.Quorel.JoinLobby();
        world.RunUntil(() => side.Quorel.RoomList.Count == 1);
        side.Quorel.FindFriends(["ann", "carl"]);
        world.RunUntil(() => side.Quorel.FriendList is not null);
        // CreateRoom returns true because the request was sent; the refusal comes later as a
        // callback and leaves the connection up.
        Assert.True(side.Quorel.CreateRoom("mine"));
        world.RunUntil(() => side.Recorder.Lines.Any(line => line.StartsWith("create failed", StringComparison.Ordinal)));

        Assert.Equal(new FriendInfo("ann", true, "meadow"), side.Quorel.FriendList![0]);
        Assert.Equal(new FriendInfo("carl", false, null), side.Quorel.FriendList[1]);
        Assert.True(side.Quorel.IsConnected);
    }

    [Fact]
    public void Presence_is_told_about_the_askers_friends_only()
    {
        using var world = new RoomWorld();
        // Bob has one friend, the stranger has an empty list, and made-up_eu has no entry at all.
        // The last two must get the same answer.
        world.Server.Friends = new TestFriends { ["bob"] = ["ann"], ["stranger-device_eu"] = [] };
        world.InRoom("ann", "meadow");
        world.InRoom("dan", "forest");
        var bob = world.InLobby("bob");
        var stranger = world.Connect("stranger-device_eu", side: true, manual: true);
        var nobody = world.Connect("made-up_eu", side: true, manual: true);
        world.RunUntil(() => stranger.Quorel.IsConnected && nobody.Quorel.IsConnected);

        foreach (var asker in new[] { bob, stranger, nobody })
        {
            asker.Quorel.FindFriends(["ann", "dan"]);
            world.RunUntil(() => asker.Quorel.FriendList is not null);
        }

        // Dan is in the forest room but is not bob's friend, so he is reported just like somebody
        // offline.
        Assert.Equal([new FriendInfo("ann", true, "meadow"), new FriendInfo("dan", false, null)],
            bob.Quorel.FriendList!);
        Assert.All([stranger, nobody], asker => Assert.All(asker.Quorel.FriendList!, friend =>
            Assert.Equal((false, null), (friend.IsOnline, friend.Room))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_port_in_use_is_reported_with_host_and_port(bool heldBySharingSocket)
    {
        // The service's hosts share their port; neither another server nor a socket of another program that
        // shares ports too may slip in beside them and take part of the players.
        using var world = new RoomWorld(new Vardelin.Server.Rooms.RoomServerOptions
        {
            BindAddress = "127.0.0.1",
            LinkHosts = 2,
        });
        using var holder = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork,
            System.Net.Sockets.SocketType.Dgram, System.Net.Sockets.ProtocolType.Udp);
        // The option has to be set before Bind to have a say in how the port is shared.
        holder.SetSocketOption(System.Net.Sockets.SocketOptionLevel.Socket,
            System.Net.Sockets.SocketOptionName.ReuseAddress, true);
        holder.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        // With true, the port is the one the foreign socket holds; with false, it is that of the
        // world's own server, and the holder plays no part.
        var port = heldBySharingSocket ? ((System.Net.IPEndPoint)holder.LocalEndPoint!).Port : world.Server.Port;
        using var second = new Vardelin.Server.Rooms.RoomServer(
            new Vardelin.Server.Rooms.RoomServerOptions { BindAddress = "127.0.0.1", Port = port, LinkHosts = 2 },
            world.Tickets, TimeProvider.System,
            Microsoft.Extensions.Logging.Abstractions.NullLogger<Vardelin.Server.Rooms.RoomServer>.Instance);

        // The port is taken in Start, not in the constructor, so that is where the error is
        // expected.
        var error = Assert.Throws<InvalidOperationException>(() => second.Start());

        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"127.0.0.1:{port}"), error.Message);
    }

    private static int FreeUdpPort()
    {
        // Port 0 lets the system choose a free port. The socket closes on return, so the number is
        // known but no longer held.
        using var socket = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    // The transport's kind of datagram that tells a sender it is not known here.
    private const byte PeerNotFound = 15;

    /// <summary>A datagram as the client's transport sends it within its session: with the session's proof.</summary>
    private static byte[] Proven(string secret, int serverPort, byte[] datagram)
    {
        var proof = new SessionProof();
        // The proof is bound to the server's own port and not the link's, although the datagram
        // travels through the link.
        var server = new IPEndPoint(IPAddress.Loopback, serverPort);
        proof.Bind(server, Encoding.UTF8.GetBytes(secret), opened: true);
        // The array is made longer by the size of the tag before the call, so the proof has room
        // beside the datagram. The call may change the length, and the result is cut to what it
        // leaves there.
        var data = new byte[datagram.Length + SessionProof.TagBytes];
        datagram.CopyTo(data, 0);
        var (offset, length) = (0, datagram.Length);
        proof.ProcessOutBoundPacket(ref server, ref data, ref offset, ref length);
        return data[..length];
    }
}
