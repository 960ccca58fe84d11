using System.Globalization;
using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Rooms;

/// <summary>A battle outlives its master, and a player outlives a cut link; a server that is gone sends it home.</summary>
public sealed class DropTests
{
    const string TimeoutText = "The server did not answer. Check your connection and try again.";

    [Fact]
    public void When_the_master_quits_its_mobs_carry_on_and_the_new_master_replaces_the_ones_killed()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        Rooms.EnterMeadow(world, ann);
        world.RunUntil(() => ann.IsMaster && ann.MobIds.Count > 0);
        world.Run(3);
        Rooms.JoinMeadow(world, bob, ann);
        world.RunUntil(() => bob.MobIds.SequenceEqual(ann.MobIds) && bob.PlayerIds.Count == 2);
        var mobs = bob.MobIds.ToHashSet();

        ann.Quit();
        world.RunUntil(() => bob.IsMaster && bob.PlayerIds.Count == 1);
        world.Run(1);
        Assert.Equal(mobs, bob.MobIds.ToHashSet());
        var mob = Battle.Weakest(bob);
        Battle.Kill(world, bob, mob);

        // The arena's spawners, now run by Bob's client, go on filling the arena, the killed mob's place too.
        world.RunUntil(() => !bob.MobIds.Contains(mob) && bob.MobIds.Count > mobs.Count, worldSeconds: 30);
        Assert.Superset(mobs.Where(id => id != mob).ToHashSet(), bob.MobIds.ToHashSet());
    }

    [Fact]
    public void A_master_whose_link_is_cut_hands_the_battle_over_and_comes_back_into_it_with_one_unit()
    {
        using var world = TestWorld.Start();
        var link = world.Relay(world.Server.RoomPort, seed: 21);
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        // Ann's room link goes through the relay, so from here on the world keeps to real time.
        ann.RouteRoomsThrough(link);
        Rooms.ChooseMeadowPatiently(world, ann);
        world.RunUntil(() => ann.HasLocalUnit && ann.IsMaster && ann.MobIds.Count > 0);
        world.RunUntil(() => ann.Room is { } room && bob.ListsRoom(room.Name, 1));
        Rooms.ChooseMeadowPatiently(world, bob);
        world.RunUntil(() => bob.PlayerIds.Count == 2 && bob.MobIds.Count > 0);
        Assert.Equal(ann.Room!.Name, bob.Room!.Name);
        var mobs = bob.MobIds.ToHashSet();

        // The mobs Bob knew live on under him as master; his spawners may add more.
        link.Conditions = new LinkConditions { Cut = true };
        world.RunUntil(() => bob.IsMaster && bob.PlayerIds.Count == 1);
        Assert.Subset(bob.MobIds.ToHashSet(), mobs);
        world.RunUntil(() => ann.State == "ReconnectBattleArenaGameState");

        link.Conditions = LinkConditions.Clear;
        world.RunUntil(() => ann.HasLocalUnit && ann.PlayerIds.Count == 2 && bob.PlayerIds.Count == 2);
        Assert.Equal(bob.Room!.Name, ann.Room!.Name);
        Assert.Equal(ann.PlayerIds, bob.PlayerIds);
        Assert.False(ann.IsMaster);
        world.RunUntil(() => ann.MobIds.ToHashSet().SetEquals(bob.MobIds), worldSeconds: 20);
    }

    [Fact]
    public void A_lone_player_whose_link_drops_comes_back_into_the_standing_room_and_finds_its_mobs_not_a_second_set()
    {
        using var world = TestWorld.Start();
        var link = world.Relay(world.Server.RoomPort, seed: 22);
        var ann = Rooms.InMeadowThrough(world, link, "ann");
        world.RunUntil(() => ann.IsMaster && ann.MobIds.Count > 0);
        var settled = world.Clock.Now + 2;
        world.RunUntil(() => world.Clock.Now >= settled);
        var room = ann.Room!.Name;
        var mobs = ann.MobIds.ToHashSet();
        var capacity = ann.MobCapacity;
        Assert.InRange(mobs.Count, 1, capacity);

        // Cut just until the client gives the link up; the server lets the seat and the room go soon after.
        link.Conditions = new LinkConditions { Cut = true };
        world.RunUntil(() => ann.State == "ReconnectBattleArenaGameState");
        link.Conditions = LinkConditions.Clear;
        world.RunUntil(() => ann.HasLocalUnit && ann.IsMaster && ann.MobIds.Count > 0);
        Assert.Equal(room, ann.Room!.Name);

        // The first spawn of each spawner comes at once after the held messages; a second set would show by now.
        settled = world.Clock.Now + 2;
        world.RunUntil(() => world.Clock.Now >= settled);
        Assert.InRange(ann.MobIds.Count, 1, capacity);
        Assert.Superset(mobs, ann.MobIds.ToHashSet());
        // The boss's spawner keeps one: a second set shows there first.
        Assert.Empty(ann.OverfullSpawners);
    }

    [Fact]
    public void A_stopped_server_sends_a_player_from_the_battle_to_the_start_screen_after_fifteen_seconds()
    {
        using var world = TestWorld.Start();
        world.ExpectError("Cannot reach the backend");
        world.ExpectError("Sembrix login failure");
        var ann = Rooms.SignIn(world, world.StartGame("ann"));
        Rooms.EnterMeadow(world, ann);

        var (backend, rooms, chat) = (world.Server.BackendAddress, world.Server.RoomPort, world.Server.ChatPort);
        world.StopServer();
        world.RunUntil(() => ann.State == "ReconnectBattleArenaGameState", worldSeconds: 600);
        var lost = world.Clock.Now;
        string? Message() => ann.ShownTexts.FirstOrDefault(text => text.StartsWith(TimeoutText, StringComparison.Ordinal));
        world.RunUntil(() => Message() is not null, worldSeconds: 60);

        Assert.InRange(world.Clock.Now - lost, 15, 20);
        // The message names what it tried last, the backend's sign-in, and the three ports the server needs.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture,
            $"{TimeoutText}\nTried {backend.Host}, TCP port {backend.Port}. The server needs TCP "
)
            + string.Create(CultureInfo.InvariantCulture,
                $"{backend.Port} and UDP {rooms} and {chat} open."), Message());
        Assert.Equal("MainMenuGameState", ann.State);
        Assert.True(ann.IsShown("Play"), "the start screen is behind the popup");
    }

    [Fact]
    public void A_server_that_never_answers_is_named_with_the_port_tried_and_the_ports_a_server_needs()
    {
        // A port nothing listens on: taken from the system, then let go.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var world = TestWorld.Outside(new Uri(string.Create(CultureInfo.InvariantCulture,
            $"http://127.0.0.1:{port}")));
        world.ExpectError("Cannot reach the backend");
        world.ExpectError("Sembrix login failure");
        var ann = world.StartGame("ann");

        world.RunUntil(() => ann.IsShown("Play"));
        ann.Click("Play");
        world.RunUntil(() => ann.IsShown("Play as a guest"));
        ann.Click("Play as a guest");
        world.RunUntil(() => ann.IsShown("Play as guest"));
        ann.Click("Play as guest");
        string? Message() => ann.ShownTexts.FirstOrDefault(text => text.StartsWith(TimeoutText, StringComparison.Ordinal));
        world.RunUntil(() => Message() is not null, worldSeconds: 120);

        // Never reached, the server's ports are those of a server started as it comes.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture,
            $"{TimeoutText}\nTried 127.0.0.1, TCP port {port}. The server needs TCP 8000 and UDP 5056 "
)
            + "and 8001 open.", Message());
    }
}
