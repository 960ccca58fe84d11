using System.Buffers;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing;

/// <summary>
/// One connection of the world's network: the end that opened it, the end that accepted it, and the line between,
/// with a random source of its own for each way, so one link's losses never shift another's.
/// </summary>
sealed class WorldLink
{
    /// <summary>The most times a reliable message is lost in a row before it gets through regardless.</summary>
    const int MaxLosses = 40;

    readonly Random[] _random;
    readonly long[][] _sequences;
    readonly long[] _orders = new long[2];

    public WorldLink(long id, WorldHost openerHost, WorldHost? accepterHost, WorldLine? line, int seed)
    {
        Id = id;
        Line = line;
        OpenerHost = openerHost;
        AccepterHost = accepterHost;
        var mixed = Mix(seed, id, line?.Seed ?? 0);
        _random = [new Random(mixed), new Random(mixed ^ 0x5bd1e995)];
        _sequences = [new long[256], new long[256]];
    }

    // The seed of a link's random sources: a fixed mix of the world's seed, the link and its line, the same in every
    // process. (HashCode's mix is seeded afresh by each process, so a seed would replay only in the run that found it.)
    static int Mix(int seed, long id, int lineSeed)
    {
        var x = (ulong)(uint)seed;
        foreach (var part in (ReadOnlySpan<ulong>)[(ulong)id, (uint)lineSeed])
        {
            x = (x ^ part) + 0x9E3779B97F4A7C15UL;
            x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
            x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
            x ^= x >> 31;
        }
        return (int)x ^ (int)(x >> 32);
    }

    /// <summary>Fixed by the opening host's port and its count of connects: the same in every run.</summary>
    public long Id { get; }

    public WorldLine? Line { get; }

    public WorldHost OpenerHost { get; }

    /// <summary>Null when nothing listened on the port: the connect goes unanswered.</summary>
    public WorldHost? AccepterHost { get; }

    public WorldPeer? Opener { get; set; }

    public WorldPeer? Accepter { get; set; }

    public LinkConditions Conditions => Line?.Conditions ?? LinkConditions.Clear;

    public bool IsCut => Line?.Conditions.Cut == true;

    /// <summary>Measured one way, as the link's peers report it both ways.</summary>
    public int RoundTripMs => (int)(2 * (Conditions.Delay + Conditions.Jitter / 2).TotalMilliseconds);

    /// <summary>How long a reliable message waits before it is sent again, as the transport judges it.</summary>
    public long ResendTicks => TimeSpan.TicksPerMillisecond * (25 + (long)(2.1 * RoundTripMs));

    /// <summary>
    /// A message on its way: when it is due at the far end, or null when it is lost. A reliable message is never
    /// lost; each loss sends it again a resend later. Called by the sending end's thread only.
    /// </summary>
    public long? Schedule(bool fromOpener, long now, bool reliable)
    {
        var conditions = Conditions;
        var random = _random[fromOpener ? 0 : 1];
        var due = now;
        if (conditions.Loss > 0)
        {
            if (!reliable)
            {
                if (random.NextDouble() < conditions.Loss)
                {
                    Line?.CountDropped();
                    return null;
                }
            }
            else
            {
                for (var lost = 0; lost < MaxLosses && random.NextDouble() < conditions.Loss; lost++)
                {
                    Line?.CountDropped();
                    due += ResendTicks;
                }
            }
        }
        due += conditions.Delay.Ticks;
        if (conditions.Jitter > TimeSpan.Zero)
            due += (long)(random.NextDouble() * conditions.Jitter.Ticks);
        return due;
    }

    /// <summary>The next number of any message, one way.</summary>
    public long NextOrder(bool fromOpener) => _orders[fromOpener ? 0 : 1]++;

    /// <summary>The next number of an ordered message on the channel, one way.</summary>
    public long NextSequence(bool fromOpener, byte channel) => _sequences[fromOpener ? 0 : 1][channel]++;
}

/// <summary>What crosses the world's network.</summary>
enum DatagramKind : byte
{
    Connect,
    Accept,
    Reject,
    Data,
    Goodbye,

    /// <summary>The answer of an end that no longer knows the link: the other end fails.</summary>
    Gone,
}

/// <summary>One message on its way, due at its host at a world time.</summary>
sealed class Datagram
{
    public required WorldLink Link { get; init; }

    public required bool FromOpener { get; init; }

    public required DatagramKind Kind { get; init; }

    /// <summary>The body's bytes lead <see cref="Buffer"/>, which a data message borrows from the pool.</summary>
    public byte[] Buffer { get; init; } = [];

    public int Length { get; init; }

    public ReadOnlySpan<byte> Body => Buffer.AsSpan(0, Length);

    public byte Channel { get; init; }

    public Delivery Delivery { get; init; } = Delivery.ReliableOrdered;

    /// <summary>For an ordered message, its place on its channel.</summary>
    public long Sequence { get; init; } = -1;

    /// <summary>The sender's count of messages on the link: what breaks ties between messages due at once.</summary>
    public required long Order { get; init; }

    public long Due { get; set; }

    public bool Reliable => Kind != DatagramKind.Data || Delivery != Delivery.Unreliable;

    /// <summary>Gives a data message's buffer back to the pool once the receiver has read it; called once.</summary>
    public void Recycle()
    {
        if (Kind == DatagramKind.Data && Buffer.Length > 0)
            ArrayPool<byte>.Shared.Return(Buffer);
    }
}
