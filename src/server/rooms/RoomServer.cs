using System.Net;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>
/// The room service: lobbies per region, rooms with a master client, and the relay of events, remote calls and
/// network objects between the players of a room. It holds no game rules; it carries, orders and attributes.
/// All state is touched by the one thread that steps it: its own, or the owner's (<see cref="Step"/>). Over UDP
/// the port may be served by several hosts, each with its own receiving and sending threads, which carry most of
/// the work of a busy server; the one stepping thread polls them in turn, so a room's messages keep one order.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private readonly RoomServerOptions _options;
    private readonly IRoomTickets _tickets;
    private readonly TimeProvider _time;
    private readonly ILogger<RoomServer> _log;
    private ILinkHost[] _hosts = [];
    private readonly Dictionary<string, Lobby> _lobbies = new(StringComparer.Ordinal);
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private readonly WireWriter _writer = new(1024);
    private WireWriter _joinWriter = new(4096);
    private readonly long _startStamp;
    private Thread? _thread;
    private volatile bool _running;
    private long _lastLobbyUpdate;
    private bool _queued;

    public RoomServer(RoomServerOptions options, IRoomTickets tickets, TimeProvider time, ILogger<RoomServer> log)
    {
        _options = options;
        _tickets = tickets;
        _time = time;
        _log = log;
        _startStamp = time.GetTimestamp();
        foreach (var region in options.Regions)
            _lobbies[region] = new Lobby(region);
    }

    /// <summary>The bound UDP port, once started.</summary>
    public int Port => _hosts.Length > 0 ? _hosts[0].Port : 0;

    public string BindAddress => _options.BindAddress;

    /// <summary>
    /// Binds the socket and, unless <paramref name="ownThread"/> is false, starts the thread that steps the
    /// service; without one the owner calls <see cref="Step"/>. A port in use throws, naming host and port.
    /// </summary>
    public void Start(bool ownThread = true)
    {
        var count = Math.Max(1, _options.LinkHosts ?? (_options.Network is UdpNetwork ? DefaultUdpHosts : 1));
        var hosts = new List<ILinkHost>(count);
        var share = count > 1 ? new object() : null;
        try
        {
            for (var i = 0; i < count; i++)
                hosts.Add(_options.Network.Listen(new Listener(this), new LinkSettings
                {
                    Name = "The room service",
                    Channels = RoomChannel.Count,
                    DisconnectTimeoutMs = _options.DisconnectTimeoutMs,
                    // The transport makes a new packet for each datagram once its pool runs dry, which at a thousand
                    // players it does; the garbage collections that follow stall every room at once.
                    PacketPoolSize = 10000,
                    PortShare = share,
                }, _options.BindAddress, i == 0 ? _options.Port : hosts[0].Port));
        }
        catch
        {
            foreach (var host in hosts)
                host.Dispose();
            throw;
        }

        _hosts = [.. hosts];
        if (ownThread)
        {
            _running = true;
            _thread = new Thread(Run) { IsBackground = true, Name = "Room service" };
            _thread.Start();
        }

        _log.LogInformation("Room service listening on udp://{Address}:{Port}", _options.BindAddress, Port);
    }

    public void Dispose()
    {
        _running = false;
        _thread?.Join();
        foreach (var host in _hosts)
            host.Dispose();
    }

    /// <summary>
    /// Hosts on one UDP port unless set: one for every four cores, up to four. Each has a receiving and a sending
    /// thread, which at a few thousand players are what saturates first.
    /// </summary>
    private static int DefaultUdpHosts => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private int ConnectedCount
    {
        get
        {
            var count = 0;
            foreach (var host in _hosts)
                count += host.ConnectedCount;
            return count;
        }
    }

    /// <summary>Milliseconds since the service started, on its clock; the timestamp clients see.</summary>
    private long Now => (long)_time.GetElapsedTime(_startStamp).TotalMilliseconds;

    private int ServerTime => unchecked((int)Now);

    private void Run()
    {
        while (_running)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>One turn of the service: what arrived is handled, and what that sends leaves.</summary>
    public void Step()
    {
        try
        {
            foreach (var host in _hosts)
                host.Poll();
            Tick();
            if (_queued)
            {
                // The transport sends what is queued at its own next turn, up to 15 ms away; what this turn
                // relayed leaves now, in one wake of each host's thread for the whole turn.
                _queued = false;
                foreach (var host in _hosts)
                    host.Flush();
            }
        }
        catch (Exception error)
        {
            // One bad turn must not take the service down for everyone.
            _log.LogError(error, "The room service's loop failed");
        }
    }

    private void Tick()
    {
        var now = Now;
        if (now - _lastLobbyUpdate >= _options.LobbyUpdateMs)
        {
            _lastLobbyUpdate = now;
            ExpireSeats(now);
            foreach (var lobby in _lobbies.Values)
                SendLobbyChanges(lobby);
        }
    }

    private WireWriter Begin(RoomMessage message)
    {
        _writer.Reset();
        _writer.WriteByte((byte)message);
        return _writer;
    }

    private void Send(RoomPeer target, WireWriter writer, byte channel = RoomChannel.Reliable)
    {
        var peer = target.Peer;
        if (!peer.IsConnected)
            return;
        var delivery = channel switch
        {
            RoomChannel.Unreliable => Delivery.Unreliable,
            RoomChannel.Oversized => Delivery.ReliableUnordered,
            _ => Delivery.ReliableOrdered,
        };
        // One datagram or nothing: the relay refuses a state that would not fit before it gets here.
        if (delivery == Delivery.Unreliable && writer.Length > peer.MaxUnreliableBytes)
            return;

        peer.Send(writer.Span, channel, delivery);
        _queued = true;
        if (delivery != Delivery.Unreliable && peer.PendingReliable(channel) > _options.MaxPendingReliable)
        {
            // A client that stopped reading would make the queue grow without end.
            _log.LogWarning("Letting go of stalled client {Endpoint}", peer.Remote.Address);
            peer.Disconnect();
        }
    }

    private void SendError(RoomPeer target, RoomOp op, RoomError error, string message)
    {
        var writer = Begin(RoomMessage.OperationFailed);
        writer.WriteByte((byte)op);
        writer.WriteShort((short)error);
        writer.WriteString(message);
        Send(target, writer);
    }
}
