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
}
