using System.Globalization;
using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

/// <summary>Players are brought together by arena or by level group, up to a full room, in even teams.</summary>
public sealed class MatchingScenarioTests
{
    [Fact]
    public void Players_of_an_arena_share_its_room_until_it_is_full_and_another_arena_has_its_own()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob", "forest", "late");
        var (ann, bob, forest, late) = (players[0], players[1], players[2], players[3]);
        Rooms.Enter(world, ann);
        var room = ann.Room!.Name;
        world.RunUntil(() => bob.ListsRoom(room, 1) && forest.ListsRoom(room, 1));
        Rooms.Enter(world, bob);
        forest.SetLevel(6);
        Rooms.Enter(world, forest, "Forest");
        Assert.Equal(room, bob.Room!.Name);
        Assert.Equal(("Forest", 1), (forest.Room!.Arena, forest.Room.Players));

        // Six more players fill the meadow's room to its eight seats; the next one is given a room of its own.
        var peers = Enumerable.Range(1, 6).Select(i => world.SeatPeer("seat" + i.ToString(CultureInfo.InvariantCulture), room)).ToList();
        try
        {
            world.RunUntil(() => late.ListsRoom(room, 8));
            Rooms.Enter(world, late);
            Assert.Equal(("Meadow", false, 8, 8), (ann.Room!.Arena, ann.Room.PvP, ann.Room.Players, ann.Room.MaxPlayers));
            Assert.NotEqual(room, late.Room!.Name);
            Assert.Equal(("Meadow", 1), (late.Room.Arena, late.Room.Players));
            world.RunUntil(() => ann.PlayerIds.Count == 2 && bob.PlayerIds.Count == 2);
            Assert.Equal(ann.PlayerIds, bob.PlayerIds);
        }
        finally
        {
            peers.ForEach(p => p.Dispose());
        }
    }

    [Fact]
    public void PvP_players_meet_by_level_group_whatever_arena_they_chose_and_split_into_even_teams()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "red1", "green1", "red2", "green2", "older", "coop");
        var group0 = players[..4];
        var (older, coop) = (players[4], players[5]);
        string[] arenas = ["Meadow", "Forest", "Meadow", "Shore"];
        for (var i = 0; i < group0.Length; i++)
        {
            // Each goes in once its lobby list shows the room as it stands, as a player who looks a moment later.
            if (i > 0)
                world.RunUntil(() => group0[i].ListsRoom(group0[0].Room!.Name, i));
            group0[i].SetLevel(5 - i);
            Rooms.Enter(world, group0[i], arenas[i], pvp: true);
        }
        older.SetLevel(6);
        Rooms.Enter(world, older, "Meadow", pvp: true);
        coop.SetLevel(5);
        Rooms.Enter(world, coop, "Meadow");

        var room = group0[0].Room!;
        Assert.Equal(("Meadow", true, 0, 4), (room.Arena, room.PvP, room.Group, room.Players));
        Assert.All(group0, p => Assert.Equal(room.Name, p.Room!.Name));
        Assert.Equal((true, 1, 1), (older.Room!.PvP, older.Room.Group, older.Room.Players));
        Assert.Equal((false, -1, 1), (coop.Room!.PvP, coop.Room.Group, coop.Room.Players));
        Assert.Equal([1, 1, 2, 2], group0.Select(p => p.Team).Order());
        world.RunUntil(() => group0.All(p => p.PlayerIds.Count == 4));
    }
}
