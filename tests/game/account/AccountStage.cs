using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Sembrix;
using Stage;
using Tovik.Vardelin;
using Vardelin.Server;

namespace Game.Tests.Account;

/// <summary>The account tests share the engine's and the data service's statics, so they run one by one.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AccountCollection
{
    public const string Name = "Account";
}

/// <summary>
/// A clean engine on a manual clock, the real backend on loopback keeping the engine's time, and the game's data
/// service signed in through a link that can be cut. When it ends no error may have been logged unless expected.
/// </summary>
internal sealed partial class AccountStage : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-account-").FullName;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly List<SembrixClient> _clients = [];

    public AccountStage()
    {
        Clock = Engine.ResetForTests();
        Paths.PersistentData = Path.Combine(_folder, "profile-a");
        PlayerNetDataService.ResetForTests();
        Log.MessageReceivedThreaded += OnLog;
        var options = ServerOptions.Embedded(Path.Combine(_folder, "server"));
        options.Logging = _ => { };
        options.Time = EngineTime.Instance;
        options.CallsPerSecond = 100_000;
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
    }

    public ManualClock Clock { get; private set; }

    public ServerHost Server { get; }

    /// <summary>The game's link to the backend; cut it to make an outage.</summary>
    public CuttableLink Link { get; } = new();

    public bool ExpectsErrors { get; set; }

    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

    /// <summary>
    /// A fresh start of the game on this device: the data service forgets everything, and a new client logs in
    /// with the device and loads the player data.
    /// </summary>
    public SembrixClient Start(string device)
    {
        var client = Connect();
        SignIn(device);
        return client;
    }

    /// <summary>A fresh start of the game's data service on a new backend client, not yet signed in.</summary>
    public SembrixClient Connect()
    {
        PlayerNetDataService.ResetForTests();
        var client = NewClient(Link);
        PlayerNetDataService.Client = client;
        return client;
    }

    /// <summary>A sign-in of the running game with this device, followed by the load, as every connect does.</summary>
    public void SignIn(string device)
    {
        var loaded = false;
        PlayerNetDataService.Client.LoginWithDevice(
            new LoginWithDeviceRequest { DeviceId = device, CreateAccount = true },
            _ => PlayerNetDataService.LoadData(() => loaded = true, report => Assert.Fail(report)),
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() => loaded);
    }

    /// <summary>Another player, outside the game: a bare client of its own, logged in and named.</summary>
    public SembrixClient Other(string name)
    {
        var client = NewClient(null);
        var done = false;
        client.LoginWithDevice(
            new LoginWithDeviceRequest { DeviceId = Guid.NewGuid().ToString(), CreateAccount = true },
            _ => client.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = name }, _ => done = true,
                error => Assert.Fail(error.GenerateErrorReport())),
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() => done);
        return client;
    }

    /// <summary>Reads a player's stored keys straight from the backend, as another start would.</summary>
    public Dictionary<string, string> StoredData(string device)
    {
        var client = NewClient(null);
        Dictionary<string, string>? data = null;
        client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = device },
            _ => client.GetUserData(new GetUserDataRequest(),
                result => data = result.Data.ToDictionary(pair => pair.Key, pair => pair.Value.Value),
                error => Assert.Fail(error.GenerateErrorReport())),
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() => data is not null);
        return data!;
    }

    /// <summary>One frame of the game; every client answers in it, whatever the engine has forgotten.</summary>
    public void Frame()
    {
        Engine.Step(Clock, 0.02);
        foreach (var client in _clients)
            client.Service();
        Thread.Sleep(1);
    }

    /// <summary>Runs frames until the condition holds; sockets run on real time meanwhile.</summary>
    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"Gave up waiting after {timeoutMs} ms. Log: ") + string.Join(" | ", LogLines));
            Frame();
        }
    }

    /// <summary>Runs frames for a while, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
            Frame();
    }

    /// <summary>Runs frames until every backend call of the game has been answered.</summary>
    public void Settle() => RunUntil(() => PlayerNetDataService.Client.PendingCalls == 0);

    /// <summary>Moves time on in the longest frames the engine takes.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Engine.MaximumDeltaTime);
        for (var i = 0; i < frames; i++)
            Engine.Step(Clock, seconds / frames);
    }

    public void Dispose()
    {
        OnDisposing();
        foreach (var client in _clients)
            client.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Log.MessageReceivedThreaded -= OnLog;
        PlayerNetDataService.ResetForTests();
        Directory.Delete(_folder, recursive: true);
        if (!ExpectsErrors)
            Assert.Empty(Errors);
    }

    /// <summary>The game's own clean-up, before the backend goes.</summary>
    partial void OnDisposing();

    private SembrixClient NewClient(HttpMessageHandler? handler)
    {
        var client = new SembrixClient(new SembrixSettings(Server.BackendAddress)
        {
            Timeout = TimeSpan.FromSeconds(3),
            Handler = handler,
        }).ServiceEveryFrame();
        _clients.Add(client);
        return client;
    }

    private void OnLog(string message, string stackTrace, LogLevel level) => _log.Enqueue((level, message));
}

/// <summary>A link to the backend that fails every request while it is cut, and counts what it carried.</summary>
internal sealed class CuttableLink() : DelegatingHandler(new SocketsHttpHandler())
{
    private int _refused;

    public volatile bool IsCut;

    /// <summary>Requests refused while the link was cut.</summary>
    public int Refused => _refused;

    /// <summary>Requests carried to the backend, by operation name.</summary>
    public ConcurrentQueue<string> Carried { get; } = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        if (IsCut)
        {
            Interlocked.Increment(ref _refused);
            throw new HttpRequestException("The link is cut.");
        }
        Carried.Enqueue(request.RequestUri!.Segments[^1]);
        return base.SendAsync(request, token);
    }
}
