/*
 * Tests player objects in a live room, where the main client owns one and the peers Bob and Cid
 * act as other players. Stage signs in, makes room "r" and brings both peers in; BobsPlayer has
 * Bob create an object and returns the main client's copy of it. Spawn then gives an object its
 * unit data and runs a few frames before anything is asserted. The tests cover naming, collision,
 * death and revival, and whose profile call is accepted.
 */
using System.Globalization;
using Game.Tests.Creatures;
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.Tables;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class PlayerNetworkServiceTests
{
    private const string Player = "Tests/Player";

    [Fact]
    public void Players_are_named_by_owner_others_block_nothing_and_the_owners_death_switches_its_body_off()
    {
        using var stage = Stage(out var bob, out _);
        var created = new List<SceneObject>();
        var deaths = 0;
        // Subscribed before the spawns so that neither creation is missed; the finally block
        // removes both handlers because the event manager is reached through a static and could
        // carry them into later tests.
        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Subscribe(created.Add);
        GlobalEventManager.Get.GetEvent<PlayerDeathEvent>().Subscribe(OnDeath);
        try
        {
            var mine = Spawn(stage, QuorelNetwork.Instantiate(Player, Vector3.Zero, Quaternion.Identity)!);
            var theirs = Spawn(stage, BobsPlayer(stage, bob));

            // Own and foreign players both raise the event, once each and in the order they were
            // spawned.
            Assert.Equal([mine.SceneObject, theirs.SceneObject], created);
            Assert.EndsWith("Mine " + QuorelNetwork.LocalPlayer!.Id.ToString(CultureInfo.InvariantCulture), mine.SceneObject.Name, StringComparison.Ordinal);
            Assert.EndsWith("- " + bob.Id.ToString(CultureInfo.InvariantCulture), theirs.SceneObject.Name, StringComparison.Ordinal);
            // The other's body stays for clicks and safe areas, and pushes and blocks nothing.
            Assert.Equal((true, true), (Body(mine), Body(theirs)));
            Assert.Equal((true, false), (Blocks(mine), Blocks(theirs)));

            mine.GetComponent<HealthController>()!.Kill();
            // 100 ms is five frames of 0.02 s, time for the death to take effect.
            stage.RunFor(100);
            Assert.Equal(1, deaths);
            Assert.False(Body(mine) || mine.GetComponent<Unit>()!.Enabled);

            mine.GetComponent<HealthController>()!.Revive();
            stage.RunFor(100);
            Assert.True(Body(mine) && mine.GetComponent<Unit>()!.Enabled);
        }
        finally
        {
            GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Unsubscribe(created.Add);
            GlobalEventManager.Get.GetEvent<PlayerDeathEvent>().Unsubscribe(OnDeath);
        }

        void OnDeath(object? payload) => deaths++;
    }

    [Fact]
    public void A_profile_is_taken_only_from_the_players_owner()
    {
        using var stage = Stage(out var bob, out var cid);
        DataTables.Register();
        GameData.Load();
        var theirs = Spawn(stage, BobsPlayer(stage, bob));
        // The id comes from the main client's copy, so a call sent by either peer lands on this
        // object.
        var view = new RemoteView(QuorelView.Get(theirs)!.ViewId);

        cid.Client.Call(view, "PlayerInfoRPC", RpcTarget.Others, [Profile("Cid", 7)]);
        // A refused call leaves no signal to wait for, so a fixed 15 frames pass before checking
        // that nothing changed.
        stage.RunFor(300);
        Assert.Null(theirs.PlayerInfo);

        bob.Client.Call(view, "PlayerInfoRPC", RpcTarget.Others, [Profile("Bob", 4)]);
        stage.RunUntil(() => theirs.PlayerInfo is not null);
        Assert.Equal(("Bob", 4), (theirs.PlayerInfo!.Name, theirs.PlayerInfo.LevelIndex));
        // LevelIndex counts from zero, so index 4 shows as level 5 in the unit's data.
        Assert.Equal(5, theirs.GetComponent<Unit>()!.Data!.Level);
    }

    private static NetStage Stage(out Peer bob, out Peer cid)
    {
        var stage = new NetStage();
        // Must come before SignIn, since it sets up the game context and the backend client that
        // signing in uses.
        stage.Game();
        Assets.Register(Player, () => new SceneObject("Player", typeof(QuorelView), typeof(CharacterController),
            typeof(HealthController), typeof(CreatureStage.SidesBrain), typeof(Unit), typeof(PlayerNetworkService)));
        stage.SignIn();
        Assert.True(QuorelNetwork.CreateRoom("r", NetworkService.CreateRoomOptions("Meadow", -1)));
        stage.RunUntil(() => QuorelNetwork.InRoom);
        bob = Joins(stage, "Bob");
        cid = Joins(stage, "Cid");
        return stage;
    }

    private static SceneObject BobsPlayer(NetStage stage, Peer bob)
    {
        // A view id is the owner's id times 1000 plus a local number, so a peer with id 2 gets
        // 2001. If this differs from the id Bob's object really gets, the wait below times out and
        // fails the test.
        var id = bob.Id * 1000 + 1;
        bob.Client.Instantiate(Player, 1, StageValueMapper.Pack(Vector3.One), StageValueMapper.Pack(Quaternion.Identity),
            0, null, roomObject: false);
        // The main client builds its copy only once Bob's message has come through, some frames
        // later.
        stage.RunUntil(() => QuorelNetwork.GetView(id) is not null);
        return QuorelNetwork.GetView(id)!.SceneObject;
    }

    private static PlayerNetworkService Spawn(NetStage stage, SceneObject made)
    {
        // Stands in for the game's own unit set-up and is applied before any frame runs, to own
        // and foreign players alike.
        made.GetComponent<Unit>()!.ApplyUnitData(new CreatureStage.Stats());
        stage.RunFor(100);
        return made.GetComponent<PlayerNetworkService>()!;
    }

    private static bool Body(PlayerNetworkService player) => player.GetComponent<CharacterController>()!.Enabled;

    /// <summary>
    /// Separate from Enabled: another player's controller stays enabled while this is false.
    /// </summary>
    private static bool Blocks(PlayerNetworkService player) =>
        player.GetComponent<CharacterController>()!.DetectCollisions;

    private static byte[] Profile(string name, int levelIndex)
    {
        var serializer = GameContext.Serializer;
        // GetBytes returns what this call wrote to the shared serializer, so keep the two
        // together.
        serializer.Serialize(new PlayerInfo { Name = name, LevelIndex = levelIndex });
        return serializer.GetBytes();
    }

    private static Peer Joins(NetStage stage, string name)
    {
        var peer = stage.Player(name);
        // The peer's room list arrives after it enters the lobby; "r" is the one room in it.
        stage.RunUntil(() => peer.Client.RoomList.Count == 1);
        Assert.True(peer.Client.JoinRoom("r"));
        // Waits for both sides, because the main client may learn of the peer later than the peer
        // itself gets in.
        stage.RunUntil(() => peer.Client.InRoom && QuorelNetwork.CurrentRoom?.GetPlayer(peer.Id) is not null);
        return peer;
    }

    /// <summary>Another client's handle on a view it has no object for: calls need only the id.</summary>
    private sealed class RemoteView(int viewId) : INetworkView
    {
        public int ViewId => viewId;

        /// <summary>
        /// Names no real owner; Bob and Cid use the same handle, so what decides is who sends the
        /// call.
        /// </summary>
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
}
