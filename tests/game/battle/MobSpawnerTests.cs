using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vardelin.Content.Arenas;
using Vardelin.Content.Network;
using Vardelin.Content.Tables;
using Vorn.States;

namespace Game.Tests.Battle;

/// <summary>A master client in a room of its own runs an arena's area spawner over the real room service.</summary>
[Collection(NetStageCollection.Name)]
public sealed class MobSpawnerTests
{
    private const string Arena = "TestArena_1";

    [Fact]
    public void The_master_fills_a_spawner_one_mob_a_cooldown_and_refills_it_after_a_death()
    {
        using var stage = new NetStage();
        stage.ConnectMain("ann");
        DataTables.Register();
        _ = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, new StartConfig(), new StorageService());
        GameData.Load();
        NetworkTemplates.Register();
        Vardelin.Content.Arenas.ArenaScenes.Register();
        Assert.True(QuorelNetwork.CreateRoom("spawners", NetworkService.CreateRoomOptions(Arena, -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        Scenes.Load(Vardelin.Content.Arenas.ArenaScenes.SceneName(Arena));
        stage.RunUntil(() => SceneObject.FindFirst<ArenaInformer>() != null);

        var informer = SceneObject.FindFirst<ArenaInformer>()!;
        var spawners = SceneObject.FindAll<MobSpawnerArea>();
        foreach (var other in spawners.Skip(1))
            other._maxCount = 0;
        var spawner = spawners[0];
        (spawner._maxCount, spawner._respawnCd) = (3, 10);
        var controller = ControllerFactory.Create<ArenaController>(informer);
        controller.Data = GameData.GetArenaData(Arena);
        controller.Data.Load();
        informer.Initialise(controller);

        RunFor(stage, 1);
        Assert.Single(controller.Mobs);
        RunFor(stage, 20);
        Assert.Equal(3, controller.Mobs.Count);
        Assert.Equal(["1", "2", "3"], controller.Mobs.Select(mob => mob.SceneObject.Name.Split(' ')[^1]));
        Assert.All(controller.Mobs, mob => Assert.Same(spawner, ((MobBrain)mob.Brain!).Spawner));
        Assert.All(controller.Mobs, mob => Assert.Equal(spawner._mobData!._name, mob.Data!.Name));
        RunFor(stage, 15);
        Assert.Equal(3, controller.Mobs.Count);

        var victim = controller.Mobs[0];
        victim.Healths.Kill();
        RunFor(stage, 1);
        Assert.Equal(2, spawner._mobs.Count);
        RunFor(stage, 10);
        Assert.Equal(3, spawner._mobs.Count);
    }

    /// <summary>Game time, a fixed step a frame.</summary>
    private static void RunFor(NetStage stage, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.02)
            stage.Frame();
    }
}
