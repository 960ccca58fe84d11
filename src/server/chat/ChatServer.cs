using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>
/// The chat service: players log in as their account, talk in channels and to each other by token, and find the
/// last lines of a channel and the private lines that came while they were away. Identity comes from the secret a
/// connection logged in with, never from a packet. All state is touched by its one polling thread only.
/// </summary>
public sealed partial class ChatServer : IDisposable
{
    private readonly ChatServerOptions _options;
    private readonly IChatNames _names;
    private readonly IChatRooms _rooms;
    private readonly TimeProvider _time;
    private readonly ILogger<ChatServer> _log;
    private readonly NetManager _net;
    private readonly long _startStamp;
    private readonly List<ChatConnection> _connections = [];
    private Thread? _thread;
    private volatile bool _running;

    public ChatServer(ChatServerOptions options, IChatNames names, IChatRooms rooms, TimeProvider time,
        ILogger<ChatServer> log)
    {
        _options = options;
        _names = names;
        _rooms = rooms;
        _time = time;
        _log = log;
        _startStamp = time.GetTimestamp();
        _net = new NetManager(new Listener(this))
        {
            DisconnectTimeout = options.DisconnectTimeoutMs,
            AutoRecycle = true,
            UnsyncedEvents = false,
            // Reassembling a message costs memory before it can be judged; no chat packet needs more than this.
            MaxFragmentsCount = (ushort)Math.Clamp(options.MaxPacketBytes / 1000 + 1, 2, ushort.MaxValue),
        };
    }

    /// <summary>The bound UDP port, once started.</summary>
    public int Port => _net.LocalPort;

    /// <summary>Binds the socket and starts the polling thread. A port in use throws, naming host and port.</summary>
    public void Start()
    {
        if (!IPAddress.TryParse(_options.BindAddress, out var address))
            throw new ArgumentException($"{_options.BindAddress} is not an address to bind the chat service to");
        var v6 = address.AddressFamily == AddressFamily.InterNetworkV6 ? address : IPAddress.IPv6None;
        var v4 = address.AddressFamily == AddressFamily.InterNetwork ? address : IPAddress.None;
        _net.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        if (!_net.Start(v4, v6, _options.Port))
            throw new InvalidOperationException(
                $"The chat service cannot listen on udp://{_options.BindAddress}:{_options.Port}: the port is in use");
        _running = true;
        _thread = new Thread(Run) { IsBackground = true, Name = "Chat service" };
        _thread.Start();
        _log.LogInformation("Chat service listening on udp://{Address}:{Port}", _options.BindAddress, Port);
    }

    public void Dispose()
    {
        _running = false;
        _thread?.Join();
        _net.Stop(true);
    }

    /// <summary>Milliseconds since the service started, on its clock.</summary>
    private long Now => (long)_time.GetElapsedTime(_startStamp).TotalMilliseconds;

    private DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    private void Run()
    {
        while (_running)
        {
            try
            {
                _net.PollEvents();
                Tick();
            }
            catch (Exception error)
            {
                // One bad turn must not take the service down for everyone.
                _log.LogError(error, "The chat service's loop failed");
            }

            Thread.Sleep(1);
        }
    }

    private void Tick()
    {
        var now = Now;
        var loginDeadline = now - (long)_options.LoginTimeout.TotalMilliseconds;
        for (var i = _connections.Count - 1; i >= 0; i--)
        {
            var connection = _connections[i];
            if (connection.RefusalDue is { } due && due <= now)
            {
                connection.RefusalDue = null;
                Send(connection, new ChatProtocol(CommandType.LoginResult, UtcNow) { Body = "false" });
            }
            else if (connection.Identity is null && connection.RefusalDue is null &&
                connection.ConnectedAt < loginDeadline)
            {
                connection.Peer.Disconnect();
            }
        }
    }

    private void Send(ChatConnection target, ChatProtocol packet)
    {
        var peer = target.Peer;
        if (peer.ConnectionState != ConnectionState.Connected)
            return;
        peer.Send(ChatWire.Encode(packet), Consts.DefaultDeliveryMethod);
        if (peer.GetPacketsCountInReliableQueue(0, true) > _options.MaxPendingReliable)
        {
            // A client that stopped reading would make the queue grow without end.
            _log.LogWarning("Letting go of stalled chat client {Endpoint}", peer.Address);
            peer.Disconnect();
        }
    }
}
