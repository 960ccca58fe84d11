/*
 * Checks what a client accepts over the network for a unit it does not own. The constructor opens
 * a room as the main client and lets Bob and Eve join; Bob owns the unit under test and Eve is a
 * player without rights to it. Tests make Bob create the unit, send calls from either peer through
 * Send, and run the stage until the local copy changes. Where a call must have no effect there is
 * nothing to wait for, so they run for a fixed time and check that the copy stayed as it was.
 */
using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Vardelin;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;
using Vorn.States;

namespace Game.Tests.Creatures;

/// <summary>
/// Copies of a unit another player decides, in a real room: what the owner's state gives them, and what others'
/// forged state does not.
/// </summary>
[Collection(NetStageCollection.Name)]
public sealed class StateReplicationTests : IDisposable
{
    private const string PawnPath = "Tests/Pawn";
    private const string LatePawnPath = "Tests/LatePawn";

    private readonly NetStage _stage = new();
    private readonly Peer _bob;
    private readonly Peer _eve;

    /// <summary>Gives the unit its stats in its first frame, as a mob record does, after its health started.</summary>
    private sealed class StatsAtStart : Behaviour
    {
        /// <summary>
        /// Regeneration is 0 so that health stays exactly as received while the stage runs.
        /// </summary>
        protected override void OnStarted() =>
            GetComponent<Unit>()!.ApplyUnitData(new CreatureStage.Stats { Health = 1060f, Regeneration = 0f });
    }

    /// <summary>
    /// Gives a peer's call a view id to address. The peers hold no objects, so the other members do
    /// nothing.
    /// </summary>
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

    public StateReplicationTests()
    {
        // The result is dropped; the context is created for what its constructor sets up.
        _ = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, new StartConfig(),
            new Tovik.Core.Storage.StorageService());
        // Assets are registered before the room opens, because an instantiation from Bob is built
        // here from its path.
        Assets.Register(PawnPath, () => new SceneObject("Pawn", typeof(QuorelView), typeof(UnitNetworkService),
            typeof(HealthController), typeof(CreatureStage.SidesBrain), typeof(Unit)));
        Assets.Register("Tests/PawnLook", () => new SceneObject("Look"));
        Assets.Register(LatePawnPath, () => new SceneObject("Pawn", typeof(QuorelView), typeof(UnitNetworkService),
            typeof(HealthController), typeof(CreatureStage.SidesBrain), typeof(Unit), typeof(StatsAtStart)));
        // The room must exist before the others can join it by name.
        _stage.ConnectMain("ann");
        Assert.True(QuorelNetwork.CreateRoom("arena", new RoomOptions()));
        _stage.RunUntil(() => QuorelNetwork.InRoom);
        _bob = Join("bob");
        _eve = Join("eve");
    }

    public void Dispose()
    {
        // The peers go first, while the stage that created them still stands.
        _bob.Dispose();
        _eve.Dispose();
        _stage.Dispose();
    }

    private Peer Join(string name)
    {
        var peer = _stage.Player(name);
        peer.Client.JoinRoom("arena");
        _stage.RunUntil(() => peer.Client.InRoom);
        return peer;
    }

    /// <summary>A unit Bob owns, as this client sees it once it has built its look and asked for the state.</summary>
    private Unit BobsPawn()
    {
        // Bob's bare client makes nothing of its own; the instantiation still reaches this client.
        _bob.Client.Instantiate(PawnPath, 1, new PackedFloats(ValueTag.Vector3, 0, 0, 0),
            new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1), 0, null, roomObject: false);
        Unit? pawn = null;
        // Bob owns a single view, so his id is enough to find the unit. It appears only after the
        // message has arrived, hence the polling.
        _stage.RunUntil(() => (pawn = QuorelNetwork.Client.Views.All.OfType<QuorelView>()
            .FirstOrDefault(view => view.OwnerId == _bob.Id)?.GetComponent<Unit>()) != null);
        _stage.RunFor(100);
        // The tests need a unit that has its look but no state yet, which the two checks below
        // confirm before any state is sent.
        pawn!.CreateVisually(new CharacterVisualData
        {
            _characterPrefab = Vardelin.Content.Visuals.References.Prefab("Tests/PawnLook"),
        });
        Assert.False(pawn.IsMine);
        Assert.False(pawn.IsActualized);
        return pawn;
    }

    /// <summary>
    /// Sets only health and effects; the rest of the packet keeps its defaults.
    /// </summary>
    private static byte[] State(float health, params Effect[] effects) =>
        SerializationUtil.Serialize(
            new UnitNetworkService.UnitStatePacket { CurrentHealth = health, Effects = effects });

    /// <summary>
    /// The assertion covers only the sending. A call that the receiver refuses passes here too, so
    /// tests must check the unit itself.
    /// </summary>
    private void Send(Peer from, Unit pawn, string method, params object?[] args) =>
        Assert.True(from.Client.Call(new RemoteView(pawn.QuorelView!.ViewId), method, RpcTarget.Others, args));

    [Fact]
    public void The_owners_state_takes_effects_first_and_an_effect_that_is_already_here_is_not_added_again()
    {
        var pawn = BobsPawn();
        // The fixed UniqueID lets the copy recognise the effect when it arrives a second time.
        var heart = new ModifyHealthEffect { Name = "VigorHeart", Modifier = 2f, UniqueID = 901, PrefabID = 5 };

        // Eve does not own the unit, so her state must not count as the one it waits for.
        Send(_eve, pawn, Unit.ActualizeStateCall, State(5f));
        _stage.RunFor(200);
        Assert.False(pawn.IsActualized);

        // 120 is above the base maximum of 100. It fits only because the effect is applied first
        // and doubles the maximum to 200; health is then taken as sent, without scaling.
        Send(_bob, pawn, Unit.ActualizeStateCall, State(120f, heart));
        _stage.RunUntil(() => pawn.IsActualized);
        Assert.Equal((120f, 200f), (pawn.Healths.CurrentHealth, pawn.Healths.MaxHealth));

        // The effect is already here from the state. Adding it again would leave two entries in
        // the list.
        Send(_bob, pawn, Entity.EffectAddedCall, SerializationUtil.Serialize(heart));
        _stage.RunFor(200);
        Assert.Single(pawn.GetEffects());
        Assert.Equal(200f, pawn.Healths.MaxHealth);
    }

    [Fact]
    public void A_health_that_comes_with_the_unit_is_not_scaled_from_the_placeholder_maximum_to_the_real_one()
    {
        // The unit and a health for its real maximum reach this client together, before the unit's first frame.
        // Bob's bare client makes nothing of its own, so his first view id is the one he just took.
        _bob.Client.Instantiate(LatePawnPath, 1, new PackedFloats(ValueTag.Vector3, 0, 0, 0),
            new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1), 0, null, roomObject: false);
        // Sent right after the instantiation with no run of the stage between, so the health is
        // there before the unit has its stats.
        Assert.True(_bob.Client.Call(new RemoteView(_bob.Id * ViewIds.PerOwner + 1),
            HealthController.ActualizeHealthCall, RpcTarget.Others,
            [1037.5f, -1, (int)HealthController.HealthMessage.Actualize, false]));
        Unit? pawn = null;
        // Waits for the health to start, not just for the unit to exist, since the stats arrive in
        // its first frame.
        _stage.RunUntil(() => (pawn = QuorelNetwork.Client.Views.All.OfType<QuorelView>()
            .FirstOrDefault(view => view.OwnerId == _bob.Id)?.GetComponent<Unit>()) is { Healths.HasStarted: true });
        _stage.RunFor(100);
        // Health is exactly the number sent. Had the change to 1060 been treated as a new maximum,
        // it would have been scaled.
        Assert.Equal((1037.5f, 1060f), (pawn!.Healths.CurrentHealth, pawn.Healths.MaxHealth));

        // From then on a new maximum keeps the health's share, as an effect's does.
        pawn.MaxHealth.SetInitial(2120f);
        // The maximum doubles from 1060 to 2120, so health doubles too: 1037.5 × 2 = 2075.
        pawn.Healths.OnMaxHealthChanged();
        Assert.Equal(2075f, pawn.Healths.CurrentHealth);
    }

    [Fact]
    public void A_late_joiner_sees_a_corpse_lie_dead_and_neither_a_heal_nor_an_ended_action_raises_it()
    {
        var pawn = BobsPawn();
        // A state with zero health must lay the copy dead, although it never saw the killing blow.
        Send(_bob, pawn, Unit.ActualizeStateCall, State(0f));
        _stage.RunUntil(() => pawn.IsActualized);
        Assert.True(pawn.Healths.IsDead);
        Assert.IsType<DeadDriver>(pawn.Driver);

        // Three calls that must not raise the corpse: a health value from its owner, a revival
        // from a player who does not own it, and the owner's notice that a special driver stopped,
        // which would otherwise free the unit from its dead driver.
        Send(_bob, pawn, HealthController.ActualizeHealthCall, 60f, -1, (int)HealthController.HealthMessage.Actualize,
            false);
        Send(_eve, pawn, HealthController.ReviveCall);
        Send(_bob, pawn, Unit.SpecialDriverStoppedCall);
        _stage.RunFor(300);
        Assert.True(pawn.Healths.IsDead);
        Assert.IsType<DeadDriver>(pawn.Driver);

        // The same call that failed from Eve works from the owner, so the sender decides. Health
        // returns to the full 100.
        Send(_bob, pawn, HealthController.ReviveCall);
        _stage.RunUntil(() => pawn.Healths.IsAlive);
        Assert.Equal(100f, pawn.Healths.CurrentHealth);
    }
}
