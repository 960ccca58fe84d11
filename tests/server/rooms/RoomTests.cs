/*
 * Follows rooms through their life: making, joining, refusing, leaving, handing over the master's
 * role, dropping and rejoining, and how the lobby lists them. Each test has its own RoomWorld,
 * whose InRoom and InLobby give clients that have already got that far. Players are numbered from
 * 1 in join order and the first is master, which many of the expected numbers rest on. A request's
 * return value tells what the client decided on the spot; the server's answer comes later, so
 * tests run the world until a recorder line or a state shows it.
 */
using System.Globalization;
using Quorel;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

public sealed class RoomTests
{
    private static readonly PackedFloats Origin = new(ValueTag.Vector3, 0, 0, 0);
    private static readonly PackedFloats Upright = new(ValueTag.Quaternion, 0, 0, 0, 1);

    [Fact]
    public void Full_closed_missing_and_duplicate_rooms_are_refused()
    {
        using var world = new RoomWorld();
        // With room for one player, ann alone fills it.
        var ann = world.InRoom("ann", "small", new RoomOptions { MaxPlayers = 1 });
        var bob = world.InLobby("bob");
        var tries = new (Func<bool> Try, string Line)[]
        {
            (() => bob.Quorel.JoinRoom("small"), "join failed 2"),
            (() => bob.Quorel.JoinRoom("nowhere"), "join failed 4"),
            (() => bob.Quorel.CreateRoom("small"), "create failed 5"),
        };

        foreach (var (attempt, line) in tries)
        {
            // True means that the request went out, not that it succeeded; the refusal arrives
            // afterwards as a callback with its code.
            Assert.True(attempt());
            world.RunUntil(() => bob.Recorder.Lines.Contains(line));
            // A refusal must leave bob back in the lobby, or the next attempt in the list could
            // not start.
            Assert.Equal(ClientState.JoinedLobby, bob.Quorel.State);
        }

        var carl = world.InRoom("carl", "shut");
        carl.Quorel.CurrentRoom!.SetOpen(false);
        // Closing the room leaves no recorder line to wait for, so a fixed time lets it reach the
        // server before bob tries.
        world.RunFor(150);
        Assert.True(bob.Quorel.JoinRoom("shut"));
        world.RunUntil(() => bob.Recorder.Lines.Contains("join failed 3"));
        Assert.True(ann.Quorel.InRoom);
    }

    [Fact]
    public void Late_joiners_get_every_object_in_order_and_objects_follow_their_owners()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow", new RoomOptions { MaxPlayers = 8 });
        var bob = world.InRoom("bob", "meadow");
        ann.Quorel.Instantiate("Mob", 1, Origin, Upright, 0, [(byte)1], roomObject: true);
        ann.Quorel.Instantiate("AnnPlayer", 1, Origin, Upright, 0, null, roomObject: false);
        world.RunUntil(() => bob.Objects.Live.Count == 2);
        bob.Quorel.Instantiate("BobPlayer", 1, Origin, Upright, 0, null, roomObject: false);
        // Only the master may make room objects, and bob is player 2, so his client returns null
        // at once and the count stays at three.
        Assert.Null(bob.Quorel.Instantiate("Cheat", 1, Origin, Upright, 0, null, roomObject: true));
        world.RunUntil(() => ann.Objects.Live.Count == 3 && bob.Objects.Live.Count == 3);

        var carl = world.InRoom("carl", "meadow");
        world.RunUntil(() => carl.Objects.Live.Count == 3);
        // The order is that of creation across owners, not grouped by owner: ann's two came before
        // bob's.
        Assert.Equal(["Mob", "AnnPlayer", "BobPlayer"], carl.Objects.Prefabs);
        Assert.Equal([1, 2, 3], carl.Quorel.CurrentRoom!.Players.Keys);

        // AnnPlayer goes with its owner, while Mob belongs to the room and stays. Mastership
        // passes to player 2, who now controls Mob.
        ann.Quorel.LeaveRoom();
        world.RunUntil(() => carl.Objects.Live.Count == 2 && bob.Quorel.IsMasterClient
            && ann.Recorder.Lines.Contains("left"));

        Assert.Equal(["Mob", "BobPlayer"], carl.Objects.Prefabs);
        Assert.Contains("master is 2", carl.Recorder.Lines);
        var mob = bob.Objects.Live[0];
        Assert.True(bob.Quorel.IsControlledHere(mob));
        Assert.False(carl.Quorel.IsControlledHere(mob));
        // Leaving also clears the objects on the side of the one who left, the room's own
        // included.
        Assert.Empty(ann.Objects.Live);
    }

    [Fact]
    public void A_room_object_made_under_the_id_its_maker_has_just_freed_is_kept_when_the_removal_comes_back()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        var hare = ann.Quorel.Instantiate("Hare", 1, Origin, Upright, 0, null, roomObject: true)![0];
        world.RunUntil(() => bob.Objects.Live.Count == 1);

        // The master removes a body and at once spawns again: the freed id is the first free one.
        Assert.True(ann.Quorel.Destroy(hare));
        // Nothing runs the world between the removal and this call, so the server's word of the
        // removal reaches ann when the id already belongs to the fox. Acting on the id alone would
        // then delete the wrong object.
        var fox = ann.Quorel.Instantiate("Fox", 1, Origin, Upright, 0, null, roomObject: true)![0];
        Assert.Equal(hare.ViewId, fox.ViewId);
        world.RunUntil(() => bob.Objects.Prefabs.SequenceEqual(["Fox"]));
        // Bob's list can be right before the removal has come back to ann, so her side gets more
        // time.
        world.RunFor(200);

        Assert.Equal(["Fox"], ann.Objects.Prefabs);
        Assert.Same(fox, ann.Quorel.Views.Find(fox.ViewId));
        Assert.Equal(["Fox"], bob.Objects.Prefabs);
    }

    [Fact]
    public void Master_only_requests_from_others_are_dropped_without_ending_the_link()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        ann.Quorel.Instantiate("Mob", 1, Origin, Upright, 0, null, roomObject: true);
        world.RunUntil(() => bob.Objects.Live.Count == 1);
        var mob = bob.Objects.Live[0];

        // All four calls return false at bob's own client: he is not master, the mob is the
        // room's, and the properties are another player's. The wait and the checks after it show
        // that ann's side did not change and that bob is still in the room.
        Assert.False(bob.Quorel.CurrentRoom!.SetCustomProperties(new Hashtable { ["alfaPlayer"] = "bob" }));
        Assert.False(bob.Quorel.SetMasterClient(bob.Quorel.CurrentRoom.GetPlayer(1)!));
        Assert.False(bob.Quorel.Destroy(mob));
        Assert.False(bob.Quorel.CurrentRoom.GetPlayer(1)!.SetCustomProperties(new Hashtable { ["score"] = 9 }));
        world.RunFor(200);

        Assert.Null(ann.Quorel.CurrentRoom!.CustomProperties["alfaPlayer"]);
        Assert.True(ann.Quorel.IsMasterClient);
        Assert.Single(ann.Objects.Live);
        Assert.True(bob.Quorel.InRoom);
    }

    [Fact]
    public void The_master_can_hand_over_and_room_properties_reach_everyone()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");

        ann.Quorel.CurrentRoom!.SetCustomProperties(new Hashtable { ["alfaPlayer"] = "ann" });
        // Read before the world runs again, so it shows that the writer sees the change without
        // waiting for the server.
        Assert.Equal("ann", ann.Quorel.CurrentRoom.CustomProperties["alfaPlayer"]);
        Assert.True(ann.Quorel.SetMasterClient(ann.Quorel.CurrentRoom.GetPlayer(2)!));
        world.RunUntil(() => bob.Quorel.IsMasterClient && !ann.Quorel.IsMasterClient);

        Assert.Equal("ann", bob.Quorel.CurrentRoom!.CustomProperties["alfaPlayer"]);
        // Compares the whole list, so a second notice of the same handover would fail.
        Assert.Equal(["master is 2"], ann.Recorder.Lines.Where(line => line.StartsWith("master is", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_dropped_master_hands_over_at_once_and_its_rejoin_replaces_the_lingering_seat()
    {
        using var world = new RoomWorld();
        // PlayerTtl holds a dropped player's seat for 60 seconds. That is why bob first hears
        // "inactive 1", and "gone 1" only when ann comes back.
        var options = new RoomOptions { MaxPlayers = 8, PlayerTtl = 60_000, EmptyRoomTtl = 500 };
        var ann = world.InRoom("ann", "meadow", options);
        var bob = world.InRoom("bob", "meadow");
        ann.Quorel.Instantiate("AnnPlayer", 1, Origin, Upright, 0, null, roomObject: false);
        world.RunUntil(() => bob.Objects.Live.Count == 1);

        // A hard drop: the link goes silent and the server notices the timeout.
        ann.Quorel.DropLink();
        ann.Dispose();
        // A longer limit than usual, as the server learns of the drop only when the silent link
        // times out.
        world.RunUntil(() => bob.Quorel.IsMasterClient, 15_000);
        Assert.Contains("inactive 1", bob.Recorder.Lines);

        // The same user name joins again while seat 1 is still held. The old seat and its object
        // go, and the newcomer takes the next number, 3, rather than 1.
        var again = world.InRoom("ann", "meadow");
        world.RunUntil(() => bob.Recorder.Lines.Contains("gone 1") && bob.Objects.Live.Count == 0);

        Assert.Equal(3, again.Id);
        Assert.Equal([2, 3], bob.Quorel.CurrentRoom!.Players.Keys);
    }

    [Fact]
    public void Own_property_writes_show_at_once_and_team_and_score_start_empty_in_each_room()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "first");
        var bob = world.InRoom("bob", "first");

        ann.Quorel.LocalPlayer!.SetTeam(2);
        ann.Quorel.LocalPlayer.AddScore(5);
        // Passes before the world runs, from the local copy; the wait below is for bob's copy of
        // the same score.
        Assert.Equal(5, ann.Quorel.LocalPlayer.GetScore());
        world.RunUntil(() => bob.Quorel.CurrentRoom!.GetPlayer(1)!.GetScore() == 5);
        Assert.Equal((byte)2, bob.Quorel.CurrentRoom!.GetPlayer(1)!.GetTeam());

        ann.Quorel.LeaveRoom();
        // The client must be back at the master before it can ask for another room.
        world.RunUntil(() => ann.Quorel.State == ClientState.ConnectedToMaster);
        ann.Quorel.JoinOrCreateRoom("second", new RoomOptions());
        world.RunUntil(() => ann.Quorel.InRoom);

        // The same client starts the second room with no score and no team: the 5 and the 2
        // belonged to its seat in the first.
        Assert.Equal(0, ann.Quorel.LocalPlayer!.GetScore());
        Assert.Equal((byte)0, ann.Quorel.LocalPlayer.GetTeam());
    }

    [Fact]
    public void The_lobby_hears_of_new_full_and_removed_rooms()
    {
        using var world = new RoomWorld();
        var watcher = world.InLobby("watcher");
        // Only the keys named in CustomRoomPropertiesForLobby are listed, so "arenaName" is shown
        // and "secret" is held back.
        var ann = world.InRoom("ann", "meadow", new RoomOptions
        {
            MaxPlayers = 6,
            CustomRoomPropertiesForLobby = ["arenaName"],
            CustomRoomProperties = new Hashtable { ["arenaName"] = "Meadow", ["secret"] = 1 },
        });
        world.RunUntil(() => watcher.Quorel.RoomList.Count == 1);

        var listed = watcher.Quorel.RoomList[0];
        Assert.Equal(("meadow", 1, 6), (listed.Name, listed.PlayerCount, listed.MaxPlayers));
        Assert.Equal("Meadow", listed.CustomProperties["arenaName"]);
        Assert.False(listed.CustomProperties.ContainsKey("secret"));

        ann.Quorel.LeaveRoom();
        world.RunUntil(() => watcher.Quorel.RoomList.Count == 0);
        // The removal itself arrives as a changed entry flagged RemovedFromList; RoomList drops
        // the room, and the recorder keeps that entry.
        Assert.Contains(watcher.Recorder.Rooms, room => room.RemovedFromList && room.Name == "meadow");
    }

    [Fact]
    public void A_players_waiting_empty_rooms_are_bounded_and_go_by_the_servers_time_not_the_clients()
    {
        using var world = new RoomWorld(new Vardelin.Server.Rooms.RoomServerOptions
        {
            BindAddress = "127.0.0.1",
            MaxEmptyRoomTtlMs = 5000,
            MaxLingeringRoomsPerPlayer = 3,
        });
        // Asks for the longest time an int can hold. The server's limit of 5000 must win, or the
        // rooms would never go within the test.
        var forever = new RoomOptions { MaxPlayers = 8, EmptyRoomTtl = int.MaxValue };
        var ann = world.InLobby("ann");
        // Each round makes a room and leaves it empty, so three are waiting at the end, the most
        // one player may have. The fourth is then refused with code 7.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(ann.Quorel.CreateRoom(string.Create(CultureInfo.InvariantCulture, $"empty {i}"), forever));
            world.RunUntil(() => ann.Quorel.InRoom);
            ann.Quorel.LeaveRoom();
            world.RunUntil(() => ann.Quorel.State == ClientState.ConnectedToMaster);
        }

        Assert.True(ann.Quorel.CreateRoom("one more", forever));
        world.RunUntil(() => ann.Recorder.Lines.Contains("create failed 7"));
        // The bound counts per player, so bob can still make a room with the same options while
        // ann cannot.
        var bob = world.InRoom("bob", "bob's own", forever);
        Assert.True(bob.Quorel.InRoom);

        // Once the server's own time is up the rooms go, and the player may make rooms again.
        var sent = 1;
        // Asks again until a room is granted, for at most 80 waits of 250, 20,000 in all against
        // the rooms' 5000.
        for (var wait = 0; !ann.Quorel.InRoom; wait++)
        {
            Assert.True(wait < 80, "The player's empty rooms never went.");
            world.RunFor(250);
            // Keeps one request open at a time. With one refusal seen and sent at 1, it asks again
            // and sent becomes 2; it then waits until a second refusal is written or ann is in the
            // room.
            if (ann.Recorder.Lines.Count(line => line == "create failed 7") < sent)
                continue;
            sent++;
            Assert.True(ann.Quorel.CreateRoom("one more", forever));
        }
    }
}
