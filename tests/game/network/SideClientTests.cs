/*
 * Exercises MasterSupportClient, which keeps one side client per region and merges their room
 * lists and friend lists into one. Ready creates it and waits until each side client is in its
 * lobby; the tests then add players in chosen regions and let the stage run. Friend passes are run
 * by hand where their number or timing matters. Tests that use Ready end with Shutdown in a
 * finally block, before the stage itself is disposed.
 */
using Quorel;
using Tovik.Core.Code.Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class SideClientTests
{
    /// <summary>
    /// The order matters: rooms are listed in it, Clients[0] is eu, and for a friend online in two
    /// regions the later one wins.
    /// </summary>
    private static readonly RegionCode[] Regions = [RegionCode.eu, RegionCode.us, RegionCode.asia];

    [Fact]
    public void Rooms_of_every_region_are_listed_region_by_region_and_an_emptied_room_leaves()
    {
        using var stage = new NetStage();
        var sides = Ready(stage);
        try
        {
            // The rooms are opened as asia, eu, us, but expected as eu, us, asia, so the order
            // cannot come from when they were created.
            stage.InRoom("Ann", "a1", NetworkService.CreateRoomOptions("Meadow", -1), RegionCode.asia);
            var bob = stage.InRoom("Bob", "e1", NetworkService.CreateRoomOptions("Meadow", -1));
            stage.InRoom("Cid", "u1", NetworkService.CreateRoomOptions("Forest", -1), RegionCode.us);
            stage.RunUntil(() => sides.Rooms.Count == 3);
            Assert.Equal(["e1", "u1", "a1"], sides.Rooms.Select(room => room.Name));

            // Bob was alone in e1, so his leaving empties it.
            bob.Client.LeaveRoom();
            stage.RunUntil(() => sides.Rooms.Count == 2);
            Assert.Equal(["u1", "a1"], sides.Rooms.Select(room => room.Name));
        }
        finally
        {
            sides.Shutdown();
        }
    }

    [Fact]
    public void Friends_merge_online_over_offline_the_later_region_winning()
    {
        using var stage = new NetStage();
        stage.Befriend("Ann", "Bob", "Cid");
        var sides = Ready(stage);
        try
        {
            stage.InRoom("Ann", "a1", NetworkService.CreateRoomOptions("Meadow", -1), RegionCode.asia);
            // Bob is online twice, in eu and in asia, to show which region wins. Ann is online in
            // asia only, and Cid nowhere.
            stage.Player("Bob", RegionCode.eu);
            stage.Player("Bob", RegionCode.asia);
            List<FriendInfo>? raised = null;
            sides.FriendsListUpdate += (_, friends) => raised = friends;
            sides.FindFriendsList = ["Ann", "Bob", "Cid"];

            // The first pass sets the search going, the wait lets each region answer for all three
            // friends, and the second pass merges the answers. A single pass would come too early
            // for them.
            sides.RunFriendPass();
            stage.RunUntil(() => sides.Clients.All(client => client.FriendList.Count == 3));
            sides.RunFriendPass();

            // Listeners get the very list that Friends holds, not a copy.
            Assert.Same(sides.Friends, raised);
            Assert.Equal(["Ann", "Bob", "Cid"], sides.Friends.Select(friend => friend.UserId));
            // Ann is offline in eu and us, yet those answers must not hide that asia has her
            // online in a1.
            Assert.Equal((true, "a1", RegionCode.asia),
                (sides.Friends[0].IsOnline, sides.Friends[0].Room, sides.GetFriendRegion("Ann")));
            Assert.Equal((true, RegionCode.asia), (sides.Friends[1].IsOnline, sides.GetFriendRegion("Bob")));
            // A friend who is offline everywhere is put in the first region, eu, so the later
            // region wins only among those online.
            Assert.Equal((false, RegionCode.eu), (sides.Friends[2].IsOnline, sides.GetFriendRegion("Cid")));
        }
        finally
        {
            sides.Shutdown();
        }
    }

    [Fact]
    public void Without_friends_to_find_a_pass_reports_an_empty_list()
    {
        using var stage = new NetStage();
        var sides = Ready(stage);
        try
        {
            List<FriendInfo>? raised = null;
            sides.FriendsListUpdate += (_, friends) => raised = friends;
            // FindFriendsList was left unset, and the event must still be raised, with an empty
            // list rather than null.
            sides.RunFriendPass();
            Assert.NotNull(raised);
            Assert.Empty(raised);
        }
        finally
        {
            sides.Shutdown();
        }
    }

    [Fact]
    public void A_region_that_stays_down_loses_its_rooms_after_the_grace_and_a_refusal_is_not_retried()
    {
        using var stage = new NetStage();
        var sides = Ready(stage);
        try
        {
            stage.InRoom("Ann", "e1", NetworkService.CreateRoomOptions("Meadow", -1));
            stage.InRoom("Bob", "u1", NetworkService.CreateRoomOptions("Meadow", -1), RegionCode.us);
            stage.RunUntil(() => sides.Rooms.Count == 2);
            sides.FindFriendsList = [];
            var eu = sides.Clients[0];
            // With these values the server refuses the next sign-in, which the end of the test
            // relies on.
            eu.Client.AuthValues = new AuthenticationValues("someone", "not a ticket");
            // The passes are run by hand here, so the driver's own every 5 s cannot interleave.
            sides.StopFriendsUpdate();
            // Disconnect alone does not finish the job; one service call by hand brings the client
            // to Disconnected, as the driver is stopped.
            eu.Client.Disconnect();
            eu.ServiceUpdate();
            Assert.Equal(ClientState.Disconnected, eu.Client.State);

            // The grace is one pass long: the first pass to find eu down keeps e1, the second
            // drops it, and u1 stays throughout.
            sides.RunFriendPass();
            Assert.Equal(2, sides.Rooms.Count);
            sides.RunFriendPass();
            Assert.Equal(["u1"], sides.Rooms.Select(room => room.Name));

            // The driver has to run again, as it services the clients and would be the one to
            // retry. After the refusal eu must still be disconnected.
            sides.StartFriendsUpdate();
            eu.Connect();
            stage.RunFor(1000);
            Assert.Equal(ClientState.Disconnected, eu.Client.State);
        }
        finally
        {
            sides.Shutdown();
        }
    }

    [Fact]
    public void A_side_client_that_timed_out_unserviced_reconnects_once_serviced_again()
    {
        using var stage = new NetStage();
        var sides = Ready(stage);
        try
        {
            var eu = sides.Clients[0];
            var causes = new Causes();
            eu.Client.AddCallbackTarget(causes);
            sides.StopFriendsUpdate();
            // Unserviced, the client neither sends nor hears; the server lets it go after its timeout.
            stage.RunFor(6500);
            // Still true although the server has let it go, because an unserviced client has not
            // noticed yet.
            Assert.True(eu.Client.InLobby);

            sides.StartFriendsUpdate();
            // The cause has to be awaited first: InLobby is still true from before, so waiting for
            // it alone would succeed at once.
            stage.RunUntil(() => causes.Seen.Count > 0);
            stage.RunUntil(() => eu.Client.InLobby);
            // Single also proves that there was just one drop. Which of the three causes it
            // carries depends on who ends the link first.
            Assert.Contains(causes.Seen.Single(), new[] { DisconnectCause.ClientTimeout, DisconnectCause.ServerTimeout,
                DisconnectCause.DisconnectByServerLogic });
        }
        finally
        {
            sides.Shutdown();
        }
    }

    [Fact]
    public void The_side_user_id_does_not_carry_the_device_id()
    {
        // The ID must be the same for the same device and region, and differ when one digit of the
        // device ID does.
        var id = SupportClient.SideUserId("device-1234", RegionCode.asia);
        Assert.DoesNotContain("device-1234", id, StringComparison.Ordinal);
        Assert.EndsWith("_asia", id, StringComparison.Ordinal);
        Assert.Equal(id, SupportClient.SideUserId("device-1234", RegionCode.asia));
        Assert.NotEqual(id, SupportClient.SideUserId("device-1235", RegionCode.asia));
    }

    /// <summary>
    /// Keeps each failure in order, so a test can tell one drop from several.
    /// </summary>
    private sealed class Causes : IQuorelCallbacks
    {
        public List<DisconnectCause> Seen { get; } = [];

        public void OnConnectionFail(DisconnectCause cause) => Seen.Add(cause);
    }

    /// <summary>
    /// The caller has to shut the result down. Without the wait, a test could act before some
    /// region was listening.
    /// </summary>
    private static MasterSupportClient Ready(NetStage stage)
    {
        var sides = new MasterSupportClient(Regions);
        stage.RunUntil(() => sides.Clients.All(client => client.Client.InLobby));
        return sides;
    }
}
