using System.Globalization;

namespace Vardelin.Testing.Stress;

/// <summary>
/// What a crowd holds at one quiet moment: the process's managed heap after a full collection, and what each client
/// keeps alive (scene objects, tweens, colliders, mesh renderers), by client name.
/// </summary>
public sealed record CrowdMemory(long HeapBytes, IReadOnlyDictionary<string, IReadOnlyList<int>> Live)
{
    static readonly string[] Kinds = ["scene objects", "tweens", "colliders", "mesh renderers"];

    public static CrowdMemory Take(Crowd crowd)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return new CrowdMemory(heap, crowd.Members.ToDictionary(m => m.Client.Name, m => m.Client.HeldCounts));
    }

    /// <summary>
    /// Where this later moment holds more than the earlier one allows: the heap may grow by a quarter and 24 MB,
    /// each count by half and 200, for the mobs, effects and numbers that happen to be alive at either moment.
    /// </summary>
    public IReadOnlyList<string> GrowthSince(CrowdMemory early)
    {
        var growth = new List<string>();
        if (HeapBytes > early.HeapBytes * 1.25 + 24e6)
            growth.Add(FormattableString.Invariant(
                $"managed heap {early.HeapBytes / 1e6:F1} MB -> {HeapBytes / 1e6:F1} MB"));
        foreach (var (name, counts) in Live)
        {
            if (!early.Live.TryGetValue(name, out var before))
                continue;
            for (var i = 0; i < counts.Count && i < before.Count; i++)
                if (counts[i] > before[i] * 1.5 + 200)
                    growth.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{name} {Kinds[i]} {before[i]} -> {counts[i]}"));
        }
        return growth;
    }
}
