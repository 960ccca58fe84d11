/*
 * Checks what the service reports about friends and rooms from the data its side clients gather. A
 * friend pass has to run twice: the first asks for the friends, and the second works on the
 * answers once they and the room list have arrived.
 */
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class FriendRoomTests
{
    [Fact]
    public void A_friend_in_a_listed_room_is_found_with_its_region_mode_and_fullness()
    {
        using var stage = new NetStage();
        stage.Befriend("Ann", "Bob");
        var service = stage.Service;
        var sides = service.QuorelSupportClient;
        stage.RunUntil(() => sides.Clients.All(client => client.Client.InLobby));
        stage.InRoom("Ann", "a1", NetworkService.CreateRoomOptions("Meadow", 0), RegionCode.asia);
        stage.Player("Bob");
        sides.FindFriendsList = ["Ann", "Bob"];
        sides.RunFriendPass();
        stage.RunUntil(() => sides.Clients.All(client => client.FriendList.Count == 2) && sides.Rooms.Count == 1);
        sides.RunFriendPass();

        Assert.True(service.IsFriendInRoom("Ann"));
        Assert.False(service.IsFriendInRoom("Bob"));
        Assert.False(service.IsFriendInRoom("Zed"));
        Assert.Equal(RegionCode.asia, service.GetFriendRegion("Ann"));
        // Ann is alone in a room for six.
        Assert.Equal((1, 6), service.GetRoomPlayersCount("a1"));
        // The room was made with level group 0, which marks it as PvP. Group -1 would make it PvE.
        Assert.True(service.GetRoomMode("a1"));
        Assert.Null(service.GetFriendArenaData("Bob"));
    }

    [Fact]
    public void A_room_no_side_client_lists_has_no_players_mode_or_level()
    {
        using var stage = new NetStage();
        var service = stage.Service;
        // An unknown room gives zeros for counts and level but null for mode and arena.
        Assert.Equal((0, 0), service.GetRoomPlayersCount("nowhere"));
        Assert.Null(service.GetRoomMode("nowhere"));
        Assert.Equal(0, service.GetRoomRequiredLevel("nowhere"));
        Assert.Null(service.GetRoomArenaData("nowhere"));
    }
}
