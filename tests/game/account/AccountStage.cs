using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Online;
using Online.Social;
using Quorel;
using Sembrix;
using Stage;
using Tovik.Vardelin;
using Vardelin.Protocol.Links;
using Vardelin.Server;
using Vardelin.Testing;

namespace Game.Tests.Account;

/// <summary>The account tests share the engine's and the data service's statics, so they run one by one.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AccountCollection
{
    public const string Name = "Account";
}

/// <summary>
/// A clean engine on a manual clock, the real backend and rooms in the process on a network of the stage's own, and
/// the game's data service signed in through a link that can be cut, all on one clock that moves only with the
/// frames: a backend call made in one frame is answered at the start of the next, and nothing waits on real time.
/// When it ends no error may have been logged unless expected.
/// </summary>
internal sealed partial class AccountStage : IDisposable
{
    /// <summary>The engine time, and the world time, of one frame.</summary>
    public const double FrameSeconds = 0.02;

    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-account-").FullName;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly List<SembrixClient> _clients = [];
    private readonly WorldClock _time;
    private readonly WorldNetwork _network;
    private readonly WorldBackend _backendLink;
    private readonly AutoResetEvent _handed = new(false);
    private readonly ILinkNetwork _formerNetwork = ClientNetwork.Current;
    private readonly TimeProvider _formerTime = ClientNetwork.Time;
#pragma warning disable CA2213 // Whoever set it owns it; it is only put back.
    private readonly HttpMessageHandler? _formerHttp = ClientNetwork.Http;
#pragma warning restore CA2213
    private ManualClock _engineClock = null!;
    private AnswerMeanwhile? _answering;

    public AccountStage()
    {
        Seed = DefaultSeed;
        ResetEngine();
        // The server's wall clock starts where the engine's is, so that the expiry dates it gives mean the same to both.
        _time = new WorldClock(new DateTimeOffset(DateTime.SpecifyKind(Stage.Time.UtcNow, DateTimeKind.Utc)));
        Clock = new StageClock(this);
        _network = new WorldNetwork(_time, Seed);
        // The game's room client, and its clients of the backend and the social network, use the stage's network.
        ClientNetwork.Current = _network.Client();
        ClientNetwork.Time = _time;
        QuorelNetwork.ResetForTests(null);
        Paths.PersistentData = Path.Combine(_folder, "profile-a");
        PlayerNetDataService.ResetForTests();
        Log.MessageReceivedThreaded += OnLog;
        var options = ServerOptions.Embedded(Path.Combine(_folder, "server"));
        options.Logging = _ => { };
        options.Time = _time;
        options.CallsPerSecond = 100_000;
        options.Network = _network;
        options.ServiceThreads = false;
        options.Names = new System.Random(Seed);
        options.InProcessBackend = true;
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        _backendLink = new WorldBackend(Server.BackendHandler!);
        ClientNetwork.Http = OpenLink();
        Link = new CuttableLink(OpenLink());
    }

    /// <summary>The engine's clock, which moves the world's on with it.</summary>
    public StageClock Clock { get; }

    public ServerHost Server { get; }

    /// <summary>The seed of the engine's random source, the network's and the server's; VARDELIN_SEED sets it.</summary>
    public int Seed { get; }

    private static int DefaultSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("VARDELIN_SEED"), CultureInfo.InvariantCulture, out var seed) ? seed : 1;

    /// <summary>The game's link to the backend; cut it to make an outage.</summary>
    public CuttableLink Link { get; }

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
        var client = NewClient(OpenLink());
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
        var client = NewClient(OpenLink());
        Dictionary<string, string>? data = null;
        client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = device },
            _ => client.GetUserData(new GetUserDataRequest(),
                result => data = result.Data.ToDictionary(pair => pair.Key, pair => pair.Value.Value),
                error => Assert.Fail(error.GenerateErrorReport())),
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() => data is not null);
        return data!;
    }

    /// <summary>A device side of the social network of its own, on the stage's link; the test services it.</summary>
    public SocialSdk Social() =>
        new(Server.BackendAddress, handler: OpenLink(), sendOnCaller: true);

    /// <summary>One frame of the game; every client answers in it, whatever the engine has forgotten.</summary>
    public void Frame() => Step(FrameSeconds);

    /// <summary>
    /// One frame of this length: the backend's answers due are in, the clock moves on, the server's rooms and chat
    /// take what is due, then the engine runs its frame and every client answers.
    /// </summary>
    private void Step(double seconds)
    {
        AnswerBackend();
        _time.Advance(seconds);
        Server.Step();
        try
        {
            Engine.Step(_engineClock, seconds);
        }
        finally
        {
            _answering?.Dispose();
            _answering = null;
        }
        foreach (var client in _clients)
            client.Service();
    }

    /// <summary>
    /// The server answers every call handed to the stage's link, in the order asked; a call still on its way after
    /// that went round the link.
    /// </summary>
    private void AnswerBackend()
    {
        _backendLink.Step();
        if (_clients.Exists(client => client.UnansweredCalls > 0))
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"A backend call did not reach the stage's link; seed {Seed}."));
    }

    /// <summary>Runs frames until the condition holds, for at most this much world time.</summary>
    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000,
        [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        var start = _time.Now;
        while (!condition())
        {
            if ((_time.Now - start) * 1000 > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"Gave up waiting for {waitedFor} after {timeoutMs} ms of world time; seed {Seed}. Log: ")
                    + string.Join(" | ", LogLines));
            Frame();
        }
    }

    /// <summary>Runs frames for a while of world time, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        for (var frame = 0; frame < Frames(milliseconds); frame++)
            Frame();
    }

    private static int Frames(int milliseconds) => (int)Math.Ceiling(milliseconds / 1000.0 / FrameSeconds);

    /// <summary>Runs frames until every backend call of the game has been answered.</summary>
    public void Settle() => RunUntil(() => PlayerNetDataService.Client.PendingCalls == 0);

    /// <summary>Moves time on in the longest frames the engine takes.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Engine.MaximumDeltaTime);
        for (var i = 0; i < frames; i++)
            Step(seconds / frames);
    }

    public void Dispose()
    {
        OnDisposing();
        foreach (var client in _clients)
            client.Dispose();
        // The next user of the main client, and of the game's backend clients, makes new ones on whatever is current.
        QuorelNetwork.Client.Dispose();
        QuorelNetwork.ResetForTests(null);
        Backend.Close();
        ClientNetwork.Current = _formerNetwork;
        ClientNetwork.Time = _formerTime;
        ClientNetwork.Http = _formerHttp;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backendLink.Dispose();
        _handed.Dispose();
        Log.MessageReceivedThreaded -= OnLog;
        PlayerNetDataService.ResetForTests();
        Directory.Delete(_folder, recursive: true);
        if (!ExpectsErrors)
            Assert.Empty(Errors);
    }

    /// <summary>The game's own clean-up, before the backend goes.</summary>
    partial void OnDisposing();

    /// <summary>
    /// Quitting, the game waits on its own thread for its last saves, and no frame comes to answer them: the server
    /// answers the calls handed to the stage's link meanwhile, as it answers a program that stands still, until the
    /// engine's frame is over.
    /// </summary>
    private void OnQuitting() => _answering ??= AnswerWhileBlocked();

    /// <summary>Has the server answer every call handed to the stage's link, as it is handed, until disposed.</summary>
    private AnswerMeanwhile AnswerWhileBlocked() => new(_backendLink, _handed);

    /// <summary>A clean engine on a manual clock at zero, seeded; its wall clock goes on from where it was.</summary>
    private void ResetEngine()
    {
        _engineClock = Engine.ResetForTests(Seed);
        Engine.Quitting += OnQuitting;
    }

    /// <summary>A backend client whose calls go over this link on the caller's thread, on the stage's clock.</summary>
    private SembrixClient NewClient(HttpMessageHandler handler)
    {
        var client = new SembrixClient(new SembrixSettings(Server.BackendAddress)
        {
            Timeout = TimeSpan.FromSeconds(3),
            Handler = handler,
            SendOnCaller = true,
            Time = _time,
        }).ServiceEveryFrame();
        _clients.Add(client);
        return client;
    }

    /// <summary>One client's way to the backend: a link of the stage's that tells when a call is handed to it.</summary>
    private HandedLink OpenLink() => new(_backendLink.Open(), _handed);

    private void OnLog(string message, string stackTrace, LogLevel level) => _log.Enqueue((level, message));

    /// <summary>The engine's clock and the world's, moved on together: a jump in time is one for the game and the server.</summary>
    public sealed class StageClock(AccountStage stage)
    {
        public void Advance(double seconds)
        {
            stage._time.Advance(seconds);
            stage._engineClock.Advance(seconds);
        }
    }

    /// <summary>Raises the stage's signal once a call is in the link's queue.</summary>
    private sealed class HandedLink(HttpMessageHandler link, AutoResetEvent handed) : DelegatingHandler(link)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var answer = base.SendAsync(request, token);
            handed.Set();
            return answer;
        }
    }

    /// <summary>A thread that has the server answer the calls handed to the link, as they are handed, until disposed.</summary>
    private sealed class AnswerMeanwhile : IDisposable
    {
        private readonly ManualResetEvent _done = new(false);
        private readonly Thread _thread;

        public AnswerMeanwhile(WorldBackend backend, AutoResetEvent handed)
        {
            _thread = new Thread(() =>
            {
                do
                    backend.Step();
                while (WaitHandle.WaitAny([handed, _done]) == 0);
            })
            { IsBackground = true, Name = "Backend answers while the game waits" };
            _thread.Start();
        }

        public void Dispose()
        {
            _done.Set();
            _thread.Join();
            _done.Dispose();
        }
    }
}

/// <summary>A link to the backend that fails every request while it is cut, and counts what it carried.</summary>
internal sealed class CuttableLink(HttpMessageHandler link) : DelegatingHandler(link)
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
