using System.Buffers;
using System.Globalization;
using System.Net;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing;

/// <summary>One end of a link of the world's network, as its host's owner sees it.</summary>
sealed class WorldPeer : ILinkPeer
{
    /// <summary>What fits in one datagram of the players' network, which the world keeps to.</summary>
    public const int MaxDatagramBytes = 1023;

    readonly int[] _pending = new int[256];
    readonly long[] _expected = new long[256];
    readonly SortedList<long, Datagram>?[] _early = new SortedList<long, Datagram>?[256];
    List<Datagram>? _readyList = [];

    public WorldPeer(WorldHost host, WorldLink link, bool isOpener, IPEndPoint remote)
    {
        Host = host;
        Link = link;
        IsOpener = isOpener;
        Remote = remote;
    }

    public WorldHost Host { get; }

    public WorldLink Link { get; }

    public bool IsOpener { get; }

    public IPEndPoint Remote { get; }

    public PeerState State { get; set; }

    /// <summary>When the connect was made, for the opener's wait for an answer.</summary>
    public long OpenedAt { get; init; }

    public byte[] Secret { get; init; } = [];

    public bool IsConnected => State == PeerState.Connected;

    public int MaxUnreliableBytes => MaxDatagramBytes;

    public int RoundTripMs => Link.RoundTripMs;

    public object? Tag { get; set; }

    public WorldPeer? Far => IsOpener ? Link.Accepter : Link.Opener;

    /// <summary>When this end ended, in ticks of world time; for the far end's wait before it times out.</summary>
    public long EndedAt { get; set; } = -1;

    /// <summary>This end ended without a goodbye (it timed out), so what still comes for it is answered as gone.</summary>
    public bool Forgot { get; set; }

    public int PendingReliable(byte channel) => Volatile.Read(ref _pending[channel]);

    public void Send(ReadOnlySpan<byte> message, byte channel, Delivery delivery)
    {
        if (delivery == Delivery.Unreliable && message.Length > MaxUnreliableBytes)
            throw new ArgumentException(
                string.Create(CultureInfo.InvariantCulture,
                    $"An unreliable message of {message.Length} bytes is over the {MaxUnreliableBytes} of one datagram"));
        if (!IsConnected)
            return;
        if (delivery != Delivery.Unreliable)
            Interlocked.Increment(ref _pending[channel]);
        // The body is lent from the pool and goes back once the far end has read it, as the real transport's
        // buffers do: a receiver that kept the span past its call would read the next message's bytes.
        var body = ArrayPool<byte>.Shared.Rent(message.Length);
        message.CopyTo(body);
        Host.Post(Link, IsOpener, DatagramKind.Data, body, channel, delivery, message.Length);
    }

    public void Disconnect()
    {
        if (State is PeerState.Ended or PeerState.Closing)
            return;
        var wasConnected = State == PeerState.Connected;
        State = PeerState.Closing;
        if (wasConnected || IsOpener)
            Host.Post(Link, IsOpener, DatagramKind.Goodbye, [], 0, Delivery.ReliableUnordered);
        Host.EndLater(this, LinkEnd.ClosedHere);
    }

    /// <summary>A reliable message this end sent has reached the far end.</summary>
    public void Acknowledge(byte channel) => Interlocked.Decrement(ref _pending[channel]);

    /// <summary>
    /// Takes an ordered message in and gives back those now in order, this one among them once its turn has come.
    /// The list is lent: hand it back with <see cref="Release"/> once it has been read.
    /// </summary>
    public List<Datagram> InOrder(Datagram datagram)
    {
        var early = _early[datagram.Channel] ??= [];
        early[datagram.Sequence] = datagram;
        // A receiver that polls again from inside a delivery gets a list of its own.
        var ready = _readyList ?? [];
        _readyList = null;
        while (early.Remove(_expected[datagram.Channel], out var next))
        {
            _expected[datagram.Channel]++;
            ready.Add(next);
        }
        return ready;
    }

    /// <summary>Takes back a list that <see cref="InOrder"/> lent.</summary>
    public void Release(List<Datagram> ready)
    {
        ready.Clear();
        _readyList = ready;
    }

    public override string ToString() => Remote.ToString();
}

enum PeerState : byte
{
    Connecting,
    Connected,
    Closing,
    Ended,
}
