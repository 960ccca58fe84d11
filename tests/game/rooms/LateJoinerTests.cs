using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Rooms;

/// <summary>A player whose arena loads slowly comes into the battle as it stands, not as it was when it joined.</summary>
public sealed class LateJoinerTests
{
    [Fact]
    public void A_late_joiner_with_a_slow_scene_load_sees_the_same_units_health_and_effects()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        Rooms.EnterMeadow(world, ann);
        world.RunUntil(() => ann.MobIds.Count > 0);
        var mob = Battle.Weakest(ann);
        Wound(world, ann, mob);

        // Bob's arena takes half a minute to come up; Ann fights on meanwhile.
        Rooms.WaitForListing(world, bob, ann);
        Rooms.ChooseMeadow(world, bob);
        bob.SlowSceneLoads(30);
        world.RunUntil(() => bob.Room is not null);
        Wound(world, ann, mob);
        Assert.False(bob.HasLocalUnit, "Bob's arena is still loading");

        world.RunUntil(() => bob.HasLocalUnit && bob.PlayerIds.Count == 2, worldSeconds: 90);
        // Health regenerates on every client and effects come and go, so the two agree within moments of Bob's start.
        world.RunUntil(() => TestWorld.Divergence(ann, bob).Count == 0, worldSeconds: 10);
        Assert.Equal(ann.MobIds, bob.MobIds);
    }

    static void Wound(TestWorld world, TestClient player, int mob)
    {
        var before = player.HealthOf(mob)!.Value.Current;
        world.RunUntil(() =>
        {
            player.PlaceBeside(mob, 1.5f);
            player.Tap("F");
            world.Run(0.3);
            return player.HealthOf(mob) is { } health && health.Current < before;
        });
    }
}
