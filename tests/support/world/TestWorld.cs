using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Vardelin.Server;

namespace Vardelin.Testing;

/// <summary>
/// The real server and any number of real, windowless clients, stepped on one clock. The rooms, the chat and the
/// backend answer when the world steps them, over the world's own network and links, and every client's random
/// source is seeded from the world's seed, so the same seed and the same steps give the same run. An error in any client's log fails the
/// world when it is disposed, unless the test said it expects it.
/// </summary>
public sealed partial class TestWorld : IDisposable
{
    /// <summary>The length of one frame of world time.</summary>
    public const double FrameSeconds = 0.02;

    readonly List<TestClient> _clients = [];
    readonly List<RoomPeer> _peers = [];
    readonly List<LogLine> _log = [];
    readonly List<string> _expectedErrors = [];
    readonly Lock _logLock = new();
    readonly string _folder;
    bool _disposed;

    TestWorld(ServerHost server, WorldClock clock, WorldNetwork? network, string folder, int seed)
    {
        Server = server;
        Clock = clock;
        Network = network;
        Backend = server.BackendHandler is { } backend ? new WorldBackend(backend) : null;
        Seed = seed;
        _folder = folder;
    }

    /// <summary>The seed of every random source in the world; VARDELIN_SEED sets it for a test that takes none.</summary>
    public int Seed { get; }

    /// <summary>The network the services and clients talk over; null for a world whose clients use UDP.</summary>
    public WorldNetwork? Network { get; }

    /// <summary>Where the clients' backend calls wait for the world to step the server; null with UDP.</summary>
    public WorldBackend? Backend { get; }

    public ServerHost Server { get; }

    public WorldClock Clock { get; }

    public IReadOnlyList<TestClient> Clients => _clients;

    /// <summary>The backend's address, which every client is given.</summary>
    public Uri BackendAddress => _outsideBackend ?? Server.BackendAddress;

    /// <summary>
    /// Starts the real server with its storage in a fresh folder, its rooms and chat on the world's network and its
    /// backend on a link of the world's, all stepped by the world.
    /// </summary>
    public static TestWorld Start(Action<ServerOptions>? configure = null, int? seed = null) =>
        Start(configure, seed ?? DefaultSeed, sockets: false);

    static TestWorld Start(Action<ServerOptions>? configure, int seed, bool sockets)
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-world-").FullName;
        var clock = new WorldClock();
        var network = sockets ? null : new WorldNetwork(clock, seed);
        var options = ServerOptions.Embedded(Path.Combine(folder, "server"));
        options.Time = clock;
        options.Logging = logging => logging.SetMinimumLevel(LogLevel.Warning);
        if (network is not null)
        {
            options.Network = network;
            options.ServiceThreads = false;
            options.InProcessBackend = true;
            // Rooms in three shards, as a busy server keeps them; stepped by the world, they take turns in order.
            options.RoomThreads = 3;
            options.Names = new Random(seed);
        }
        configure?.Invoke(options);
        var server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        return new TestWorld(server, clock, network, folder, seed);
    }

    static int DefaultSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("VARDELIN_SEED"), CultureInfo.InvariantCulture, out var seed) ? seed : 1;

    /// <summary>A new client with a profile of its own, booted and ready to be stepped.</summary>
    public TestClient StartClient(string? name = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        name ??= "client" + (_clients.Count + 1).ToString(CultureInfo.InvariantCulture);
        var profile = Path.Combine(_folder, "profiles", name);
        Directory.CreateDirectory(profile);
        var client = new TestClient(this, name, profile, game: false);
        _clients.Add(client);
        return client;
    }

    /// <summary>A new client that starts the game itself against the world's server.</summary>
    public TestClient StartGame(string? name = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        name ??= "player" + (_clients.Count + 1).ToString(CultureInfo.InvariantCulture);
        var profile = Path.Combine(_folder, "profiles", name);
        Directory.CreateDirectory(profile);
        var client = new TestClient(this, name, profile, game: true);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Steps the world by one frame: the backend answers the calls of the last frame, the clock moves on, the server's
    /// services take what is due, then every live client runs a frame. A call to the backend made in one frame is
    /// thus answered in the next.
    /// </summary>
    /// <remarks>
    /// A world whose clients use UDP holds its clock instead while an answer is due, and the frame stands for no
    /// time, so a slow socket never looks like a timeout to the game.
    /// </remarks>
    public void Frame()
    {
        BeginFrame();
        foreach (var client in _clients)
            client.Tick();
        foreach (var peer in _peers)
            peer.Service();
    }

    /// <summary>What comes before the clients' frames: the backend's answers, the clock, the server's turn.</summary>
    public void BeginFrame()
    {
        if (Network is null)
        {
            if (_clients.Exists(c => c.Busy))
                Thread.Sleep(1);
            else
                Clock.Advance(FrameSeconds);
            return;
        }
        AnswerBackend();
        Clock.Advance(FrameSeconds);
        Server.Step();
    }

    void AnswerBackend()
    {
        Backend!.Step();
        // Every call of a client reaches the world's link in the frame it is asked, or behind an answer given just
        // now; one still on its way went round the link and would land whenever a thread let it.
        if (_clients.Find(c => c.Awaiting) is { } client)
            throw new InvalidOperationException(
                string.Create(CultureInfo.InvariantCulture,
                    $"{client.Name} has a backend call that did not reach the world's link; seed {Seed}."));
    }

    /// <summary>Steps the world until its clock has moved on by the given time.</summary>
    public void Run(double seconds)
    {
        var end = Clock.Now + seconds - FrameSeconds / 2;
        var real = Stopwatch.StartNew();
        while (Clock.Now < end)
        {
            // A world on UDP holds its clock while an answer is due, so only there can real time run out.
            if (Network is null && real.Elapsed.TotalSeconds > 60)
                throw new TimeoutException("The backend kept a client waiting for a minute of real time.");
            Frame();
        }
    }

    /// <summary>Steps until the condition holds, for at most this much world time; the failure names the seed.</summary>
    public void RunUntil(Func<bool> condition, double worldSeconds = 60)
    {
        var start = Clock.Now;
        while (!condition())
        {
            if (Clock.Now - start > worldSeconds)
                throw new TimeoutException(
                    string.Create(CultureInfo.InvariantCulture,
                        $"The condition did not hold after {Clock.Now - start:F1} s of world time; seed {Seed}."));
            Frame();
            if (Network is null)
            {
                // Give the sockets a moment: a world that races ahead of its answers tests nothing.
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Errors matching this text are part of the test and do not fail the world.</summary>
    public void ExpectError(string containing) => _expectedErrors.Add(containing);

    /// <summary>Every line the clients have logged so far.</summary>
    public IReadOnlyList<LogLine> Log
    {
        get
        {
            lock (_logLock)
                return [.. _log];
        }
    }

    internal void Record(LogLine line)
    {
        lock (_logLock)
            _log.Add(line);
    }

    /// <summary>Errors logged by any client that the test did not expect.</summary>
    public IReadOnlyList<LogLine> UnexpectedErrors() =>
        [.. Log.Where(l => l.Severity == LogSeverity.Error
            && !_expectedErrors.Any(e => l.Text.Contains(e, StringComparison.Ordinal)))];

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var client in _clients)
            client.Quit();
        // What the clients sent as they quit, their saves among them, reaches the server before it stops.
        Backend?.Step();
        foreach (var peer in _peers)
            peer.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Backend?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a quitting client; the temporary folder is cleaned by the system.
        }
        var errors = UnexpectedErrors();
        if (errors.Count > 0)
            throw new ClientErrorsException(errors, Seed);
    }
}
