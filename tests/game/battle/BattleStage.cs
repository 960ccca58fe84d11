using System.Globalization;
using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vardelin.Content.Network;
using Vardelin.Content.Tables;
using Vardelin.Protocol;
using Vorn.States;

namespace Game.Tests.Battle;

/// <summary>
/// One client alone in a room of the real room service with an arena scene loaded: the battle as the battle state
/// sets it up, less the interface.
/// </summary>
internal sealed class BattleStage : IDisposable
{
    /// <summary>Real time allowed for the steps that build models or a whole arena.</summary>
    private const int SlowStepMs = 60_000;

    private readonly string _arena;
    private readonly bool _pvp;
    private int _rooms;
    private ArenaInformer? _lastInformer;

    /// <param name="camera">The player's camera template; a bare controller without rigs when not given.</param>
    public BattleStage(string arena = "TestArena_1", bool pvp = false, Func<CameraController>? camera = null)
    {
        Net = new NetStage();
        Net.ConnectMain("ann");
        DataTables.Register();
        var config = new StartConfig
        {
            cameraController = camera?.Invoke() ??
                Assets.MakeTemplate(() => new SceneObject("Camera").AddComponent<CameraController>()),
        };
        Context = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, config,
            new StorageService());
        Context.Account.PlayerInfo = new PlayerInfo { Name = "ann", CharacterName = "Fox" };
        GameData.Load();
        NetworkTemplates.Register();
        Vardelin.Content.Arenas.ArenaScenes.Register();
        (_arena, _pvp) = (arena, pvp);
        Enter();
    }

    public NetStage Net { get; }

    public GameContext Context { get; }

    public ArenaInformer Informer { get; private set; } = null!;

    public ArenaController Controller { get; private set; } = null!;

    /// <summary>Creates a room of the arena, loads its scene and makes the battle's controller, not yet started.</summary>
    public void Enter()
    {
        var options = NetworkService.CreateRoomOptions(_arena, _pvp ? 0 : -1);
        Assert.True(QuorelNetwork.CreateRoom("battle " + (++_rooms).ToString(CultureInfo.InvariantCulture), options));
        Net.RunUntil(() => QuorelNetwork.InRoom);
        Scenes.Load(Vardelin.Content.Arenas.ArenaScenes.SceneName(_arena));
        // Building an arena takes a while on a busy machine.
        Net.RunUntil(() => SceneObject.FindFirst<ArenaInformer>() is { } found && found != _lastInformer,
            SlowStepMs);
        Informer = _lastInformer = SceneObject.FindFirst<ArenaInformer>()!;
        Controller = ControllerFactory.Create<ArenaController>(Informer);
        Controller.Data = GameData.GetArenaData(_arena);
        Controller.Data.Load();
    }

    /// <summary>Ends the battle as the battle state does, and leaves its room.</summary>
    public void Leave()
    {
        Controller.Destroy();
        Assert.True(QuorelNetwork.LeaveRoom());
        Net.RunUntil(() => !QuorelNetwork.InRoom && QuorelNetwork.IsConnectedAndReady);
    }

    /// <summary>Keeps the arena's area spawners from spawning, for a battle with only the mobs a test makes.</summary>
    public void SilenceSpawners()
    {
        foreach (var spawner in SceneObject.FindAll<MobSpawnerArea>())
            spawner._maxCount = 0;
    }

    /// <summary>
    /// Bob joins the room with his unit on the given team (0 for none yet), before the local player spawns, so that
    /// its team is decided by his.
    /// </summary>
    public void JoinOtherPlayer(int team)
    {
        var bob = Net.Player("bob");
        Assert.True(bob.Client.JoinRoom(QuorelNetwork.CurrentRoom!.Name));
        Net.RunUntil(() => bob.Client.InRoom && QuorelNetwork.CurrentRoom!.PlayerCount == 2);
        if (team != 0)
            bob.Client.LocalPlayer!.SetTeam((byte)team);
        object?[] data = [SerializationUtil.Serialize(new UnitNetworkService.PlayerInstantiateParameters
        {
            PlayerInfo = new PlayerInfo { Name = "bob", CharacterName = "Fox" }, ActorId = bob.Id,
        })];
        bob.Client.Instantiate(UnitNetworkService.PlayerTemplate, 1, new PackedFloats(ValueTag.Vector3, 0, 0, 0),
            new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1), 0, data, roomObject: false);
        Net.RunUntil(() => Controller.Players.Count == 1 &&
            QuorelNetwork.CurrentRoom!.GetPlayer(bob.Id)!.GetTeam() == team);
    }

    /// <summary>Starts the battle and waits for the local player's unit.</summary>
    public Unit SpawnLocalPlayer()
    {
        Unit? mine = null;
        Controller.MyPlayerCreated += (_, unit) => mine = unit;
        Controller.Initialize();
        Net.RunUntil(() => mine != null, SlowStepMs);
        return mine!;
    }

    /// <summary>Game time, a fixed step a frame.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.02)
            Net.Frame();
    }

    /// <summary>
    /// The battle's statics outlive a battle by design; a test forgets them, so that later tests in this process
    /// start without a battle, as a fresh game does.
    /// </summary>
    public void Dispose()
    {
        Net.Dispose();
        foreach (var name in (string[])[nameof(ArenaController.Instance), nameof(ArenaController.PlayerArenaController)])
            typeof(ArenaController).GetProperty(name)!.GetSetMethod(nonPublic: true)!.Invoke(null, [null]);
    }
}
