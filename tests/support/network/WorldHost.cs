using System.Net;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing;

/// <summary>
/// A host of the world's network. Messages for it wait in its inbox until they are due; a poll raises those due,
/// ordered by due time, then by link and by the sender's count, and then ends the links that fell silent for longer
/// than the timeout, all on the polling thread and on the world's clock.
/// </summary>
sealed class WorldHost : ILinkHost
{
    readonly WorldNetwork _network;
    readonly ILinkListener _listener;
    readonly LinkSettings _settings;
    readonly List<Datagram> _inbox = [];
    List<Datagram>? _dueList = [];
    readonly List<WorldPeer> _peers = [];
    readonly Queue<(WorldPeer Peer, LinkEnd End)> _endings = [];
    int _connects;
    long _droppedAt = -1;
    long _polledAt;

    public WorldHost(WorldNetwork network, ILinkListener listener, LinkSettings settings, int port)
    {
        _network = network;
        _listener = listener;
        _settings = settings;
        Port = port;
        _polledAt = network.Clock.Ticks;
    }

    public int Port { get; }

    public int ConnectedCount => _peers.Count(p => p.IsConnected);

    /// <summary>
    /// The bodies of the messages that arrived here, with the few bytes a reliable transport puts before each and the
    /// session's tag, as the UDP link would count them (the datagram's own addresses and ports are left out there too).
    /// </summary>
    public long ReceivedBytes { get; private set; }

    /// <summary>What the UDP link adds to a message: its header (up to 4 bytes) and the session's 16-byte tag.</summary>
    const int LinkOverhead = 20;

    /// <summary>Dropped or disposed: it takes nothing in and raises nothing more. Read under the network's gate.</summary>
    public bool Stopped { get; private set; }

    /// <summary>When it went silent without a goodbye, in ticks of world time; -1 while it has not.</summary>
    public long DroppedAt => Volatile.Read(ref _droppedAt);

    long Timeout => _settings.DisconnectTimeoutMs * TimeSpan.TicksPerMillisecond;

    /// <summary>A manual host on a network where such a host sends nothing unless polled.</summary>
    bool FallsSilent => _settings.Manual && _network.ManualHostsFallSilent;

    /// <summary>When it was last polled, in ticks of world time.</summary>
    long PolledAt => Volatile.Read(ref _polledAt);

    public ILinkPeer? Connect(string host, int port, ReadOnlySpan<byte> hello, ReadOnlySpan<byte> secret = default)
    {
        if (Stopped || !IsLoopback(host))
            return null;
        WorldLink link;
        lock (_network.Gate)
        {
            var (target, line) = _network.Resolve(port);
            link = new WorldLink(Port * 4096L + _connects++, this, target, line, _network.Seed);
        }
        var peer = new WorldPeer(this, link, isOpener: true, WorldNetwork.Loopback(port))
        {
            OpenedAt = _network.Clock.Ticks,
            Secret = secret.ToArray(),
        };
        link.Opener = peer;
        _peers.Add(peer);
        Post(link, fromOpener: true, DatagramKind.Connect, hello.ToArray(), 0, Delivery.ReliableUnordered);
        return peer;
    }

    public void Poll()
    {
        if (Stopped)
            return;
        while (_endings.TryDequeue(out var ending))
            End(ending.Peer, ending.End, default);
        var now = _network.Clock.Ticks;
        if (FallsSilent)
        {
            // Unpolled for longer than the timeout, it heard nothing either: its far ends have let it go.
            if (now - PolledAt >= Timeout)
                foreach (var peer in _peers.FindAll(p => p.State == PeerState.Connected))
                {
                    peer.Forgot = true;
                    End(peer, LinkEnd.TimedOut, default);
                }
            Volatile.Write(ref _polledAt, now);
        }
        // The list of what is due serves every poll; one raised from inside a delivery takes a list of its own.
        var due = _dueList ?? [];
        _dueList = null;
        lock (_network.Gate)
        {
            var kept = 0;
            for (var i = 0; i < _inbox.Count; i++)
            {
                var datagram = _inbox[i];
                if (datagram.Due <= now)
                    due.Add(datagram);
                else
                    _inbox[kept++] = datagram;
            }
            _inbox.RemoveRange(kept, _inbox.Count - kept);
        }
        due.Sort(DueOrder);
        try
        {
            foreach (var datagram in due)
            {
                if (Stopped)
                    return;
                Handle(datagram);
            }
        }
        finally
        {
            due.Clear();
            _dueList = due;
        }
        EndSilent(now);
    }

    static readonly Comparison<Datagram> DueOrder = static (a, b) =>
    {
        var order = a.Due.CompareTo(b.Due);
        if (order == 0)
            order = a.Link.Id.CompareTo(b.Link.Id);
        if (order == 0)
            order = a.FromOpener.CompareTo(b.FromOpener);
        return order != 0 ? order : a.Order.CompareTo(b.Order);
    };

    public void Flush()
    {
        // Every message is on its way from the moment it is sent.
    }

    public void Drop()
    {
        lock (_network.Gate)
        {
            Stopped = true;
            Volatile.Write(ref _droppedAt, _network.Clock.Ticks);
            _inbox.Clear();
            _network.Forget(this);
        }
    }

    public void Dispose()
    {
        if (Stopped)
            return;
        foreach (var peer in _peers)
        {
            if (peer.State is PeerState.Connected or PeerState.Connecting)
                Post(peer.Link, peer.IsOpener, DatagramKind.Goodbye, [], 0, Delivery.ReliableUnordered);
            peer.State = PeerState.Ended;
            peer.EndedAt = _network.Clock.Ticks;
        }
        lock (_network.Gate)
        {
            Stopped = true;
            _inbox.Clear();
            _network.Forget(this);
        }
    }

    /// <summary>Sends a message of the link one way; lost or on its way to the far end's inbox.</summary>
    public void Post(WorldLink link, bool fromOpener, DatagramKind kind, byte[] body, byte channel, Delivery delivery,
        int length = -1)
    {
        var target = fromOpener ? link.AccepterHost : link.OpenerHost;
        if (target is null)
            return;
        var reliable = kind != DatagramKind.Data || delivery != Delivery.Unreliable;
        if (link.Schedule(fromOpener, _network.Clock.Ticks, reliable) is not { } due)
            return;
        var datagram = new Datagram
        {
            Link = link,
            FromOpener = fromOpener,
            Kind = kind,
            Buffer = body,
            Length = length < 0 ? body.Length : length,
            Channel = channel,
            Delivery = delivery,
            Sequence = kind == DatagramKind.Data && delivery == Delivery.ReliableOrdered
                ? link.NextSequence(fromOpener, channel) : -1,
            Order = link.NextOrder(fromOpener),
            Due = due,
        };
        target.Receive(datagram);
    }

    /// <summary>The ending of a link closed here, raised by the next poll.</summary>
    public void EndLater(WorldPeer peer, LinkEnd end) => _endings.Enqueue((peer, end));

    void Receive(Datagram datagram)
    {
        lock (_network.Gate)
        {
            if (!Stopped)
                _inbox.Add(datagram);
        }
    }

    void Again(Datagram datagram, long due)
    {
        datagram.Due = due;
        Receive(datagram);
    }

    void Handle(Datagram datagram)
    {
        var link = datagram.Link;
        if (link.IsCut)
        {
            // Lost on the way: a reliable message is sent again, a resend later, until the line is mended.
            link.Line!.CountDropped();
            if (datagram.Reliable)
                Again(datagram, datagram.Due + link.ResendTicks);
            return;
        }
        link.Line?.CountPassed();
        var peer = datagram.FromOpener ? link.Accepter : link.Opener;
        switch (datagram.Kind)
        {
            case DatagramKind.Connect:
                if (link.Accepter is null)
                    _listener.OnRequest(new Request(this, link, datagram.Buffer));
                return;
            case DatagramKind.Accept when peer is { State: PeerState.Connecting }:
                if (!peer.Secret.AsSpan().SequenceEqual(link.Accepter!.Secret))
                {
                    // The ends would prove different secrets: nothing either sends is taken.
                    Post(link, fromOpener: true, DatagramKind.Goodbye, [], 0, Delivery.ReliableUnordered);
                    End(peer, LinkEnd.Failed, default);
                    return;
                }
                peer.State = PeerState.Connected;
                _listener.OnConnected(peer);
                return;
            case DatagramKind.Reject when peer is { State: PeerState.Connecting }:
                End(peer, LinkEnd.Refused, datagram.Body);
                return;
            case DatagramKind.Data:
                ReceivedBytes += datagram.Body.Length + LinkOverhead;
                Deliver(peer, datagram);
                return;
            case DatagramKind.Goodbye when peer is { State: PeerState.Connected or PeerState.Connecting }:
                End(peer, LinkEnd.ClosedThere, default);
                return;
            case DatagramKind.Gone when peer is { State: PeerState.Connected }:
                End(peer, LinkEnd.Failed, default);
                return;
        }
    }

    void Deliver(WorldPeer? peer, Datagram datagram)
    {
        if (peer is null)
            return;
        if (peer.State == PeerState.Connecting)
        {
            // The acceptance is still on its way; what the far end sent after it waits for it.
            Again(datagram, datagram.Due);
            return;
        }
        if (datagram.Reliable)
            peer.Far?.Acknowledge(datagram.Channel);
        switch (peer.State)
        {
            case PeerState.Ended when peer.Forgot:
                Post(peer.Link, peer.IsOpener, DatagramKind.Gone, [], 0, Delivery.ReliableUnordered);
                peer.Forgot = false;
                return;
            case not PeerState.Connected:
                return;
        }
        if (datagram.Delivery != Delivery.ReliableOrdered)
        {
            _listener.OnReceived(peer, datagram.Body, datagram.Channel, datagram.Delivery);
            datagram.Recycle();
            return;
        }
        var inOrder = peer.InOrder(datagram);
        foreach (var ready in inOrder)
        {
            if (!peer.IsConnected)
                break;
            _listener.OnReceived(peer, ready.Body, ready.Channel, ready.Delivery);
            ready.Recycle();
        }
        peer.Release(inOrder);
    }

    void EndSilent(long now)
    {
        for (var i = _peers.Count - 1; i >= 0; i--)
        {
            if (i >= _peers.Count)
                continue;
            var peer = _peers[i];
            if (peer.State == PeerState.Connecting && now - peer.OpenedAt >= Timeout)
            {
                End(peer, LinkEnd.Unreachable, default);
            }
            else if (peer.State == PeerState.Connected && SilentSince(peer) is >= 0 and var since
                && now - since >= Timeout)
            {
                peer.Forgot = true;
                End(peer, LinkEnd.TimedOut, default);
            }
        }
    }

    /// <summary>Since when nothing can have come from the far end: a cut line, a dropped host, a forgotten link.</summary>
    static long SilentSince(WorldPeer peer)
    {
        var since = long.MaxValue;
        if (peer.Link.Line?.CutSince is >= 0 and var cut)
            since = cut;
        var farHost = peer.IsOpener ? peer.Link.AccepterHost : peer.Link.OpenerHost;
        if (farHost?.DroppedAt is >= 0 and var dropped)
            since = Math.Min(since, dropped);
        if (farHost is { FallsSilent: true } unpolled)
            since = Math.Min(since, unpolled.PolledAt);
        if (peer.Far is { State: PeerState.Ended, Forgot: true, EndedAt: >= 0 } far)
            since = Math.Min(since, far.EndedAt);
        return since == long.MaxValue ? -1 : since;
    }

    void End(WorldPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
    {
        if (peer.State == PeerState.Ended)
            return;
        peer.State = PeerState.Ended;
        peer.EndedAt = _network.Clock.Ticks;
        _peers.Remove(peer);
        _listener.OnEnded(peer, end, reason);
    }

    static bool IsLoopback(string host) =>
        host is "localhost" || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    /// <summary>A connect that reached this host, answered inside the event.</summary>
    sealed class Request(WorldHost host, WorldLink link, byte[] hello) : ILinkRequest
    {
        public IPEndPoint Remote => WorldNetwork.Loopback(link.OpenerHost.Port);

        public ReadOnlySpan<byte> Hello => hello;

        public ILinkPeer Accept(ReadOnlySpan<byte> secret = default)
        {
            var peer = new WorldPeer(host, link, isOpener: false, Remote)
            {
                State = PeerState.Connected,
                Secret = secret.ToArray(),
            };
            link.Accepter = peer;
            host._peers.Add(peer);
            host.Post(link, fromOpener: false, DatagramKind.Accept, [], 0, Delivery.ReliableUnordered);
            return peer;
        }

        public void Reject(ReadOnlySpan<byte> reason) =>
            host.Post(link, fromOpener: false, DatagramKind.Reject, reason.ToArray(), 0, Delivery.ReliableUnordered);
    }
}
