/*
 * Two clients in one world become friends in a shared region, then one moves to another region and
 * enters a battle there, and the other joins it through the friend list. Every step waits on
 * client state before the next one relies on it.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

/// <summary>A friend is followed into its battle, in whatever region it plays.</summary>
public sealed class FriendRegionTests
{
    [Fact]
    public void A_player_follows_a_friend_into_its_room_in_another_region()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        var (annName, bobName) = (ann.UserId, bob.UserId);
        ann.Agent.AskFriend(bobName);
        world.RunUntil(() => !ann.Busy);
        world.Run(1);
        bob.Agent.AcceptFriend(annName);
        world.RunUntil(() => !bob.Busy);

        ann.Agent.ChooseRegion("us");
        world.RunUntil(() => ann.Region == "us" && ann.Agent.InLobby());
        Rooms.Enter(world, ann);
        // Bob is still in eu here, so finding him in us after JoinFriend shows that the join
        // itself moved him.
        Assert.Equal("eu", bob.Region);
        world.RunUntil(() => bob.Agent.FriendInGame(annName), worldSeconds: 30);

        bob.Agent.JoinFriend(annName);
        world.RunUntil(() => bob.HasLocalUnit && bob.PlayerIds.Count == 2, worldSeconds: 60);
        Assert.Equal("us", bob.Region);
        Assert.Equal(ann.Room!.Name, bob.Room!.Name);
        world.RunUntil(() => ann.PlayerIds.Count == 2);
    }
}
