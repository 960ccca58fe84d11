using System.Globalization;
using Vardelin.Testing;

namespace Bench;

/// <summary>
/// A scripted player on each arena, a real game client on the real server stepped on one clock: it drags across
/// half the window each way, runs straight, runs sideways, circles by steering with the mouse, runs into the
/// thickest woods and fights mobs by F. Every frame says whether the player is seen, whether the battle target is
/// on screen and clear of the player, and how far the view is from the animal's heading. The five players load
/// and sign in on the world's one thread, which takes most of the run.
/// </summary>
internal sealed class CameraMeasurement : IMeasurement
{
    private const double FrameSeconds = TestWorld.FrameSeconds;
    private const int StraightFrames = (int)(1.5 / FrameSeconds);
    private const float StraightDegrees = 10f;

    private static readonly (string Arena, bool Pvp)[] Arenas =
        [("Meadow", false), ("Forest", false), ("Highland", false), ("Shore", false), ("Meadow", true)];

    private static readonly (string Press, string Then)[] GuestSteps =
        [("Play", "Play as a guest"), ("Play as a guest", "Play as guest"), ("Play as guest", "Friends")];

    public string Name => "camera";

    public string Summary => "scripted players on every arena: the player and the target in view, the view's lag, drags";

    public void Run(string[] arguments)
    {
        var seconds = 3.0;
        if (arguments is ["--seconds", var text, ..])
            seconds = double.Parse(text, CultureInfo.InvariantCulture);
        using var world = TestWorld.Start();
        // Each arena has its own player, all in the world at once, so that their loading overlaps and every
        // frame of the script is one frame for all of them.
        var seats = Arenas.Select((arena, i) => new Seat(world.StartGame("camera" + (i.ToString(CultureInfo.InvariantCulture) + 1)), arena.Arena,
            arena.Pvp)).ToList();
        Enter(world, seats);
        Play(new Script(world, seats), seats[0].Player, seconds);
        var all = new Tally();
        foreach (var seat in seats)
        {
            seat.Tally.Print(seat.Name);
            all.Add(seat.Tally);
        }
        all.Print(null);
        Figure.Print("logged_errors", world.UnexpectedErrors().Count);
        foreach (var line in world.UnexpectedErrors().Take(5))
            Console.Error.WriteLine($"{line.Client}: {line.Text}");
        world.ExpectError("");
    }

    private static void Enter(TestWorld world, List<Seat> seats)
    {
        // The guests sign in side by side: each start waits on the server in real time, and one after another
        // they would take most of the run.
        foreach (var (press, then) in GuestSteps)
        {
            world.RunUntil(() => seats.All(seat => seat.Player.IsShown(press)));
            foreach (var seat in seats)
                seat.Player.Click(press);
            world.RunUntil(() => seats.All(seat => seat.Player.IsShown(then)));
        }
        world.RunUntil(() =>
        {
            world.Run(0.3);
            return seats.All(seat => seat.Player.IsShown("Play"));
        });
        foreach (var seat in seats)
            seat.Player.Agent.EnterArenaAs(seat.Arena, seat.Pvp);
        world.RunUntil(() => seats.All(seat => seat.Player.HasLocalUnit && seat.Player.Health.Max > 0));
        // The arenas settle, the spawners start and the cameras come to rest behind the animals.
        world.Run(1.5);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{seats.Count} players in their arenas at {world.Clock.Now:F1} s of world time"));
    }

    private static void Play(Script run, TestClient first, double seconds)
    {
        var frames = (int)(seconds / FrameSeconds);
        var width = first.Agent.ScreenWidth();
        var height = first.Agent.ScreenHeight();
        run.Drag(width * 0.25f, width * 0.75f, height * 0.45f, 1);
        run.Drag(width * 0.75f, width * 0.25f, height * 0.45f, -1);

        run.Keys(frames, "W");
        run.Rest();
        run.Keys(frames, "D");
        run.Rest();
        run.Keys(frames, "A");
        run.Rest();
        // Circling: running on while steering with the mouse, three pixels a frame.
        run.Steer(frames, width * 0.2f, 3f, height * 0.45f);
        run.Rest();
        run.Woods(frames, 14f);
        run.Fight(frames * 2);
    }

    /// <summary>One player's arena, and what its frames came to.</summary>
    private sealed class Seat(TestClient player, string arena, bool pvp)
    {
        public TestClient Player { get; } = player;

        public string Arena { get; } = arena;

        public bool Pvp { get; } = pvp;

        public string Name => (Pvp ? Arena + "_pvp" : Arena).ToLowerInvariant();

        public Tally Tally { get; } = new();

        public List<double[]> Recent { get; } = [];

        public List<float> Yaws { get; } = [];

        /// <summary>The battle frames in a row so far, the one sampled last included.</summary>
        public int BattleRun { get; set; }
    }

    /// <summary>The players' frames: the inputs of each step, the same for all, and what each frame shows each.</summary>
    private sealed class Script(TestWorld world, List<Seat> seats)
    {

        public void Frames(int count, Action<TestClient, int>? before = null)
        {
            for (var i = 0; i < count; i++)
            {
                foreach (var seat in seats)
                    before?.Invoke(seat.Player, i);
                world.Frame();
                foreach (var seat in seats)
                    Sample(seat);
            }
        }

        public void Keys(int frames, params string[] keys)
        {
            Each(player => Array.ForEach(keys, key => player.Agent.HoldKey(key, true)));
            Frames(frames);
            Each(player => Array.ForEach(keys, key => player.Agent.HoldKey(key, false)));
        }

        public void Rest()
        {
            Frames(25);
            foreach (var seat in seats)
                seat.Recent.Clear();
        }

        /// <summary>A drag from one pixel column to another in twenty frames; each counts the degrees it turned.</summary>
        public void Drag(float from, float to, float y, int way)
        {
            Each(player => player.Agent.Mouse(from, y, true));
            Frames(3);
            foreach (var seat in seats)
                seat.Yaws.Clear();
            var start = seats.Select(View).ToList();
            Frames(20, (player, i) => player.Agent.Mouse(from + ((to - from) * (i + 1) / 20f), y, true));
            Frames(3);
            Each(player => player.Agent.Mouse(to, y, false));
            Frames(1);
            for (var k = 0; k < seats.Count; k++)
            {
                var (turned, last) = (0f, start[k]);
                foreach (var yaw in seats[k].Yaws)
                    (turned, last) = (turned + DeltaAngle(last, yaw), yaw);
                seats[k].Tally.Drags.Add(turned * way);
            }
        }

        public void Steer(int frames, float from, float step, float y)
        {
            Each(player =>
            {
                player.Agent.HoldKey("W", true);
                player.Agent.Mouse(from, y, true);
            });
            Frames(frames, (player, i) => player.Agent.Mouse(from + (step * (i + 1)), y, true));
            Each(player =>
            {
                player.Agent.Mouse(from + (step * frames), y, false);
                player.Agent.HoldKey("W", false);
            });
        }

        /// <summary>Each player is set down before its arena's thickest woods and runs into them.</summary>
        public void Woods(int frames, float distance)
        {
            foreach (var seat in seats)
            {
                if (!seat.Player.Agent.PlaceBeforeWoods(distance))
                    Console.Error.WriteLine($"{seat.Name} has no woods to run into");
            }
            Frames(5);
            Keys(frames, "W");
            Rest();
        }

        /// <summary>Keeps to the nearest mob at a fighter's distance and presses F every tenth of a second.</summary>
        public void Fight(int frames)
        {
            Frames(frames, (player, i) =>
            {
                if (i % 10 == 0)
                    player.Agent.FightAt(1.5f);
                else if (i % 10 == 1)
                    player.Agent.EndFight();
            });
            Each(player => player.Agent.EndFight());
        }

        private void Each(Action<TestClient> act) => seats.ForEach(seat => act(seat.Player));

        private static float View(Seat seat) =>
            seat.Player.Agent.CameraSample() is { Length: > 4 } sample ? (float)sample[4] : 0f;

        private static void Sample(Seat seat)
        {
            var sample = seat.Player.Agent.CameraSample();
            if (sample.Length == 0)
                return;
            var tally = seat.Tally;
            seat.Yaws.Add((float)sample[4]);
            tally.Frames++;
            tally.Seen += (int)sample[0];
            if (sample[2] < 0)
                seat.BattleRun = 0;
            else
            {
                tally.BattleFrames++;
                tally.TargetSeen += sample[2] == 1 ? 1 : 0;
                tally.TargetCovered += sample[2] == 0 ? 1 : 0;
                seat.BattleRun++;
                if (sample[2] != 1 && sample.Length > 10)
                    tally.Missed.Add((sample[2] == 0 ? "behind the player" : "out of view", seat.BattleRun, sample[8],
                        sample[9], sample[10]));
            }
            var recent = seat.Recent;
            recent.Add(sample);
            if (recent.Count > StraightFrames + 1)
                recent.RemoveAt(0);
            if (RanStraight(recent))
                tally.Lags.Add(MathF.Abs(DeltaAngle((float)sample[3], (float)sample[4])));
        }

        // The last 1.5 s: out of battle, nobody turning the view, always on the move, and on one heading.
        private static bool RanStraight(List<double[]> recent)
        {
            if (recent.Count <= StraightFrames)
                return false;
            var now = recent[^1];
            for (var i = 1; i < recent.Count; i++)
            {
                var (before, at) = (recent[i - 1], recent[i]);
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
        public readonly List<(string How, int Frame, double Bearing, double Distance, double Height)> Missed = [];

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
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{arena}: {BattleFrames} battle frames, the target behind the player in "
)
                    + string.Create(CultureInfo.InvariantCulture,
                        $"{TargetCovered}, out of view in {BattleFrames - TargetSeen - TargetCovered}"));
            // Where the target stood in the frames that missed it, so a rig's fault can be told from a scene's.
            foreach (var (how, frame, bearing, distance, height) in arena is null ? [] : Missed)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {arena}: target {how} in battle frame {frame}, {bearing:F0} degrees from the view, ")
                    + string.Create(CultureInfo.InvariantCulture, $"{distance:F1} m away, {height:F1} m above"));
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
