using Vardelin.Testing;

namespace Bench;

/// <summary>
/// A scripted player on each arena, a real game client on the real server stepped on one clock: it drags across
/// half the window each way, runs straight, runs sideways, circles by steering with the mouse, runs into the
/// thickest woods and fights mobs by F. Every frame says whether the player is seen, whether the battle target is
/// on screen and clear of the player, and how far the view is from the animal's heading.
/// </summary>
internal sealed class CameraMeasurement : IMeasurement
{
    private const double FrameSeconds = TestWorld.FrameSeconds;
    private const int StraightFrames = (int)(1.5 / FrameSeconds);
    private const float StraightDegrees = 10f;

    private static readonly (string Arena, bool Pvp)[] Arenas =
        [("Meadow", false), ("Forest", false), ("Highland", false), ("Shore", false), ("Meadow", true)];

    public string Name => "camera";

    public string Summary => "scripted players on every arena: the player and the target in view, the view's lag, drags";

    public void Run(string[] arguments)
    {
        var seconds = 3.0;
        if (arguments is ["--seconds", var text, ..])
            seconds = double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        using var world = TestWorld.Start();
        var all = new Tally();
        var count = 0;
        foreach (var (arena, pvp) in Arenas)
        {
            var name = pvp ? arena + "_pvp" : arena;
            var tally = new Tally();
            var player = Enter(world, "camera" + ++count, arena, pvp);
            Play(world, player, tally, seconds);
            player.Quit();
            world.Run(0.2);
            tally.Print(name.ToLowerInvariant());
            all.Add(tally);
        }
        all.Print(null);
        Figure.Print("logged_errors", world.UnexpectedErrors().Count);
        foreach (var line in world.UnexpectedErrors().Take(5))
            Console.Error.WriteLine($"{line.Client}: {line.Text}");
        world.ExpectError("");
    }

    private static TestClient Enter(TestWorld world, string name, string arena, bool pvp)
    {
        var player = world.StartGame(name);
        player.PlayAsGuest();
        world.RunUntil(() => !player.Busy);
        world.RunUntil(() =>
        {
            world.Run(0.3);
            return player.IsShown("Play");
        });
        player.Call("EnterArenaAs", arena, pvp);
        world.RunUntil(() => player.HasLocalUnit && player.Health.Max > 0, realSeconds: 60);
        // The arena settles, the spawners start and the camera comes to rest behind the animal.
        world.Run(1.5);
        Console.Error.WriteLine($"{name} is in {arena}{(pvp ? " (teams)" : "")} at {world.Clock.Now:F1} s");
        return player;
    }

    private static void Play(TestWorld world, TestClient player, Tally tally, double seconds)
    {
        var frames = (int)(seconds / FrameSeconds);
        var run = new Script(world, player, tally);
        var width = (int)player.Call("ScreenWidth")!;
        var height = (int)player.Call("ScreenHeight")!;
        tally.Drags.Add(run.Drag(width * 0.25f, width * 0.75f, height * 0.45f));
        tally.Drags.Add(-run.Drag(width * 0.75f, width * 0.25f, height * 0.45f));

        run.Keys(frames, "W");
        run.Rest();
        run.Keys(frames, "D");
        run.Rest();
        run.Keys(frames, "A");
        run.Rest();
        // Circling: running on while steering with the mouse, three pixels a frame.
        run.Steer(frames, width * 0.2f, 3f, height * 0.45f);
        run.Rest();
        if ((bool)player.Call("PlaceBeforeWoods", 14f)!)
        {
            run.Frames(5);
            run.Keys(frames, "W");
            run.Rest();
        }
        run.Fight(frames * 2);
    }

    /// <summary>One player's frames: the inputs of each step and what each frame shows.</summary>
    private sealed class Script(TestWorld world, TestClient player, Tally tally)
    {
        private readonly List<double[]> _recent = [];

        public void Frames(int count, Action<int>? before = null)
        {
            for (var i = 0; i < count; i++)
            {
                before?.Invoke(i);
                world.Frame();
                Sample();
            }
        }

        public void Keys(int frames, params string[] keys)
        {
            foreach (var key in keys)
                player.Call("HoldKey", key, true);
            Frames(frames);
            foreach (var key in keys)
                player.Call("HoldKey", key, false);
        }

        public void Rest()
        {
            Frames(25);
            _recent.Clear();
        }

        /// <summary>A drag from one pixel column to another in twenty frames: the degrees the view turned.</summary>
        public float Drag(float from, float to, float y)
        {
            player.Call("Mouse", from, y, true);
            Frames(3);
            _dragYaws.Clear();
            var turned = 0f;
            var last = View();
            Frames(20, i => player.Call("Mouse", from + ((to - from) * (i + 1) / 20f), y, true));
            Frames(3);
            player.Call("Mouse", to, y, false);
            Frames(1);
            foreach (var yaw in _dragYaws)
            {
                turned += DeltaAngle(last, yaw);
                last = yaw;
            }
            _dragYaws.Clear();
            return turned;
        }

        public void Steer(int frames, float from, float step, float y)
        {
            player.Call("HoldKey", "W", true);
            player.Call("Mouse", from, y, true);
            Frames(frames, i => player.Call("Mouse", from + (step * (i + 1)), y, true));
            player.Call("Mouse", from + (step * frames), y, false);
            player.Call("HoldKey", "W", false);
        }

        /// <summary>Keeps to a mob and presses F every tenth of a second, as the battle measurement's players do.</summary>
        public void Fight(int frames)
        {
            if (player.MobIds.Count == 0)
                return;
            Frames(frames, i =>
            {
                if (i % 10 == 0)
                    player.Call("FightAt", 3f);
                else if (i % 10 == 1)
                    player.Call("EndFight");
            });
            player.Call("EndFight");
        }

        private readonly List<float> _dragYaws = [];

        private float View() => ((double[])player.Call("CameraSample")!) is { Length: > 4 } s ? (float)s[4] : 0f;

        private void Sample()
        {
            var sample = (double[])player.Call("CameraSample")!;
            if (sample.Length == 0)
                return;
            _dragYaws.Add((float)sample[4]);
            tally.Frames++;
            tally.Seen += (int)sample[0];
            if (sample[2] >= 0)
            {
                tally.BattleFrames++;
                tally.TargetSeen += sample[2] == 1 ? 1 : 0;
                tally.TargetCovered += sample[2] == 0 ? 1 : 0;
            }
            _recent.Add(sample);
            if (_recent.Count > StraightFrames + 1)
                _recent.RemoveAt(0);
            if (RanStraight())
                tally.Lags.Add(MathF.Abs(DeltaAngle((float)sample[3], (float)sample[4])));
        }

        // The last 1.5 s: out of battle, nobody turning the view, always on the move, and on one heading.
        private bool RanStraight()
        {
            if (_recent.Count <= StraightFrames)
                return false;
            var now = _recent[^1];
            for (var i = 1; i < _recent.Count; i++)
            {
                var (before, at) = (_recent[i - 1], _recent[i]);
                var speed = Math.Sqrt(Math.Pow(at[5] - before[5], 2) + Math.Pow(at[6] - before[6], 2)) / FrameSeconds;
                if (at[1] > 0 || at[7] > 0 || speed < 1 ||
                    MathF.Abs(DeltaAngle((float)at[3], (float)now[3])) > StraightDegrees)
                    return false;
            }
            return true;
        }
    }

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return delta;
    }

    /// <summary>What the frames of one arena, or of all, came to.</summary>
    private sealed class Tally
    {
        public int Frames;
        public int Seen;
        public int BattleFrames;
        public int TargetSeen;
        public int TargetCovered;
        public readonly List<float> Lags = [];
        public readonly List<float> Drags = [];

        public void Add(Tally other)
        {
            Frames += other.Frames;
            Seen += other.Seen;
            BattleFrames += other.BattleFrames;
            TargetSeen += other.TargetSeen;
            TargetCovered += other.TargetCovered;
            Lags.AddRange(other.Lags);
            Drags.AddRange(other.Drags);
        }

        public void Print(string? arena)
        {
            var suffix = arena is null ? "" : "_" + arena;
            Figure.Print("player_visible_percent" + suffix, Percent(Seen, Frames));
            Figure.Print("target_on_screen_percent" + suffix, Percent(TargetSeen, BattleFrames));
            Figure.Print("heading_lag_degrees_p90" + suffix, P90(Lags));
            Figure.Print("drag_degrees_per_half_width" + suffix, Drags.Count == 0 ? double.NaN : Drags.Average());
            if (arena is not null)
                Console.Error.WriteLine($"{arena}: {BattleFrames} battle frames, the target behind the player in "
                    + $"{TargetCovered}, out of view in {BattleFrames - TargetSeen - TargetCovered}");
        }

        private static double Percent(int part, int whole) => whole == 0 ? double.NaN : 100.0 * part / whole;

        private static double P90(List<float> values)
        {
            if (values.Count == 0)
                return double.NaN;
            var sorted = values.Order().ToList();
            return sorted[(int)Math.Ceiling(0.9 * sorted.Count) - 1];
        }
    }
}
