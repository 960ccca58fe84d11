using System;
using System.Collections.Generic;
using System.Threading;
using Vardelin.Protocol.Chat;
using Vorn;

namespace DalvexLib.ChatClient;

/// <summary>
/// The chat client: one connection to the chat server, a main channel and extra channels, chat lines and requests
/// out, events in. Connecting and sending run as jobs on the thread pool, receiving on the connection's own thread;
/// everything else, every event included, happens inside <see cref="Update"/> on the main thread. A stepped client
/// (<see cref="Stepped"/>) does it all inside <see cref="Update"/>.
/// </summary>
public sealed partial class ChatClientUdrel
{
    public const int MAX_JOBS = 10;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("ChatClient");

    private ChatLink? _link;
    private STATE _state = STATE.NONE;
    private string? _channel;
    private readonly List<string> _extra_channels = [];
    private byte[]? _auth_data;
    private string? _serverAddr;
    private int _serverPort = Consts.ChatPort;
    private string? _playerName;
    private readonly List<ChatJob> _currentJobs = [];
    private readonly Queue<ChatJob> _todoJobs = new();
    private readonly List<Incoming> _incomingMessages = [];
    private readonly Lock _incomingMessagesLocker = new();
    private DateTime _disconnectTime = DateTime.MinValue;
    private readonly Dictionary<string, ClientInfo[]> _channelUsers = new(StringComparer.Ordinal);
    private ClientInfo? _clientInfo;
    private readonly Dictionary<string, DateTime> _lastMsg = new(StringComparer.Ordinal);
    private int _serverVersion;

    public enum STATE
    {
        NONE = 0,
        CONNECTING = 1,
        CONNECTED = 2,
        DISCONNECTED = 3,
    }

    /// <summary>
    /// Clients made from now on are stepped (<see cref="Stepped"/>). A test world sets it for the clients it runs,
    /// so that when a line arrives is a matter of its steps; the program leaves it off.
    /// </summary>
    public static bool SteppedByDefault { get; set; }

    /// <summary>
    /// No thread of its own: the link is polled and the jobs are run inside <see cref="Update"/>, each once it can
    /// go without waiting, in the order queued. Set before the first connect.
    /// </summary>
    public bool Stepped { get; init; } = SteppedByDefault;

    /// <summary>Where the connection's link is made; by default where the program's clients make theirs.</summary>
    public Vardelin.Protocol.Links.ILinkNetwork? Network { get; set; }

    /// <summary>Asks for a channel's members again whenever the server says they changed.</summary>
    public bool UpdateChannelList { get; set; }

    /// <summary>Hands channel histories over whole instead of replaying their new lines as live ones.</summary>
    public bool HistoryAsEvents { get; set; }

    public bool LeftMainChannel { get; set; }

    /// <summary>
    /// The least time a failed connect attempt takes before it reports, so that a caller who retries at once on
    /// every disconnect does not spin.
    /// </summary>
    public TimeSpan FailedAttemptTime { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>The login is accepted.</summary>
    public event Action OnConnected = delegate { };

    public event Action<string> OnJoinChannel = delegate { };

    public event Action<string> OnLeaveChannel = delegate { };

    public event Action OnDisconnected = delegate { };

    /// <summary>A channel line: the sender's name and the text.</summary>
    public event Action<string, string> OnReceiveMessage = delegate { };

    public event Action<ChatMessage> OnReceiveChannelMessage = delegate { };

    /// <summary>The members of the main channel.</summary>
    public event Action<ClientInfo[]> OnChannelUsersUpdate = delegate { };

    public event Action<string, ClientInfo[]> OnChannelUsersListUpdate = delegate { };

    public event Action<ChatMessage> OnReceivePrivateMessage = delegate { };

    public event Action<ClientInfo, ChatMessage[]> OnReceivePrivateMessageHistory = delegate { };

    public event Action<string, ChatMessage[]> OnChannelHistory = delegate { };

    /// <summary>The server mutes this client for the seconds given.</summary>
    public event Action<float> OnAutoBan = delegate { };

    public bool IsConnected => _state == STATE.CONNECTED;

    public STATE State => _state;

    public string? CurrentChannel => _channel;

    public string? MainChannel => _channel;

    public string[] ExtraChannels => _extra_channels.ToArray();

    public ClientInfo[]? ChannelUsers => GetChannelUsers(_channel);

    /// <summary>The own record; null until the first accepted login.</summary>
    public ClientInfo? ClientInfo => Volatile.Read(ref _clientInfo);

    public ClientInfo[]? GetChannelUsers(string? channel) =>
        channel is not null && _channelUsers.TryGetValue(channel, out var users) ? users : null;

    public void Init(string playerName, string chatServerAddr, int chatServerPort)
    {
        _playerName = playerName;
        _serverAddr = chatServerAddr;
        _serverPort = chatServerPort;
    }

    /// <summary>The name later logins use.</summary>
    public void RenamePlayer(string newName) => _playerName = newName;

    /// <summary>Connects and logs in to <paramref name="channel"/>; nothing while connecting or connected.</summary>
    public void Connect(string channel, byte[] authData)
    {
        if (_state is STATE.CONNECTING or STATE.CONNECTED)
            return;
        _auth_data = authData;
        _channel = channel;
        _state = STATE.CONNECTING;
        var link = new ChatLink(Receive, Network ?? Online.ClientNetwork.Current, Stepped);
        _link = link;
        _todoJobs.Enqueue(Stepped ? SteppedConnectJob(link)
            : new ChatJob(_ => ConnectJobWork(link), ok => OnConnectCompleted(link, ok), null));
    }

    /// <summary>Connects again with the channel and auth bytes of the last connect.</summary>
    public void Connect()
    {
        ArgumentNullException.ThrowIfNull(_channel, "channel");
        ArgumentNullException.ThrowIfNull(_auth_data, "authData");
        Connect(_channel, _auth_data);
    }

    /// <summary>
    /// Leaves every channel and ends the connection. The main channel, the auth bytes, the own record, the server's
    /// generation, the member lists and the times of the last lines stay for the next connect.
    /// </summary>
    public void Disconnect()
    {
        if (_state == STATE.CONNECTED)
        {
            if (_channel is not null)
                OnLeaveChannel(_channel);
            LeftMainChannel = true;
            foreach (var channel in _extra_channels.ToArray())
                OnLeaveChannel(channel);
            _extra_channels.Clear();
        }

        _state = STATE.DISCONNECTED;
        var link = _link;
        _link = null;
        link?.Shutdown();
        _disconnectTime = Stage.Time.UtcNow;
        OnDisconnected();
    }

    internal static void Log(string text) => LogUtil.LogPrefix(LogPrefix, text);

    internal static void LogWarning(string text) => LogUtil.DebugLogWarningPrefix(LogPrefix, text, null);

    internal static void LogError(string text) => LogUtil.DebugLogErrorPrefix(LogPrefix, text, null);

    /// <summary>A packet of the link, or its end (no packet), waiting for the main thread.</summary>
    private readonly record struct Incoming(ChatLink Link, ChatProtocol? Packet);
}
