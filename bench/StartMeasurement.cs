using System.Diagnostics;
using System.Globalization;
using Vardelin.Desktop;

namespace Bench;

/// <summary>
/// The real program, from its process start to the start screen, and from a click on the arena card to the
/// player's animal in the arena, in a 1280x720 window on a virtual display of its own, with the private server in
/// the process. A fresh profile each run, so it is a first start.
/// </summary>
internal sealed class StartMeasurement : IMeasurement
{
    // Gives up on a start that never gets there; a start that is slow on a busy machine is measured as it is.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(180);

    public string Name => "start";

    public string Summary => "seconds to the start screen and from the arena card into a battle, and peak memory";

    public void Run(string[] arguments)
    {
        var profile = Directory.CreateTempSubdirectory("vardelin-start-");
        try
        {
            using (VirtualDisplay.Start(1280, 720))
            {
                var walk = new StartWalk(Process.GetCurrentProcess().StartTime.ToUniversalTime(), Bound);
                Stage.Engine.NetworkPhase.Add(walk.Frame);
                int exit = Launcher.Run(["--profile", profile.FullName]);
                if (exit != 0)
                    throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                        $"The program ended with {exit}."));
                if (walk.Failure is { } failure)
                    throw new InvalidOperationException(failure);
                // The figures go out while the display still runs, so nothing that happens as it stops can lose
                // them.
                Figure.Print("seconds_to_start_screen", walk.SecondsToStartScreen);
                Figure.Print("seconds_to_battle", walk.SecondsToBattle);
                Figure.Print("peak_memory_mb", PeakMemory() / (1024.0 * 1024.0));
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>The most resident memory this process has held, in bytes.</summary>
    private static long PeakMemory()
    {
        // The kernel keeps the high-water mark; the runtime's own figure is the current size only.
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB"), CultureInfo.InvariantCulture) * 1024;
        }
        return Process.GetCurrentProcess().PeakWorkingSet64;
    }
}
