using System.Globalization;
using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Rooms;

/// <summary>Battle after battle on real clients, nothing is left behind.</summary>
public sealed class RepeatedRoundsTests
{
    const int Rounds = 20;

    [Fact]
    public void Twenty_rounds_of_fighting_dying_respawning_and_leaving_leave_no_objects_or_handlers_behind()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        // Bob stays in the battle throughout: he is its master, and sees Ann's unit come and go.
        Rooms.EnterMeadow(world, bob);
        // His arena fills up first: every mob brings its icon and name plate to his interface.
        var mobs = 0;
        world.RunUntil(() =>
        {
            var before = mobs;
            world.Run(12);
            mobs = bob.MobIds.Count;
            return mobs > 0 && mobs == before;
        }, worldSeconds: 180);
        var counts = new List<(IReadOnlyDictionary<string, int> Ann, IReadOnlyDictionary<string, int> Bob,
            int BobMobs)>();
        var bobWithAnn = 0;

        for (var round = 1; round <= Rounds; round++)
        {
            Rooms.JoinMeadow(world, ann, bob);
            world.RunUntil(() => ann.MobIds.Count > 0 && bob.PlayerIds.Count == 2);
            Assert.Equal(bob.Room!.Name, ann.Room!.Name);
            var mob = Battle.Weakest(ann);
            ann.PlaceBeside(mob, 1.5f);
            for (var i = 0; i < 3; i++)
            {
                ann.Tap("F");
                world.Run(0.3);
            }
            bobWithAnn = bob.LiveCounts["objects besides mobs"];
            ann.KillLocalUnit();
            world.RunUntil(() => ann.IsDead);
            world.Run(4.8);
            Assert.True(ann.IsDead, string.Create(CultureInfo.InvariantCulture, $"round {round}: back too soon"));
            world.RunUntil(() => !ann.IsDead, worldSeconds: 1);
            Rooms.Leave(world, ann);
            world.RunUntil(() => bob.PlayerIds.Count == 1);
            world.Run(1);
            counts.Add((ann.LiveCounts, bob.LiveCounts, bob.MobIds.Count));
        }

        // The menu's own tweens (a bar filling, the advert card's countdown) run for a moment after each return, so
        // they are only bounded; one left behind by every round would pass that bound many times over.
        Assert.Empty(Grown(Without(counts[0].Ann, "tweens"), Without(counts[^1].Ann, "tweens")));
        Assert.InRange(counts[^1].Ann["tweens"] - counts[0].Ann["tweens"], -Rounds, Rounds / 2);
        // Bob's battle goes on meanwhile, with mobs dying and coming back and hits and effects coming and going.
        // Mobs bring objects and handlers of their own, so he is measured again once his arena holds as many as in
        // round 1, and his objects besides mobs may differ by a few; a player unit left behind would be far more.
        var (first, firstMobs) = (counts[0].Bob, counts[0].BobMobs);
        world.RunUntil(() => bob.MobIds.Count == firstMobs, worldSeconds: 60);
        var last = bob.LiveCounts;
        const string Besides = "objects besides mobs";
        var unit = bobWithAnn - last[Besides];
        Assert.True(unit > 20, string.Create(CultureInfo.InvariantCulture,
            $"Ann's unit was {unit} objects in Bob's scene"));
        Assert.InRange(last[Besides] - first[Besides], -unit / 2, unit / 2);
        Assert.Empty(Grown(Handlers(first), Handlers(last)));
    }

    /// <summary>The counts that do not move with the fight itself: subscriptions and callback targets.</summary>
    static Dictionary<string, int> Handlers(IReadOnlyDictionary<string, int> counts) =>
        counts.Where(c => c.Key is not ("scene objects" or "objects besides mobs" or "room views" or "tweens"))
            .ToDictionary();

    static Dictionary<string, int> Without(IReadOnlyDictionary<string, int> counts, string key) =>
        counts.Where(c => c.Key != key).ToDictionary();

    /// <summary>What differs from the first round's figures, named with both values.</summary>
    static string[] Grown(IReadOnlyDictionary<string, int> first, IReadOnlyDictionary<string, int> last) =>
        [.. first.Keys.Union(last.Keys).Order(StringComparer.Ordinal)
            .Where(key => first.GetValueOrDefault(key) != last.GetValueOrDefault(key))
            .Select(key => string.Create(CultureInfo.InvariantCulture,
                $"{key}: {first.GetValueOrDefault(key)} -> {last.GetValueOrDefault(key)}"))];
}
