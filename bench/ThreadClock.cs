using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The processor time the calling thread has had, where the system tells it (Linux): on a shared, loaded machine
/// a stretch of work timed by the wall clock also counts the time the thread waited for a core.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static bool Available { get; } = OperatingSystem.IsLinux();

    /// <summary>Seconds of processor time of this thread so far, or 0 where the system does not tell.</summary>
    public static double Seconds()
    {
        if (!Available)
            return 0;
        Span<long> time = stackalloc long[2];
        return GetTime(ThreadCpuTime, ref MemoryMarshal.GetReference(time)) == 0 ? time[0] + (time[1] / 1e9) : 0;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, ref long timespec);
}
