using System.Diagnostics;

namespace Bench;

/// <summary>
/// One measured stretch of a load: the batches sent inside it, and the delay of each delivery of them. Every pump
/// thread writes only its own slots, so counting takes no lock.
/// </summary>
internal sealed class DelaySegment
{
    /// <summary>Width of one histogram bucket: 10 microseconds.</summary>
    private static readonly long BucketTicks = Stopwatch.Frequency / 100_000;

    private const int Buckets = 200_000;

    private readonly int[][] _histograms;

    /// <summary>The same deliveries timed to when their receiver's thread saw its socket readable.</summary>
    private readonly int[][] _seen;
    private readonly long[] _sent;
    private readonly long[] _received;
    private long _end = long.MaxValue;

    public DelaySegment(int threads, long start)
    {
        Start = start;
        _histograms = Enumerable.Range(0, threads).Select(_ => new int[Buckets + 1]).ToArray();
        _seen = Enumerable.Range(0, threads).Select(_ => new int[Buckets + 1]).ToArray();
        _sent = new long[threads];
        _received = new long[threads];
    }

    public long Start { get; }

    /// <summary>Sends after this stamp no longer count; set once when the stretch closes.</summary>
    public long End
    {
        get => Volatile.Read(ref _end);
        set => Volatile.Write(ref _end, value);
    }

    public bool Contains(long stamp) => stamp >= Start && stamp < End;

    public void CountSent(int thread, int deliveries) => _sent[thread] += deliveries;

    /// <summary>
    /// One delivery, taken in at <paramref name="now"/> by a thread that saw its receiver's socket readable at
    /// <paramref name="seen"/>.
    /// </summary>
    public void CountReceived(int thread, long sentStamp, long now, long seen)
    {
        _received[thread]++;
        _histograms[thread][Bucket(now - sentStamp)]++;
        _seen[thread][Bucket(seen - sentStamp)]++;
    }

    private static int Bucket(long ticks) => (int)Math.Clamp(ticks / BucketTicks, 0, Buckets);

    /// <summary>The delay in ms at each quantile to when the receivers' threads saw the deliveries' sockets readable.</summary>
    public double[] SeenQuantiles(params double[] quantiles)
    {
        var merged = new long[Buckets + 1];
        foreach (var histogram in _seen)
            for (var i = 0; i < merged.Length; i++)
                merged[i] += histogram[i];
        var received = _received.Sum();
        return [.. quantiles.Select(quantile => Quantile(merged, received, quantile))];
    }

    /// <summary>Deliveries that arrived of those due, in percent, and the delay in ms at each quantile.</summary>
    public static (double DeliveredPercent, double[] DelayMs) Summarise(IReadOnlyList<DelaySegment> segments,
        params double[] quantiles)
    {
        var sent = segments.Sum(segment => segment._sent.Sum());
        var received = segments.Sum(segment => segment._received.Sum());
        var merged = new long[Buckets + 1];
        foreach (var histogram in segments.SelectMany(segment => segment._histograms))
            for (var i = 0; i < merged.Length; i++)
                merged[i] += histogram[i];
        var delays = quantiles.Select(quantile => Quantile(merged, received, quantile)).ToArray();
        // A duplicate datagram would count twice; the share delivered cannot pass all of it.
        var delivered = sent == 0 ? 0 : 100.0 * Math.Min(received, sent) / sent;
        return (delivered, delays);
    }

    private static double Quantile(long[] histogram, long count, double quantile)
    {
        if (count == 0)
            return double.NaN;
        var rank = (long)Math.Ceiling(count * quantile);
        var seen = 0L;
        for (var i = 0; i < histogram.Length; i++)
        {
            seen += histogram[i];
            // The bucket's upper edge: no delivery counted in it took longer.
            if (seen >= rank)
                return (i + 1) * BucketTicks * 1000.0 / Stopwatch.Frequency;
        }

        return double.PositiveInfinity;
    }
}
