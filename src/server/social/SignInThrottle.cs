using System.Collections.Concurrent;

namespace Vardelin.Server.Social;

/// <summary>
/// Slows password guessing: after a few wrong passwords for one name, each further try must wait, twice as long
/// after every miss, up to a few minutes. A right password clears the name's record.
/// </summary>
public sealed class SignInThrottle(TimeProvider time)
{
    public const int FreeMisses = 3;
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(5);
    private const int MaxNames = 10_000;

    private readonly ConcurrentDictionary<string, Record> _records = new();

    /// <summary>How long the name must still wait, or zero.</summary>
    public TimeSpan Wait(string nameKey) =>
        _records.TryGetValue(nameKey, out var record) && record.Until > time.GetUtcNow()
            ? record.Until - time.GetUtcNow()
            : TimeSpan.Zero;

    public void Miss(string nameKey)
    {
        if (_records.Count >= MaxNames)
            Forget();
        _records.AddOrUpdate(nameKey, _ => Next(0), (_, record) => Next(record.Misses));
    }

    public void Clear(string nameKey) => _records.TryRemove(nameKey, out _);

    private Record Next(int misses)
    {
        var count = misses + 1;
        var wait = count <= FreeMisses
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(Math.Min(MaxWait.TotalSeconds, Math.Pow(2, count - FreeMisses)));
        return new Record(count, time.GetUtcNow() + wait);
    }

    // Names whose wait is over lose their record first, so a flood of names cannot grow the table without end.
    private void Forget()
    {
        var now = time.GetUtcNow();
        foreach (var (name, record) in _records)
            if (record.Until <= now - MaxWait)
                _records.TryRemove(name, out _);
        if (_records.Count >= MaxNames)
            _records.Clear();
    }

    private sealed record Record(int Misses, DateTimeOffset Until);
}
