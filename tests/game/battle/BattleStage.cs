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
using Vorn.States;

namespace Game.Tests.Battle;

/// <summary>
/// One client alone in a room of the real room service with an arena scene loaded: the battle as the battle state
/// sets it up, less the interface.
/// </summary>
internal sealed class BattleStage : IDisposable
{
    public BattleStage(string arena = "TestArena_1", bool pvp = false)
    {
        Net = new NetStage();
        Net.ConnectMain("ann");
        DataTables.Register();
        var config = new StartConfig
        {
            cameraController = Assets.MakeTemplate(() => new SceneObject("Camera").AddComponent<CameraController>()),
        };
        Context = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, config,
            new StorageService());
        Context.Account.PlayerInfo = new PlayerInfo { Name = "ann", CharacterName = "Fox" };
        GameData.Load();
        NetworkTemplates.Register();
        Vardelin.Content.Arenas.ArenaScenes.Register();
        var options = NetworkService.CreateRoomOptions(arena, pvp ? 0 : -1);
        Assert.True(QuorelNetwork.CreateRoom("battle", options));
        Net.RunUntil(() => QuorelNetwork.InRoom);
        Scenes.Load(Vardelin.Content.Arenas.ArenaScenes.SceneName(arena));
        Net.RunUntil(() => SceneObject.FindFirst<ArenaInformer>() != null);
        Informer = SceneObject.FindFirst<ArenaInformer>()!;
        Controller = ControllerFactory.Create<ArenaController>(Informer);
        Controller.Data = GameData.GetArenaData(arena);
        Controller.Data.Load();
    }

    public NetStage Net { get; }

    public GameContext Context { get; }

    public ArenaInformer Informer { get; }

    public ArenaController Controller { get; }

    /// <summary>Keeps the arena's area spawners from spawning, for a battle with only the mobs a test makes.</summary>
    public void SilenceSpawners()
    {
        foreach (var spawner in SceneObject.FindAll<MobSpawnerArea>())
            spawner._maxCount = 0;
    }

    /// <summary>Starts the battle and waits for the local player's unit.</summary>
    public Unit SpawnLocalPlayer()
    {
        Unit? mine = null;
        Controller.MyPlayerCreated += (_, unit) => mine = unit;
        Controller.Initialize();
        Net.RunUntil(() => mine != null);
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
