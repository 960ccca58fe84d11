/*
 * Follows the local player's unit through a battle on a one-client stage. SpawnLocalPlayer starts
 * the battle and returns the unit, battle.Run then advances game time, and the results are read
 * from the unit, from the player's arena controller and from the account's profile. Handlers that
 * must see the spawn have to be added before SpawnLocalPlayer.
 */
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
        var player = battle.SpawnLocalPlayer();
        battle.Run(0.5);
        Assert.Same(player, battle.Controller.Player);
        var start = battle.Informer.PlayerSpawner.GetSpawnPositionForTeam(0);
        Assert.Equal(1, created);
        Assert.Contains(player, battle.Controller.Players);
        Assert.True(Stage.Vector3.Distance(start, player.Position) < 1);
        var ran = false;
        // The player exists already, so the callback has to run at once, within the call.
        battle.Controller.InvokeAfterPlayerCreated(() => ran = true);
        Assert.True(ran);
        var controller = ArenaController.PlayerArenaController!;
        Assert.Equal(0, controller.BattleGainedXP);

        // Moved 6 m off first, so that being within 1 m of the start later proves that the respawn
        // moved the unit.
        player.Transform.Position = start + new Stage.Vector3(6, 0, 0);
        player.Healths.Kill();
        battle.Run(1);
        Assert.True(player.Healths.IsDead);
        Assert.Equal(1, controller.Deaths);
        // 1 s and 4.2 s make 5.2 s since the death, just past the five-second wait.
        battle.Run(4.2);
        Assert.True(player.Healths.IsAlive);
        Assert.True(Stage.Vector3.Distance(start, player.Position) < 1);
        // The life is counted anew from the respawn; had it gone on from the first spawn it would
        // be over 5 s.
        Assert.InRange(controller.PlayerLifeDuration, 0, 1);
    }

    [Fact]
    public void A_battle_that_ends_within_five_seconds_of_a_death_respawns_nobody()
    {
        using var battle = new BattleStage();
        var player = battle.SpawnLocalPlayer();
        battle.Run(0.5);
        player.Healths.Kill();
        battle.Run(1);
        // Ends the battle 1 s into the wait. The 5 s that follow carry time past the moment the
        // respawn was due.
        battle.Controller.Destroy();
        battle.Run(5);
        Assert.True(player.Healths.IsDead);
        Assert.Empty(battle.Controller.Players);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void A_kill_counts_for_the_mode_a_mob_in_PvE_and_a_player_in_PvP(bool pvp, int kills, int score)
    {
        using var battle = new BattleStage(pvp: pvp);
        var player = battle.SpawnLocalPlayer();
        var mob = battle.Controller.SpawnTestMob(GameData.GetArenaData("TestArena_1").MobData![0],
            player.Position + new Stage.Vector3(3, 0, 0), Stage.Quaternion.Identity, noBrains: true)!;
        battle.Controller.SpawnTestPlayer();
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 2 && mob.Data != null);
        var other = battle.Controller.Players.Single(unit => unit != player);

        // The kind that counts for the mode dies first, then the other kind. Kills must stay at 1
        // after both, while the profile counts one animal and one enemy in either mode. Only PvP
        // adds to the owner's score.
        player.OnMadeLastHit(pvp ? other : mob, false);
        player.OnMadeLastHit(pvp ? mob : other, true);
        var owner = Quorel.QuorelNetwork.LocalPlayer!;
        battle.Run(0.5);

        var controller = ArenaController.PlayerArenaController!;
        Assert.Equal(kills, controller.Kills);
        Assert.Equal(score, owner.GetScore());
        var profile = battle.Context.Account.PlayerInfo;
        Assert.Equal((1, 1), (profile.HuntedAnimals, profile.KilledEnemies));
    }

    [Fact]
    public void A_state_answer_carries_the_owner_profile_for_a_player_none_for_a_mob_and_no_attack_driver()
    {
        using var battle = new BattleStage();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        var mob = battle.Controller.SpawnTestMob(battle.Controller.Data.MobData![0], player.Position +
            new Stage.Vector3(3, 0, 0), Stage.Quaternion.Identity, noBrains: true)!;
        battle.Run(0.2);

        var mine = player.NetworkService!.BuildUnitState()!;
        // The answer holds the very profile object of the account, not a copy.
        Assert.Same(battle.Context.Account.PlayerInfo, mine.PlayerInfo);
        Assert.Equal(player.Healths.CurrentHealth, mine.CurrentHealth);
        Assert.Null(mob.NetworkService!.BuildUnitState()!.PlayerInfo);

        mob.ApplyDriver(new AttackDriver(), true);
        // Shows that the mob does have the driver, so the null below means the answer leaves it
        // out.
        Assert.IsType<AttackDriver>(mob.Driver);
        Assert.Null(mob.NetworkService.BuildUnitState()!.Driver);
    }
}
