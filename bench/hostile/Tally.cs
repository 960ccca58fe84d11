namespace Bench.Hostile;

/// <summary>What the honest players saw during one phase: sends, arrivals, their delays and failed calls.</summary>
internal sealed class Tally
{
    public long Expected { get; set; }

    public long Delivered { get; set; }

    public List<double> DelaysMs { get; } = [];

    public int FailedCalls { get; set; }

    public int Dropped { get; set; }

    public int ForgedAccepted { get; set; }

    public bool NewcomerJoined { get; set; }

    public double DeliveredPercent => Expected == 0 ? 100 : 100.0 * Delivered / Expected;

    public double P99Ms
    {
        get
        {
            if (DelaysMs.Count == 0)
                return 0;
            var sorted = DelaysMs.Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
        }
    }
}
