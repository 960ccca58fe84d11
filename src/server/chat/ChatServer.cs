using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;

namespace Vardelin.Server.Chat;

/// <summary>
/// The chat service: players log in as their account, talk in channels and to each other by token, and find the
/// last lines of a channel and the private lines that came while they were away. Identity comes from the secret a
/// connection logged in with, never from a packet. All state is touched by the one thread that steps it: its own,
/// or the owner's (<see cref="Step"/>).
/// </summary>
public sealed partial class ChatServer : IDisposable
{
    private readonly ChatServerOptions _options;
    private readonly IChatNames _names;
    private readonly IChatRooms _rooms;
    private readonly TimeProvider _time;
    private readonly ILogger<ChatServer> _log;
    private ILinkHost? _host;
    private readonly long _startStamp;
    private readonly List<ChatConnection> _connections = [];

    // Open connections by household, written by the chat's thread alone; concurrent so that others may read it.
    private readonly ConcurrentDictionary<string, int> _byAddress = new(StringComparer.Ordinal);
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
    }

    /// <summary>The bound UDP port, once started.</summary>
    public int Port => _host?.Port ?? 0;

    /// <summary>
    /// Binds the socket and, unless <paramref name="ownThread"/> is false, starts the thread that steps the
    /// service; without one the owner calls <see cref="Step"/>. A port in use throws, naming host and port.
    /// </summary>
    public void Start(bool ownThread = true)
    {
        _host = _options.Network.Listen(new Listener(this), new LinkSettings
        {
            Name = "The chat service",
            DisconnectTimeoutMs = _options.DisconnectTimeoutMs,
            // Reassembling a message costs memory before it can be judged; no chat packet needs more than this.
            MaxFragments = Math.Clamp(_options.MaxPacketBytes / 1000 + 1, 2, ushort.MaxValue),
        }, _options.BindAddress, _options.Port);
        if (ownThread)
        {
            _running = true;
            _thread = new Thread(Run) { IsBackground = true, Name = "Chat service" };
            _thread.Start();
        }

        _log.LogInformation("Chat service listening on udp://{Address}:{Port}", _options.BindAddress, Port);
    }

    public void Dispose()
    {
        _running = false;
        _thread?.Join();
        _host?.Dispose();
    }

    /// <summary>Milliseconds since the service started, on its clock.</summary>
    private long Now => (long)_time.GetElapsedTime(_startStamp).TotalMilliseconds;

    private DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    private void Run()
    {
        while (_running)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>One turn of the service: what arrived is handled, and logins that are due are answered.</summary>
    public void Step()
    {
        try
        {
            _host!.Poll();
            Tick();
        }
        catch (Exception error)
        {
            // One bad turn must not take the service down for everyone.
            _log.LogError(error, "The chat service's loop failed");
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
        if (!peer.IsConnected)
            return;
        peer.Send(ChatWire.Encode(packet), 0, Delivery.ReliableOrdered);
        if (peer.PendingReliable(0) > _options.MaxPendingReliable)
        {
            // A client that stopped reading would make the queue grow without end.
            _log.LogWarning("Letting go of stalled chat client {Endpoint}", peer.Remote.Address);
            peer.Disconnect();
        }
    }
}
