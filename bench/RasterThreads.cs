using System.Globalization;

namespace Bench;

/// <summary>
/// The processor time the software rasteriser's threads have had in this process (Linux; named "llvmpipe-N" by
/// the renderer that draws without a GPU). Beside the wall clock it tells what drawing costs on a loaded machine.
/// </summary>
internal static class RasterThreads
{
    private const string Prefix = "llvmpipe";

    /// <summary>Seconds of processor time of the rasteriser's threads so far, or 0 where the system does not tell.</summary>
    public static double Seconds()
    {
        const string Tasks = "/proc/self/task";
        if (!Directory.Exists(Tasks))
            return 0;
        double seconds = 0;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(Prefix, StringComparison.Ordinal))
                    continue;
                // The first field is the nanoseconds the thread has run on a processor.
                var fields = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                seconds += long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9;
            }
            catch (IOException)
            {
                // A thread that ended between the listing and the reading.
            }
        }
        return seconds;
    }
}
