using System.Diagnostics;
using System.Globalization;
using Stage;
using Vardelin.Desktop;

namespace Bench;

/// <summary>
/// Frames of a battle drawn in a real 1280x720 window, uncapped, at each quality level: by default the game's own
/// battle in Meadow; with --demo a stand-in 200 m arena with a few hundred pieces of scenery, 68 creatures on the
/// move with their names over them, and smoke. With no display it starts a virtual X server of its own and ends it
/// afterwards.
/// </summary>
internal sealed partial class RenderMeasurement : IMeasurement
{
    private static readonly TimeSpan WarmUpFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan SettleFor = TimeSpan.FromSeconds(0.5);
    private const int Rounds = 3;
    private const int LookRoundFrames = 60;

    public string Name => "render";

    public string Summary => "frames per second of the game's battle in a 1280x720 window at each quality, and draw calls";

    public void Run(string[] arguments)
    {
        using var server = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? VirtualDisplay.Start(1920, 1080) : null;
        using var window = GameWindow.Open(verbose: false, message => Console.Error.WriteLine(message), vsync: false);
        bool passes = arguments.Contains("--passes");
        if (arguments.Contains("--demo"))
            MeasureDemo(passes);
        else
            MeasureGame(passes);
    }

    /// <summary>
    /// The game's own battle in Meadow, its interface drawn over it. The level is changed as the options screen
    /// changes it, so each draws the picture a player on it sees: at its own resolution, with its plants and its
    /// finishing pass.
    /// </summary>
    private static void MeasureGame(bool passes)
    {
        using var frames = new MeasuredFrames(withInterface: true);
        var battle = GameBattle.Enter(frames);
        try
        {
            TimePasses(frames, passes);
            Report(frames, _ => battle.Fight(), GameBattle.ChangeQuality);
            Figure.Print("logged_errors", GameBattle.Errors);
        }
        finally
        {
            battle.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The stand-in battle of the demo meadow, with no game behind it.</summary>
    private static void MeasureDemo(bool passes)
    {
        using var frames = new MeasuredFrames();
        TimePasses(frames, passes);
        Engine.Start();
        var battle = Battle.Build();
        // One turn of the camera first, so every piece of ground and every size of name has been seen once.
        for (int i = 0; i < LookRoundFrames; i++)
        {
            battle.Move(i * Battle.TurnSeconds / LookRoundFrames);
            frames.Step();
        }
        Report(frames, battle.Move, QualitySettings.SetQualityLevel);
    }

    private static void TimePasses(MeasuredFrames frames, bool on)
    {
        frames.Passes.Enabled = on;
        frames.Passes.Processor = (ThreadClock.Seconds, RasterThreads.Seconds);
    }

    /// <summary>
    /// Measures the quality levels in rounds and prints the figures; move runs before each frame. Each level is
    /// drawn for a while first, and each round measures every level for a share of the time, in an order that turns
    /// round from one round to the next, with a short settle after each switch: measured one after another, the
    /// first level took the game's first seconds in the arena (mobs arriving, first sights of the ground) and any
    /// change in the machine's load, and came out slower than the levels that draw more.
    /// </summary>
    private static void Report(MeasuredFrames frames, Action<double> move, Action<int> setLevel)
    {
        (int Level, string Name)[] levels = [(0, "low"), (1, "medium"), (2, "high")];
        var tallies = levels.Select(_ => new Tally()).ToArray();
        foreach (var (level, name) in levels)
        {
            setLevel(level);
            Console.Error.WriteLine("Warming up " + name);
            Measure(frames, move, WarmUpFor);
        }
        for (int round = 0; round < Rounds; round++)
        {
            for (int k = 0; k < levels.Length; k++)
            {
                int i = (round + k) % levels.Length;
                setLevel(levels[i].Level);
                Measure(frames, move, SettleFor);
                tallies[i].Add(frames, move);
            }
        }

        var figures = new List<(string Name, double Value)>();
        for (int i = 0; i < levels.Length; i++)
        {
            var (tally, name) = (tallies[i], levels[i].Name);
            double PerFrame(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / tally.Frames;
            figures.Add(("fps_" + name, tally.Frames / tally.Seconds));
            figures.Add(($"{name}_logic_ms", PerFrame(tally.Logic)));
            figures.Add(($"{name}_scene_ms", PerFrame(tally.Scene)));
            figures.Add(($"{name}_interface_ms", PerFrame(tally.Interface)));
            figures.Add(($"{name}_present_ms", PerFrame(tally.Present)));
            figures.Add(($"{name}_cpu_ms_all_threads", tally.Cpu.TotalMilliseconds / tally.Frames));
            figures.Add(($"{name}_main_thread_cpu_ms", tally.MainCpu * 1000 / tally.Frames));
            figures.Add(($"{name}_raster_cpu_ms", tally.RasterCpu * 1000 / tally.Frames));
            figures.Add(($"{name}_picture_width", tally.PictureWidth));
            figures.Add(($"{name}_most_draw_calls", tally.MostDraws));
            figures.Add(($"{name}_triangles", tally.Triangles / (double)tally.Frames));
            figures.Add(($"{name}_shadow_triangles", tally.ShadowTriangles / (double)tally.Frames));
            if (frames.Passes.Enabled)
            {
                for (int pass = 0; pass < PassClock.Count; pass++)
                {
                    string passName = ((PassClock.Pass)pass).ToString().ToLowerInvariant();
                    figures.Add(($"{name}_pass_{passName}_ms", PerFrame(tally.Passes[pass])));
                    figures.Add(($"{name}_pass_{passName}_thread_cpu_ms",
                        tally.PassesCpu[pass].Thread * 1000 / tally.Frames));
                    figures.Add(($"{name}_pass_{passName}_raster_cpu_ms",
                        tally.PassesCpu[pass].Raster * 1000 / tally.Frames));
                }
            }
        }
        foreach (var (name, value) in figures)
            Figure.Print(name, value);
        Figure.Print("draw_calls", tallies[0].MostDraws);
        Figure.Print("allocated_bytes_per_frame", tallies[0].Allocated / (double)tallies[0].Frames);
        var (logic, scene, ui) = frames.Allocated;
        Figure.Print("allocated_share_logic_percent", 100.0 * logic / Math.Max(1, logic + scene + ui));
        Figure.Print("allocated_share_scene_percent", 100.0 * scene / Math.Max(1, logic + scene + ui));
        Figure.Print("allocated_share_interface_percent", 100.0 * ui / Math.Max(1, logic + scene + ui));
    }

    /// <summary>What the measured stretches of one quality level add up to.</summary>
    private sealed class Tally
    {
        public int Frames;
        public double Seconds;
        public int MostDraws;
        public long Logic, Scene, Interface, Present, Allocated;
        public readonly long[] Passes = new long[PassClock.Count];
        public readonly (double Thread, double Raster)[] PassesCpu = new (double, double)[PassClock.Count];
        public TimeSpan Cpu;

        /// <summary>Seconds of processor time of the thread that draws, and of the software rasteriser's threads.</summary>
        public double MainCpu, RasterCpu;

        /// <summary>The width of the picture the battle's camera draws, the window's or a reduced one's.</summary>
        public int PictureWidth;

        public long Triangles, ShadowTriangles;

        public void Add(MeasuredFrames frames, Action<double> move)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var spent = frames.Spent;
            var passes = new long[PassClock.Count];
            var passesCpu = new (double Thread, double Raster)[PassClock.Count];
            for (int pass = 0; pass < PassClock.Count; pass++)
            {
                passes[pass] = frames.Passes.Spent((PassClock.Pass)pass);
                passesCpu[pass] = frames.Passes.ProcessorSpent((PassClock.Pass)pass);
            }
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            double main = ThreadClock.Seconds(), raster = RasterThreads.Seconds();
            var (count, seconds, draws, triangles) = Measure(frames, move, MeasureFor / Rounds);
            Triangles += triangles.All;
            ShadowTriangles += triangles.Shadow;
            MainCpu += ThreadClock.Seconds() - main;
            RasterCpu += RasterThreads.Seconds() - raster;
            var after = frames.Spent;
            Cpu += Process.GetCurrentProcess().TotalProcessorTime - cpu;
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            (Frames, Seconds, MostDraws) = (Frames + count, Seconds + seconds, Math.Max(MostDraws, draws));
            Logic += after.Logic - spent.Logic;
            Scene += after.Scene - spent.Scene;
            Interface += after.Interface - spent.Interface;
            Present += after.Present - spent.Present;
            for (int pass = 0; pass < PassClock.Count; pass++)
            {
                Passes[pass] += frames.Passes.Spent((PassClock.Pass)pass) - passes[pass];
                var (passThread, passRaster) = frames.Passes.ProcessorSpent((PassClock.Pass)pass);
                PassesCpu[pass].Thread += passThread - passesCpu[pass].Thread;
                PassesCpu[pass].Raster += passRaster - passesCpu[pass].Raster;
            }
            PictureWidth = Camera.Main is { } camera
                ? (camera.TargetTexture is { } target ? target.Width : Screen.Width) : 0;
        }
    }

    /// <summary>
    /// Frames drawn in a stretch of wall time, the seconds it took, the most draws any frame made, and the
    /// triangles of all frames and of their shadow maps.
    /// </summary>
    private static (int Frames, double Seconds, int MostDraws, (long All, long Shadow) Triangles) Measure(
        MeasuredFrames frames, Action<double> move, TimeSpan span)
    {
        int mostDraws = 0;
        int count = 0;
        long all = 0, shadow = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            move(Time.RealtimeSinceStartupAsDouble);
            frames.Step();
            mostDraws = Math.Max(mostDraws, frames.DrawCalls);
            all += frames.Triangles.All;
            shadow += frames.Triangles.Shadow;
            count++;
        }
        return (count, clock.Elapsed.TotalSeconds, mostDraws, (all, shadow));
    }
}
