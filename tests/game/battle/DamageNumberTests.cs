/*
 * Calls the informer's damage hook directly with three pairs of dealer and target, and counts the
 * world texts after each. Only pairs that include the local player may add one.
 */
using Game.Tests.Network;
using Stage;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;

namespace Game.Tests.Battle;

/// <summary>This client shows the numbers of the damage its own player deals and takes, and no others.</summary>
[Collection(NetStageCollection.Name)]
public sealed class DamageNumberTests
{
    [Fact]
    public void Only_the_local_player_s_hits_and_wounds_show_a_number()
    {
        using var battle = new BattleStage();
        Visuals.Register();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        var mob = battle.Controller.SpawnTestMob(battle.Controller.Data.MobData![0],
            player.Position + new Vector3(3, 0, 0), Quaternion.Identity, noBrains: true)!;
        // A second player is needed as a dealer who is not the local one.
        battle.Controller.SpawnTestPlayer();
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 2 && mob.Visual != null);
        var other = battle.Controller.Players.Single(unit => unit != player);
        var informer = ArenaController.PlayerArenaController!.Informer;
        // Later counts are relative to this one, so texts already in the scene don't matter.
        var shown = WorldText.All.Length;

        informer.OnDamageUnit(other, mob, 12, false);
        Assert.Equal(shown, WorldText.All.Length);
        // The last argument decides the exclamation mark: true gives "12!", while false below
        // gives a plain "7".
        informer.OnDamageUnit(player, mob, 12, true);
        Assert.Equal(shown + 1, WorldText.All.Length);
        Assert.Contains(WorldText.All.ToArray(), text => text.Text == "12!");
        informer.OnDamageUnit(mob, player, 7, false);
        Assert.Equal(shown + 2, WorldText.All.Length);
        Assert.Contains(WorldText.All.ToArray(), text => text.Text == "7");
    }
}
