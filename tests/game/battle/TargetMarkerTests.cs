/*
 * Drives a PlayerArenaInformer's show and hide calls on two bare units and looks for TargetMarker
 * components beneath them, since a ring is parented to the unit it marks. The templates must be
 * registered before the informer's own can be loaded.
 */
using Game.Tests.ArenaScenes;
using Stage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vardelin.Content.Network;

namespace Game.Tests.Battle;

/// <summary>The local player's informer moves one ring of each kind from unit to unit.</summary>
public sealed class TargetMarkerTests : ArenaFixture
{
    [Fact]
    public void The_target_ring_hides_the_candidate_ring_and_each_ring_follows_its_unit()
    {
        NetworkTemplates.Register();
        var informer = EngineObject.Clone(Assets.Load<SceneObject>(PlayerInformerTemplate.Path)!)
            .GetComponent<PlayerArenaInformer>()!;
        var (first, second) = (new SceneObject("First").AddComponent<Unit>(), new SceneObject("Second").AddComponent<Unit>());

        informer.ShowCandidateMarker(first);
        var candidate = Single(first);
        Assert.True(candidate.SceneObject.ActiveSelf);

        // Showing a target switches the candidate ring off even though it marks another unit.
        informer.ShowTargetMarker(second);
        var target = Single(second);
        Assert.NotSame(candidate, target);
        Assert.True(target.SceneObject.ActiveSelf);
        Assert.False(candidate.SceneObject.ActiveSelf);

        informer.ShowCandidateMarker(second);
        // Inactive rings count here too, so the candidate ring has really moved and not left a
        // hidden copy. It is active again, beside the target ring.
        Assert.Empty(first.GetComponentsInChildren<TargetMarker>(includeInactive: true));
        Assert.Equal(2, second.GetComponentsInChildren<TargetMarker>(includeInactive: false).Length);

        informer.HideTargetMarker();
        informer.HideCandidateMarker();
        Assert.Empty(second.GetComponentsInChildren<TargetMarker>(includeInactive: false));
    }

    /// <summary>
    /// Finds a hidden ring as well, and fails if the unit has more than one.
    /// </summary>
    private static TargetMarker Single(Unit unit) =>
        Assert.Single(unit.GetComponentsInChildren<TargetMarker>(includeInactive: true));
}
