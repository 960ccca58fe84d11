using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using Stage;
using Vardelin.Protocol.Chat;
using Vorn;

namespace DalvexLib.ChatClient;

/// <summary>
/// The game's way into the chat client: one persistent component that owns the client engine, pumps it every
/// frame and hands every engine event on to its own subscribers on the main thread, inside its frame step. It
/// connects again when the window regains focus or the application resumes.
/// </summary>
public sealed partial class ChatClientVelto : MonoSingleton<ChatClientVelto>
{
    private readonly ChatClientUdrel _chat = new();

    /// <summary>
    /// Actions waiting for the main thread, in posting order. A queue that takes and gives without a lock, so the
    /// frame never waits on a thread that is posting.
    /// </summary>
    private readonly ConcurrentQueue<Action> _actions = new();

    private readonly List<Action> _batch = [];
    private readonly bool _dontDisconnectOnPause = true;
    private readonly bool _updateChannelList = true;
    private readonly bool _historyAsEvents = true;

    public event Action OnConnected = delegate { };

    public event Action<string> OnJoinChannel = delegate { };

    public event Action<string> OnLeaveChannel = delegate { };

    public event Action OnDisconnected = delegate { };

    public event Action<ChatMessage> OnReceiveChannelMessage = delegate { };

    public event Action<ChatMessage> OnReceivePrivateMessage = delegate { };

    public event Action<string, ClientInfo[]> OnChannelUsersListUpdate = delegate { };

    public event Action<ClientInfo, ChatMessage[]> OnReceivePrivateMessageHistory = delegate { };

    public event Action<string, ChatMessage[]> OnChannelHistory = delegate { };

    /// <summary>The server mutes this client for the seconds given.</summary>
    public event Action<float> OnAutoBan = delegate { };

    /// <summary>Raised once, on the component's first frame, when it is wired to the engine.</summary>
    public event Action OnInit = delegate { };

    /// <summary>Set on the first frame, just before <see cref="OnInit"/>.</summary>
    public bool Inited { get; private set; }

    /// <summary>The members of the main channel, as the server last listed them.</summary>
    public ClientInfo[]? ChannelUsers => _chat.ChannelUsers;

    public ChatClientUdrel.STATE State => _chat.State;

    /// <summary>The own record; null until the first accepted login.</summary>
    public ClientInfo? ClientInfo => _chat.ClientInfo;

    public bool UpdateChannelList
    {
        get => _chat.UpdateChannelList;
        set => _chat.UpdateChannelList = value;
    }

    public string? MainChannel => _chat.MainChannel;

    public bool IsConnected => _chat.IsConnected;

    /// <summary>The extra channels in the order joined, then the main channel.</summary>
    public string[] ConnectedChannels
    {
        get
        {
            var extra = _chat.ExtraChannels;
            if (_chat.MainChannel is not { } main)
                return extra;
            var channels = new string[extra.Length + 1];
            extra.CopyTo(channels, 0);
            channels[^1] = main;
            return channels;
        }
    }

    /// <summary>The engine itself, for tests that look past the component.</summary>
    internal ChatClientUdrel Engine => _chat;

    public void Init(string playerName, string chatServerAddr, int chatServerPort) =>
        _chat.Init(playerName, chatServerAddr, chatServerPort);

    public void RenamePlayer(string newName) => _chat.RenamePlayer(newName);

    public void Connect(string channel, byte[] authData) => _chat.Connect(channel, authData);

    /// <summary>Connects with the id's 16 bytes, the first three fields little-endian, as the auth bytes.</summary>
    public void Connect(string channel, Guid authId) => _chat.Connect(channel, authId.ToByteArray());

    public void RequestPrivateMessageHistory() => _chat.RequestPrivateMessageHistory();

    public void RequestChannelMessageHistory(string channel) => _chat.RequestChannelMessageHistory(channel);

    public void JoinChannel(string channel) => _chat.JoinChannel(channel);

    public void LeaveChannel(string channel) => _chat.LeaveChannel(channel);

    public void Disconnect() => _chat.Disconnect();

    public void SendChatMessage(string channel, string message, Action<bool>? sendCallback = null)
    {
        Log.Info("SendChatMessage: (" + channel + ") " + message);
        _chat.SendChatMessage(channel, message, sendCallback);
    }

    public void SendChatMessageTo(ClientInfo sendTo, string message, Action<bool>? sendCallback = null)
    {
        Log.Info("SendChatMessageTo: (" + sendTo + ") " + message);
        _chat.SendChatMessageTo(sendTo, message, sendCallback);
    }

    /// <summary>Queues an action for the main thread's next batch; from any thread.</summary>
    internal void ScheduleOnMainThread(Action action)
    {
        _actions.Enqueue(action);
    }
}
