/*
 * Checks how the service chooses, creates or follows a room when asked to join. Peers set up rooms
 * beforehand, the main client signs in, and JoinRoom or JoinFriendRoom answers through a success
 * or a failure callback. The choice depends on the room list, so tests wait for the expected rooms
 * to be listed before they join. Handlers on the global event bus are removed in finally blocks,
 * since the bus outlives the test.
 */
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class JoinTests
{
    [Fact]
    public void An_empty_lobby_makes_a_new_listed_room_and_the_callback_gets_it_once()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.SignIn();
        // The event and the callback write to one list, so their order is recorded as well as
        // their number.
        var events = new List<string>();
        GlobalEventManager.Get.GetEvent<RoomJoinedEvent>().Subscribe(OnJoined);
        try
        {
            var joined = new List<Room>();
            stage.Service.JoinRoom("Meadow", pvpMode: false, room =>
            {
                events.Add("callback");
                joined.Add(room);
            }, () => events.Add("failed"));
            stage.RunUntil(() => events.Count >= 2);
            // Gives a repeated event or callback time to arrive before the list is compared.
            stage.RunFor(200);

            Assert.Equal(["event", "callback"], events);
            var room = Assert.Single(joined);
            Assert.False(string.IsNullOrEmpty(room.Name));
            Assert.Equal(["arenaName", "pvpMode", "pvpGroup"], room.PropertiesListedInLobby);
            // A PvE room carries the group -1, so the property is there even without PvP.
            Assert.Equal(("Meadow", false, -1), (room.CustomProperties["arenaName"], room.CustomProperties["pvpMode"],
                room.CustomProperties["pvpGroup"]));
        }
        finally
        {
            GlobalEventManager.Get.GetEvent<RoomJoinedEvent>().Unsubscribe(OnJoined);
        }

        void OnJoined(object? payload) => events.Add("event");
    }

    [Theory]
    [InlineData(false, "pve")]
    [InlineData(true, "pvp0")]
    public void A_listed_room_of_the_arena_or_of_the_level_group_is_joined(bool pvp, string expected)
    {
        using var stage = new NetStage();
        stage.Game();
        // The rooms differ in arena and group. Asking for Meadow without PvP must find the Meadow
        // room. With PvP it must find group 0 although that room's arena is Forest, so the group
        // decides and the arena does not. The room of group 1 must not be taken.
        stage.InRoom("Eve", "pvp1", NetworkService.CreateRoomOptions("Forest", 1));
        stage.InRoom("Ivo", "pve", NetworkService.CreateRoomOptions("Meadow", -1));
        stage.InRoom("Uma", "pvp0", NetworkService.CreateRoomOptions("Forest", 0));
        stage.SignIn();
        // Joining before the rooms are listed would look like an empty lobby and create a new one.
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 3);

        string? joined = null;
        stage.Service.JoinRoom("Meadow", pvp, room => joined = room.Name, () => joined = "failed");
        stage.RunUntil(() => joined is not null);
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void A_debug_room_name_sends_every_join_to_that_one_room()
    {
        using var stage = new NetStage();
        stage.Game().StartConfig._debugQuorelRoomName = "x";
        stage.SignIn();
        Room? joined = null;
        // PvP is asked for here, yet the debug room comes out as PvE and without a group, so the
        // request has no say in it.
        stage.Service.JoinRoom("Meadow", pvpMode: true, room => joined = room, () => Assert.Fail("The join failed"));
        stage.RunUntil(() => joined is not null);

        Assert.Equal("DebugRoom_x", joined!.Name);
        Assert.Equal(["arenaName", "pvpMode"], joined.PropertiesListedInLobby);
        Assert.Equal(false, joined.CustomProperties["pvpMode"]);
        Assert.Null(joined.CustomProperties["pvpGroup"]);
    }

    [Fact]
    public void When_the_master_leaves_the_next_one_is_told_it_is_master_now()
    {
        using var stage = new NetStage();
        stage.Game();
        var eve = stage.InRoom("Eve", "r", NetworkService.CreateRoomOptions("Meadow", -1));
        stage.SignIn();
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 1);
        string? joined = null;
        stage.Service.JoinRoom("Meadow", false, room => joined = room.Name, () => joined = "failed");
        // Eve must still be master when the main client is in, and both sides must know of each
        // other, or her leaving would hand nothing over.
        stage.RunUntil(() => QuorelNetwork.InRoom && eve.Client.CurrentRoom!.Players.Count == 2);
        QuorelPlayer? master = null;
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Subscribe(OnMaster);
        try
        {
            eve.Client.LeaveRoom();
            stage.RunUntil(() => master is not null);
            // The event carries the new master, which is the only player left.
            Assert.True(master!.IsLocal);
            Assert.True(QuorelNetwork.IsMasterClient);
            Assert.Contains("[NetworkService] OnMasterClientSwitched! New master is me!", stage.LogLines);
        }
        finally
        {
            GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Unsubscribe(OnMaster);
        }

        void OnMaster(QuorelPlayer player) => master = player;
    }

    [Fact]
    public void A_friend_in_another_region_is_followed_there_into_its_room()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.InRoom("Ann", "a1", NetworkService.CreateRoomOptions("Meadow", -1), RegionCode.asia);
        stage.SignIn();
        stage.Befriend("Ann");
        var sides = stage.Service.QuorelSupportClient;
        sides.FindFriendsList = ["Ann"];
        // The side clients cover the regions, so they must be in their lobbies before a pass can
        // ask about friends.
        stage.RunUntil(() => sides.Clients.All(client => client.Client.InLobby));
        sides.RunFriendPass();
        // The second pass needs both the friend answers and Ann's room in the list to match her
        // with it.
        stage.RunUntil(() => sides.Clients.All(client => client.FriendList.Count == 1) && sides.Rooms.Count == 1);
        sides.RunFriendPass();
        Assert.True(stage.Service.IsFriendInRoom("Ann"));

        string? joined = null;
        stage.Service.JoinFriendRoom("Ann", room => joined = room.Name, () => joined = "failed");
        stage.RunUntil(() => joined is not null);

        Assert.Equal("a1", joined);
        // The main client had to leave its own region to get there, as Ann's room exists in asia
        // alone.
        Assert.Equal("asia", QuorelNetwork.Client.CloudRegion);
    }

    [Fact]
    public void A_friend_who_is_in_no_room_cannot_be_followed()
    {
        // This way out logs an error, which the stage must be told to expect and which is looked
        // for below.
        using var stage = new NetStage { ExpectsErrors = true };
        stage.Game();
        stage.SignIn();
        var failed = 0;
        stage.Service.JoinFriendRoom("Nobody", _ => { }, () => failed++);
        stage.RunUntil(() => failed == 1);
        Assert.Contains(stage.Errors, line => line.Contains("Friend not found or he is not in room",
            StringComparison.Ordinal));
        Assert.False(QuorelNetwork.InRoom);
    }
}
