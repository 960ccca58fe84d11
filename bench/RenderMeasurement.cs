using System.Diagnostics;
using System.Globalization;
using Stage;
using Vardelin.Desktop;

namespace Bench;

/// <summary>
/// Frames of a battle drawn in a real 1280x720 window, uncapped, at each quality level: a 200 m arena with a few
/// hundred pieces of scenery, 68 creatures on the move with their names over them, and smoke. With no display it
/// starts a virtual X server of its own and ends it afterwards.
/// </summary>
internal sealed partial class RenderMeasurement : IMeasurement
{
    private static readonly TimeSpan WarmUpFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(5);

    public string Name => "render";

    public string Summary => "frames per second of a battle in a 1280x720 window at each quality, and draw calls";

    public void Run(string[] arguments)
    {
        using var server = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? VirtualDisplay.Start() : null;
        using var window = GameWindow.Open(verbose: false, message => Console.Error.WriteLine(message), vsync: false);
        using var frames = new MeasuredFrames();
        Engine.Start();
        var battle = Battle.Build();

        var figures = new List<(string Name, double Value)>();
        int lowDraws = 0;
        foreach (var (level, name) in new[] { (0, "low"), (1, "medium"), (2, "high") })
        {
            QualitySettings.SetQualityLevel(level);
            Measure(frames, battle, WarmUpFor, out _);
            double fps = Measure(frames, battle, MeasureFor, out int draws);
            figures.Add(("fps_" + name, fps));
            if (level == 0)
                lowDraws = draws;
        }

        foreach (var (name, value) in figures)
            Figure.Print(name, value);
        Figure.Print("draw_calls", lowDraws);
    }

    /// <summary>Frames per second over a stretch of wall time, and the most draw calls any frame made.</summary>
    private static double Measure(MeasuredFrames frames, Battle battle, TimeSpan span, out int mostDraws)
    {
        mostDraws = 0;
        int count = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            battle.Move(Time.RealtimeSinceStartupAsDouble);
            frames.Step();
            mostDraws = Math.Max(mostDraws, frames.DrawCalls);
            count++;
        }
        return count / clock.Elapsed.TotalSeconds;
    }

    /// <summary>A virtual X server on a free display, made this process's display while it runs.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process _process;

        private VirtualDisplay(Process process) => _process = process;

        public static VirtualDisplay Start()
        {
            var start = new ProcessStartInfo("Xvfb")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // -displayfd makes the server pick a free display and print its number once it takes clients.
            foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(argument);
            var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            var display = new VirtualDisplay(process);
            process.StandardError.ReadToEndAsync();
            var line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, CultureInfo.InvariantCulture,
                    out int number))
            {
                display.Dispose();
                throw new InvalidOperationException("Xvfb gave no display number");
            }
            Display.Use(":" + number.ToString(CultureInfo.InvariantCulture));
            return display;
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
            _process.Dispose();
        }
    }
}
