using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// 1,000, 2,000, 3,000 and 5,000 players in rooms of 8 on loopback, each sending its room 20 states of 120 bytes a
/// second and 5 reliable events, through the room service and through a bare relay of the same transport on one
/// thread, each server in a process of its own. The two take turns in short stretches, so that a change in the
/// machine's load falls on both alike. A delay runs from the sender's send to the receiver's taking the message in,
/// both on the players' one clock. The p99 figures are the median of the turns' own p99s, so that a stall of the
/// machine by other work, which falls in one turn of one of them, does not decide the figure; the p99 over all
/// turns is printed above them. Given counts of players, it runs those instead.
/// </summary>
internal sealed class RoomsMeasurement : IMeasurement
{
    /// <summary>
    /// The runtime's settings for the players' process. A thousand clients in one process take in as much as a
    /// thousand players' machines, and with the default collector they collect many times a second, pausing the
    /// players' threads for over one percent of the time, which lands in the p99. With a few heaps of a large young
    /// budget each they hardly collect within a turn. The servers run with the runtime's own settings.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> PlayersRuntime = new Dictionary<string, string>
    {
        ["DOTNET_gcServer"] = "1",
        ["DOTNET_GCHeapCount"] = "4",
        ["DOTNET_GCgen0size"] = "0x10000000",
    };

    private const string PlayersFlag = "--players";

    private const int Turns = 4;
    private const int MostPlayersTogether = 3000;
    private static readonly TimeSpan FirstWarmUp = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(2);

    /// <summary>Time for what is in flight to land before a stretch's count closes; later than this is lost.</summary>
    private static readonly TimeSpan Landing = TimeSpan.FromSeconds(0.3);

    public string Name => "rooms";

    public string Summary => "delivery and delay of view-state batches in rooms of 8, against a bare relay";

    public void Run(string[] arguments)
    {
        if (arguments is ["--serve", var kind, var count])
        {
            RelayProcess.Serve(kind, int.Parse(count, CultureInfo.InvariantCulture));
            return;
        }

        if (arguments is [PlayersFlag, .. var counts])
        {
            foreach (var players in counts)
                Measure(int.Parse(players, CultureInfo.InvariantCulture));
        }
        else
        {
            RunPlayersProcess(arguments.Length > 0 ? arguments : ["1000", "2000", "3000", "5000"]);
        }
    }

    /// <summary>Runs the measurement again in a process of its own, with the collector settings it needs.</summary>
    private static void RunPlayersProcess(string[] counts)
    {
        var start = RelayProcess.Self(["rooms", PlayersFlag, .. counts]);
        foreach (var (name, value) in PlayersRuntime)
            start.Environment[name] = value;
        using var players = Process.Start(start) ?? throw new InvalidOperationException("No players' process");
        players.WaitForExit();
        if (players.ExitCode != 0)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"The players' process failed with exit code {players.ExitCode}"));
    }

    private static void Measure(int players)
    {
        Console.WriteLine(FormattableString.Invariant($"{players} players:"));
        // Past this many players the two loads run one after the other: both at once would hold over ten thousand
        // sockets, more than the system may allow open.
        var stretches = players <= MostPlayersTogether
            ? Run(players, "rooms", "bare")
            : Run(players, "rooms").Concat(Run(players, "bare")).ToDictionary();
        var suffix = FormattableString.Invariant($"_{players}");
        foreach (var (kind, prefix) in new[] { ("rooms", ""), ("bare", "bare_") })
        {
            var states = stretches[kind].Select(stretch => stretch.States).ToList();
            var events = stretches[kind].Select(stretch => stretch.Events).ToList();
            var (delivered, statesAll) = DelaySegment.Summarise(states, 0.99);
            var (eventsDelivered, eventsAll) = DelaySegment.Summarise(events, 0.99);
            Console.WriteLine(FormattableString.Invariant(
                $"{kind} p99 over all turns: states {statesAll[0]:0.##} ms, events {eventsAll[0]:0.##} ms"));
            Figure.Print($"{prefix}delivered_percent{suffix}", delivered);
            Figure.Print($"{prefix}p99_ms{suffix}", MedianP99(states));
            Figure.Print($"{prefix}reliable_delivered_percent{suffix}", eventsDelivered);
            Figure.Print($"{prefix}reliable_p99_ms{suffix}", MedianP99(events));
        }
    }

    /// <summary>Starts the servers and players of the kinds named and runs them in turns; their stretches by kind.</summary>
    private static Dictionary<string, List<RelayLoad.Stretch>> Run(int players, params string[] kinds)
    {
        var clock = Stopwatch.StartNew();
        var servers = new List<RelayProcess>();
        var loads = new List<RelayLoad>();
        try
        {
            foreach (var kind in kinds)
            {
                var server = RelayProcess.Start(kind, players);
                servers.Add(server);
                RelayLoad load = kind == "bare" ? new BarePlayers(server.Port, players)
                    : new RoomPlayers(server.Port, players);
                loads.Add(load);
                load.Start();
            }

            Console.WriteLine(FormattableString.Invariant($"set up in {clock.Elapsed.TotalSeconds:0.#} s"));
            Console.WriteLine($"machine load {LoadAverage()}");
            // Each runs first uncounted, so that none is measured while its code and its server are still cold.
            foreach (var load in loads)
            {
                load.Begin();
                Thread.Sleep(FirstWarmUp);
                load.Stop();
                Thread.Sleep(Landing);
            }

            foreach (var server in servers)
                server.Settle();

            var stretches = loads.ToDictionary(load => load.Name, _ => new List<RelayLoad.Stretch>());
            var order = loads.Zip(servers).ToArray();
            for (var turn = 0; turn < Turns; turn++)
                // Each goes first in every other turn, so that none always follows another's traffic.
                foreach (var (load, server) in turn % 2 == 0 ? order : order.Reverse())
                    stretches[load.Name].Add(Take(load, server, turn));

            foreach (var server in servers)
                Console.WriteLine(server.Finish());
            Console.WriteLine(FormattableString.Invariant($"measured in {clock.Elapsed.TotalSeconds:0.#} s"));
            Console.WriteLine($"machine load {LoadAverage()}");
            return stretches;
        }
        finally
        {
            foreach (var load in loads)
                load.Dispose();
            foreach (var server in servers)
                server.Dispose();
        }
    }

    private static double MedianP99(List<DelaySegment> stretches)
    {
        var p99s = stretches.Select(stretch => DelaySegment.Summarise([stretch], 0.99).DelayMs[0]).Order().ToList();
        return (p99s[(p99s.Count - 1) / 2] + p99s[p99s.Count / 2]) / 2;
    }

    /// <summary>One turn of a load: warm-up, a counted stretch, and a line on how it went.</summary>
    private static RelayLoad.Stretch Take(RelayLoad load, RelayProcess server, int turn)
    {
        // Each turn starts from a collected heap, so that no turn pays for the garbage of the ones before.
        GC.Collect();
        load.Begin();
        Thread.Sleep(WarmUp);
        var stretch = load.Measure();
        server.Trace(stretch.States.Start);
        var (players0, server0, dropped0) = (load.Counted(), server.Counted(), ReceiveBufferDrops());
        var (busy, serverTime, paused) = (load.BusyTicks, server.ProcessorTime, GC.GetTotalPauseDuration());
        var (processor, services) = (load.ProcessorSeconds, load.Services);
        var stretchClock = Stopwatch.StartNew();
        Thread.Sleep(Stretch);
        // On a busy machine the sleep may take longer than asked: shares are of the time it took.
        var elapsed = stretchClock.Elapsed;
        (busy, serverTime) = (load.BusyTicks - busy, server.ProcessorTime - serverTime);
        (processor, services) = (load.ProcessorSeconds - processor, load.Services - services);
        paused = GC.GetTotalPauseDuration() - paused;
        load.Stop();
        Thread.Sleep(Landing);
        var (playersCount, serverCount) = (load.Counted() - players0, server.Counted() - server0);
        var dropped = ReceiveBufferDrops() - dropped0;
        var (part, delays) = DelaySegment.Summarise([stretch.States], 0.5, 0.99);
        var (eventsPart, eventDelays) = DelaySegment.Summarise([stretch.Events], 0.99);
        var players = 100.0 * busy / Stopwatch.Frequency / elapsed.TotalSeconds / RelayLoad.Threads;
        var onCore = 100.0 * processor / elapsed.TotalSeconds / RelayLoad.Threads;
        var cores = serverTime / elapsed;
        Console.WriteLine(FormattableString.Invariant($"{load.Name,-5} {turn + 1}: {part:0.###} % delivered, ") +
            FormattableString.Invariant($"p50 {delays[0]:0.##} ms, p99 {delays[1]:0.##} ms; ") +
            FormattableString.Invariant($"events {eventsPart:0.###} %, p99 {eventDelays[0]:0.##} ms; ") +
            FormattableString.Invariant($"server {cores:0.##} cores, {RelayLoad.Threads} players' threads ") +
            FormattableString.Invariant($"{players:0} % busy, {onCore:0} % on a core, ") +
            FormattableString.Invariant($"{1e6 * processor / Math.Max(1, services):0.#} us of processor a service (sends included), ") +
            FormattableString.Invariant($"their collections {paused.TotalMilliseconds:0} ms"));
        // Where datagrams are lost: on the way in to the server, or on the way out to the players; and how many the
        // system threw away because a socket's receive buffer was full, which says that its reader fell behind.
        Console.WriteLine(FormattableString.Invariant(
            $"        datagrams: players sent {playersCount.Sent}, server took {serverCount.Received} ") +
            FormattableString.Invariant($"({100.0 * serverCount.Received / Math.Max(1, playersCount.Sent):0.#} %), ") +
            FormattableString.Invariant($"server sent {serverCount.Sent}, players took {playersCount.Received} ") +
            FormattableString.Invariant($"({100.0 * playersCount.Received / Math.Max(1, serverCount.Sent):0.#} %); ") +
            FormattableString.Invariant($"full receive buffers dropped {dropped} on this machine"));
        // Where the delay builds up, each figure p50/p99 in ms after the sender's stamp: at the service's points
        // (taken from the link, handled by the room's thread, queued with the transport, flushed to be sent), then
        // when the receiver's thread saw its socket readable, and when it had taken the message in.
        if (server.Stages() is { Length: > 0 } stages)
            Console.WriteLine($"        {stages}");
        var (seenEvents, seenStates) = (stretch.Events.SeenQuantiles(0.5, 0.99), stretch.States.SeenQuantiles(0.5, 0.99));
        var (_, readEvents) = DelaySegment.Summarise([stretch.Events], 0.5, 0.99);
        Console.WriteLine(FormattableString.Invariant(
            $"        players: events seen {seenEvents[0]:0.##}/{seenEvents[1]:0.##}, read {readEvents[0]:0.##}/{readEvents[1]:0.##}") +
            FormattableString.Invariant($" | states seen {seenStates[0]:0.##}/{seenStates[1]:0.##}, read {delays[0]:0.##}/{delays[1]:0.##}"));
        return stretch;
    }

    /// <summary>
    /// Datagrams the system dropped so far because the receiving socket's buffer was full, over all its programs, as
    /// far as it tells; 0 where it does not.
    /// </summary>
    private static long ReceiveBufferDrops()
    {
        const string counters = "/proc/net/snmp";
        if (!File.Exists(counters))
            return 0;
        var udp = File.ReadAllLines(counters).Where(line => line.StartsWith("Udp:", StringComparison.Ordinal))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var column = udp.Count == 2 ? Array.IndexOf(udp[0], "RcvbufErrors") : -1;
        return column > 0 ? long.Parse(udp[1][column], CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>The machine's load averages where the system tells them: how much else ran beside.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";
}
