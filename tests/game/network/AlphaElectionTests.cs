/*
 * Checks how AlfaPass picks the alpha, announces it on the global event bus and shares it through
 * room properties. In most tests the main client creates the room and so elects as master, while
 * peers join and set their scores. In the last it joins another player's room and reads the result
 * from there. Passes are run by hand, so a test decides when an election happens. A peer's score
 * or team must reach the main client before a pass can count it.
 */
using Quorel;
using Tovik.Vardelin;
using Vorn;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class AlphaElectionTests
{
    [Fact]
    public void The_master_elects_the_top_score_earliest_on_ties_and_announces_each_change_once()
    {
        using var stage = new NetStage();
        var announced = Listen(stage);
        Creates(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        var cid = Joins(stage, "Cid", "r");
        Score(stage, bob, 5);
        Score(stage, cid, 5);

        // Bob and Cid tie at 5 and Bob joined first, so he wins. Repeating the pass must not
        // announce him again.
        for (var i = 0; i < 3; i++)
            stage.Service.AlfaPass(pvp: false);
        Assert.Equal([(0, "Bob")], announced);
        Assert.Equal("Bob", stage.Service.GetAlfaPlayer());
        // The property is read on Bob's client, which shows that it travelled through the server.
        stage.RunUntil(() => Equals(bob.Client.CurrentRoom!.CustomProperties["alfaPlayer"], "Bob"));

        Score(stage, cid, 6);
        stage.Service.AlfaPass(pvp: false);
        stage.Service.AlfaPass(pvp: false);
        Assert.Equal([(0, "Bob"), (0, "Cid")], announced);
        stage.RunUntil(() => Equals(bob.Client.CurrentRoom!.CustomProperties["alfaPlayer"], "Cid"));
    }

    [Fact]
    public void In_PvP_each_team_has_its_alpha_an_empty_team_none_and_the_PvE_alpha_is_forgotten()
    {
        using var stage = new NetStage();
        var announced = Listen(stage);
        Creates(stage, "r");
        var bob = Joins(stage, "Bob", "r");
        var cid = Joins(stage, "Cid", "r");
        // Everyone goes to team 1, the red one, which leaves the green team empty.
        QuorelNetwork.LocalPlayer!.SetTeam(1);
        bob.Client.LocalPlayer!.SetTeam(1);
        cid.Client.LocalPlayer!.SetTeam(1);
        Score(stage, bob, 3);
        Score(stage, cid, 1);
        // Team changes arrive one by one, and a pass run before they are all here would elect from
        // incomplete teams.
        stage.RunUntil(() => QuorelNetwork.PlayerList.All(player => player.GetTeam() == 1));
        // Elects a PvE alpha first, so that the PvP pass has one to forget.
        stage.Service.AlfaPass(pvp: false);

        stage.Service.AlfaPass(pvp: true);
        Assert.Equal(("Bob", "", ""), (stage.Service.GetAlfaPlayerRedTeam(), stage.Service.GetAlfaPlayerGreenTeam(),
            stage.Service.GetAlfaPlayer()));
        // The number is 0 for the PvE alpha and 1 for the red team's. Neither the empty green team
        // nor the forgotten PvE alpha is announced.
        Assert.Equal([(0, "Bob"), (1, "Bob")], announced);
        var room = bob.Client.CurrentRoom!;
        // A team without players is written as an empty string, not left out, so other clients can
        // tell that it has no alpha.
        stage.RunUntil(() => Equals(room.CustomProperties["alfaPlayerGreenTeam"], ""));
        Assert.Equal("Bob", room.CustomProperties["alfaPlayerRedTeam"]);
    }

    [Fact]
    public void An_alpha_repeated_in_a_new_room_is_written_to_that_room()
    {
        using var stage = new NetStage();
        var announced = Listen(stage);
        Creates(stage, "r1");
        var bob = Joins(stage, "Bob", "r1");
        Score(stage, bob, 5);
        stage.Service.AlfaPass(pvp: false);

        QuorelNetwork.LeaveRoom();
        bob.Client.LeaveRoom();
        // Both must be fully out of the first room before the second is made, or the calls that
        // follow would be refused.
        stage.RunUntil(() => !QuorelNetwork.InRoom && bob.Client.State == ClientState.ConnectedToMaster);
        stage.RunUntil(() => QuorelNetwork.InLobby || QuorelNetwork.NetworkClientState == ClientState.JoinedLobby);
        Assert.True(QuorelNetwork.CreateRoom("r2", NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        Assert.True(bob.Client.JoinRoom("r2"));
        stage.RunUntil(() => bob.Client.InRoom && QuorelNetwork.PlayerList.Length == 2);
        Score(stage, bob, 5);
        stage.Service.AlfaPass(pvp: false);

        // The name is the same as before, so there is no second announcement. The new room starts
        // without the property, however, so the pass must still write it there.
        Assert.Equal([(0, "Bob")], announced);
        stage.RunUntil(() => Equals(bob.Client.CurrentRoom!.CustomProperties["alfaPlayer"], "Bob"));
    }

    [Fact]
    public void Another_client_reads_the_alpha_from_the_room()
    {
        using var stage = new NetStage();
        var announced = Listen(stage);
        // Cid makes the room and is its master, which leaves the main client an ordinary member.
        var cid = stage.InRoom("Cid", "r", NetworkService.CreateRoomOptions("Meadow", -1));
        stage.ConnectMain("Ann");
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 1);
        Assert.True(QuorelNetwork.JoinRoom("r"));
        stage.RunUntil(() => QuorelNetwork.InRoom);

        stage.Service.AlfaPass(pvp: false);
        Assert.Null(stage.Service.GetAlfaPlayer());
        // Cid's client stands in for an electing master by writing the property itself.
        Assert.True(cid.Client.CurrentRoom!.SetCustomProperties(QuorelNetwork.Properties(("alfaPlayer", "Cid"))));
        stage.RunUntil(() => Equals(QuorelNetwork.CurrentRoom!.CustomProperties["alfaPlayer"], "Cid"));
        stage.Service.AlfaPass(pvp: false);

        // The first pass found no property and announced an empty name, though the getter gave
        // null. The second found Cid.
        Assert.Equal([(0, ""), (0, "Cid")], announced);
        Assert.Null(cid.Client.CurrentRoom.CustomProperties["alfaPlayerRedTeam"]);
    }

    /// <summary>Records the announcements until the stage ends; the bus outlives every test.</summary>
    private static List<(int, string?)> Listen(NetStage stage)
    {
        var announced = new List<(int, string?)>();
        var bus = GlobalEventManager.Get.GetEvent<AlfaPlayerChangedEvent>();
        bus.Subscribe(Add);
        stage.Ending += () => bus.Unsubscribe(Add);
        return announced;

        void Add(Pair<int, string> change) => announced.Add((change.A, change.B));
    }

    /// <summary>
    /// The main client creates the room, which makes it the master that elects.
    /// </summary>
    private static void Creates(NetStage stage, string room)
    {
        stage.ConnectMain("Ann");
        Assert.True(QuorelNetwork.CreateRoom(room, NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
    }

    /// <summary>
    /// Waits for both views: the peer must be in the room, and the main client must know the peer
    /// before its score can be looked up.
    /// </summary>
    private static Peer Joins(NetStage stage, string name, string room)
    {
        var peer = stage.Player(name);
        stage.RunUntil(() => peer.Client.RoomList.Any(listed => listed.Name == room));
        Assert.True(peer.Client.JoinRoom(room));
        stage.RunUntil(() => peer.Client.InRoom && QuorelNetwork.CurrentRoom?.GetPlayer(peer.Id) is not null);
        return peer;
    }

    private static void Score(NetStage stage, Peer peer, int score)
    {
        peer.Client.LocalPlayer!.SetScore(score);
        stage.RunUntil(() => QuorelNetwork.CurrentRoom!.GetPlayer(peer.Id)!.GetScore() == score);
    }
}
