/*
 * Reads a unit's IsInAttackArea at a team start, away from it, and for a unit without a visual,
 * running the stage after each move so the flag can follow.
 */
using Game.Tests.Network;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;

namespace Game.Tests.Battle;

/// <summary>Nobody can be attacked inside a team start's safe area.</summary>
[Collection(NetStageCollection.Name)]
public sealed class SafeAreaTests
{
    [Fact]
    public void A_unit_with_a_body_is_out_of_the_fight_while_it_stands_in_a_safe_area()
    {
        using var battle = new BattleStage();
        Visuals.Register();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        battle.Run(0.5);
        Assert.NotNull(player.Visual);
        Assert.False(player.IsInAttackArea);

        // Moving 40 along both X and Z takes the player out of the safe area.
        player.Transform.Position += new Vector3(40, 0, 40);
        battle.Run(0.2);
        Assert.True(player.IsInAttackArea);

        // This unit has no visual, so even on team 1's start it stays attackable.
        var body = new SceneObject("Bare");
        body.AddComponent<CharacterController>();
        body.AddComponent<HealthController>();
        var bare = body.AddComponent<Unit>();
        bare.Transform.Position = battle.Informer.PlayerSpawner.GetSpawnPositionForTeam(1);
        battle.Run(0.2);
        Assert.True(bare.IsInAttackArea);
    }
}
