using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Vardelin.Server;

namespace Vardelin.Testing;

/// <summary>
/// The real server and any number of real, windowless clients, stepped on one clock. An error in any client's log
/// fails the world when it is disposed, unless the test said it expects it.
/// </summary>
public sealed partial class TestWorld : IDisposable
{
    /// <summary>The length of one frame of world time.</summary>
    public const double FrameSeconds = 0.02;

    readonly List<TestClient> _clients = [];
    readonly List<LogLine> _log = [];
    readonly List<string> _expectedErrors = [];
    readonly Lock _logLock = new();
    readonly string _folder;
    bool _disposed;

    TestWorld(ServerHost server, WorldClock clock, string folder)
    {
        Server = server;
        Clock = clock;
        _folder = folder;
    }

    public ServerHost Server { get; }

    public WorldClock Clock { get; }

    public IReadOnlyList<TestClient> Clients => _clients;

    /// <summary>The backend's address, which every client is given.</summary>
    public Uri BackendAddress => _outsideBackend ?? Server.BackendAddress;

    /// <summary>Starts the real server on loopback, on free ports, with its storage in a fresh folder.</summary>
    public static TestWorld Start(Action<ServerOptions>? configure = null)
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-world-").FullName;
        var clock = new WorldClock();
        var options = ServerOptions.Embedded(Path.Combine(folder, "server"));
        options.Time = clock;
        options.Logging = logging => logging.SetMinimumLevel(LogLevel.Warning);
        configure?.Invoke(options);
        var server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        return new TestWorld(server, clock, folder);
    }

    /// <summary>A new client with a profile of its own, booted and ready to be stepped.</summary>
    public TestClient StartClient(string? name = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        name ??= "client" + (_clients.Count + 1);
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
        name ??= "player" + (_clients.Count + 1);
        var profile = Path.Combine(_folder, "profiles", name);
        Directory.CreateDirectory(profile);
        var client = new TestClient(this, name, profile, game: true);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Steps every live client by one frame. While any client waits for an answer from the backend, the clock holds
    /// and the frame stands for no time, so a slow socket never looks like a timeout to the game.
    /// </summary>
    public void Frame()
    {
        if (_clients.Exists(c => c.Busy))
            Thread.Sleep(1);
        else
            Clock.Advance(FrameSeconds);
        foreach (var client in _clients)
            client.Tick();
    }

    /// <summary>Steps the world until its clock has moved on by the given time.</summary>
    public void Run(double seconds)
    {
        var end = Clock.Now + seconds - FrameSeconds / 2;
        var real = Stopwatch.StartNew();
        while (Clock.Now < end)
        {
            if (real.Elapsed.TotalSeconds > 60)
                throw new TimeoutException("The backend kept a client waiting for a minute of real time.");
            Frame();
        }
    }

    /// <summary>
    /// Steps until the condition holds. Answers from sockets come in real time, so the world also waits in real
    /// time, up to a bound, before it gives up; the failure says how long it ran.
    /// </summary>
    public void RunUntil(Func<bool> condition, double worldSeconds = 60, double realSeconds = 30)
    {
        var real = Stopwatch.StartNew();
        var start = Clock.Now;
        while (!condition())
        {
            if (Clock.Now - start > worldSeconds || real.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException(
                    $"The condition did not hold after {Clock.Now - start:F1} s of world time "
                    + $"and {real.Elapsed.TotalSeconds:F1} s of real time.");
            Frame();
            // Give the sockets a moment: a world that races ahead of its answers tests nothing.
            Thread.Sleep(1);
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
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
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
            throw new ClientErrorsException(errors);
    }
}
