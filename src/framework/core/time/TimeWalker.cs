using Stage;

namespace Vorn;

public static partial class TimeUtil
{
    /// <summary>Measures the milliseconds between two readings, or the frame duration when switched over.</summary>
    public struct TimeWalker
    {
        /// <summary>The Unix time in milliseconds of the last reading.</summary>
        public long LastTime;

        /// <summary>Switches every walker to report the engine's frame duration.</summary>
        public static bool TimeVeltoDelta { get; set; }

        public void SetToNow() => LastTime = UnixNowMilliseconds;

        public long GetNewElapsed()
        {
            if (TimeVeltoDelta)
            {
                return (long)(Time.DeltaTime * 1000f);
            }
            var now = UnixNowMilliseconds;
            var elapsed = now - LastTime;
            LastTime = now;
            return elapsed;
        }
    }
}
