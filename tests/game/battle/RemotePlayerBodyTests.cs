using Game.Tests.Network;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>
/// Another client's player, moved here by the relay: a click on it finds it, so it can be picked as a target, and
/// the local player's animal runs through it, as it runs through nothing else that the relay moves.
/// </summary>
[Collection(NetStageCollection.Name)]
public sealed class RemotePlayerBodyTests
{
    [Fact]
    public void A_ray_finds_another_clients_player_and_the_local_animal_runs_through_it()
    {
        using var battle = new BattleStage(pvp: true);
        battle.SilenceSpawners();
        battle.JoinOtherPlayer(2);
        var mine = battle.SpawnLocalPlayer();
        battle.Run(0.5);
        var bob = Assert.Single(battle.Controller.Players, unit => unit != mine);
        // Held still beside the local player, where the relay would put it.
        bob.GetComponent<Quorel.QuorelTransformView>()!.Enabled = false;
        var start = mine.Transform.Position;
        bob.Transform.Position = start + new Vector3(2, 0, 0);
        battle.Run(0.04);

        var eye = bob.Transform.Position + new Vector3(0, 0.5f, -5);
        Assert.True(Physics.Raycast(eye, Vector3.Forward, out var hit, 10));
        Assert.Same(bob, hit.Collider!.GetComponentInParent<Unit>());

        mine.Controller!.Move(new Vector3(4, 0, 0));
        Assert.True(mine.Transform.Position.X > start.X + 3.5f,
            FormattableString.Invariant($"held at {mine.Transform.Position} by {bob.Transform.Position}"));
    }
}
