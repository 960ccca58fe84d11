/*
 * Checks how the service connects, changes region, loses its connection and logs out, against a
 * stage with its own server. The tests connect through the helper at the end, which counts success
 * and failure callbacks and sums them up as a word. After that they act on the service or on the
 * network layer beneath it. Results are read from the network state, the current game state and
 * the log.
 */
using System.Globalization;
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class ConnectTests
{
    [Fact]
    public void A_new_player_is_named_and_connects_as_that_name_with_one_success()
    {
        using var stage = new NetStage();
        stage.Game();
        var outcome = Connect(stage);

        Assert.Equal("success", outcome());
        // The name made up for a new player is stored in the player data and is also the user id
        // sent to the server.
        var name = PlayerNetDataService.GetNetDataString(PlayerNetData.Name)!;
        Assert.Matches("^Player_[A-Za-z0-9]{7}$", name);
        Assert.Equal(name, QuorelNetwork.AuthValues!.UserId);
        Assert.True(QuorelNetwork.InLobby);
        Assert.Contains("[NetworkService] new name: " + name, stage.LogLines);
    }

    [Fact]
    public void A_known_player_connects_under_its_name_and_can_enter_a_room_as_itself()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.NameDevice("Ann");
        var outcome = Connect(stage);

        Assert.Equal("success", outcome());
        Assert.Contains("[NetworkService] name: Ann", stage.LogLines);
        Assert.True(QuorelNetwork.CreateRoom("r", NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        var bob = stage.Player("Bob");
        stage.RunUntil(() => bob.Client.RoomList.Count == 1);
        bob.Client.JoinRoom("r");
        stage.RunUntil(() => bob.Client.InRoom);
        // Asked through Bob's client, so the id is the one the server passes on, not what Ann's
        // side believes.
        Assert.Equal("Ann", bob.Client.CurrentRoom!.GetPlayer(QuorelNetwork.LocalPlayer!.Id)!.UserId);
    }

    /// <summary>
    /// Version parts compare as numbers: 1.10.0 is newer than 1.9.5, though as text it would sort
    /// before it. An older client gets neither callback, while a minimum that cannot be parsed
    /// counts as a failure.
    /// </summary>
    [Theory]
    [InlineData("1.5.0", "1.5.0", "success")]
    [InlineData("1.10.0", "1.9.5", "success")]
    [InlineData("1.4.9", "1.5.0", "none")]
    [InlineData("1.5.0", "one", "failure")]
    public void The_version_gate_lets_equal_and_newer_clients_in_stops_older_ones_and_fails_on_nonsense(
        string version, string minimum, string expected)
    {
        using var stage = new NetStage(minimum);
        stage.Game(version);
        var outcome = Connect(stage, expectAnswer: expected != "none");
        Assert.Equal(expected, outcome());
        Assert.Equal(expected == "success", QuorelNetwork.IsConnected);
    }

    [Fact]
    public void A_region_change_while_connected_reconnects_there_without_an_abort()
    {
        using var stage = new NetStage();
        stage.Game();
        Assert.Equal("success", Connect(stage)());
        var aborted = 0;
        stage.Service.ConnectAborted += () => aborted++;
        var here = 0;
        // No time runs before the next assert, so this callback must be called within the call
        // itself. Moving to asia below needs a real reconnect and is waited for.
        stage.Service.ChangeRegionAndConnectSkippingSembrix(RegionCode.eu, () => here++, null);
        Assert.Equal(1, here);

        var (ok, failed) = (0, 0);
        stage.Service.ChangeRegionAndConnectSkippingSembrix(RegionCode.asia, () => ok++, () => failed++);
        stage.RunUntil(() => ok + failed > 0);

        // Changing region drops the connection on the way, and that drop must not be reported as
        // an abort.
        Assert.Equal((1, 0, 0), (ok, failed, aborted));
        Assert.Equal("asia", QuorelNetwork.Client.CloudRegion);
        Assert.True(QuorelNetwork.InLobby);
    }

    [Fact]
    public void A_lost_connection_outside_a_battle_goes_to_the_sign_in_screen_with_the_reconnect_popup()
    {
        using var stage = new NetStage();
        stage.Game();
        Assert.Equal("success", Connect(stage)());
        var aborted = 0;
        stage.Service.ConnectAborted += () => aborted++;

        // Disconnects beneath the service, which therefore takes it for a lost connection. Logging
        // out goes through the service and so shows no popup.
        QuorelNetwork.Disconnect();
        stage.RunUntil(() => NetStage.State is MainMenuGameState);

        var menu = (MainMenuGameState)NetStage.State!;
        Assert.Equal((true, true, 1), (menu.ConnectScreen, menu.ShowReconnectPopup, aborted));
    }

    [Fact]
    public void Logging_out_goes_to_the_sign_in_screen_without_the_popup()
    {
        using var stage = new NetStage();
        stage.Game();
        Assert.Equal("success", Connect(stage)());

        stage.Service.DisconnectFromQuorelNetworkAndGoToStartScreen();
        stage.RunUntil(() => NetStage.State is MainMenuGameState);

        var menu = (MainMenuGameState)NetStage.State!;
        Assert.Equal((true, false), (menu.ConnectScreen, menu.ShowReconnectPopup));
        Assert.False(QuorelNetwork.IsConnected);
    }

    /// <summary>Connects as the connect state does and gives what came of it: success, failure or none.</summary>
    private static Func<string> Connect(NetStage stage, bool expectAnswer = true)
    {
        // The local counters are captured by the returned delegate, which reads them when it is
        // called.
        var (ok, failed) = (0, 0);
        stage.Service.Connect(() => ok++, () => failed++, facebookConnect: false, delay: 0);
        if (expectAnswer)
            stage.RunUntil(() => ok + failed > 0);
        else
            stage.RunFor(2000);
        // Leaves time for a surplus callback. It would fall to the last case below and fail the
        // comparison with a plain word.
        stage.RunFor(200);
        return () => (ok, failed) switch
        {
            (0, 0) => "none",
            (1, 0) => "success",
            (0, 1) => "failure",
            _ => string.Create(CultureInfo.InvariantCulture, $"{ok} successes and {failed} failures"),
        };
    }
}
