using Online;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Rooms;

namespace Quorel;

/// <summary>
/// A client of the room service. Its callbacks run only inside <see cref="Service"/>, after its own state is
/// updated. The game's main client runs its link on a background thread, so keep-alives go on through long frames;
/// a side client made with <c>manualTransport</c> sends and receives only when serviced.
/// </summary>
public sealed partial class QuorelClient : IDisposable
{
    private readonly ILinkHost _host;
    private readonly WireWriter _writer = new(512);
    private readonly TimeProvider _time;
    private readonly long _clockStart;
    private readonly List<IQuorelCallbacks> _callbacks = [];
    private IQuorelCallbacks[]? _callbackSnapshot;
    private readonly List<IQuorelEventReceiver> _receivers = [];

    /// <summary>The receivers as they stood when the list last changed.</summary>
    private IQuorelEventReceiver[]? _receiverSnapshot;
    private ILinkPeer? _peer;
    private bool _welcomed;
    private long _lastPing = -10_000;
    private long _serverOffset;

    /// <summary>
    /// A client whose link is made on <paramref name="network"/> and keeps <paramref name="time"/>, by default those
    /// of <see cref="ClientNetwork"/>.
    /// </summary>
    public QuorelClient(bool manualTransport = false, ILinkNetwork? network = null, TimeProvider? time = null)
    {
        _time = time ?? ClientNetwork.Time;
        _clockStart = _time.GetTimestamp();
        _host = (network ?? ClientNetwork.Current).Open(new Listener(this), new LinkSettings
        {
            Name = "The room client",
            Channels = RoomChannel.Count,
            DisconnectTimeoutMs = 5000,
            Manual = manualTransport,
        });
    }

    public ServerSettings Settings { get; set; } = new();

    /// <summary>Milliseconds since this client was made, on its network's clock.</summary>
    private long ClockMs => (long)_time.GetElapsedTime(_clockStart).TotalMilliseconds;

    public AuthenticationValues? AuthValues { get; set; }

    /// <summary>The name others see; the user id when none is set.</summary>
    public string? NickName { get; set; }

    public RegionCode PreferredRegion { get; set; } = RegionCode.eu;

    /// <summary>The region the server put this client in.</summary>
    public string? CloudRegion { get; private set; }

    public ClientState State { get; private set; }

    /// <summary>Connected and welcomed by the server (in a lobby, a room or neither).</summary>
    public bool IsConnected => _welcomed && State is not (ClientState.Disconnected or ClientState.Disconnecting);

    /// <summary>Connected with no operation under way.</summary>
    public bool IsConnectedAndReady =>
        IsConnected && State is ClientState.ConnectedToMaster or ClientState.JoinedLobby or ClientState.Joined;

    public bool InLobby => State == ClientState.JoinedLobby;

    public bool InRoom => State == ClientState.Joined && CurrentRoom is not null;

    public Room? CurrentRoom { get; private set; }

    public QuorelPlayer? LocalPlayer { get; private set; }

    public bool IsMasterClient => InRoom && LocalPlayer is { } local && CurrentRoom!.MasterClientId == local.Id;

    public QuorelPlayer? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);

    /// <summary>The lobby's rooms as last listed.</summary>
    public IReadOnlyList<RoomInfo> RoomList => _roomList;

    /// <summary>The last answer to <see cref="FindFriends"/>, or null before one.</summary>
    public IReadOnlyList<FriendInfo>? FriendList { get; private set; }

    /// <summary>Maps the game's vector types to the wire and back.</summary>
    public IValueMapper? Mapper { get; set; }

    /// <summary>Makes the objects that network instantiation brings; without one they are ignored.</summary>
    public INetworkObjectFactory? Objects { get; set; }

    /// <summary>The views this client knows, by id.</summary>
    public ViewRegistry Views { get; } = new();

    /// <summary>The last measured time to the server and back, in milliseconds.</summary>
    public int RoundTripTime { get; private set; }

    /// <summary>The server's clock in milliseconds, as estimated here; it wraps like an int.</summary>
    public int ServerTimestamp => unchecked((int)(ClockMs + _serverOffset));

    /// <summary>
    /// While set, arrived messages wait instead of being dispatched (the link itself goes on): a scene load holds
    /// them until its loaded callbacks have run.
    /// </summary>
    public bool HoldsIncoming { get; set; }

    /// <summary>Registers a listener for <see cref="IQuorelCallbacks"/>, <see cref="IQuorelEventReceiver"/> or both.</summary>
    public void AddCallbackTarget(object target)
    {
        if (target is IQuorelCallbacks callbacks && !_callbacks.Contains(callbacks))
        {
            _callbacks.Add(callbacks);
            _callbackSnapshot = null;
        }
        if (target is IQuorelEventReceiver receiver && !_receivers.Contains(receiver))
        {
            _receivers.Add(receiver);
            _receiverSnapshot = null;
        }
    }

    public void RemoveCallbackTarget(object target)
    {
        if (target is IQuorelCallbacks callbacks && _callbacks.Remove(callbacks))
            _callbackSnapshot = null;
        if (target is IQuorelEventReceiver receiver && _receivers.Remove(receiver))
            _receiverSnapshot = null;
    }

    /// <summary>Sends what is queued, takes in what arrived and dispatches it. Call once a frame.</summary>
    public void Service()
    {
        var now = ClockMs;
        _host.Poll();
        if (_welcomed && _peer is not null && now - _lastPing >= 1000)
            SendPing(now);
        Dispatch();
        UpdateViews(now);
        // What this frame queued leaves now, rather than at the transport's next own turn some milliseconds on.
        SendOutgoingCommands();
    }

    /// <summary>Sends queued messages at once, without waiting for the next frame.</summary>
    public void SendOutgoingCommands() => _host.Flush();

    public void Dispose()
    {
        _peer?.Disconnect();
        _peer = null;
        _host.Dispose();
    }

    /// <summary>Goes silent without a goodbye, as a lost link does; for tests of dropped players.</summary>
    internal void DropLink()
    {
        _peer = null;
        _host.Drop();
    }

    private void SendPing(long now)
    {
        _lastPing = now;
        var writer = Begin(RoomOp.Ping);
        writer.WriteInt(unchecked((int)now));
        Send(writer, reliable: true);
    }

    private void OnPong(ref WireReader reader)
    {
        var sent = reader.ReadInt();
        var serverTime = reader.ReadInt();
        var now = ClockMs;
        RoundTripTime = Math.Max(0, unchecked((int)now - sent));
        _serverOffset = serverTime + RoundTripTime / 2 - now;
    }

    private WireWriter Begin(RoomOp op)
    {
        _writer.Reset();
        _writer.WriteByte((byte)op);
        return _writer;
    }

    private bool Send(WireWriter writer, bool reliable)
    {
        if (_peer is not { IsConnected: true } peer)
            return false;
        if (reliable)
            peer.Send(writer.Span, RoomChannel.Reliable, Delivery.ReliableOrdered);
        else if (writer.Length + RoomChannel.RelayGrowth > peer.MaxUnreliableBytes)
            peer.Send(writer.Span, RoomChannel.Oversized, Delivery.ReliableUnordered);
        else
            peer.Send(writer.Span, RoomChannel.Unreliable, Delivery.Unreliable);
        return true;
    }

    private void Notify(Action<IQuorelCallbacks> call)
    {
        // Listeners may add or remove listeners, or reconnect, from inside a callback: the loop walks the list as
        // it stood, which a change replaces rather than alters.
        foreach (var callbacks in _callbackSnapshot ??= [.. _callbacks])
        {
            try
            {
                call(callbacks);
            }
            catch (Exception error)
            {
                Stage.Log.Exception(error);
            }
        }
    }
}
