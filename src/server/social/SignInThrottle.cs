namespace Vardelin.Server.Social;

/// <summary>
/// Slows password guessing: after a few tries for one name, each further try must wait, twice as long after every
/// try, up to a few minutes. A try is counted when it is let through, before its password is checked, so tries
/// that arrive together cannot all pass while the first ones are still being checked. A right password clears the
/// name's record.
/// </summary>
public sealed class SignInThrottle(TimeProvider time)
{
    public const int FreeMisses = 3;
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(5);
    private const int MaxNames = 10_000;

    private readonly Dictionary<string, Record> _records = [];
    private readonly Lock _lock = new();

    /// <summary>
    /// Counts a try for the name and lets it through, or gives how long the name must still wait; a try that
    /// must wait is not counted.
    /// </summary>
    public TimeSpan TryBegin(string nameKey)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            if (_records.TryGetValue(nameKey, out var record) && record.Until > now)
                return record.Until - now;
            if (record is null && _records.Count >= MaxNames)
                Forget(now);
            var count = (record?.Tries ?? 0) + 1;
            var wait = count <= FreeMisses
                ? TimeSpan.Zero
                : TimeSpan.FromSeconds(Math.Min(MaxWait.TotalSeconds, Math.Pow(2, count - FreeMisses)));
            _records[nameKey] = new Record(count, now + wait);
            return TimeSpan.Zero;
        }
    }

    public void Clear(string nameKey)
    {
        lock (_lock)
            _records.Remove(nameKey);
    }

    // Names whose wait is long over lose their record first, so a flood of names cannot grow the table without end.
    // Still full, the half of the names tried least go: a flood of names tried once each must not wipe out the
    // count of a name that is being guessed at.
    private void Forget(DateTimeOffset now)
    {
        foreach (var (name, record) in _records)
            if (record.Until <= now - MaxWait)
                _records.Remove(name);
        if (_records.Count < MaxNames)
            return;
        var least = _records.OrderBy(pair => pair.Value.Tries).ThenBy(pair => pair.Value.Until)
            .Take(_records.Count / 2).Select(pair => pair.Key).ToList();
        foreach (var name in least)
            _records.Remove(name);
    }

    private sealed record Record(int Tries, DateTimeOffset Until);
}
