using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;
using Vardelin.Server.Rooms;

namespace Bench;

/// <summary>
/// A relay server in a process of its own, as it runs in play, so that the players' threads and garbage collections
/// do not fall on it. It lives until its standard input closes, then tells what it cost.
/// </summary>
internal sealed class RelayProcess : IDisposable
{
    private const string SettleCommand = "settle";
    private const string CountCommand = "count";
    private const string TraceCommand = "trace";
    private const string StagesCommand = "stages";

    private readonly Process _process;

    private RelayProcess(string kind, int players)
    {
        Kind = kind;
        var start = Self("rooms", "--serve", kind, players.ToString(CultureInfo.InvariantCulture));
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        // The server runs with the runtime's own settings, as it does in play, whatever the players' process has.
        foreach (var name in RoomsMeasurement.PlayersRuntime.Keys)
            start.Environment.Remove(name);
        _process = Process.Start(start) ?? throw new InvalidOperationException($"The {kind} server did not start");
        var line = _process.StandardOutput.ReadLine();
        if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var port))
            throw new InvalidOperationException($"The {kind} server said \"{line}\" instead of its port");
        Port = port;
    }

    public string Kind { get; }

    public int Port { get; }

    /// <summary>The processor time the server has taken so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public static RelayProcess Start(string kind, int players) => new(kind, players);

    /// <summary>How to start this program again with <paramref name="arguments"/>.</summary>
    public static ProcessStartInfo Self(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as "dotnet Bench.dll", the program names its assembly to the host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(RelayProcess).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>
    /// Has the server collect its garbage now and waits until it has: the first collection after a thousand players
    /// joined moves all they left behind, a pause that a long-running server has long put behind it.
    /// </summary>
    public void Settle()
    {
        _process.StandardInput.WriteLine(SettleCommand);
        _process.StandardInput.Flush();
        _process.StandardOutput.ReadLine();
    }

    /// <summary>Datagrams the server's transports have sent and taken in so far.</summary>
    public RelayLoad.Datagrams Counted()
    {
        _process.StandardInput.WriteLine(CountCommand);
        _process.StandardInput.Flush();
        var counts = _process.StandardOutput.ReadLine()!.Split(' ');
        return new RelayLoad.Datagrams(long.Parse(counts[0], CultureInfo.InvariantCulture),
            long.Parse(counts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>From now on the server times the messages stamped from <paramref name="from"/> at each of its points.</summary>
    public void Trace(long from)
    {
        _process.StandardInput.WriteLine(FormattableString.Invariant($"{TraceCommand} {from}"));
        _process.StandardInput.Flush();
    }

    /// <summary>The delays at the server's points since <see cref="Trace"/>, as a line; empty for the bare relay.</summary>
    public string Stages()
    {
        _process.StandardInput.WriteLine(StagesCommand);
        _process.StandardInput.Flush();
        return _process.StandardOutput.ReadLine()!;
    }

    /// <summary>Ends the server and returns its account of the processor time and collections it took.</summary>
    public string Finish()
    {
        _process.StandardInput.Close();
        var report = _process.StandardOutput.ReadToEnd().Trim();
        if (!_process.WaitForExit(10_000))
            _process.Kill();
        return report;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Finish();
        _process.Dispose();
    }

    /// <summary>The server's side: runs <paramref name="kind"/> until standard input closes.</summary>
    public static void Serve(string kind, int players)
    {
        IDisposable server;
        int port;
        NetManager[] transports;
        RelayStages? stages = null;
        if (kind == "bare")
        {
            var bare = new BareRelay(players);
            (server, port, transports) = (bare, bare.Port, [bare.Net]);
        }
        else
        {
            // Every player comes from loopback, one address, which the service otherwise holds to a household's few.
            var rooms = new RoomServer(new RoomServerOptions
            {
                BindAddress = "127.0.0.1",
                MaxConnections = players + 100,
                MaxConnectionsPerAddress = players + 100,
                RoomThreads = CountFromEnvironment("BENCH_ROOM_THREADS"),
                LinkHosts = CountFromEnvironment("BENCH_LINK_HOSTS"),
            }, new TrustingTickets(), TimeProvider.System, NullLogger<RoomServer>.Instance);
            stages = new RelayStages();
            rooms.RelayPassed = stages.Pass;
            rooms.Start();
            (server, port, transports) = (rooms, rooms.Port, TransportsOf(rooms));
        }

        Console.WriteLine(port.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (Console.In.ReadLine() is { } command)
            if (command == SettleCommand)
            {
                GC.Collect();
                Console.WriteLine("settled");
                Console.Out.Flush();
            }
            else if (command.StartsWith(TraceCommand + " ", StringComparison.Ordinal))
            {
                stages?.Begin(long.Parse(command[(TraceCommand.Length + 1)..], CultureInfo.InvariantCulture));
            }
            else if (command == StagesCommand)
            {
                Console.WriteLine(stages?.Report() ?? "");
                Console.Out.Flush();
            }
            else if (command == CountCommand)
            {
                var (sent, received) = (0L, 0L);
                foreach (var transport in transports)
                {
                    sent += transport.Statistics.PacketsSent;
                    received += transport.Statistics.PacketsReceived;
                }

                Console.WriteLine(FormattableString.Invariant($"{sent} {received}"));
                Console.Out.Flush();
            }

        // Taken while the server's threads still run: an ended thread's time is no longer told apart.
        var busiest = BusiestThreads(5);
        server.Dispose();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        var paused = GC.GetTotalPauseDuration().TotalMilliseconds;
        var allocated = GC.GetTotalAllocatedBytes() / 1e6;
        var collections = GC.CollectionCount(0);
        Console.WriteLine(FormattableString.Invariant(
            $"{kind} server: {cpu:0} ms of CPU, {allocated:0} MB allocated, {collections} GCs, paused {paused:0} ms"));
        Console.WriteLine($"{kind} server's busiest threads: {busiest}");
    }

    /// <summary>The transports under the room service's link hosts, which it does not show.</summary>
    private static NetManager[] TransportsOf(RoomServer rooms)
    {
        var hosts = (Array)typeof(RoomServer).GetField("_hosts", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(rooms)!;
        return [.. hosts.Cast<object>().Select(RoomPlayers.NetOf)];
    }

    /// <summary>
    /// Room threads as BENCH_ROOM_THREADS sets them, or the port's transport hosts as BENCH_LINK_HOSTS does, to compare
    /// counts; unset, the service's own choice.
    /// </summary>
    private static int? CountFromEnvironment(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture,
            out var count) ? count : null;

    /// <summary>
    /// The threads that took the most processor time, by the names the system keeps for them: what shows whether
    /// the service's own loop, the transport's threads or the socket is the limit.
    /// </summary>
    private static string BusiestThreads(int count)
    {
        const string tasks = "/proc/self/task";
        if (!Directory.Exists(tasks))
            return "unknown";
        var threads = new List<(string Name, double Ms)>();
        foreach (var task in Directory.GetDirectories(tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                // The fields after the name, which is in brackets and may hold spaces.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], CultureInfo.InvariantCulture);
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                // Clock ticks of the system are hundredths of a second.
                threads.Add((name, ticks * 10.0));
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return string.Join(", ", threads.OrderByDescending(thread => thread.Ms).Take(count)
            .Select(thread => FormattableString.Invariant($"{thread.Name} {thread.Ms:0} ms")));
    }

    /// <summary>Accepts any ticket as the user's own: the measurement is of the relay, not of signing in.</summary>
    internal sealed class TrustingTickets : IRoomTickets
    {
        public bool TryRedeem(string ticket, out string userId, out string secret)
        {
            userId = ticket;
            secret = SecretOf(ticket);
            return true;
        }

        public static string SecretOf(string ticket) => "bench session of " + ticket;
    }
}
