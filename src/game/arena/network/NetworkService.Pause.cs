/*
 * Gives up the room when the application pauses and settles the connection when it resumes. Pause
 * does its full work only while connected and in a room: it first hands over the master or closes
 * the room, then leaves. Resume ends in OnConnectionAborted, through the disconnect callback if
 * still connected, or by a direct call if not.
 */
using Quorel;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// Pausing leaves the room at once, before the application is suspended; resuming starts the connection afresh.
public sealed partial class NetworkService
{
    /// <summary>What a pause or resume of the application does, callable from outside.</summary>
    public void ApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            Pause();
        else
            Resume();
    }

    private void Pause()
    {
        if (!(QuorelNetwork.IsConnected && QuorelNetwork.InRoom))
        {
            var state = GameContext.State;
            if (IsState<MainMenuGameState>(state) || IsState<ConnectGameState>(state))
                HideNextQuorelReconnect();
            return;
        }

        if (GameContext.Instance is { AnalyticService: { } analytics })
            analytics.EventEndSession();
        var room = QuorelNetwork.CurrentRoom!;
        if (QuorelNetwork.IsMasterClient && room.PlayerCount > 1)
        {
            LogUtil.LogPrefix(LogPrefix, "Handing the master over at " + Time.Elapsed.ToString("G7",
                System.Globalization.CultureInfo.InvariantCulture) + " s");
            var players = QuorelNetwork.PlayerList;
            var index = System.Array.FindIndex(players, player => player.IsMasterClient);
            // Takes the next player and wraps at the end: with three players and the master at
            // index 2, (2 + 1) % 3 gives index 0.
            QuorelNetwork.SetMasterClient(players[(index + 1) % players.Length]);
        }
        else if (room.PlayerCount <= 1)
        {
            // Closed before leaving, so that FindRoom skips this room if it is still listed once
            // empty.
            room.SetVisible(false);
            room.SetOpen(false);
        }

        LogUtil.LogPrefix(LogPrefix, "Leaving the room at " + Time.Elapsed.ToString("G7",
            System.Globalization.CultureInfo.InvariantCulture) + " s");
        QuorelNetwork.LeaveRoom();
        // Sends the leave now, as no further frame may run before the suspension.
        QuorelNetwork.SendOutgoingCommands();
    }

    private void Resume()
    {
        if (QuorelNetwork.IsConnected)
        {
            // Its disconnected callback runs the failure handler, which may reconnect quietly.
            QuorelNetwork.Disconnect();
            return;
        }

        var state = GameContext.State;
        // With no connection left, no disconnect callback will come, so the handler is called
        // directly.
        if (!IsState<InitializationGameState>(state) && !IsState<MainMenuGameState>(state)
            && !IsState<ConnectGameState>(state))
            OnConnectionAborted();
    }
}
