using Game.Tests.Network;
using Tovik;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>The local player's unit in a battle: its spawn, its controller, its death and its respawn.</summary>
[Collection(NetStageCollection.Name)]
public sealed class LocalPlayerTests
{
    [Fact]
    public void A_PvE_player_spawns_at_the_first_start_dies_and_is_back_there_five_seconds_later()
    {
        using var battle = new BattleStage();
        var created = 0;
        battle.Controller.MyPlayerCreated += (_, _) => created++;
        battle.Controller.Initialize();
        battle.Net.RunUntil(() => battle.Controller.Player != null);
        battle.Run(0.5);

        var player = battle.Controller.Player!;
        var start = battle.Informer.PlayerSpawner.GetSpawnPositionForTeam(0);
        Assert.Equal(1, created);
        Assert.Contains(player, battle.Controller.Players);
        Assert.True(Stage.Vector3.Distance(start, player.Position) < 1);
        var ran = false;
        battle.Controller.InvokeAfterPlayerCreated(() => ran = true);
        Assert.True(ran);
        var controller = ArenaController.PlayerArenaController!;
        Assert.Equal(0, controller.BattleGainedXP);

        player.Transform.Position = start + new Stage.Vector3(6, 0, 0);
        player.Healths.Kill();
        battle.Run(1);
        Assert.True(player.Healths.IsDead);
        Assert.Equal(1, controller.Deaths);
        battle.Run(4.2);
        Assert.True(player.Healths.IsAlive);
        Assert.True(Stage.Vector3.Distance(start, player.Position) < 1);
        Assert.InRange(controller.PlayerLifeDuration, 0, 1);
    }

    [Fact]
    public void A_battle_that_ends_within_five_seconds_of_a_death_respawns_nobody()
    {
        using var battle = new BattleStage();
        battle.Controller.Initialize();
        battle.Net.RunUntil(() => battle.Controller.Player != null);
        battle.Run(0.5);
        var player = battle.Controller.Player!;
        player.Healths.Kill();
        battle.Run(1);
        battle.Controller.Destroy();
        battle.Run(5);
        Assert.True(player.Healths.IsDead);
        Assert.Empty(battle.Controller.Players);
    }
}
