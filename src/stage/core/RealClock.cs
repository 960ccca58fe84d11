using System.Diagnostics;

namespace Stage;

/// <summary>Real elapsed time from the high-resolution timer.</summary>
public sealed class RealClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
