/*
 * Checks that a master client which pauses leaves its room and passes the master role on, with the
 * room still open and listed. Cid makes the room, Ann (the main client) joins second and Bob
 * third.
 */
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class PauseTests
{
    [Fact]
    public void A_master_that_pauses_hands_over_to_the_next_player_and_leaves_an_open_room()
    {
        using var stage = new NetStage();
        var cid = stage.InRoom("Cid", "r", NetworkService.CreateRoomOptions("Meadow", -1));
        stage.ConnectMain("Ann");
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 1);
        Assert.True(QuorelNetwork.JoinRoom("r"));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        var bob = stage.Player("Bob");
        stage.RunUntil(() => bob.Client.RoomList.Count == 1);
        Assert.True(bob.Client.JoinRoom("r"));
        stage.RunUntil(() => bob.Client.InRoom && QuorelNetwork.PlayerList.Length == 3);
        var ann = QuorelNetwork.LocalPlayer!.Id;
        // Cid is master as the room's maker, so the role must move to Ann before her pause can
        // hand it over.
        cid.Client.SetMasterClient(cid.Client.CurrentRoom!.GetPlayer(ann)!);
        stage.RunUntil(() => QuorelNetwork.IsMasterClient);
        var left = 0;
        stage.Service.OnRoomLeft += () => left++;

        stage.Service.ApplicationPause(true);

        // Two players remain, and the role must go to Bob, who joined after Ann, not back to Cid.
        stage.RunUntil(() => left == 1 && bob.Client.CurrentRoom!.Players.Count == 2);
        var room = bob.Client.CurrentRoom!;
        Assert.Equal(bob.Id, room.MasterClientId);
        Assert.True(room.IsOpen && room.IsVisible);
        Assert.False(QuorelNetwork.InRoom);
    }
}
