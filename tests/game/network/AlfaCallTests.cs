/*
 * Follows calls for a gathering point from the peers of a room to the main client, which created
 * the room and acts as its master. Scores decide who is alpha when AlfaPass runs, and the peers
 * then raise raw call events that the main client accepts or drops. An accepted call shows as a
 * raised AlfaPlayerCallEvent and as a point placed or moved. The steps build on each other, so the
 * scores, passes and waits must keep their order.
 */
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class AlfaCallTests
{
    private static readonly RaiseEventOptions ToAll = new() { Receivers = EventReceivers.All };

    [Fact]
    public void Only_the_alpha_or_the_alpha_of_a_moment_ago_calls_and_the_master_places_then_moves_the_point()
    {
        using var stage = new NetStage();
        stage.Game();
        // The point is created from this registered asset, so it needs the network view as well as
        // the point component.
        Assets.Register(NetworkService.alfaGatheringPointGO, () =>
        {
            var point = new SceneObject("Point");
            point.AddComponent<QuorelView>();
            point.AddComponent<AlphaGatheringPoint>();
            return point;
        });
        stage.SignIn();
        Assert.True(QuorelNetwork.CreateRoom("r", NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        var bob = Joins(stage, "Bob");
        var cid = Joins(stage, "Cid");
        var arena = NetStage.Battle();
        var calls = 0;
        GlobalEventManager.Get.GetEvent<AlfaPlayerCallEvent>().Subscribe(OnCall);
        try
        {
            Score(stage, bob, 5);
            stage.Service.AlfaPass(pvp: false);

            // Cid is not the alpha. Nothing signals a dropped call, so the test waits a while and
            // checks that no event or point came.
            Call(cid, new Vector3(9, 0, 9));
            stage.RunFor(300);
            Assert.Equal(0, calls);
            Assert.Empty(SceneObject.FindAll<AlphaGatheringPoint>());

            Call(bob, new Vector3(3, 0, 4));
            stage.RunUntil(() => calls == 1);
            var point = Assert.Single(SceneObject.FindAll<AlphaGatheringPoint>());
            Assert.Equal(new Vector3(3, 0, 4), point.Transform.Position);
            stage.RunFor(100);
            Assert.Equal(AlphaGatheringPoint.AlphaPointType.Simple, point.PointType);

            // Once the point has registered with the battle, a new call moves it.
            arena.SetGatheringPoint(point);
            // Cid's 9 beats Bob's 5, so this pass replaces Bob. His next call still counts because
            // he was alpha a moment ago.
            Score(stage, cid, 9);
            stage.Service.AlfaPass(pvp: false);
            Call(bob, new Vector3(1, 0, 1));
            stage.RunUntil(() => calls == 2);
            Assert.Same(point, Assert.Single(SceneObject.FindAll<AlphaGatheringPoint>()));
            Assert.Equal(new Vector3(1, 0, 1), point.Transform.Position);

            // After this wait Bob's time of grace is over. His call goes out before Cid's, yet the
            // count rises by one and the point stands where Cid put it, so Bob's was dropped.
            stage.RunFor(2600);
            Call(bob, new Vector3(2, 0, 2));
            Call(cid, new Vector3(5, 0, 5));
            stage.RunUntil(() => calls == 3);
            stage.RunFor(200);
            Assert.Equal((3, new Vector3(5, 0, 5)), (calls, point.Transform.Position));
        }
        finally
        {
            GlobalEventManager.Get.GetEvent<AlfaPlayerCallEvent>().Unsubscribe(OnCall);
        }

        void OnCall(object? payload) => calls++;
    }

    /// <summary>
    /// Raises the event straight from the peer's client, so a peer that is not the alpha can send
    /// one too.
    /// </summary>
    private static void Call(Peer peer, Vector3 position)
    {
        var serializer = GameContext.Serializer;
        serializer.Serialize(new NetworkService.AlfaPlayerCallPacket { Position = position });
        Assert.True(peer.Client.RaiseEvent(NetworkService.AlfaPlayerCallCode, serializer.GetBytes(), ToAll,
            SendOptions.SendReliable));
    }

    private static Peer Joins(NetStage stage, string name)
    {
        var peer = stage.Player(name);
        stage.RunUntil(() => peer.Client.RoomList.Count == 1);
        Assert.True(peer.Client.JoinRoom("r"));
        stage.RunUntil(() => peer.Client.InRoom && QuorelNetwork.CurrentRoom?.GetPlayer(peer.Id) is not null);
        return peer;
    }

    /// <summary>
    /// The election reads scores as the main client sees them, so this waits until the new score
    /// has reached it.
    /// </summary>
    private static void Score(NetStage stage, Peer peer, int score)
    {
        peer.Client.LocalPlayer!.SetScore(score);
        stage.RunUntil(() => QuorelNetwork.CurrentRoom!.GetPlayer(peer.Id)!.GetScore() == score);
    }
}
