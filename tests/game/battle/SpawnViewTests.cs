using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;
using Vardelin.Protocol;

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
        JoinOtherTeam(battle, 3 - team);
        var player = battle.SpawnLocalPlayer();
        battle.Run(1);
        Assert.Equal(team, QuorelNetwork.LocalPlayer!.GetTeam());
        var camera = ArenaController.PlayerArenaController!.CameraController;

        var facing = Heading(battle.Informer.PlayerSpawner.GetSpawnPointForTeam(team).Forward);
        Assert.InRange(Turn(facing, player.Forward), -1, 1);
        Assert.InRange(Turn(facing, camera.CameraForward), -5, 5);
        Assert.InRange(Turn(facing, camera.MoveForward(new Vector2(0, 1))), -5, 5);
    }

    // A second player whose unit is already on the other team, so that the local player's team is decided.
    private static void JoinOtherTeam(BattleStage battle, int team)
    {
        var bob = battle.Net.Player("bob");
        Assert.True(bob.Client.JoinRoom(QuorelNetwork.CurrentRoom!.Name));
        battle.Net.RunUntil(() => bob.Client.InRoom && QuorelNetwork.CurrentRoom!.PlayerCount == 2);
        bob.Client.LocalPlayer!.SetTeam((byte)team);
        object?[] data = [SerializationUtil.Serialize(new UnitNetworkService.PlayerInstantiateParameters
        {
            PlayerInfo = new PlayerInfo { Name = "bob", CharacterName = "Fox" }, ActorId = bob.Id,
        })];
        bob.Client.Instantiate(UnitNetworkService.PlayerTemplate, 1, new PackedFloats(ValueTag.Vector3, 0, 0, 0),
            new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1), 0, data, roomObject: false);
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 1 &&
            QuorelNetwork.CurrentRoom!.GetPlayer(bob.Id)!.GetTeam() == team);
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Maths.Rad2Deg;

    // Degrees from the heading to the direction's, on the ground.
    private static float Turn(float heading, Vector3 direction) => Maths.DeltaAngle(heading, Heading(direction));
}
