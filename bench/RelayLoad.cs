using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;

namespace Bench;

/// <summary>
/// Players in rooms of 8 on loopback, each sending its room 20 view states of 120 bytes a second, unreliably, and
/// every fourth of those turns also an event reliably: 5 a second. A few threads own the clients, each client one
/// thread; a thread sleeps on its clients' sockets and services a client only when a datagram came for it, stamping
/// the arrival then, so that pumping adds microseconds, not milliseconds. The players' turns are spread evenly over
/// the 50 ms, as independent players' frames are.
/// </summary>
internal abstract class RelayLoad : IDisposable
{
    public const int RoomSize = 8;
    public const int StatesPerSecond = 20;
    public const int StateBytes = 120;

    /// <summary>Every this many states a player also raises a reliable event: 5 a second.</summary>
    public const int EventEvery = 4;

    /// <summary>
    /// The players' threads: eight, or as BENCH_PLAYER_THREADS sets them. One a core (15) did no better on a loaded
    /// machine: together they had no more processor time than eight, and the server, on the same machine, had less.
    /// </summary>
    public static readonly int Threads =
        int.TryParse(Environment.GetEnvironmentVariable("BENCH_PLAYER_THREADS"), NumberStyles.None,
            CultureInfo.InvariantCulture, out var threads) && threads > 0
            ? threads
            : 8;
    private static readonly long TickTicks = Stopwatch.Frequency / StatesPerSecond;
    private static readonly long TicksPerMs = Stopwatch.Frequency / 1000;

    /// <summary>The longest the players may take to connect and be seated; thousands take long on a loaded machine.</summary>
    public static readonly TimeSpan SetUpTime = TimeSpan.FromSeconds(120);

    /// <summary>Even an idle client is serviced this often, for its keep-alives and acknowledgements.</summary>
    private static readonly long KeepAliveTicks = TicksPerMs * 100;

    private readonly List<Thread> _threads = [];
    private volatile bool _running = true;
    private volatile bool _sending;
    private volatile Stretch? _stretch;
    private long _busyTicks;
    private readonly double[] _processorSeconds = new double[Threads];
    private readonly long[] _services = new long[Threads];

    protected RelayLoad(string name, int players)
    {
        Name = name;
        Players = players;
    }

    public string Name { get; }

    public int Players { get; }

    /// <summary>Stopwatch ticks the players' threads have spent working rather than waiting, all added up.</summary>
    public long BusyTicks => Interlocked.Read(ref _busyTicks);

    /// <summary>Clients serviced so far by the players' threads, on a datagram's arrival or for their keep-alives.</summary>
    public long Services
    {
        get
        {
            var sum = 0L;
            for (var i = 0; i < _services.Length; i++)
                sum += Volatile.Read(ref _services[i]);
            return sum;
        }
    }

    /// <summary>Processor time the players' threads have had, all added up, in seconds; 0 where the system does not tell.</summary>
    public double ProcessorSeconds
    {
        get
        {
            var sum = 0.0;
            for (var i = 0; i < _processorSeconds.Length; i++)
                sum += Volatile.Read(ref _processorSeconds[i]);
            return sum;
        }
    }

    /// <summary>Connects every player and seats it in its room; the load is idle until <see cref="Begin"/>.</summary>
    public void Start()
    {
        Connect();
        for (var thread = 0; thread < Threads; thread++)
        {
            var part = thread;
            var name = string.Create(CultureInfo.InvariantCulture, $"{Name} players {part}");
            _threads.Add(new Thread(() => Pump(part)) { IsBackground = true, Name = name });
        }

        foreach (var thread in _threads)
            thread.Start();
    }

    /// <summary>The players start sending; what arrives is not yet counted.</summary>
    public void Begin() => _sending = true;

    /// <summary>From now on, sends count into a new stretch, which is returned.</summary>
    public Stretch Measure() => _stretch = new Stretch(
        new DelaySegment(Threads, Stopwatch.GetTimestamp()), new DelaySegment(Threads, Stopwatch.GetTimestamp()));

    /// <summary>The players stop sending; the stretch takes no more sends but goes on counting what arrives.</summary>
    public void Stop()
    {
        if (_stretch is { } stretch)
            stretch.States.End = stretch.Events.End = Stopwatch.GetTimestamp();
        _sending = false;
    }

    public void Dispose()
    {
        _running = false;
        foreach (var thread in _threads)
            thread.Join();
        Disconnect();
    }

    protected abstract void Connect();

    protected abstract void Disconnect();

    protected abstract Socket SocketOf(int player);

    /// <summary>The players' transports, whose datagram counts tell what the players sent and took in.</summary>
    protected abstract IEnumerable<NetManager> Transports { get; }

    /// <summary>Datagrams all players' transports have sent and taken in so far.</summary>
    public Datagrams Counted()
    {
        var (sent, received) = (0L, 0L);
        foreach (var transport in Transports)
        {
            sent += transport.Statistics.PacketsSent;
            received += transport.Statistics.PacketsReceived;
        }

        return new Datagrams(sent, received);
    }

    /// <summary>Has <paramref name="player"/> send its room one state, and an event when asked, and flush them.</summary>
    protected abstract void SendTick(int player, long stamp, bool withEvent);

    /// <summary>Services one player; each state or event it takes in is to be passed to <see cref="Received"/>.</summary>
    protected abstract void Service(int player);

    /// <summary>Counts one delivery, on the thread that services its receiver.</summary>
    protected void Received(long sentStamp, bool isEvent)
    {
        var now = Stopwatch.GetTimestamp();
        if (_stretch is not { } stretch)
            return;
        var segment = isEvent ? stretch.Events : stretch.States;
        if (segment.Contains(sentStamp))
            segment.CountReceived(PumpIndex, sentStamp, now, Math.Max(sentStamp, SeenAt));
    }

    /// <summary>The transport's own socket, which it does not show.</summary>
    protected static Socket SocketOf(NetManager net) => (Socket)typeof(LiteNetManager)
        .GetField("_udpSocketv4", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(net)!;

    [ThreadStatic]
    private static int PumpIndex;

    /// <summary>When the pump thread last saw the sockets it is servicing now readable, or began its round of all.</summary>
    [ThreadStatic]
    private static long SeenAt;

    private void Pump(int part)
    {
        PumpIndex = part;
        // A room's players are spread over the threads, so that the seven copies of a state are taken in side by
        // side rather than one after another.
        var players = Enumerable.Range(0, Players).Where(player => ThreadOf(player) == part).ToArray();
        using var readiness = new Readiness(players.Length);
        for (var i = 0; i < players.Length; i++)
            readiness.Add(SocketOf(players[i]), i);
        var ready = new int[players.Length];
        var start = Stopwatch.GetTimestamp();
        var nextTick = players.Select(player => start + player * TickTicks / Players).ToArray();
        var ticks = new int[players.Length];
        var serviced = new long[players.Length];
        var nextKeepAlive = start;
        while (_running)
        {
            var now = Stopwatch.GetTimestamp();
            var soonest = nextKeepAlive;
            for (var i = 0; i < players.Length; i++)
            {
                if (now >= nextTick[i])
                {
                    // A thread that fell behind sends once and keeps its phase rather than catching up in a burst.
                    nextTick[i] += TickTicks * ((now - nextTick[i]) / TickTicks + 1);
                    if (_sending)
                        Send(part, players[i], Stopwatch.GetTimestamp(), ticks[i]++ % EventEvery == 0);
                }

                soonest = Math.Min(soonest, nextTick[i]);
            }

            if (now >= nextKeepAlive)
            {
                nextKeepAlive = now + KeepAliveTicks;
                SeenAt = Stopwatch.GetTimestamp();
                // Only those that nothing woke meanwhile: a round of all would hold up every delivery that comes
                // during it for the time of hundreds of turns.
                for (var i = 0; i < players.Length; i++)
                    if (SeenAt - serviced[i] >= KeepAliveTicks)
                        Service(players[i], serviced, i, SeenAt);
            }

            // Rounded up: a tick may leave a little late, which its stamp shows, rather than spin the thread.
            var wait = (int)Math.Clamp((soonest - Stopwatch.GetTimestamp() + TicksPerMs - 1) / TicksPerMs, 0, 100);
            var waited = Stopwatch.GetTimestamp();
            Interlocked.Add(ref _busyTicks, waited - now);
            var count = readiness.Wait(wait, ready);
            var woke = SeenAt = Stopwatch.GetTimestamp();
            for (var i = 0; i < count; i++)
                Service(players[ready[i]], serviced, ready[i], woke);
            Interlocked.Add(ref _busyTicks, Stopwatch.GetTimestamp() - woke);
            Volatile.Write(ref _processorSeconds[part], ThreadClock.Seconds());
        }
    }

    private void Service(int player, long[] serviced, int index, long now)
    {
        serviced[index] = now;
        Service(player);
        Volatile.Write(ref _services[PumpIndex], _services[PumpIndex] + 1);
    }

    private static int ThreadOf(int player) => (player + player / RoomSize) % Threads;

    private void Send(int part, int player, long stamp, bool withEvent)
    {
        SendTick(player, stamp, withEvent);
        if (_stretch is not { } stretch)
            return;
        if (stretch.States.Contains(stamp))
            stretch.States.CountSent(part, RoomSize - 1);
        if (withEvent && stretch.Events.Contains(stamp))
            stretch.Events.CountSent(part, RoomSize - 1);
    }

    /// <summary>One measured stretch: the states and the reliable events, counted apart.</summary>
    internal sealed record Stretch(DelaySegment States, DelaySegment Events);

    /// <summary>Datagrams sent and taken in by one side, counted by its transports.</summary>
    internal readonly record struct Datagrams(long Sent, long Received)
    {
        public static Datagrams operator -(Datagrams after, Datagrams before) =>
            new(after.Sent - before.Sent, after.Received - before.Received);
    }
}
