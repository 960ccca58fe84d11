/*
 * Starts the controller beside another player with or without a team, and counts the frames until
 * the local player's unit appears.
 */
using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>A PvP player's spawn waits, a frame at a time, until every other player's unit is on a team.</summary>
[Collection(NetStageCollection.Name)]
public sealed class TeamSpawnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_spawn_joins_the_smaller_team_and_waits_out_a_unit_without_one(int otherTeam)
    {
        using var battle = new BattleStage(pvp: true);
        battle.SilenceSpawners();
        battle.JoinOtherPlayer(otherTeam);

        var frames = 0;
        Unit? mine = null;
        // Subscribed before Initialize, so the creation cannot be missed.
        battle.Controller.MyPlayerCreated += (_, unit) => mine = unit;
        battle.Controller.Initialize();
        // The cap of 500 ends the loop if no spawn comes.
        while (mine == null && frames < 500)
        {
            battle.Net.Frame();
            frames++;
        }

        Assert.NotNull(mine);
        // A teamless unit holds the spawn for about 100 frames, after which it goes ahead on
        // either team.
        if (otherTeam == 0)
            Assert.InRange(frames, 100, 103);
        else
            Assert.InRange(frames, 1, 2);
        if (otherTeam != 0)
            Assert.Equal(3 - otherTeam, QuorelNetwork.LocalPlayer!.GetTeam());
        Assert.Contains(QuorelNetwork.LocalPlayer!.GetTeam(), new[] { 1, 2 });
    }
}
