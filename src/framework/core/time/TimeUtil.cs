using System;
using System.Globalization;
using Stage;

namespace Vorn;

/// <summary>Unix-time conversions, read from the engine's replaceable clock, and a text form for log times.</summary>
public static partial class TimeUtil
{
    public const int DaysToSeconds = 86400;
    public const int HoursToMilliseconds = 3600000;
    public const int HoursToSeconds = 3600;
    public const int HoursToMinutes = 60;
    public const int MinutesToSeconds = 60;
    public const int MinutesToMilliSeconds = 60000;
    public const int SecondsToMilliseconds = 1000;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static long NowTicks => (Time.UtcNow - UnixEpoch).Ticks;

    public static long UnixNowSeconds => NowTicks / TimeSpan.TicksPerSecond;

    public static long UnixNowMilliseconds => NowTicks / TimeSpan.TicksPerMillisecond;

    public static long UnixNowMinutes => NowTicks / TimeSpan.TicksPerMinute;

    public static long UnixNowHours => NowTicks / TimeSpan.TicksPerHour;

    public static long MillisecondsToSeconds(long milliseconds) => milliseconds / SecondsToMilliseconds;

    public static DateTime DateTimeFromUnixTimeStampMillis(long millis) => UnixEpoch.AddMilliseconds(millis);

    public static DateTime DateTimeFromUnixTimeStampSeconds(long seconds) => UnixEpoch.AddSeconds(seconds);

    /// <summary>The seconds from the epoch, rounded toward minus infinity; the kind mark is ignored.</summary>
    public static long ToUnix(DateTime dt) => (long)Math.Floor((dt - UnixEpoch).Ticks / (double)TimeSpan.TicksPerSecond);

    /// <summary>
    /// The seconds until the Unix time <paramref name="targetTime"/>, negative once it has passed. The subtraction
    /// is done in double: present-day Unix times as 32-bit floats would move in steps of 128 seconds.
    /// </summary>
    public static float GetSecondsToWait(long targetTime) =>
        (float)(targetTime - NowTicks / (double)TimeSpan.TicksPerSecond);

    public static float GetSecondsToWait(DateTime utcTime) => (float)(utcTime - Time.UtcNow).TotalSeconds;

    /// <summary>The span in milliseconds, in 64-bit arithmetic.</summary>
    public static long DaysHoursMinutesToUnixTime(int days, int hours, int minutes) =>
        ((long)days * 24 + hours) * HoursToMilliseconds + (long)minutes * MinutesToMilliSeconds;

    /// <summary>"HH:mm:ss.fff".</summary>
    public static string ToLongTimeWithMs(DateTime time) => time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
