using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

/// <summary>A unit decided here, in a real room, and another player who sends it calls it may not send.</summary>
[Collection(NetStageCollection.Name)]
public sealed class ForgedCallTests
{
    private const string PawnPath = "Tests/Pawn";

    /// <summary>Stands in for the unit's view on the other player's side, which has no objects of its own.</summary>
    private sealed class RemoteView(int viewId) : INetworkView
    {
        public int ViewId => viewId;

        public int OwnerId => 0;

        public ViewSynchronization Synchronization => ViewSynchronization.Off;

        public void Serialize(QuorelStream stream, QuorelMessageInfo info)
        {
        }

        public void Deserialize(QuorelStream stream, QuorelMessageInfo info)
        {
        }

        public void ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
        {
        }
    }

    [Fact]
    public void Another_player_may_deal_a_hit_but_not_heal_set_health_revive_or_send_impossible_damage()
    {
        using var stage = new NetStage();
        var (pawn, mallory) = PawnInRoom(stage);

        var view = new RemoteView(pawn.QuorelView!.ViewId);
        void Send(string method, params object?[] args) =>
            Assert.True(mallory.Client.Call(view, method, RpcTarget.Others, args));
        Send(HealthController.ActualizeHealthCall, 1f, -1, (int)HealthController.HealthMessage.Damage, false);
        Send(HealthController.ActualizeHealthCall, 1f, -1, (int)HealthController.HealthMessage.Actualize, false);
        Send(HealthController.DamageCall, float.NaN, -1, false, false);
        Send(HealthController.DamageCall, -50f, -1, false, false);
        Send(HealthController.DamageCall, float.PositiveInfinity, -1, false, false);
        Send(HealthController.DamageCall, 30f, -1, false, false);
        stage.RunUntil(() => pawn.Healths.CurrentHealth < 100f);
        stage.RunFor(200);
        Assert.Equal(70f, pawn.Healths.CurrentHealth);

        // Only the unit's own client heals it; its heal comes back from the server as the master's result.
        Send(HealthController.HealCall, 20f);
        stage.RunFor(200);
        Assert.Equal(70f, pawn.Healths.CurrentHealth);
        pawn.Healths.Heal(10f);
        stage.RunUntil(() => pawn.Healths.CurrentHealth > 70f);
        Assert.Equal(80f, pawn.Healths.CurrentHealth);

        pawn.Healths.Kill();
        stage.RunUntil(() => pawn.Healths.IsDead);
        Send(HealthController.ReviveCall);
        Send(HealthController.ActualizeHealthCall, 50f, -1, (int)HealthController.HealthMessage.Actualize, false);
        stage.RunFor(300);
        Assert.True(pawn.Healths.IsDead);
    }

    [Fact]
    public void A_result_the_old_master_sent_still_counts_and_one_without_the_master_stamp_does_not()
    {
        using var stage = new NetStage();
        var (pawn, _) = PawnInRoom(stage);
        var view = pawn.QuorelView!;
        var oldMaster = QuorelNetwork.PlayerListOthers[0];

        // The sender, whether the server stamped it as the master, the health sent and the health after.
        (QuorelPlayer? Sender, bool Stamp, float Sent, float After)[] cases =
        [
            (oldMaster, true, 60f, 60f),
            (QuorelNetwork.LocalPlayer, false, 10f, 60f),
            (null, false, 5f, 60f),
        ];
        foreach (var (sender, stamp, sent, after) in cases)
        {
            pawn.Healths.ReceiveCall(HealthController.ActualizeHealthCall,
                [sent, -1, (int)HealthController.HealthMessage.Damage, false],
                new QuorelMessageInfo(sender, 0, view, stamp));
            Assert.Equal(after, pawn.Healths.CurrentHealth);
        }
    }

    /// <summary>A room of this client (its master) and one other player, and a unit of this client's in it.</summary>
    private static (Unit Pawn, Peer Other) PawnInRoom(NetStage stage)
    {
        Assets.Register(PawnPath, () => new SceneObject("Pawn", typeof(QuorelView), typeof(UnitNetworkService),
            typeof(HealthController), typeof(CreatureStage.SidesBrain), typeof(Unit)));
        stage.ConnectMain("ann");
        Assert.True(QuorelNetwork.CreateRoom("arena", new RoomOptions()));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        var other = stage.Player("mallory");
        other.Client.JoinRoom("arena");
        stage.RunUntil(() => other.Client.InRoom && QuorelNetwork.PlayerList.Length == 2);

        var pawn = QuorelNetwork.Instantiate(PawnPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<Unit>()!;
        stage.RunFor(100);
        Assert.True(pawn.IsMine);
        Assert.Equal(100f, pawn.Healths.CurrentHealth);
        return (pawn, other);
    }
}
