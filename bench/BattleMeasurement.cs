using System.Diagnostics;
using System.Globalization;
using Vardelin.Testing;

namespace Bench;

/// <summary>
/// Eight real game clients in one Meadow battle with its sixty mobs, on the real server, stepped together on one
/// clock: each player keeps to a mob and bites it, the mobs chase and bite back, the dead respawn. The master's own
/// frames are timed alone; each client's room link counts what it downloads.
/// </summary>
internal sealed class BattleMeasurement : IMeasurement
{
    private const int Players = 8;
    private const int Mobs = 60;
    private const double MostWarmUp = 120;
    private const double FrameSeconds = TestWorld.FrameSeconds;
    private const int TurnFrames = 10;

    public string Name => "battle";

    public string Summary => "8 players and 60 mobs fighting: the master's logic, allocation, and each download";

    public void Run(string[] arguments)
    {
        double warmUp = 5, fight = 10;
        if (arguments is ["--seconds", var text, ..])
            fight = double.Parse(text, CultureInfo.InvariantCulture);

        using var world = TestWorld.Start();
        var clients = Enter(world);
        var master = clients.Single(client => client.IsMaster);
        var tickers = clients.Select(client => client.Agent.Ticker()).ToArray();
        var frame = 0;
        // The spawners fill the arena over the first seconds, while the players start on the mobs there are.
        Step(world, clients, tickers, master, (int)(warmUp / FrameSeconds), master.MobIds, ref frame, null);
        // Then they hold off until every spawner has its mobs up again, so that each run fights the same sixty.
        foreach (var client in clients)
            client.Agent.EndFight();
        for (var waited = 0.0; waited < MostWarmUp && master.LivingMobIds.Count < Mobs; waited += 1)
            Step(world, clients, tickers, master, (int)(1 / FrameSeconds), null, ref frame, null);
        var mobs = master.LivingMobIds;
        Console.Error.WriteLine($"{clients.Count} players, {mobs.Count} mobs; fighting");
        var measured = new Measured();
        var downloaded = clients.Select(Downloaded).ToArray();
        var worldStart = world.Clock.Now;
        var gen2 = GC.CollectionCount(2);
        Step(world, clients, tickers, master, (int)(fight / FrameSeconds), mobs, ref frame, measured);
        gen2 = GC.CollectionCount(2) - gen2;
        var seconds = world.Clock.Now - worldStart;

        Figure.Print("players", clients.Count);
        Figure.Print("mobs_at_start", mobs.Count);
        Figure.Print("mobs_at_end", master.LivingMobIds.Count);
        Figure.Print("logic_ms_per_frame", measured.Ticks.TotalMilliseconds / measured.Frames);
        Figure.Print("logic_ms_worst_frame", measured.Worst.TotalMilliseconds);
        // The same frames by the processor time the thread had: apart from the waits for a core of a loaded machine.
        if (ThreadClock.Available)
            Figure.Print("logic_cpu_ms_per_frame", measured.ProcessorSeconds * 1000 / measured.Frames);
        Figure.Print("allocated_bytes_per_frame", (double)measured.Allocated / measured.Frames);
        Figure.Print("gen2_collections", gen2);
        for (var i = 0; i < clients.Count; i++)
            Figure.Print($"download_kb_per_s_{clients[i].Name}",
                (Downloaded(clients[i]) - downloaded[i]) / 1024.0 / seconds);
        Figure.Print("logged_errors", world.UnexpectedErrors().Count);
        foreach (var line in world.UnexpectedErrors().Take(5))
            Console.Error.WriteLine($"{line.Client}: {line.Text}");
        world.ExpectError("");
    }

    private static long Downloaded(TestClient client) => client.Agent.Downloaded();

    /// <summary>The master's own frame, apart in a profile's stacks from the other clients'.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MastersTick(Action tick) => tick();

    /// <summary>The master's frames during the measured stretch.</summary>
    private sealed class Measured
    {
        public int Frames;
        public TimeSpan Ticks;
        public TimeSpan Worst;
        public double ProcessorSeconds;
        public long Allocated;
    }

    /// <summary>Boots the players one after another, each through its own relay, and brings each into Meadow.</summary>
    private static List<TestClient> Enter(TestWorld world)
    {
        var clients = new List<TestClient>();
        for (var i = 0; i < Players; i++)
        {
            var player = world.StartGame("player" + (i + 1).ToString(CultureInfo.InvariantCulture));
            player.Agent.CountDownload();
            player.PlayAsGuest();
            world.RunUntil(() => !player.Busy);
            // The menu takes presses only once the sign-in has settled, so a player presses again.
            world.RunUntil(() =>
            {
                if (!player.IsShown("Meadow") && player.IsShown("Play"))
                    player.Click("Play");
                world.Run(0.5);
                return player.IsShown("Meadow");
            });
            player.Click("Meadow");
            try
            {
                world.RunUntil(() => player.HasLocalUnit && player.Health.Max > 0, worldSeconds: 90);
            }
            catch (TimeoutException)
            {
                Console.Error.WriteLine($"{player.Name} stayed in {player.State}");
                foreach (var line in world.Log.Where(line => line.Client == player.Name).TakeLast(30))
                    Console.Error.WriteLine(line);
                throw;
            }
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{player.Name} is in the battle at {world.Clock.Now:F1} s"));
            clients.Add(player);
        }
        world.RunUntil(() => clients.All(client => client.PlayerIds.Count == Players));
        return clients;
    }

    /// <summary>
    /// Runs frames as the world does, but ticks each client itself so that the master's frame can be timed alone.
    /// Every tenth of a turn a player presses F at its mob, one frame later it lets go; without mobs nobody fights.
    /// </summary>
    private static void Step(TestWorld world, List<TestClient> clients, Action[] tickers, TestClient master,
        int frames, IReadOnlyList<int>? mobs, ref int frame, Measured? measured)
    {
        var masterIndex = clients.IndexOf(master);
        var clock = new Stopwatch();
        for (var end = frame + frames; frame < end;)
        {
            // The backend answers, the clock moves on and the rooms relay, as in the world's own frames.
            world.BeginFrame();
            for (var i = 0; i < clients.Count; i++)
            {
                var turn = (frame + i) % TurnFrames;
                var fights = mobs is { Count: > 0 };
                if (fights && turn == 0)
                    clients[i].Agent.Fight(mobs![i * mobs.Count / clients.Count]);
                else if (fights && turn == 1)
                    clients[i].Agent.EndFight();
                if (i != masterIndex || measured is null)
                {
                    tickers[i]();
                    continue;
                }
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var processor = ThreadClock.Seconds();
                clock.Restart();
                MastersTick(tickers[i]);
                clock.Stop();
                measured.ProcessorSeconds += ThreadClock.Seconds() - processor;
                measured.Allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
                measured.Ticks += clock.Elapsed;
                measured.Worst = clock.Elapsed > measured.Worst ? clock.Elapsed : measured.Worst;
                measured.Frames++;
            }
            frame++;
        }
    }
}
