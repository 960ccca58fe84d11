using System.Globalization;

namespace Vardelin.Testing.Stress;

/// <summary>
/// A crowd of real game clients in one meadow, each with seeded random input and its room traffic through a relay
/// of its own, while players leave and come back, lose their links and the master changes hands. The links' delays
/// and the room service's timeouts count world time, which runs as fast as the machine can step it. Everything
/// random comes from one seed, which every failure names, and the same seed gives the same run.
/// </summary>
public sealed partial class Crowd : IDisposable
{
    const double TurnSeconds = 0.25;

    readonly List<CrowdMember> _members = [];
    readonly List<string> _events = [];
    readonly System.Diagnostics.Stopwatch _real = System.Diagnostics.Stopwatch.StartNew();
    readonly List<LinkProxy> _proxies = [];
    readonly Random _random;
    readonly double _worldStart;
    readonly ParallelClients _frames;
    readonly CrowdTrace? _trace = CrowdTrace.IfAsked();

    Crowd(TestWorld world, int seed, LinkConditions link)
    {
        World = world;
        Seed = seed;
        Link = link;
        _random = new Random(seed);
        _worldStart = world.Clock.Now;
        _frames = new ParallelClients(world);
    }

    public TestWorld World { get; }

    public int Seed { get; }

    /// <summary>The conditions of every link while nothing cuts it.</summary>
    public LinkConditions Link { get; }

    public IReadOnlyList<CrowdMember> Members => _members;

    /// <summary>What happened to whom and when, one line each: what a failing seed is read with.</summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>
    /// A world with this many players started, each at its start screen, its link under these conditions. On
    /// <paramref name="sockets"/> the world talks over UDP through relays of real sockets and keeps to real time.
    /// </summary>
    public static Crowd Start(int seed, int players, LinkConditions? link = null, bool sockets = false)
    {
        var world = sockets ? TestWorld.OnSockets(seed) : TestWorld.Start(seed: seed);
        var crowd = new Crowd(world, seed, link ?? LinkConditions.Clear);
        for (var i = 0; i < players; i++)
            crowd.Add();
        return crowd;
    }

    /// <summary>Steps until every player is in the battle with a unit of its own.</summary>
    public void Gather(double worldSeconds = 180)
    {
        foreach (var member in _members)
            member.WantsBattle = true;
        StepUntil(() => _members.TrueForAll(m => m.InBattle), worldSeconds, "every player in the battle", play: false);
    }

    /// <summary>
    /// Steps, nobody pressing, until the battle holds all the mobs it will hold: the master's count of mobs has not
    /// changed for longer than a spawner waits between two mobs. A meadow fills a mob per spawner at a time, so what
    /// the clients keep alive is only comparable from then on.
    /// </summary>
    public void Fill(double worldSeconds = 120)
    {
        const double Steady = 12;
        var count = -1;
        var since = World.Clock.Now;
        StepUntil(() =>
        {
            var master = _members.Find(m => m.IsMaster());
            var now = master?.Client.MobIds.Count ?? -1;
            if (now != count)
            {
                count = now;
                since = World.Clock.Now;
            }
            return count > 0 && World.Clock.Now - since >= Steady;
        }, worldSeconds, "a full meadow", play: false);
    }

    /// <summary>
    /// Plays for this much world time: random input from every player in the battle, and about every few seconds
    /// someone leaves for the menu, loses the link, or the master hands over.
    /// </summary>
    public void Play(double seconds, double secondsBetweenEvents = 3)
    {
        var end = World.Clock.Now + seconds;
        var nextEvent = World.Clock.Now + secondsBetweenEvents * _random.NextDouble();
        while (World.Clock.Now < end)
        {
            if (World.Clock.Now >= nextEvent)
            {
                Disturb();
                nextEvent = World.Clock.Now + secondsBetweenEvents * (0.5 + _random.NextDouble());
            }
            Step(play: true);
        }
    }

    /// <summary>
    /// Quiets the crowd: every player stops pressing, every link is mended, everyone comes back to the battle; then
    /// steps until the players of each room agree on every unit. Gives the disagreements left when time ran out.
    /// </summary>
    public IReadOnlyList<string> Settle(double worldSeconds = 90)
    {
        foreach (var member in _members)
        {
            member.Player.Stop();
            member.WantsBattle = true;
            if (member.IsCut)
                Mend(member);
        }
        Gather(worldSeconds);
        IReadOnlyList<string> left = [];
        var end = World.Clock.Now + worldSeconds;
        while (World.Clock.Now < end)
        {
            left = Divergence();
            if (left.Count == 0)
                return left;
            var next = World.Clock.Now + 0.5;
            while (World.Clock.Now < next)
                Step(play: false);
        }
        if (left.Count > 0)
            WriteLogIfAsked();
        return left;
    }

    /// <summary>The units on which players of one room disagree, each line led by the room's name.</summary>
    /// <remarks>
    /// A client that holds two units under one network id is named first: the clients cannot be compared then.
    /// </remarks>
    public IReadOnlyList<string> Divergence()
    {
        var twice = _members.SelectMany(m => m.Client.Units.GroupBy(u => u.Id).Where(g => g.Count() > 1)
            .Select(g => string.Create(CultureInfo.InvariantCulture,
                $"{m.Client.Name} holds unit {g.Key} {g.Count()} times: {string.Join("; ", g)}"))).ToList();
        if (twice.Count > 0)
            return twice;
        return
        [
            .. _members.GroupBy(m => m.Client.RoomName).Where(room => room.Key.Length > 0 && room.Count() > 1)
                .SelectMany(room => TestWorld.Divergence([.. room.Select(m => m.Client)])
                    .Select(line => $"room {room.Key}: {line}")),
        ];
    }

    /// <summary>The rooms the players are in now, as "room: names".</summary>
    public IReadOnlyList<string> Rooms() =>
        [.. _members.GroupBy(m => m.Client.RoomName).Select(r => $"{r.Key}: {string.Join(' ', r.Select(m => m.Client.Name))}")];

    /// <summary>A line to print with any failure: enough to run the same crowd again.</summary>
    public string Describe() =>
        FormattableString.Invariant($"seed {Seed}, {_members.Count} players, link loss {Link.Loss:G3} delay ")
        + FormattableString.Invariant($"{Link.Delay.TotalMilliseconds:G4} ms jitter {Link.Jitter.TotalMilliseconds:G4} ms")
        + FormattableString.Invariant($"; {World.Clock.Now - _worldStart:F1} s of world time, ")
        + FormattableString.Invariant($"{World.Log.Count(l => l.Text.Contains("ClientTimeout", StringComparison.Ordinal))} ")
        + "room links timed out; last events: "
        + string.Join("; ", _events.TakeLast(12));

    void Add()
    {
        var client = World.StartGame("player" + (_members.Count + 1).ToString(CultureInfo.InvariantCulture));
        IRelay link;
        if (World.Network is null)
            _proxies.Add((LinkProxy)(link = new LinkProxy(World.Server.RoomPort, _random.Next())));
        else
            link = World.Relay(World.Server.RoomPort, _random.Next());
        link.Conditions = Link;
        // The player is still at the start screen: only the address changes; the wait for a lobby comes later.
        client.Agent.RouteRoomsThrough(link.Port);
        var member = new CrowdMember(client, link, new RandomPlayer(client, _random.Next()))
        {
            NextTurn = World.Clock.Now + TurnSeconds * _random.NextDouble(),
        };
        _members.Add(member);
    }

    // A failing seed is read with every client's log: VARDELIN_CROWD_LOG names the file to write it to.
    void WriteLogIfAsked()
    {
        if (Environment.GetEnvironmentVariable("VARDELIN_CROWD_LOG") is { Length: > 0 } path)
            File.WriteAllLines(path, World.Log.Select(line => $"{line.Client} {line.Severity} {line.Text}")
                .Concat(_events.Select(line => "event " + line)).Concat(_trace?.Lines ?? []));
    }

    void StepUntil(Func<bool> condition, double worldSeconds, string what, bool play)
    {
        var end = World.Clock.Now + worldSeconds;
        while (!condition())
        {
            if (World.Clock.Now > end)
                WriteLogIfAsked();
            if (World.Clock.Now > end)
                throw new TimeoutException(string.Create(CultureInfo.InvariantCulture,
                    $"Not {what} after {worldSeconds:F0} s of world time. Rooms: "
)
                    + string.Join(" | ", Rooms()) + ". States: "
                    + string.Join(" ", _members.Select(m => $"{m.Client.Name}={m.Client.State}")) + ". "
                    + "Shown to those outside: " + string.Join(" | ", _members.Where(m => !m.InBattle)
                        .Select(m => $"{m.Client.Name}: {string.Join(" / ", m.Client.ShownTexts.Take(12))}"
                            + $" (busy {m.Client.Busy}; Play lands on {m.Client.ClickLandsOn("Play")})")) + ". "
                    + Describe());
            Step(play);
        }
    }

    void Step(bool play)
    {
        var now = World.Clock.Now;
        foreach (var member in _members)
        {
            if (member.IsCut && now >= member.Until)
                Mend(member);
            if (!member.WantsBattle && now >= member.Until)
                member.WantsBattle = true;
            if (now < member.NextTurn)
                continue;
            member.NextTurn = now + TurnSeconds * (0.5 + _random.NextDouble());
            member.Turn(play);
        }
        _frames.Frame();
        _trace?.Step(World.Clock.Now - _worldStart, _members);
        if (World.Network is null)
            Pace();
    }

    // Real sockets and a server on threads count real time; a world that ran ahead would make every delay look long.
    void Pace()
    {
        var ahead = World.Clock.Now - _worldStart - _real.Elapsed.TotalSeconds;
        if (ahead > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    public void Dispose()
    {
        try
        {
            World.Dispose();
        }
        catch (ClientErrorsException errors)
        {
            throw new InvalidOperationException("The crowd's clients logged errors; " + Describe(), errors);
        }
        finally
        {
            _frames.Dispose();
            foreach (var proxy in _proxies)
                proxy.Dispose();
        }
    }
}
