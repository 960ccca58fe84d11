/*
 * Checks time conversions, waiting times and the elapsed-time walker against a manually advanced
 * clock. The clock and the walker's mode flag are static, so the constructor installs the clock
 * and Dispose puts both back after each test. Time passes for the walker only when a test advances
 * the clock.
 */
using Stage;

namespace Vorn.Tests.Core;

public sealed class TimeUtilTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the clock that was in
    /// place before the swap.
    /// </summary>
    private readonly IClock _previous = Time.Clock;
    private readonly ManualClock _clock = new();

    public TimeUtilTests() => Time.Clock = _clock;

    public void Dispose()
    {
        Time.Clock = _previous;
        TimeUtil.TimeWalker.TimeVeltoDelta = false;
    }

    [Fact]
    public void Conversions()
    {
        // Milliseconds are cut toward zero, but ToUnix below floors: half a second before the
        // epoch gives -1, not 0.
        Assert.Equal((-1L, 1L), (TimeUtil.MillisecondsToSeconds(-1500), TimeUtil.MillisecondsToSeconds(1999)));
        Assert.Equal(-1, TimeUtil.ToUnix(new DateTime(1969, 12, 31, 23, 59, 59, 500, DateTimeKind.Utc)));
        Assert.Equal(0, TimeUtil.ToUnix(TimeUtil.UnixEpoch));
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), TimeUtil.DateTimeFromUnixTimeStampSeconds(86400));
        Assert.Equal(93780000, TimeUtil.DaysHoursMinutesToUnixTime(1, 2, 3));
        // Thirty days in milliseconds exceed the int maximum of 2147483647, so the arithmetic has
        // to be 64-bit.
        Assert.Equal(2592000000, TimeUtil.DaysHoursMinutesToUnixTime(30, 0, 0));
        Assert.Equal("13:05:09.007", TimeUtil.ToLongTimeWithMs(new DateTime(2020, 1, 1, 13, 5, 9, 7)));
    }

    [Fact]
    public void Seconds_to_wait_keep_whole_second_precision_at_present_day_times()
    {
        var now = TimeUtil.UnixNowSeconds;
        var wait = TimeUtil.GetSecondsToWait(now + 10);
        // The current second may be partly spent, which takes up to one second off the wait. A
        // float near 1.7 billion moves in steps of 128, so the subtraction must come before any
        // narrowing.
        Assert.InRange(wait, 9f, 10f);
        Assert.InRange(TimeUtil.GetSecondsToWait(now - 5), -6f, -5f);
        Assert.InRange(TimeUtil.GetSecondsToWait(Time.UtcNow.AddSeconds(3)), 2.99f, 3.01f);
    }

    [Fact]
    public void Walker_measures_between_readings_or_reports_the_frame()
    {
        var walker = new TimeUtil.TimeWalker();
        walker.SetToNow();
        Assert.Equal(0, walker.GetNewElapsed());
        _clock.Advance(0.25);
        Assert.Equal(250, walker.GetNewElapsed());
        _clock.Advance(0.1);
        // Each reading restarts the measurement, hence 100 and not 350.
        Assert.Equal(100, walker.GetNewElapsed());

        TimeUtil.TimeWalker.TimeVeltoDelta = true;
        var last = walker.LastTime;
        // In this mode a reading leaves LastTime alone, so two in a row agree.
        Assert.Equal(walker.GetNewElapsed(), walker.GetNewElapsed());
        Assert.Equal(last, walker.LastTime);
    }
}
