namespace Bench.Hostile;

/// <summary>What the honest players saw during one phase: sends, arrivals, their delays and failed calls.</summary>
internal sealed class Tally
{
    public long Expected { get; set; }

    public long Delivered { get; set; }

    /// <summary>Delays between players on clear links.</summary>
    public List<double> DelaysMs { get; } = [];

    /// <summary>Delays of what the player on the lossy link sent or received.</summary>
    public List<double> LossyDelaysMs { get; } = [];

    /// <summary>The delays by what they were of, for the log: "states", "words", "lines", each also "... lossy".</summary>
    public Dictionary<string, List<double>> DelaysByKind { get; } = [];

    public void Delay(string kind, bool lossy, double ms)
    {
        (lossy ? LossyDelaysMs : DelaysMs).Add(ms);
        var key = lossy ? kind + " lossy" : kind;
        if (!DelaysByKind.TryGetValue(key, out var list))
            DelaysByKind[key] = list = [];
        list.Add(ms);
    }

    public string Breakdown => string.Join(", ", DelaysByKind.OrderBy(pair => pair.Key)
        .Select(pair => FormattableString.Invariant($"{pair.Key} {Percentile(pair.Value):0} ms of {pair.Value.Count}")));

    public int FailedCalls { get; set; }

    public int Dropped { get; set; }

    public int ForgedAccepted { get; set; }

    public bool NewcomerJoined { get; set; }

    public double DeliveredPercent => Expected == 0 ? 100 : 100.0 * Delivered / Expected;

    public double P99Ms => Percentile(DelaysMs);

    public double LossyP99Ms => Percentile(LossyDelaysMs);

    private static double Percentile(List<double> delays)
    {
        if (delays.Count == 0)
            return 0;
        var sorted = delays.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
    }
}
