/*
 * Plays one attack and one teleport through a real battle stage. The attack driver given to the
 * player's unit must reach the player's brain, which holds the battle mode and the enemy, and put
 * a marker on the mob; the teleport must undo this and move the unit.
 */
using Game.Tests.Network;
using Stage;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;

namespace Game.Tests.Battle;

/// <summary>The local player enters battle mode on the target of an attack and leaves it when teleported.</summary>
[Collection(NetStageCollection.Name)]
public sealed class BattleModeTests
{
    [Fact]
    public void An_attack_on_a_target_marks_it_and_a_teleport_ends_the_fight_and_moves_the_player()
    {
        using var battle = new BattleStage();
        Visuals.Register();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        var mob = battle.Controller.SpawnTestMob(battle.Controller.Data.MobData![0],
            player.Position + new Vector3(1.5f, 0, 0), Quaternion.Identity, noBrains: true)!;
        // Visuals arrive some frames after the units, and the marker is looked for among the mob's
        // children.
        battle.Net.RunUntil(() => mob.Visual != null && player.Visual != null);
        var controller = ArenaController.PlayerArenaController!;
        var brain = controller.PlayerBrain;

        player.ApplyDriver(new AttackDriver { Target = mob }, true);
        Assert.True(brain.IsBattleMode);
        Assert.Same(mob, brain.EnemyTarget);
        var marker = Assert.Single(mob.GetComponentsInChildren<TargetMarker>());
        Assert.True(marker.SceneObject.ActiveInHierarchy);

        var away = player.Position + new Vector3(0, 0, 30);
        controller.OnTeleported(away);
        Assert.False(brain.IsBattleMode);
        // The marker is switched off rather than destroyed, so the reference taken above can still
        // be read.
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(away, player.Position) < 0.01f);
    }
}
