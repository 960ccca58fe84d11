/*
 * Reacts to events of the local player's unit and brain, keeping camera, target marker and brain
 * in step. An attack on a target opens battle mode, and the brain's own events later change the
 * target or end it. Death schedules a delayed respawn, and kills feed the account, the counters
 * and the network score. The handlers rely on InitializeWithPlayer having bound the unit.
 */
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;

namespace Tovik;

// Battle mode, death and respawn, kills and teleports.
public partial class PlayerArenaController
{
    /// <summary>Teleports the player to its team's spawn point.</summary>
    public void TeleportToStart() =>
        TeleportPlayer(ArenaController.Instance!.Informer.PlayerSpawner.GetSpawnPositionForTeam(LocalTeam));

    public void TeleportPlayer(Vector3 position) => Player.Teleport(position);

    /// <summary>A teleport of the local player arrived: the player and the camera rigs jump together.</summary>
    public void OnTeleported(Vector3 position)
    {
        PlayerBrain.SetMood(null);
        Player.ApplySimpleIdle(true);
        // Leaves battle mode before the jump, so the old target no longer holds the camera.
        if (PlayerBrain.IsBattleMode)
            ExitFromBattleMode();
        var rigs = CameraController.Transform;
        var from = Player.Position;
        for (var i = 0; i < rigs.ChildCount; i++)
        {
            var rig = rigs.GetChild(i);
            // Offsets are taken from the player's old position, so the player moves last. With the
            // player at x 10, a rig at x 7 and a destination of x 100, the rig lands at x 97.
            var offset = rig.Position - from;
            rig.SceneObject.SetActive(false);
            rig.Position = position + offset;
            rig.SceneObject.SetActive(true);
        }

        Player.Transform.Position = position;
    }

    private static int LocalTeam => QuorelNetwork.LocalPlayer?.GetTeam() ?? 0;

    private void OnDriverChanged(Vorn.ChangedEventArgument<IUnitDriver?> change)
    {
        // Other drivers, and attacks without a target, change nothing here, so the end of an
        // attack does not itself end battle mode.
        if (change.NewValue is not IAttackDriver { Target: { } target })
            return;
        if (!PlayerBrain.IsBattleMode)
        {
            CameraController.AddTargetInCamera(target);
            PlayerBrain.SetBattleMode(true, target);
            Informer.ShowTargetMarker(target);
            CameraController.SwitchState(CameraStates.BattleBehaviour);
        }
        else if (PlayerBrain.IsChangeTarget)
        {
            // Within battle mode a new attack target counts only while the brain is changing
            // targets.
            PlayerBrain.SwitchTargetEnd(target);
        }
    }

    /// <summary>
    /// The brain already holds the new target when this runs; if it has none, the marker stays
    /// hidden.
    /// </summary>
    private void ChangeTargetInBattleMode(Unit? oldTarget)
    {
        if (oldTarget != null)
            CameraController.RemoveTargetInCamera(oldTarget);
        var target = PlayerBrain.EnemyTarget;
        if (target != null)
            CameraController.AddTargetInCamera(target);
        Informer.HideTargetMarker();
        if (target != null)
            Informer.ShowTargetMarker(target);
    }

    private void ExitFromBattleMode()
    {
        // Read before the brain is given a null target below, while the camera's target can still
        // be identified.
        if (PlayerBrain.EnemyTarget is { } target)
            CameraController.RemoveTargetInCamera(target);
        CameraController.SwitchState(CameraStates.NormalBehaviour);
        PlayerBrain.SetBattleMode(false, null);
        Informer.HideTargetMarker();
    }

    private void OnDead(HealthController healths, Unit? killer, bool isFromImpactOrDriver)
    {
        _deaths++;
        GameContext.Analytic?.EventPlayerDeath(killer, isFromImpactOrDriver);
        Player.ClearEffects();
        PlayerBrain.SetMood(null);
        // Unscaled time keeps the delay the same when game time is slowed or stopped; the tween is
        // kept so OnDestroy can cancel it.
        _respawnTween = Tweens.Delay(RespawnDelay, RespawnAfterDeath).SetUpdate(unscaled: true);
    }

    private void RespawnAfterDeath()
    {
        _respawnTween = null;
        // Restarts PlayerLifeDuration, which until now also counted the wait after death.
        PlayerSpawnTime = Time.UtcNow.ToLocalTime();
        ArenaController.Instance!.Informer.PlayerSpawner.Respawn(Player, LocalTeam);
        PlayerHealths.Revive();
    }

    /// <summary>
    /// The account records both kinds of victim, but the battle's kill count takes only non-mobs in
    /// PvP and only mobs otherwise. A mob killed in PvP therefore leaves _kills and the score
    /// unchanged.
    /// </summary>
    private void OnKill(Unit killer, Unit victim, bool isFromImpactOrDriver)
    {
        var pvp = ArenaController.Instance?.IsPvpMode == true;
        if (victim.Data is not MobData)
        {
            GameContext.PlayerAccount.AddKilledEnemy(victim);
            if (pvp)
            {
                _kills++;
                NetworkService?.AddScore(1);
            }
        }
        else
        {
            GameContext.PlayerAccount.AddKilledAnimal(victim);
            if (!pvp)
                _kills++;
        }

        GameContext.Analytic?.EventUnitKill(victim, isFromImpactOrDriver);
    }
}
