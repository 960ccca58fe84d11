/*
 * Checks what a player gets to see when the connection drops, a reconnect fails or a battle cannot
 * be entered, and when statistics are published. A request to hide the next reconnect makes a drop
 * quiet, so the game state stays untouched unless that reconnect fails too. The log line written
 * on an aborted connection tells which way was taken. Waits that end in a failed connection have a
 * longer timeout.
 */
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class FailureTests
{
    [Fact]
    public void A_resume_after_a_hidden_reconnect_was_asked_reconnects_quietly_instead_of_going_to_the_menu()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.SignIn();
        var aborted = 0;
        stage.Service.ConnectAborted += () => aborted++;

        stage.Service.HideNextQuorelReconnect();
        // False means the application resumes, and this is what drops the connection here.
        stage.Service.ApplicationPause(false);
        // The drop has to be seen first. The client is in the lobby already, so the next wait
        // alone would pass before anything had happened.
        stage.RunUntil(() => !QuorelNetwork.IsConnected);
        stage.RunUntil(() => QuorelNetwork.InLobby);
        stage.RunFor(300);

        // No game state was ever set, so the player was not sent to any screen.
        Assert.Null(NetStage.State);
        Assert.Equal(0, aborted);
        Assert.Contains("[NetworkService] OnConnectionAborted. hidenReconnect: True. changeRegionState: False. "
            + "roomListArrived: True", stage.LogLines);
    }

    [Fact]
    public void A_quiet_reconnect_that_fails_goes_to_the_sign_in_screen_with_the_reconnect_popup()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.SignIn();
        stage.Service.HideNextQuorelReconnect();

        // Stopping the server both causes the drop and makes the quiet reconnect fail.
        stage.StopServer();
        stage.RunUntil(() => NetStage.State is MainMenuGameState, timeoutMs: 30_000);

        var menu = (MainMenuGameState)NetStage.State!;
        Assert.Equal((true, true), (menu.ConnectScreen, menu.ShowReconnectPopup));
        Assert.False(QuorelNetwork.IsConnected);
        // It went by the quiet reconnect, whose failure alone leads here.
        Assert.Contains(stage.LogLines, line => line.Contains("hidenReconnect: True", StringComparison.Ordinal));
        Assert.Contains(stage.LogLines, line => line.Contains("Cannot enter the room service", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_battle_entry_goes_to_the_sign_in_screen_even_after_an_advert_asked_to_hide_a_drop()
    {
        using var stage = new NetStage();
        var game = stage.Game();
        stage.SignIn();
        // The advert after the last battle asked for a drop while it shows to be hidden.
        stage.Service.HideNextQuorelReconnect();

        // A failed entry overrides the pending request to hide, which is why the log below must
        // say False.
        game.GameController.OnEnterAreaFailed();
        stage.RunUntil(() => NetStage.State is MainMenuGameState, timeoutMs: 30_000);

        var menu = (MainMenuGameState)NetStage.State!;
        Assert.Equal((true, true), (menu.ConnectScreen, menu.ShowReconnectPopup));
        Assert.Contains(stage.LogLines, line => line.Contains("hidenReconnect: False", StringComparison.Ordinal));
    }

    [Fact]
    public void Statistics_are_published_only_in_a_battle_room()
    {
        using var stage = new NetStage();
        stage.Game();
        stage.SignIn();
        Assert.True(QuorelNetwork.CreateRoom("r", NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        // Long enough for a publication to be due, so the missing value shows that being in a room
        // is not sufficient without a battle.
        stage.RunFor(1500);
        Assert.Null(QuorelNetwork.LocalPlayer!.CustomProperties["fps"]);

        NetStage.Battle();
        // The type test also covers the time before the first publication, when the property is
        // null.
        stage.RunUntil(() => QuorelNetwork.LocalPlayer!.CustomProperties["fps"] is int);
        stage.RunFor(1200);
        var properties = QuorelNetwork.LocalPlayer!.CustomProperties;
        // Frames of 0.02 s of engine time: about 50 in each second of it.
        Assert.InRange((int)properties["fps"]!, 45, 55);
        Assert.IsType<int>(properties["ping"]);
    }
}
