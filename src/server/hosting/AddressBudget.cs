using System.Collections.Concurrent;

namespace Vardelin.Server;

/// <summary>
/// A bucket of tries per address, on the server's clock: it holds <c>perHour</c> tries and fills up again at that
/// rate, so a household's few tries always pass and a flood from one address is held to the rate.
/// </summary>
public sealed class AddressBudget(int perHour, TimeProvider time)
{
    private const int MaxAddresses = 100_000;

    private readonly ConcurrentDictionary<string, Bucket> _buckets = new(StringComparer.Ordinal);

    public bool TryTake(string addressKey)
    {
        var now = time.GetUtcNow();
        if (_buckets.Count >= MaxAddresses)
            Forget(now);
        var bucket = _buckets.GetOrAdd(addressKey, _ => new Bucket(perHour, now));
        lock (bucket)
        {
            bucket.Refill(now, perHour);
            if (bucket.Tries < 1)
                return false;
            bucket.Tries--;
            return true;
        }
    }

    // Full buckets tell nothing that a new one would not, so they go first.
    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, bucket) in _buckets)
        {
            lock (bucket)
            {
                bucket.Refill(now, perHour);
                if (bucket.Tries >= perHour)
                    _buckets.TryRemove(key, out _);
            }
        }

        if (_buckets.Count >= MaxAddresses)
            _buckets.Clear();
    }

    private sealed class Bucket(double tries, DateTimeOffset stamp)
    {
        public double Tries { get; set; } = tries;

        public void Refill(DateTimeOffset now, int perHour)
        {
            var hours = Math.Max(0, (now - stamp).TotalHours);
            Tries = Math.Min(perHour, Tries + hours * perHour);
            stamp = now;
        }
    }
}
