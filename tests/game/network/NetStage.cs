using System.Collections.Concurrent;
using System.Globalization;
using Online;
using Orvane.App.Controllers;
using Quorel;
using Sembrix;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Informers.UI;
using Tovik.UI;
using Tovik.Vardelin;
using Vardelin.Protocol.Links;
using Vardelin.Server;
using Vardelin.Testing;
using Vorn.States;

namespace Game.Tests.Network;

/// <summary>The network tests share the engine's statics, the one main room client and its log, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetStageCollection
{
    public const string Name = "Net stage";
}

/// <summary>
/// A clean engine stepped from the test's thread with the game's network service in it, the real server, and other
/// players as bare room clients, all on one network of the test's own and one clock that moves only with the
/// frames: the rooms and the chat are stepped by the frame, and nothing waits on a socket or on real time but the
/// backend's answers. When it ends no error may have been logged unless the test expects one.
/// </summary>
internal sealed class NetStage : IDisposable
{
    /// <summary>The engine time, and the world time, of one frame.</summary>
    public const double FrameSeconds = 0.02;

    private readonly ManualClock _clock;
    private readonly WorldClock _time = new();
    private readonly WorldNetwork _network;
    private readonly ILinkNetwork _formerNetwork = ClientNetwork.Current;
    private readonly TimeProvider _formerTime = ClientNetwork.Time;
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-net-stage-").FullName;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly List<Peer> _peers = [];
    private readonly List<SembrixClient> _backends = [];

    public const string MenuScene = "Menu";

    /// <summary>World time a wait may take, in milliseconds.</summary>
    private const int WaitMs = 60_000;

    private readonly WorldBackend _backendLink;
    private SembrixClient? _backend;

    public NetStage(string minimumVersion = "1.0.0", int? seed = null)
    {
        Seed = seed ?? DefaultSeed;
        _clock = Engine.ResetForTests(Seed);
        _network = new WorldNetwork(_time, Seed) { ManualHostsFallSilent = true };
        // The game's main client and its side clients make their links on the stage's network, on its clock.
        ClientNetwork.Current = _network.Client();
        ClientNetwork.Time = _time;
        QuorelNetwork.ResetForTests(null);
        Paths.PersistentData = Path.Combine(_folder, "profile");
        Directory.CreateDirectory(Paths.PersistentData);
        PlayerNetDataService.ResetForTests();
        ForgetBattle();
        Log.MessageReceivedThreaded += OnLog;
        var options = ServerOptions.Embedded(Path.Combine(_folder, "server"));
        options.Logging = _ => { };
        options.Time = _time;
        options.Network = _network;
        options.ServiceThreads = false;
        options.Names = new System.Random(Seed);
        options.InProcessBackend = true;
        options.TitleData = new Dictionary<string, string> { ["MinVersionNumber"] = minimumVersion };
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        _backendLink = new WorldBackend(Server.BackendHandler!);
        QuorelNetwork.ServerSettings = new ServerSettings { Host = "127.0.0.1", Port = Server.RoomPort };
        QuorelNetwork.RegisterService();
        GameData.Settings.MaxPlayersInArena = 6;
        GameData.Settings.RoomLevelThresholdPvP = 5;
    }

    public ServerHost Server { get; }

    /// <summary>The seed of the engine's random source, the network's and the server's; VARDELIN_SEED sets it.</summary>
    public int Seed { get; }

    private static int DefaultSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("VARDELIN_SEED"), CultureInfo.InvariantCulture, out var seed) ? seed : 1;

    public bool ExpectsErrors { get; set; }

    /// <summary>Runs first when the stage ends, for a test's own clean-up.</summary>
    public event Action? Ending;

    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

    /// <summary>
    /// The game as start-up leaves it before signing in: a context with the state templates and a game controller
    /// (no interface), the backend client the data service and the sign-in share, and an empty menu scene.
    /// </summary>
    public GameContext Game(string version = "1.0.0")
    {
#pragma warning disable CA1806 // A scene object joins the loading scene as it is made.
        Scenes.Register(MenuScene, _ => new SceneObject("Backdrop"));
#pragma warning restore CA1806
        var config = new StartConfig
        {
            _versionNumber = version,
            _startScene = Vardelin.Content.App.AppScenes.Reference(MenuScene),
            _initializationGameState = new InitializationGameState(),
            _connectGameState = new ConnectGameState(),
            _loadingBattleArenaGameState = new LoadingBattleArenaGameState(),
            _mainMenuGameState = new MainMenuGameState(),
            _battleArenaGameState = new BattleArenaGameState(),
            _reconnectBattleArenaGameState = new ReconnectBattleArenaGameState(),
        };
        // A level-1 profile, as the connect state's rebuild of the account leaves a new player.
        var account = new Tovik.Core.Account { PlayerInfo = new PlayerInfo() };
        var context = new GameContext(new StateMachine<IGameState>(), account, null, config, new StorageService());
        context.GameController =
            ControllerFactory.Create<GameController>(new SceneObject("Game").AddComponent<GameInformer>());
        _backend = new SembrixClient(BackendSettings()).ServiceEveryFrame();
        _backends.Add(_backend);
        PlayerNetDataService.Client = _backend;
        // The room service's address comes from the backend, as a player's game learns it.
        QuorelNetwork.ServerSettings = new ServerSettings();
        return context;
    }

    /// <summary>Signs in and connects through the service, as the connect state does, and waits for its success.</summary>
    public void SignIn()
    {
        var ok = false;
        Service.Connect(() => ok = true, () => Assert.Fail("The connect failed"), false, 0);
        RunUntil(() => ok);
    }

    /// <summary>Names the account this device signs in with, as an earlier start would have.</summary>
    public void NameDevice(string name)
    {
        using var client = new SembrixClient(BackendSettings());
        _backends.Add(client);
        var done = false;
        client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = Device.Id, CreateAccount = true },
            _ => client.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = name }, _ => done = true,
                error => Assert.Fail(error.GenerateErrorReport())),
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() =>
        {
            client.Service();
            return done;
        });
        _backends.Remove(client);
    }

    /// <summary>
    /// Makes the named players friends of the account this device signs in with, as a request answered would:
    /// the room service tells a device's side clients where its account's friends are, and of nobody else.
    /// </summary>
    public void Befriend(params string[] names)
    {
        var backend = Server.Backend;
        var me = backend.LoginWithDevice(new Vardelin.Server.Backend.LoginWithDeviceRequest(Device.Id, true))
            .GetAwaiter().GetResult().PlayerId;
        var myName = backend.GetUserData(me, new Vardelin.Server.Backend.GetUserDataRequest(null, ["Name"]))
            .Data.GetValueOrDefault("Name")?.Value;
        if (myName is null)
            backend.UpdateDisplayName(me, new Vardelin.Server.Backend.UpdateDisplayNameRequest(myName = "Device_" + me[..6]))
                .GetAwaiter().GetResult();
        foreach (var name in names)
        {
            var friend = backend.LoginWithDevice(
                new Vardelin.Server.Backend.LoginWithDeviceRequest("friend " + name, true)).GetAwaiter().GetResult();
            backend.UpdateDisplayName(friend.PlayerId, new Vardelin.Server.Backend.UpdateDisplayNameRequest(name))
                .GetAwaiter().GetResult();
            Script(friend.PlayerId, "friendRequest", myName);
            Script(me, "acceptFriendRequest", name);
        }

        void Script(string player, string function, string friend)
        {
            var parameter = System.Text.Json.JsonSerializer.SerializeToElement(new { name = friend });
            var answer = backend.ExecuteScript(player, new Vardelin.Server.Backend.ExecuteScriptRequest(
                function, parameter, false)).GetAwaiter().GetResult();
            Assert.Null(answer.Error);
        }
    }

    /// <summary>
    /// A battle controller for the room the main client is in, as the battle state makes one when the arena
    /// has loaded (without starting it: no player is spawned).
    /// </summary>
    public static ArenaController Battle() =>
        ControllerFactory.Create<ArenaController>(new SceneObject("Arena").AddComponent<Tovik.Informers.ArenaInformer>());

    /// <summary>The game keeps the last battle for good; each stage starts without one.</summary>
    private static void ForgetBattle() =>
        typeof(ArenaController).GetProperty(nameof(ArenaController.Instance))!.GetSetMethod(nonPublic: true)!
            .Invoke(null, [null]);

    /// <summary>The current application state, as the failure handler reads it.</summary>
    public static object? State => GameContext.Instance?.SM.State;

    /// <summary>The service, made on first use as start-up makes it.</summary>
    public NetworkService Service => NetworkService.Instance;

    /// <summary>
    /// Connects the main client as <paramref name="name"/> with a ticket the backend would issue, and waits for
    /// the lobby's first list: what a signed-in player's connect comes to.
    /// </summary>
    public void ConnectMain(string name, RegionCode region = RegionCode.eu)
    {
        _ = Service;
        QuorelNetwork.PreferredRegion = region;
        QuorelNetwork.AuthValues = TicketedValues.Ticketed(Server.Tickets, name);
        QuorelNetwork.NickName = name;
        Assert.True(QuorelNetwork.ConnectUsingSettings(NetworkService.NETWORK_GAME_VERSION));
        RunUntil(() => StillConnected(QuorelNetwork.Client, name) && QuorelNetwork.InLobby
            && LogLines.Contains("[NetworkService] OnReceivedRoomListUpdate..."));
    }

    /// <summary>Another player: a bare main client with a good ticket, connected and in its region's lobby.</summary>
    public Peer Player(string name, RegionCode region = RegionCode.eu)
    {
        var client = new QuorelClient(network: _network.Client(), time: _time)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = Server.RoomPort },
            PreferredRegion = region,
            AuthValues = TicketedValues.Ticketed(Server.Tickets, name),
            Mapper = StageValueMapper.Instance,
        };
        var peer = new Peer(client);
        _peers.Add(peer);
        Assert.True(client.Connect("1"));
        RunUntil(() => StillConnected(client, name) && client.State == ClientState.ConnectedToMaster);
        client.JoinLobby();
        RunUntil(() => StillConnected(client, name) && client.InLobby);
        return peer;
    }

    /// <summary>A peer in a new room of its own making, with the battle room's options.</summary>
    public Peer InRoom(string name, string room, RoomOptions options, RegionCode region = RegionCode.eu)
    {
        var peer = Player(name, region);
        Assert.True(peer.Client.CreateRoom(room, options));
        RunUntil(() => peer.Client.InRoom);
        return peer;
    }

    /// <summary>
    /// One frame: the backend's answers due are in, the clock moves on, the server's rooms and chat take what is
    /// due, then the engine runs its frame and the other players' clients are pumped.
    /// </summary>
    public void Frame() => Step(engine: true);

    private void Step(bool engine)
    {
        AnswerBackend();
        _time.Advance(FrameSeconds);
        Server.Step();
        if (engine)
            Engine.Step(_clock, FrameSeconds);
        foreach (var peer in _peers)
            if (!peer.IsDisposed)
                peer.Client.Service();
    }

    /// <summary>
    /// A call to the backend made in one frame is answered in the next: the server answers every call handed to
    /// the stage's link, in the order asked. A call that is still on its way went round the link.
    /// </summary>
    private void AnswerBackend()
    {
        _backendLink.Step();
        if (_backends.Exists(client => client.UnansweredCalls > 0))
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"A backend call did not reach the stage's link; seed {Seed}."));
    }

    /// <summary>A backend client whose calls go over the stage's link on the caller's thread, on the stage's clock.</summary>
    private SembrixSettings BackendSettings() => new(Server.BackendAddress)
    {
        Handler = _backendLink.Open(),
        SendOnCaller = true,
        Time = _time,
    };

    /// <summary>A refused or dropped peer fails the wait at once.</summary>
    private bool StillConnected(QuorelClient client, string name)
    {
        Assert.True(client.State != ClientState.Disconnected,
            string.Create(CultureInfo.InvariantCulture, $"The room service let {name} go; seed {Seed}"));
        return true;
    }

    /// <summary>Runs frames until the condition holds, for at most this much world time.</summary>
    public void RunUntil(Func<bool> condition, int timeoutMs = WaitMs)
    {
        var start = _time.Now;
        while (!condition())
        {
            if ((_time.Now - start) * 1000 > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"Gave up waiting after {timeoutMs} ms of world time; seed {Seed}. Log: ")
                    + string.Join(" | ", LogLines.TakeLast(40)));
            Frame();
        }
    }

    /// <summary>Stops the server, as a lost network or a shut-down service would.</summary>
    public void StopServer()
    {
        // The calls that had reached the server before it stopped are answered, as a server going down finishes
        // the requests it holds; those asked from now on find it gone.
        _backendLink.Step();
        Server.StopAsync().GetAwaiter().GetResult();
    }

    /// <summary>Pumps only the server and the other players for a while of world time: the engine stands still.</summary>
    public void PumpPeers(int milliseconds)
    {
        for (var frame = 0; frame < Frames(milliseconds); frame++)
            Step(engine: false);
    }

    /// <summary>Runs frames for a while of world time, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        for (var frame = 0; frame < Frames(milliseconds); frame++)
            Frame();
    }

    private static int Frames(int milliseconds) => (int)Math.Ceiling(milliseconds / 1000.0 / FrameSeconds);

    public void Dispose()
    {
        Ending?.Invoke();
        if (NetworkService.IsInstantiated)
        {
            NetworkService.Instance.QuorelSupportClient.Shutdown();
            // The service goes at the frame's end; the test's own disconnect is no lost connection to it.
            QuorelNetwork.RemoveCallbackTarget(NetworkService.Instance);
            SceneObject.Destroy(NetworkService.Instance.SceneObject);
        }

        QuorelNetwork.Disconnect();
        for (var frame = 0; frame < Frames(3000) && QuorelNetwork.NetworkClientState != ClientState.Disconnected; frame++)
            Frame();
        Engine.Step(_clock, FrameSeconds);
        foreach (var peer in _peers)
            peer.Dispose();
        _backend?.Dispose();
        // The next user of the main client makes a new one, on whatever network is current then.
        QuorelNetwork.Client.Dispose();
        QuorelNetwork.ResetForTests(null);
        ClientNetwork.Current = _formerNetwork;
        ClientNetwork.Time = _formerTime;
        PlayerNetDataService.ResetForTests();
        GameContext.Instance = null!;
        ForgetBattle();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backendLink.Dispose();
        Log.MessageReceivedThreaded -= OnLog;
        Directory.Delete(_folder, recursive: true);
        if (!ExpectsErrors)
            Assert.True(!Errors.Any(), string.Join("\n", Errors));
    }

    private void OnLog(string message, string stackTrace, LogLevel level) =>
        _log.Enqueue((level, stackTrace.Length == 0 ? message : message + "\n" + stackTrace));
}

/// <summary>Another player's bare client, with the raised events it received.</summary>
internal sealed class Peer : IQuorelEventReceiver, IDisposable
{
    public Peer(QuorelClient client)
    {
        Client = client;
        client.AddCallbackTarget(this);
    }

    public QuorelClient Client { get; }

    public List<QuorelEvent> Events { get; } = [];

    public bool IsDisposed { get; private set; }

    public int Id => Client.LocalPlayer!.Id;

    public void OnQuorelEvent(QuorelEvent received) => Events.Add(received);

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Client.Dispose();
    }
}
