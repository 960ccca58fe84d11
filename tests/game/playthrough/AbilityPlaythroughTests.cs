/*
 * Plays through the game's content to prove that all of it works: one test uses each ability at
 * levels 1 to 5, the other fights each kind of mob and boss. Both drive a TestClient with key taps
 * and advance the world in short steps until the client reports the result. Misses are gathered
 * and reported together at the end.
 */
using System.Globalization;
using Vardelin.Content.Abilities;
using Vardelin.Content.Animals;
using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Playthrough;

public sealed class AbilityPlaythroughTests
{
    [Fact]
    public void Every_ability_is_learned_and_used_on_mobs_at_every_level_without_an_error()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.EnterMeadow(world, ann);
        world.RunUntil(() => ann.Health.Max > 0 && ann.MobIds.Count > 0);
        // The run is long, so the player must not die in it, and a cooldown must not use up the
        // tries of the next level.
        ann.Invulnerable(true);
        ann.NoCooldowns(true);
        Assert.Empty(ann.AbilitiesUsed);

        var missed = new List<string>();
        foreach (var ability in AbilityVisuals.Names)
        {
            for (var level = 1; level <= 5; level++)
            {
                Assert.True(ann.LearnAbility(ability, level), string.Create(CultureInfo.InvariantCulture,
                    $"the account sells {ability} at level {level}"));
                // Has to match the form of the entries in AbilitiesUsed, the name, a space and the
                // level.
                var used = string.Create(CultureInfo.InvariantCulture, $"{ability} {level}");
                // At most 60 tries of 0.3 s, so 18 s of world time per level, with a new place
                // beside a mob on tries 0, 10, 20 and so on.
                for (var tries = 0; tries < 60 && !ann.AbilitiesUsed.Contains(used); tries++)
                {
                    // A fresh mob now and then, close enough for the leaps and sweeps to reach it.
                    if (tries % 10 == 0 && Play.Nearest(ann) is var mob and >= 0)
                        ann.PlaceBeside(mob, 2.5f);
                    ann.Tap(ann.AbilityKey(ability));
                    world.Run(0.3);
                }
                if (!ann.AbilitiesUsed.Contains(used))
                    missed.Add(used);
                // Long enough for the ability to land and its effects to play out.
                world.Run(1.5);
            }
        }

        Assert.True(missed.Count == 0, "not used: " + string.Join(", ", missed));
        // With nothing missed, an equal count also shows that no ability outside the list was
        // used.
        Assert.Equal(AbilityVisuals.Names.Count * 5, ann.AbilitiesUsed.Distinct().Count());
    }

    [Fact]
    public void A_player_meets_every_kind_of_mob_in_its_arena_and_fights_it()
    {
        // Shared by the four arenas, since a kind has to be met in only one of them.
        var met = new HashSet<string>();
        var seen = new List<string>();
        foreach (var arena in (string[])["Meadow", "Forest", "Highland", "Shore"])
        {
            // A player of each arena's band on a server of its own, as players reach the arenas one by one.
            using var world = TestWorld.Start();
            var ann = world.StartGame(arena.ToLowerInvariant());
            Battle.SignInAsGuest(world, ann);
            ann.RaiseLevel(19);
            Play.Enter(world, ann, arena);
            ann.Invulnerable(true);
            // The spawners fill the arena over its first seconds.
            world.Run(10);
            // Copied to a list first, because the mobs change while the fights go on.
            foreach (var kind in ann.MobKinds.Select(mob => mob.Kind).Distinct().ToList())
            {
                seen.Add(arena + ":" + kind);
                var mob = ann.MobKinds.FirstOrDefault(m => m.Kind == kind).Id;
                var before = ann.HealthOf(mob);
                ann.PickTarget(mob);
                // PlaceBeside is false once the mob is gone, which ends the loop, as do 40 bites
                // without a hit.
                for (var bite = 0; bite < 40 && ann.PlaceBeside(mob, 1.2f); bite++)
                {
                    ann.Tap("F");
                    world.Run(0.3);
                    if (ann.HealthOf(mob) is not { } now || now.Current < before!.Value.Current)
                        break;
                }
                // Asked again because the loop has several ways out. A mob that lost health or is
                // gone counts as met.
                if (ann.HealthOf(mob) is not { } after || after.Current < before!.Value.Current)
                    met.Add(kind);
            }
        }

        // The sets must be equal both ways: no species left out, and none met that the content
        // does not list.
        var kinds = Mobs.All.Concat(Bosses.All).Select(species => species.Name).ToHashSet();
        Assert.True(kinds.SetEquals(met), "met " + string.Join(", ", met) + "; missed " +
            string.Join(", ", kinds.Except(met)) + "; seen " + string.Join(", ", seen));
    }
}
