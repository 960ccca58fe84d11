namespace Vardelin.Testing;

/// <summary>
/// The one clock of a test world: the server reads it as its time provider, every client as its engine clock.
/// It moves only when the world steps, so a battle runs far faster than real time.
/// </summary>
public sealed class WorldClock : TimeProvider
{
    // A client's engine counts its wall clock on from the real time it started, so the server's starts there too:
    // expiry dates that it hands out (VIP) then mean the same to both.
    readonly DateTimeOffset _start;
    long _ticks;

    public WorldClock()
        : this(DateTimeOffset.UtcNow)
    {
    }

    /// <summary>A clock whose wall time starts at <paramref name="start"/>: where an engine's wall clock already is.</summary>
    public WorldClock(DateTimeOffset start) => _start = start;

    /// <summary>Seconds since the world began.</summary>
    public double Now => Interlocked.Read(ref _ticks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>World time in ticks of <see cref="TimeSpan"/>: what the world's network counts delays in.</summary>
    public long Ticks => Interlocked.Read(ref _ticks);

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Interlocked.Add(ref _ticks, (long)(seconds * TimeSpan.TicksPerSecond));
    }

    public override DateTimeOffset GetUtcNow() => _start.AddTicks(Interlocked.Read(ref _ticks));

    // The server measures its rates and lifetimes by timestamps: on real time, a world that runs faster than real
    // time would look like a flood to it, and a room would outlive its clients by many world seconds.
    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
