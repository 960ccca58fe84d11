using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using LiteNetLib.Layers;

namespace Vardelin.Protocol.Links.Udp;

/// <summary>
/// Proves every datagram of a session with the session's secret: each one going to or coming from an endpoint
/// bound to a secret carries a tag keyed by it, and one from there without a good tag is dropped before the
/// transport sees it. A source address is easy to forge; the secret is not, so a forger can neither speak as a
/// player nor end its link. Endpoints with no secret pass as they are.
/// </summary>
/// <remarks>
/// A connect request always goes untagged: the listening end learns the secret only from what the request
/// carries (a ticket it redeems). Until the first tagged datagram of a session arrives, the untagged handshake may
/// repeat: the listening end takes a request again (its acceptance may have been lost, and the request is how the
/// transport asks for it again), and the connecting end takes an untagged refusal (a refusing end does not know the
/// secret). Once a session is proven, an untagged request or refusal in its name is dropped, so a forged one cannot
/// end a live session; only a repeat of the very request the listening end accepted still passes, as its data hold
/// what a forger who cannot read the traffic lacks (a single-use ticket, or the session's own secret): a connecting
/// end that answered its acceptance as a stranger's, with the session's proof, still gets in by repeating it.
/// <para>
/// Such answers would come from the transport itself: it sends its request before it has the link, and on a busy
/// machine the acceptance can come in between. Answered as a stranger's twice (the listening end asks once whether
/// the link is gone), it ends the session at the listening end, and a ticket that the request carried is spent. So
/// the layer holds back whatever comes from an endpoint while this end is opening a link to it: it is as good as
/// lost, proves nothing, and the request's next repeat brings it again. The listening end sends its acceptance
/// before it has the link too, and what the connecting end sends on hearing it would be answered as a stranger's
/// there, which ends the link at the connecting end; it is held back, as good as lost, while the link is taken in.
/// </para>
/// The transport's own threads call the layer, so the bindings are concurrent.
/// </remarks>
internal sealed class SessionProof() : PacketLayerBase(TagBytes)
{
    public const int TagBytes = 16;

    // The transport keeps the kind of a datagram in the low bits of its first byte.
    private const int KindMask = 0x1F;
    private const byte ConnectRequest = 6;
    private const byte ConnectAccept = 7;
    private const byte Disconnect = 8;

    private readonly ConcurrentDictionary<IPEndPoint, Binding> _bindings = new(new SameEndpoint());

    /// <summary>Endpoints this end is opening a link with or taking one in from, and how many of each.</summary>
    private readonly Dictionary<IPEndPoint, int> _opening = new(new SameEndpoint());

    // All opens under way, read without the lock: a listening end has one only while it takes a link in.
    private int _openings;

    /// <summary>Endpoints bound now.</summary>
    public int Count => _bindings.Count;

    /// <summary>Datagrams dropped for a missing or wrong tag since the start.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    private long _dropped;

    /// <summary>Datagrams held back since the start: they came while a link with their sender was opening.</summary>
    public long HeldBack => Interlocked.Read(ref _heldBack);

    private long _heldBack;

    /// <summary>For tests: called as a connect request of a bound session leaves, on the thread that sends it.</summary>
    internal Action<IPEndPoint>? Leaving { get; set; }

    /// <summary>
    /// For tests: called as the acceptance of a bound session leaves, with the datagram as it goes out, on the thread
    /// that sends it.
    /// </summary>
    internal Action<IPEndPoint, byte[]>? Accepting { get; set; }

    /// <summary>
    /// Binds <paramref name="remote"/> to <paramref name="secret"/>, replacing an earlier binding.
    /// <paramref name="opened"/>: this end connects (rather than accepts), which sets which key signs which way.
    /// <paramref name="accepted"/>: the data of the request the listening end accepted, whose repeats pass.
    /// </summary>
    public object Bind(IPEndPoint remote, ReadOnlySpan<byte> secret, bool opened, ReadOnlySpan<byte> accepted = default)
    {
        var toListener = Derive(secret, "to the listening end");
        var toOpener = Derive(secret, "to the connecting end");
        var binding = opened ? new Binding(toListener, toOpener, opened) : new Binding(toOpener, toListener, opened);
        binding.Accepted = accepted.ToArray();
        var key = Key(remote);
        Binding? replaced = null;
        _bindings.AddOrUpdate(key, binding, (_, earlier) =>
        {
            replaced = earlier;
            return binding;
        });
        replaced?.Dispose();
        return binding;
    }

    /// <summary>
    /// Ends the binding that <see cref="Bind"/> gave, unless a newer session of the same endpoint replaced it: the
    /// end of an old link may be told after a new one began.
    /// </summary>
    public void Unbind(IPEndPoint remote, object binding)
    {
        if (_bindings.TryRemove(new KeyValuePair<IPEndPoint, Binding>(Key(remote), (Binding)binding)))
            ((Binding)binding).Dispose();
    }

    public bool IsBound(IPEndPoint remote) => _bindings.ContainsKey(Key(remote));

    /// <summary>Holds back what comes from <paramref name="remote"/> until <see cref="Opened"/>.</summary>
    public void Opening(IPEndPoint remote)
    {
        var key = Key(remote);
        lock (_opening)
        {
            _opening[key] = _opening.GetValueOrDefault(key) + 1;
            Interlocked.Increment(ref _openings);
        }
    }

    /// <summary>Ends what <see cref="Opening"/> began: the transport has the link now, or will not have it.</summary>
    public void Opened(IPEndPoint remote)
    {
        var key = Key(remote);
        lock (_opening)
        {
            if (!_opening.TryGetValue(key, out var opens))
                return;
            if (opens == 1)
                _opening.Remove(key);
            else
                _opening[key] = opens - 1;
            Interlocked.Decrement(ref _openings);
        }
    }

    private bool IsOpening(IPEndPoint remote)
    {
        if (Volatile.Read(ref _openings) == 0)
            return false;
        lock (_opening)
            return _opening.ContainsKey(remote);
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if (length == 0 || !_bindings.TryGetValue(endPoint, out var binding))
            return;
        if (binding.Opened && (data[offset] & KindMask) == ConnectRequest)
        {
            Leaving?.Invoke(endPoint);
            return;
        }

        if (!binding.Sign(data.AsSpan(offset, length), data.AsSpan(offset + length, TagBytes)))
            return;
        length += TagBytes;
        if (Accepting is { } accepting && !binding.Opened && (data[offset] & KindMask) == ConnectAccept)
            accepting(endPoint, data.AsSpan(offset, length).ToArray());
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length == 0)
            return;
        // Before the proof: what comes early proves nothing either, so it leaves the session as it was.
        if (IsOpening(endPoint))
        {
            Interlocked.Increment(ref _heldBack);
            length = 0;
            return;
        }

        if (!_bindings.TryGetValue(endPoint, out var binding))
            return;
        var body = length - TagBytes;
        if (body > 0 && binding.Proves(data.AsSpan(0, body), data.AsSpan(body, TagBytes)))
        {
            binding.Proven = true;
            length = body;
            return;
        }

        // Before the session is proven, the connecting end may still ask again and the listening end refuse.
        var kind = data[0] & KindMask;
        if (!binding.Proven && kind == (binding.Opened ? Disconnect : ConnectRequest))
            return;
        // The request carries its data last.
        if (!binding.Opened && kind == ConnectRequest && binding.Accepted.Length > 0
            && data.AsSpan(0, length).EndsWith(binding.Accepted))
            return;
        Interlocked.Increment(ref _dropped);
        length = 0;
    }

    // Each direction has a key of its own, so a datagram sent back to where it came from proves nothing.
    private static byte[] Derive(ReadOnlySpan<byte> secret, string direction) =>
        HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(direction));

    // A copy, so that a caller's later change of the endpoint stays out of the table.
    private static IPEndPoint Key(IPEndPoint remote) => new(SameEndpoint.Plain(remote.Address), remote.Port);

    /// <summary>
    /// One session's keys, each kept ready in a hash of its own (setting a key up costs more than a datagram's
    /// hash). The transport's threads take turns at each; a binding let go of signs and proves nothing.
    /// </summary>
    private sealed class Binding(byte[] sendKey, byte[] receiveKey, bool opened) : IDisposable
    {
        private readonly IncrementalHash _send = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, sendKey);
        private readonly IncrementalHash _receive = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, receiveKey);
        private bool _disposed;

        public bool Opened { get; } = opened;

        /// <summary>The data of the request the listening end accepted; empty at the connecting end.</summary>
        public byte[] Accepted { get; set; } = [];

        public volatile bool Proven;

        public bool Sign(ReadOnlySpan<byte> body, Span<byte> tag)
        {
            Span<byte> full = stackalloc byte[HMACSHA256.HashSizeInBytes];
            lock (_send)
            {
                if (_disposed)
                    return false;
                _send.AppendData(body);
                _send.GetHashAndReset(full);
            }

            full[..TagBytes].CopyTo(tag);
            return true;
        }

        public bool Proves(ReadOnlySpan<byte> body, ReadOnlySpan<byte> tag)
        {
            Span<byte> full = stackalloc byte[HMACSHA256.HashSizeInBytes];
            lock (_receive)
            {
                if (_disposed)
                    return false;
                _receive.AppendData(body);
                _receive.GetHashAndReset(full);
            }

            return CryptographicOperations.FixedTimeEquals(full[..TagBytes], tag);
        }

        public void Dispose()
        {
            lock (_send)
                lock (_receive)
                {
                    _disposed = true;
                    _send.Dispose();
                    _receive.Dispose();
                }
        }
    }
}

/// <summary>
/// Endpoints by address and port alone: the transport's peers are endpoints of a type of their own, and a
/// dual-stack socket may hand an IPv4 address over in its IPv6 form.
/// </summary>
internal sealed class SameEndpoint : IEqualityComparer<IPEndPoint>
{
    public bool Equals(IPEndPoint? x, IPEndPoint? y) =>
        x is not null && y is not null && x.Port == y.Port && Plain(x.Address).Equals(Plain(y.Address));

    public int GetHashCode(IPEndPoint endPoint) => HashCode.Combine(Plain(endPoint.Address), endPoint.Port);

    public static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
