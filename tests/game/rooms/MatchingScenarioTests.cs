using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

/// <summary>Players are brought together by arena or by level group, up to a full room, in even teams.</summary>
public sealed class MatchingScenarioTests
{
    [Fact]
    public void Players_of_an_arena_share_its_room_until_it_is_full_and_another_arena_has_its_own()
    {
        using var world = TestWorld.Start();
        var names = Enumerable.Range(1, 9).Select(i => "meadow" + i).Append("forest").ToArray();
        var players = Rooms.SignedIn(world, names);
        var (meadow, forest) = (players[..9], players[9]);
        foreach (var player in meadow)
            Rooms.Enter(world, player);
        forest.SetLevel(6);
        Rooms.Enter(world, forest, "Forest");

        var first = meadow[0].Room!;
        Assert.Equal(("Meadow", false, 8, 8), (first.Arena, first.PvP, first.Players, first.MaxPlayers));
        Assert.All(meadow[..8], p => Assert.Equal(first.Name, p.Room!.Name));
        var ninth = meadow[8].Room!;
        Assert.NotEqual(first.Name, ninth.Name);
        Assert.Equal(("Meadow", 1), (ninth.Arena, ninth.Players));
        Assert.Equal(("Forest", 1), (forest.Room!.Arena, forest.Room.Players));
        world.RunUntil(() => meadow[..8].All(p => p.PlayerIds.Count == 8) && meadow[8].PlayerIds.Count == 1);
        Assert.All(meadow[..8], p => Assert.Equal(meadow[0].PlayerIds, p.PlayerIds));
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
