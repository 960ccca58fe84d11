using System.Collections.Concurrent;
using System.Diagnostics;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Server;

namespace Game.Tests.Network;

/// <summary>The network tests share the engine's statics, the one main room client and its log, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetStageCollection
{
    public const string Name = "Net stage";
}

/// <summary>
/// A clean engine stepped from the test's thread with the game's network service in it, the real server on
/// loopback, and other players as bare room clients pumped with every frame. When it ends no error may have been
/// logged unless the test expects one.
/// </summary>
internal sealed class NetStage : IDisposable
{
    private readonly ManualClock _clock;
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-net-stage-").FullName;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly List<Peer> _peers = [];

    public NetStage()
    {
        _clock = Engine.ResetForTests();
        Log.MessageReceivedThreaded += OnLog;
        var options = ServerOptions.Embedded(Path.Combine(_folder, "server"));
        options.Logging = _ => { };
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        QuorelNetwork.ServerSettings = new ServerSettings { Host = "127.0.0.1", Port = Server.RoomPort };
        QuorelNetwork.RegisterService();
        GameData.Settings.MaxPlayersInArena = 6;
        GameData.Settings.RoomLevelThresholdPvP = 5;
    }

    public ServerHost Server { get; }

    public bool ExpectsErrors { get; set; }

    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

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
        QuorelNetwork.AuthValues = new AuthenticationValues(name, Server.Tickets.Issue("account-" + name, name));
        QuorelNetwork.NickName = name;
        Assert.True(QuorelNetwork.ConnectUsingSettings(NetworkService.NETWORK_GAME_VERSION));
        RunUntil(() => QuorelNetwork.InLobby && LogLines.Contains("[NetworkService] OnReceivedRoomListUpdate..."));
    }

    /// <summary>Another player: a bare main client with a good ticket, connected and in its region's lobby.</summary>
    public Peer Player(string name, RegionCode region = RegionCode.eu)
    {
        var client = new QuorelClient
        {
            Settings = QuorelNetwork.ServerSettings,
            PreferredRegion = region,
            AuthValues = new AuthenticationValues(name, Server.Tickets.Issue("account-" + name, name)),
            Mapper = StageValueMapper.Instance,
        };
        var peer = new Peer(client);
        _peers.Add(peer);
        Assert.True(client.Connect("1"));
        RunUntil(() => client.State == ClientState.ConnectedToMaster);
        client.JoinLobby();
        RunUntil(() => client.InLobby);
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

    /// <summary>One frame of the engine, then the other players' pumps; sockets run on real time meanwhile.</summary>
    public void Frame()
    {
        Engine.Step(_clock, 0.02);
        foreach (var peer in _peers)
            if (!peer.IsDisposed)
                peer.Client.Service();
        Thread.Sleep(1);
    }

    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > timeoutMs)
                Assert.Fail($"Gave up waiting after {timeoutMs} ms. Log: " + string.Join(" | ", LogLines.TakeLast(40)));
            Frame();
        }
    }

    /// <summary>Pumps only the other players for a while: the engine's clock stands still.</summary>
    public void PumpPeers(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            foreach (var peer in _peers)
                if (!peer.IsDisposed)
                    peer.Client.Service();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a while, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
            Frame();
    }

    public void Dispose()
    {
        if (NetworkService.IsInstantiated)
        {
            NetworkService.Instance.QuorelSupportClient.Shutdown();
            // The service goes at the frame's end; the test's own disconnect is no lost connection to it.
            QuorelNetwork.RemoveCallbackTarget(NetworkService.Instance);
            SceneObject.Destroy(NetworkService.Instance.SceneObject);
        }

        QuorelNetwork.Disconnect();
        var clock = Stopwatch.StartNew();
        while (QuorelNetwork.NetworkClientState != ClientState.Disconnected && clock.ElapsedMilliseconds < 3000)
            Frame();
        Engine.Step(_clock, 0.02);
        foreach (var peer in _peers)
            peer.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Log.MessageReceivedThreaded -= OnLog;
        Directory.Delete(_folder, recursive: true);
        if (!ExpectsErrors)
            Assert.True(!Errors.Any(), string.Join("\n", Errors));
    }

    private void OnLog(string message, string stackTrace, LogLevel level) => _log.Enqueue((level, message));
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
