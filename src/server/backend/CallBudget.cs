using System.Collections.Concurrent;

namespace Vardelin.Server.Backend;

/// <summary>
/// A token bucket per signed-in account, on the server's clock: a client that floods the backend is refused with
/// "too many requests" and cannot crowd out the other players' calls. A burst of twice the rate is allowed.
/// </summary>
public sealed class CallBudget(int callsPerSecond, TimeProvider time)
{
    private const int MaxAccounts = 100_000;

    private readonly ConcurrentDictionary<string, Bucket> _buckets = new();

    public bool TryTake(string accountId)
    {
        if (_buckets.Count >= MaxAccounts)
            _buckets.Clear();
        var bucket = _buckets.GetOrAdd(accountId, _ => new Bucket(callsPerSecond * 2.0, time.GetTimestamp()));
        lock (bucket)
        {
            var now = time.GetTimestamp();
            var seconds = (now - bucket.Stamp) / (double)time.TimestampFrequency;
            bucket.Tokens = Math.Min(callsPerSecond * 2.0, bucket.Tokens + seconds * callsPerSecond);
            bucket.Stamp = now;
            if (bucket.Tokens < 1)
                return false;
            bucket.Tokens--;
            return true;
        }
    }

    private sealed class Bucket(double tokens, long stamp)
    {
        public double Tokens { get; set; } = tokens;

        public long Stamp { get; set; } = stamp;
    }
}
