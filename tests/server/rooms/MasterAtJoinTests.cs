using Quorel;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

public sealed class MasterAtJoinTests
{
    private static readonly PackedFloats Origin = new(ValueTag.Vector3, 0, 0, 0);
    private static readonly PackedFloats Upright = new(ValueTag.Quaternion, 0, 0, 0, 1);

    // When the master's link dies its seat lingers and the room keeps its objects. Whoever joins then is master from
    // its first moment and may spawn while its scene loads, before the room's objects are made on it.
    [Fact]
    public void A_player_made_master_on_joining_takes_no_id_of_a_room_object_it_has_yet_to_make()
    {
        using var world = new RoomWorld();
        var options = new RoomOptions { MaxPlayers = 8, PlayerTtl = 60_000 };
        var ann = world.InRoom("ann", "meadow", options);
        var hare = ann.Quorel.Instantiate("Hare", 1, Origin, Upright, 0, null, roomObject: true)![0];
        world.RunFor(100);
        ann.Quorel.Disconnect();
        world.RunFor(200);

        var bob = world.InLobby("bob");
        var loading = new SceneLoad(bob.Quorel);
        bob.Quorel.AddCallbackTarget(loading);
        Assert.True(bob.Quorel.JoinOrCreateRoom("meadow", options));
        world.RunUntil(() => bob.Quorel.InRoom);
        Assert.True(bob.Quorel.IsMasterClient);
        var fox = bob.Quorel.Instantiate("Fox", 1, Origin, Upright, 0, null, roomObject: true)![0];
        bob.Quorel.HoldsIncoming = false;
        world.RunUntil(() => bob.Objects.Live.Count == 2);
        var carl = world.InRoom("carl", "meadow", options);
        world.RunUntil(() => carl.Objects.Live.Count == 2);

        Assert.NotEqual(hare.ViewId, fox.ViewId);
        Assert.Same(fox, bob.Quorel.Views.Find(fox.ViewId));
        Assert.Equal(["Hare", "Fox"], carl.Objects.Prefabs);
        Assert.Equal([hare.ViewId, fox.ViewId], carl.Objects.Live.Select(view => view.ViewId));
    }

    [Fact]
    public void A_room_object_made_by_a_master_that_the_room_has_just_replaced_is_taken_back_from_its_maker()
    {
        using var world = new RoomWorld();
        var options = new RoomOptions { MaxPlayers = 8 };
        var ann = world.InRoom("ann", "meadow", options);
        var bob = world.InRoom("bob", "meadow", options);
        var kept = ann.Quorel.Instantiate("Fox", 1, Origin, Upright, 0, null, roomObject: true)![0];
        world.RunUntil(() => bob.Objects.Live.Count == 1);

        // Ann hands the master over and, before the room's answer reaches her, still makes a mob as master.
        Assert.True(ann.Quorel.SetMasterClient(ann.Quorel.CurrentRoom!.GetPlayer(bob.Quorel.LocalPlayer!.Id)!));
        Assert.NotNull(ann.Quorel.Instantiate("Hare", 1, Origin, Upright, 0, null, roomObject: true));
        world.RunUntil(() => bob.Quorel.IsMasterClient && !ann.Quorel.IsMasterClient && ann.Objects.Live.Count == 1);
        world.RunFor(200);

        Assert.Equal(["Fox"], ann.Objects.Prefabs);
        Assert.Equal([kept.ViewId], bob.Objects.Live.Select(view => view.ViewId));
    }

    [Fact]
    public void A_room_object_destroyed_by_a_master_that_the_room_has_just_replaced_is_given_back_to_it()
    {
        using var world = new RoomWorld();
        var options = new RoomOptions { MaxPlayers = 8 };
        var ann = world.InRoom("ann", "meadow", options);
        var bob = world.InRoom("bob", "meadow", options);
        var fox = ann.Quorel.Instantiate("Fox", 1, Origin, Upright, 0, [(byte)7], roomObject: true)![0];
        world.RunUntil(() => bob.Objects.Live.Count == 1);

        // Ann hands the master over and, before the room's answer reaches her, still removes the mob as master.
        Assert.True(ann.Quorel.SetMasterClient(ann.Quorel.CurrentRoom!.GetPlayer(bob.Quorel.LocalPlayer!.Id)!));
        Assert.True(ann.Quorel.Destroy(fox));
        Assert.Empty(ann.Objects.Live);
        world.RunUntil(() => bob.Quorel.IsMasterClient && !ann.Quorel.IsMasterClient && ann.Objects.Live.Count == 1);
        world.RunFor(200);

        // The room still holds the mob, so Ann has it again, the same object under the same id, and Bob decides it.
        Assert.Equal([fox.ViewId], ann.Objects.Live.Select(view => view.ViewId));
        Assert.Equal([fox.ViewId], bob.Objects.Live.Select(view => view.ViewId));
        Assert.Same(ann.Objects.Live[0], ann.Quorel.Views.Find(fox.ViewId));
        Assert.DoesNotContain("refused", ann.Recorder.Lines);

        // Bob, the master now, removes it: it goes on both clients, and a late joiner never sees it.
        Assert.True(bob.Quorel.Destroy(bob.Objects.Live[0]));
        world.RunUntil(() => ann.Objects.Live.Count == 0);
        var carl = world.InRoom("carl", "meadow", options);
        world.RunFor(200);
        Assert.Empty(carl.Objects.Live);
    }

    /// <summary>Holds the room's messages from the moment of joining, as loading the battle's scene does.</summary>
    private sealed class SceneLoad(QuorelClient client) : IQuorelCallbacks
    {
        public void OnJoinedRoom() => client.HoldsIncoming = true;
    }
}
