using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;

namespace Game.Tests.Battle;

/// <summary>The view a player first gets in a battle: from behind its animal, along the way its start faces.</summary>
[Collection(NetStageCollection.Name)]
public sealed class SpawnViewTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_team_starts_facing_the_way_its_start_faces_seen_from_behind_and_W_runs_it_that_way(int team)
    {
        using var battle = new BattleStage(pvp: true, camera: () =>
        {
            BattleCamera.Register();
            return BattleCamera.Template;
        });
        battle.SilenceSpawners();
        battle.JoinOtherPlayer(3 - team);
        var player = battle.SpawnLocalPlayer();
        battle.Run(1);
        Assert.Equal(team, QuorelNetwork.LocalPlayer!.GetTeam());
        var camera = ArenaController.PlayerArenaController!.CameraController;

        var facing = Heading(battle.Informer.PlayerSpawner.GetSpawnPointForTeam(team).Forward);
        Assert.InRange(Turn(facing, player.Forward), -1, 1);
        Assert.InRange(Turn(facing, camera.CameraForward), -5, 5);
        Assert.InRange(Turn(facing, camera.MoveForward(new Vector2(0, 1))), -5, 5);
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Maths.Rad2Deg;

    // Degrees from the heading to the direction's, on the ground.
    private static float Turn(float heading, Vector3 direction) => Maths.DeltaAngle(heading, Heading(direction));
}
