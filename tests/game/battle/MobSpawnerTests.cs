/*
 * Runs a MobSpawnerArea inside a real room where the local client starts as master, and follows
 * its mob list through filling, deaths and changes of master. Each test leaves one spawner active,
 * sets its limit and cooldown, and only then initialises the informer, which starts the spawners.
 * Time moves only when the test runs the stage, so the run lengths are chosen to fall on either
 * side of the cooldown.
 */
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
        using var battle = new BattleStage(Arena);
        var (informer, controller) = (battle.Informer, battle.Controller);
        var spawners = SceneObject.FindAll<MobSpawnerArea>();
        // The other spawners get a limit of zero, so every mob the controller lists comes from the
        // one under test.
        foreach (var other in spawners.Skip(1))
            other._maxCount = 0;
        var spawner = spawners[0];
        (spawner._maxCount, spawner._respawnCd) = (3, 10);
        // The informer starts the spawners on the master, without the local player's spawn.
        informer.Initialise(controller);

        battle.Run(1);
        Assert.Single(controller.Mobs);
        // With a cooldown of 10, 21 in total leaves room for three spawns, about 10 apart.
        battle.Run(20);
        Assert.Equal(3, controller.Mobs.Count);
        // The last word of a mob's object name is its running number, in spawn order.
        Assert.Equal(["1", "2", "3"], controller.Mobs.Select(mob => mob.SceneObject.Name.Split(' ')[^1]));
        Assert.All(controller.Mobs, mob => Assert.Same(spawner, ((MobBrain)mob.Brain!).Spawner));
        Assert.All(controller.Mobs, mob => Assert.Equal(spawner._mobData!._name, mob.Data!.Name));
        // Longer than a whole cooldown, so a fourth mob would show if the limit were not kept.
        battle.Run(15);
        Assert.Equal(3, controller.Mobs.Count);

        var victim = controller.Mobs[0];
        victim.Healths.Kill();
        // The spawner had been full for longer than a cooldown, yet the gap is not filled at once:
        // the wait counts from the death. 1 + 10 passes it.
        battle.Run(1);
        Assert.Equal(2, spawner._mobs.Count);
        battle.Run(10);
        Assert.Equal(3, spawner._mobs.Count);
    }

    [Fact]
    public void A_master_that_takes_the_spawner_over_hears_each_death_once()
    {
        using var battle = new BattleStage(Arena);
        var spawners = SceneObject.FindAll<MobSpawnerArea>();
        foreach (var other in spawners.Skip(1))
            other._maxCount = 0;
        var spawner = spawners[0];
        (spawner._maxCount, spawner._respawnCd) = (2, 1);
        battle.Informer.Initialise(battle.Controller);
        battle.Run(1.5);
        Assert.Equal(2, spawner._mobs.Count);

        // The local client is already master, so this makes the spawner go through a takeover
        // while it still has its earlier subscriptions. A second subscription to a mob's death
        // would raise the removal twice.
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Publish(QuorelNetwork.LocalPlayer!);
        Assert.Equal(2, spawner._mobs.Count);
        var removed = 0;
        Action<SceneObject> count = _ => removed++;
        // The event manager is shared beyond this test, hence the unsubscribe in the finally
        // block, even when the kill or the run throws.
        GlobalEventManager.Get.GetEvent<MobRemovedEvent>().Subscribe(count);
        try
        {
            battle.Controller.Mobs[0].Healths.Kill();
            battle.Run(0.2);
        }
        finally
        {
            GlobalEventManager.Get.GetEvent<MobRemovedEvent>().Unsubscribe(count);
        }

        Assert.Equal(1, removed);
    }

    [Fact]
    public void The_mobs_carry_on_while_another_client_is_master_and_the_spawner_refills_once_it_is_back()
    {
        using var battle = new BattleStage(Arena);
        var spawners = SceneObject.FindAll<MobSpawnerArea>();
        foreach (var other in spawners.Skip(1))
            other._maxCount = 0;
        var spawner = spawners[0];
        (spawner._maxCount, spawner._respawnCd) = (2, 1);
        battle.Informer.Initialise(battle.Controller);
        battle.Run(1.5);
        // A copy, so the later comparison is against the mobs of this moment and not against the
        // controller's changing list.
        var mobs = battle.Controller.Mobs.ToList();
        Assert.Equal(2, mobs.Count);

        var bob = battle.Net.Player("bob");
        Assert.True(bob.Client.JoinRoom(QuorelNetwork.CurrentRoom!.Name));
        // Both sides must know of the join before the master can be handed over: bob's client is
        // in the room and the local one counts two players.
        battle.Net.RunUntil(() => bob.Client.InRoom && QuorelNetwork.CurrentRoom!.PlayerCount == 2);
        Assert.True(QuorelNetwork.SetMasterClient(QuorelNetwork.CurrentRoom!.GetPlayer(bob.Id)!));
        battle.Net.RunUntil(() => !QuorelNetwork.IsMasterClient);
        // Twice the cooldown without being master: the same mobs must remain in the same order,
        // none lost, added or replaced.
        battle.Run(2);
        Assert.Equal(mobs, battle.Controller.Mobs);

        Assert.True(bob.Client.SetMasterClient(bob.Client.CurrentRoom!.GetPlayer(QuorelNetwork.LocalPlayer!.Id)!));
        battle.Net.RunUntil(() => QuorelNetwork.IsMasterClient);
        battle.Run(0.2);
        Assert.Equal(2, spawner._mobs.Count);
        mobs[0].Healths.Kill();
        // 0.5 is inside the cooldown of 1, so the gap is still open; 0.5 + 1.2 = 1.7 is past it.
        battle.Run(0.5);
        Assert.Single(spawner._mobs);
        battle.Run(1.2);
        Assert.Equal(2, spawner._mobs.Count);
    }
}
