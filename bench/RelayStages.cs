using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Rooms;

namespace Bench;

/// <summary>
/// Inside the room service's process: how long after its sender's stamp each relayed state and event passes each
/// point of the service, on the clock the players stamp by (the system's monotonic one, which every process of the
/// machine shares). The players write their stamp into the last bytes of what they relay, so each point reads it
/// there without parsing the message. A message leaves at the lobby's first flush after its room queued it.
/// </summary>
internal sealed class RelayStages
{
    private static readonly RelayPoint[] Points = [RelayPoint.Taken, RelayPoint.Handled, RelayPoint.Queued,
        RelayPoint.Flushed];

    private readonly Histogram[] _events = [.. Points.Select(_ => new Histogram())];
    private readonly Histogram[] _states = [.. Points.Select(_ => new Histogram())];
    private readonly ConcurrentQueue<(long Stamp, bool Reliable)> _queued = new();
    private long _from = long.MaxValue;

    /// <summary>From now on, messages stamped at or after <paramref name="from"/> are counted, afresh.</summary>
    public void Begin(long from)
    {
        Volatile.Write(ref _from, long.MaxValue);
        _queued.Clear();
        foreach (var histogram in _events.Concat(_states))
            histogram.Clear();
        Volatile.Write(ref _from, from);
    }

    /// <summary>The service's hook: one message at one point, or a flush.</summary>
    public void Pass(RelayPoint point, byte channel, ReadOnlySpan<byte> message)
    {
        var now = Stopwatch.GetTimestamp();
        if (point == RelayPoint.Flushed)
        {
            while (_queued.TryDequeue(out var queued))
                Count(point, queued.Reliable, queued.Stamp, now);
            return;
        }

        if (message.Length < sizeof(long))
            return;
        var stamp = BinaryPrimitives.ReadInt64LittleEndian(message[^sizeof(long)..]);
        var reliable = channel == RoomChannel.Reliable;
        if (stamp < Volatile.Read(ref _from) || stamp > now)
            return;
        Count(point, reliable, stamp, now);
        if (point == RelayPoint.Queued)
            _queued.Enqueue((stamp, reliable));
    }

    private void Count(RelayPoint point, bool reliable, long stamp, long now) =>
        (reliable ? _events : _states)[Array.IndexOf(Points, point)].Add(now - stamp);

    /// <summary>One line per kind: the p50 and p99 delay at each point since <see cref="Begin"/>, in ms.</summary>
    public string Report() =>
        FormattableString.Invariant($"server: events {Line(_events)}") + " | "
        + FormattableString.Invariant($"states {Line(_states)}");

    private static string Line(Histogram[] histograms) => string.Join(", ", Points.Select((point, i) =>
        FormattableString.Invariant(
            $"{point.ToString().ToLowerInvariant()} {histograms[i].Quantile(0.5):0.##}/{histograms[i].Quantile(0.99):0.##}")));

    /// <summary>Delays in buckets of 10 microseconds up to 2 s, counted from any thread.</summary>
    internal sealed class Histogram
    {
        private static readonly long BucketTicks = Stopwatch.Frequency / 100_000;
        private const int Buckets = 200_000;
        private readonly int[] _counts = new int[Buckets + 1];
        private long _total;

        public void Add(long ticks)
        {
            Interlocked.Increment(ref _counts[(int)Math.Clamp(ticks / BucketTicks, 0, Buckets)]);
            Interlocked.Increment(ref _total);
        }

        public void Clear()
        {
            Array.Clear(_counts);
            Interlocked.Exchange(ref _total, 0);
        }

        /// <summary>The bucket's upper edge at <paramref name="quantile"/>, in ms; NaN when nothing was counted.</summary>
        public double Quantile(double quantile)
        {
            var total = Interlocked.Read(ref _total);
            if (total == 0)
                return double.NaN;
            var rank = (long)Math.Ceiling(total * quantile);
            var seen = 0L;
            for (var i = 0; i < _counts.Length; i++)
            {
                seen += Volatile.Read(ref _counts[i]);
                if (seen >= rank)
                    return (i + 1) * BucketTicks * 1000.0 / Stopwatch.Frequency;
            }

            return double.PositiveInfinity;
        }
    }
}
