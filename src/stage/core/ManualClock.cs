namespace Stage;

/// <summary>A clock that moves only when told to, for tests that step time themselves.</summary>
public sealed class ManualClock : IClock
{
    private double _now;

    public ManualClock(double start = 0)
    {
        _now = start;
    }

    public double Now => Volatile.Read(ref _now);

    /// <summary>Moves the clock on; a negative amount is refused because clocks never go backwards.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Volatile.Write(ref _now, _now + seconds);
    }
}
