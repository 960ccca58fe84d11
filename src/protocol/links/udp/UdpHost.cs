using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;

namespace Vardelin.Protocol.Links.Udp;

/// <summary>
/// One UDP socket and its links. The transport queues its events, and <see cref="Poll"/> raises them on the
/// caller's thread; a manual host also does the transport's own work there.
/// </summary>
internal sealed class UdpHost : ILinkHost
{
    private readonly ILinkListener _listener;
    private readonly LinkSettings _settings;
    private readonly NetManager _net;
    private readonly SessionProof _proof = new();

    /// <summary>The far ends of the links this host accepted and that have not ended yet.</summary>
    private readonly ConcurrentDictionary<IPEndPoint, UdpPeer> _accepted = new(new SameEndpoint());
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Ports that shared hosts of this process hold: the token they share it by, and how many hold it.</summary>
    private static readonly Dictionary<int, (object Token, int Hosts)> SharedPorts = [];

    private long _lastUpdate;
    private int _sharedPort;

    public UdpHost(ILinkListener listener, LinkSettings settings)
    {
        _listener = listener;
        _settings = settings;
        _net = new NetManager(new Events(this), _proof)
        {
            ChannelsCount = settings.Channels,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            // A few counters that a measurement reads; the transport keeps them with atomic adds.
            EnableStatistics = true,
            AutoRecycle = true,
            UnsyncedEvents = false,
            PacketPoolSize = settings.PacketPoolSize,
            MaxFragmentsCount = (ushort)Math.Clamp(settings.MaxFragments, 1, ushort.MaxValue),
            // On this system the option also lets sockets share the port, each taking its own far ends.
            ReuseAddress = settings.PortShare is not null,
        };
    }

    public int Port => _net.LocalPort;

    /// <summary>For tests: called with a port chosen for a shared host, before it is bound.</summary>
    internal Action<int>? PortChosen { get; set; }

    /// <summary>The host's layer of session proofs, for tests.</summary>
    internal SessionProof Proof => _proof;

    public int ConnectedCount => _net.ConnectedPeersCount;

    public long ReceivedBytes => _net.Statistics.BytesReceived;

    public void Listen(string bindAddress, int port)
    {
        if (!IPAddress.TryParse(bindAddress, out var address))
            throw new ArgumentException($"{bindAddress} is not an address to bind {_settings.Name} to");
        var v6 = address.AddressFamily == AddressFamily.InterNetworkV6 ? address : IPAddress.IPv6None;
        var v4 = address.AddressFamily == AddressFamily.InterNetwork ? address : IPAddress.None;
        _net.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        lock (SharedPorts)
        {
            // Only hosts of the same token join a shared port: another program or server that shares ports too
            // would otherwise be let in beside them and take part of their far ends.
            var token = _settings.PortShare;
            // The system hands a socket that may share its port any free port or one that another such socket
            // holds, of this process or another, which would then get part of its far ends. A shared port is
            // chosen outside the range the system hands out, by a socket that shares nothing, and taken as a
            // port asked for.
            // A port chosen so can still be taken before the bind, by a socket anywhere that binds that very port, and
            // a host of this process that stops lets go of its port before it leaves the table: then another is
            // chosen, as the caller asked for any.
            var choose = token is not null && port == 0;
            var started = false;
            for (var attempt = 0; !started && attempt < (choose ? 10 : 1); attempt++)
            {
                if (choose)
                {
                    port = SharedFreePort(address);
                    PortChosen?.Invoke(port);
                }

                var free = token is null || port == 0 || (SharedPorts.TryGetValue(port, out var held)
                    ? held.Token == token
                    : IsFree(address, port));
                started = free && (_settings.Manual ? _net.StartInManualMode(v4, v6, port) : _net.Start(v4, v6, port));
            }

            if (!started)
                throw new InvalidOperationException(
                    string.Create(CultureInfo.InvariantCulture,
                        $"{_settings.Name} cannot listen on udp://{bindAddress}:{port}: the port is in use"));
            if (_settings.ReceiveBufferBytes is { } bytes)
                WidenReceiveBuffers(bytes);
            if (token is not null)
            {
                _sharedPort = _net.LocalPort;
                SharedPorts[_sharedPort] = (token, SharedPorts.GetValueOrDefault(_sharedPort).Hosts + 1);
            }
        }
    }

    /// <summary>
    /// Widens the receive buffers of the transport's sockets, which it sizes itself and does not show; never narrows
    /// them. The fields are those of the transport's version this project pins.
    /// </summary>
    private void WidenReceiveBuffers(int bytes)
    {
        foreach (var field in new[] { "_udpSocketv4", "_udpSocketv6" })
        {
            var socket = (Socket?)typeof(LiteNetManager).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(_net);
            if (socket is not null && socket.ReceiveBufferSize < bytes)
                socket.ReceiveBufferSize = bytes;
        }
    }

    /// <summary>
    /// A port that nothing holds now, for hosts that share it, outside the range of ports the system hands to
    /// sockets that ask for any: the other way round, such a socket of another program that shares ports too could
    /// be handed this one while the hosts hold it, and would silently take part of their far ends. Where the range
    /// is not known, or leaves no room, a port as a socket that shares nothing is given one.
    /// </summary>
    private static int SharedFreePort(IPAddress address)
    {
        if (SystemPortRange() is var (low, high))
        {
            // From the ports under the range, down to where fixed services usually sit, and those above it.
            var below = Math.Max(0, low - LowestChosenPort);
            var above = Math.Max(0, ushort.MaxValue - high);
            for (var attempt = 0; below + above > 0 && attempt < 100; attempt++)
            {
                var pick = Random.Shared.Next(below + above);
                var port = pick < below ? LowestChosenPort + pick : high + 1 + pick - below;
                if (IsFree(address, port))
                    return port;
            }
        }

        return FreePort(address);
    }

    /// <summary>Ports from here up are chosen for shared hosts; under it sit the services set up by hand.</summary>
    private const int LowestChosenPort = 10000;

    /// <summary>The range of ports the system hands out for port 0, where it says.</summary>
    private static (int Low, int High)? SystemPortRange()
    {
        try
        {
            var parts = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range")
                .Split((char[])[' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);
            return parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var low)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var high)
                && low <= high && high <= ushort.MaxValue
                ? (low, high)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A port that nothing holds now, as a socket that shares nothing is given one.</summary>
    private static int FreePort(IPAddress address)
    {
        using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(address, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>Whether a socket that shares nothing can bind the port now.</summary>
    private static bool IsFree(IPAddress address, int port)
    {
        using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            probe.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Open(string? localAddress)
    {
        var address = localAddress is null ? IPAddress.Any : IPAddress.Parse(localAddress);
        var started = _settings.Manual
            ? _net.StartInManualMode(address, IPAddress.IPv6Any, 0)
            : _net.Start(address, IPAddress.IPv6Any, 0);
        if (!started)
            throw new InvalidOperationException($"{_settings.Name} could not open a UDP socket");
    }

    public ILinkPeer? Connect(string host, int port, ReadOnlySpan<byte> hello, ReadOnlySpan<byte> secret = default)
    {
        IPEndPoint endPoint;
        try
        {
            endPoint = NetUtils.MakeEndPoint(host, port);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or FormatException)
        {
            return null;
        }

        // Bound before the connect leaves, so that the first answer is already checked.
        var binding = secret.IsEmpty ? null : _proof.Bind(endPoint, secret, opened: true);
        // The transport sends the request before it has the link; the far end's first answers may come in between.
        _proof.Opening(endPoint);
        NetPeer? peer;
        try
        {
            peer = _net.Connect(endPoint, hello);
        }
        finally
        {
            _proof.Opened(endPoint);
        }

        if (peer is null)
        {
            if (binding is not null)
                _proof.Unbind(endPoint, binding);
            return null;
        }

        var link = new UdpPeer(peer) { Opened = true, Binding = binding };
        peer.Tag = link;
        return link;
    }

    public void Poll()
    {
        if (_settings.Manual)
        {
            var now = _clock.ElapsedMilliseconds;
            _net.ManualUpdate(Math.Max(1, now - _lastUpdate));
            _lastUpdate = now;
        }

        _net.PollEvents();
    }

    public void Flush()
    {
        if (_settings.Manual)
            _net.ManualUpdate(0);
        else
            _net.TriggerUpdate();
    }

    public void Drop()
    {
        _net.Stop(false);
        Release();
    }

    public void Dispose()
    {
        _net.Stop(true);
        Release();
    }

    private void Release()
    {
        lock (SharedPorts)
        {
            if (_sharedPort == 0)
                return;
            var (token, hosts) = SharedPorts[_sharedPort];
            if (hosts == 1)
                SharedPorts.Remove(_sharedPort);
            else
                SharedPorts[_sharedPort] = (token, hosts - 1);
            _sharedPort = 0;
        }
    }

    private static UdpPeer LinkOf(NetPeer peer)
    {
        if (peer.Tag is UdpPeer link)
            return link;
        link = new UdpPeer(peer);
        peer.Tag = link;
        return link;
    }

    private static LinkEnd EndOf(DisconnectReason reason) => reason switch
    {
        DisconnectReason.ConnectionRejected => LinkEnd.Refused,
        DisconnectReason.ConnectionFailed => LinkEnd.Unreachable,
        DisconnectReason.Timeout => LinkEnd.TimedOut,
        DisconnectReason.RemoteConnectionClose => LinkEnd.ClosedThere,
        DisconnectReason.DisconnectPeerCalled => LinkEnd.ClosedHere,
        _ => LinkEnd.Failed,
    };

    /// <summary>A connect as the transport hands it over, answered inside the event.</summary>
    private sealed class Request(UdpHost host, ConnectionRequest request) : ILinkRequest
    {
        public IPEndPoint Remote => request.RemoteEndPoint;

        // Peeked, so that the hello reads the same every time it is asked for.
        public ReadOnlySpan<byte> Hello => request.Data.PeekRemainingBytesSpan();

        public ILinkPeer Accept(ReadOnlySpan<byte> secret = default)
        {
            // Bound before the acceptance leaves: from here on only the secret's holder speaks for the endpoint.
            var binding = secret.IsEmpty ? null : host._proof.Bind(request.RemoteEndPoint, secret, opened: false, Hello);
            // The transport sends its acceptance before it has the link. What the far end sends on hearing it could
            // come in between, be answered as a stranger's and end the link there; it is held back until then.
            host._proof.Opening(request.RemoteEndPoint);
            NetPeer peer;
            try
            {
                peer = request.Accept();
            }
            finally
            {
                host._proof.Opened(request.RemoteEndPoint);
            }

            var link = LinkOf(peer);
            link.Binding = binding;
            host._accepted[new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port)] = link;
            return link;
        }

        // A refusal goes out once for each request, in the request's own connection number. A refusal kept to be
        // sent again would be replaced by the client's next request, and the transport numbers the request after
        // such a refusal one on, which the client does not follow: it would not hear a refusal until the number came
        // round again. A lost refusal is answered again at the client's next request. A request that repeats one
        // already accepted is refused in silence: a refusal in the live link's number would end it.
        public void Reject(ReadOnlySpan<byte> reason)
        {
            if (reason.IsEmpty || host._accepted.ContainsKey(request.RemoteEndPoint))
                request.Reject(reason.ToArray());
            else
                request.RejectForce(reason);
        }
    }

    /// <summary>Turns the transport's events into the link's, inside <see cref="Poll"/>.</summary>
    private sealed class Events(UdpHost host) : INetEventListener
    {
        public void OnConnectionRequest(ConnectionRequest request) => host._listener.OnRequest(new Request(host, request));

        public void OnPeerConnected(NetPeer peer)
        {
            // An accepted link was told of when it was accepted; only the links this end opened are news.
            if (peer.Tag is UdpPeer { Opened: false })
                return;
            host._listener.OnConnected(LinkOf(peer));
        }

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
        {
            var reason = info.Reason == DisconnectReason.ConnectionRejected && info.AdditionalData is { } data
                ? data.GetRemainingBytesSpan()
                : default;
            var link = LinkOf(peer);
            if (link.Binding is { } binding)
                host._proof.Unbind(peer, binding);
            if (!link.Opened)
                host._accepted.TryRemove(new KeyValuePair<IPEndPoint, UdpPeer>(peer, link));
            host._listener.OnEnded(link, EndOf(info.Reason), reason);
        }

        // The transport carries unreliable messages outside its channels and hands them over as channel 0.
        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
            host._listener.OnReceived(LinkOf(peer), reader.GetRemainingBytesSpan(), channel,
                UdpPeer.DeliveryOf(method));

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
        {
        }

        public void OnNetworkReceiveUnconnected(IPEndPoint endPoint, NetPacketReader reader,
            UnconnectedMessageType messageType)
        {
        }

        public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
        {
        }
    }
}
