using System;
using Stage;

namespace DalvexLib.ChatClient;

// The component's life: wiring on the first frame, the pump and the batch of actions every frame, and the
// connection's answer to focus, pause, resume, quitting and destruction.
public sealed partial class ChatClientVelto
{
    protected override void OnStarted()
    {
        _chat.UpdateChannelList = _updateChannelList;
        _chat.HistoryAsEvents = _historyAsEvents;

        _chat.OnChannelUsersListUpdate += (channel, users) =>
            ScheduleOnMainThread(() => OnChannelUsersListUpdate(channel, users));
        // These two hand on the subscribers of the moment the engine raised them.
        _chat.OnConnected += () => ScheduleOnMainThread(OnConnected);
        _chat.OnDisconnected += () => ScheduleOnMainThread(OnDisconnected);
        _chat.OnJoinChannel += channel => ScheduleOnMainThread(() => OnJoinChannel(channel));
        _chat.OnLeaveChannel += channel => ScheduleOnMainThread(() => OnLeaveChannel(channel));
        _chat.OnReceiveChannelMessage += line => ScheduleOnMainThread(() => OnReceiveChannelMessage(line));
        _chat.OnReceivePrivateMessage += line => ScheduleOnMainThread(() => OnReceivePrivateMessage(line));
        _chat.OnChannelHistory += (channel, lines) => ScheduleOnMainThread(() => OnChannelHistory(channel, lines));
        _chat.OnReceivePrivateMessageHistory += (info, lines) =>
            ScheduleOnMainThread(() => OnReceivePrivateMessageHistory(info, lines));
        _chat.OnAutoBan += seconds => ScheduleOnMainThread(() => OnAutoBan(seconds));

        Inited = true;
        OnInit();
    }

    protected override void OnFrame()
    {
        _chat.Update();
        if (_actions.IsEmpty)
            return;
        // The batch is what was posted before it was taken; what arrives while it is taken or run waits.
        for (var count = _actions.Count; count > 0 && _actions.TryDequeue(out var action); count--)
            _batch.Add(action);

        // Actions run once taken, so a subscriber may use the component freely; what they post waits.
        try
        {
            foreach (var action in _batch)
            {
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    Log.Error("Exec action failed " + error);
                }
            }
        }
        finally
        {
            _batch.Clear();
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            ConnectAgain();
    }

    protected override void OnPaused(bool paused)
    {
        if (!paused)
            ConnectAgain();
        else if (!_dontDisconnectOnPause && _chat.State == ChatClientUdrel.STATE.CONNECTED)
            _chat.Disconnect();
    }

    protected override void OnQuitting() => EndConnection();

    protected override void OnDestroyed() => EndConnection();

    /// <summary>Connects with the last channel and auth bytes, when a connection was made and has ended.</summary>
    private void ConnectAgain()
    {
        if (_chat.State == ChatClientUdrel.STATE.DISCONNECTED && _chat.MainChannel is not null)
            _chat.Connect();
    }

    /// <summary>
    /// Nothing pumps the engine after this, so an attempt still under way is ended as well: left alone, its peer
    /// and thread would outlive the component.
    /// </summary>
    private void EndConnection()
    {
        if (_chat.State is ChatClientUdrel.STATE.CONNECTED or ChatClientUdrel.STATE.CONNECTING)
            _chat.Disconnect();
    }
}
