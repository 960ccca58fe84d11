using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Combat;

/// <summary>A drain's heal goes through the master as a hit does, so the two never leave the clients apart.</summary>
public sealed class DrainTests
{
    [Fact]
    public void A_drain_crossing_the_masters_hit_in_one_frame_ends_on_one_health_everywhere_in_either_order()
    {
        using var world = TestWorld.Start();
        var (ann, bob, cat) = Fight.Meadow(world, "ann", "bob", "cat") switch { var p => (p[0], p[1], p[2]) };
        Fight.LeaveTheStart(world, ann, bob, cat);
        var mob = Battle.Weakest(ann);
        var defence = bob.StatsOf(bob.LocalId)!.Defense;
        var max = bob.Health.Max;
        Assert.True(ann.Hit(bob.LocalId, max / 2));
        Fight.Until(world, () => Health(ann, bob) < max && Same(ann, bob, cat), () => "Bob is not hurt alike", 3);

        // Bob drains the mob for 10 while the master hits him for 5: first one sent first, then the other.
        foreach (var drainFirst in new[] { true, false })
        {
            var expected = Health(ann, bob) + 10 - 5 * (1 - defence / 100);
            if (drainFirst)
                Assert.True(bob.Drain(mob, 10));
            Assert.True(ann.Hit(bob.LocalId, 5));
            if (!drainFirst)
                Assert.True(bob.Drain(mob, 10));
            world.Run(1);
            Assert.All(new[] { ann, bob, cat }, c => Assert.Equal(expected, Health(c, bob), 2));
        }
        Fight.Agree(world, ann, bob, cat);
    }

    static float Health(TestClient client, TestClient of) => client.HealthOf(of.LocalId)!.Value.Current;

    static bool Same(TestClient ann, TestClient bob, TestClient cat) =>
        Health(ann, bob) == Health(bob, bob) && Health(bob, bob) == Health(cat, bob);
}
