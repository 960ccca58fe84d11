/*
 * Feeds one pawn a series of health results by hand and checks which of them change its health. A
 * NetStage puts the local client and bob in one room, where the local client, which creates it,
 * plays the master. The results then go straight into ReceiveCall, so that sender and stamp can be
 * paired freely. The pawn is shared by the cases, so each starts from the health the last one
 * left.
 */
using Game.Tests.Creatures;
using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Tests.Combat;

/// <summary>Health results count when the server stamped their sender as the master, whoever is master now.</summary>
[Collection(NetStageCollection.Name)]
public sealed class MasterStampTests
{
    private const string PawnPath = "Tests/StampedPawn";

    [Fact]
    public void A_result_the_old_master_sent_still_counts_and_one_without_the_stamp_does_not()
    {
        using var stage = new NetStage();
        Assets.Register(PawnPath, () => new SceneObject("Pawn", typeof(QuorelView), typeof(UnitNetworkService),
            typeof(HealthController), typeof(CreatureStage.SidesBrain), typeof(Unit)));
        stage.ConnectMain("ann");
        Assert.True(QuorelNetwork.CreateRoom("arena", new RoomOptions()));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        var bob = stage.Player("bob");
        bob.Client.JoinRoom("arena");
        // Bob's entry must also have reached the local player list, or PlayerListOthers below has
        // no first element to read.
        stage.RunUntil(() => bob.Client.InRoom && QuorelNetwork.PlayerList.Length == 2);
        var pawn = QuorelNetwork.Instantiate(PawnPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<Unit>()!;
        stage.RunFor(100);
        Assert.Equal(100f, pawn.Healths.CurrentHealth);
        var view = pawn.QuorelView!;
        var oldMaster = QuorelNetwork.PlayerListOthers[0];
        var master = QuorelNetwork.LocalPlayer;

        // (sender, stamped as master, health sent, health after)
        (QuorelPlayer? Sender, bool Stamp, float Sent, float After)[] cases =
        [
            (oldMaster, true, 60f, 60f),
            (master, false, 10f, 60f),
            (null, false, 5f, 60f),
        ];
        // Order matters: the first case takes health from 100 to 60, and the refused 10 and 5
        // differ from 60, so either would show if applied.
        foreach (var (sender, stamp, sent, after) in cases)
        {
            pawn.Healths.ReceiveCall(HealthController.ActualizeHealthCall,
                [sent, -1, (int)HealthController.HealthMessage.Damage, false],
                new QuorelMessageInfo(sender, 0, view, stamp));
            Assert.Equal(after, pawn.Healths.CurrentHealth);
        }
    }
}
