using System.Globalization;
using Vardelin.Content.Animals;
using Vardelin.Testing;
using Vardelin.Tests.Scenarios;
using Xunit.Abstractions;

namespace Vardelin.Tests.Playthrough;

/// <summary>
/// A new player's first minutes, in world time: the walks between mobs are waited out at the animal's own speed,
/// so the clock runs as it would for someone playing.
/// </summary>
public sealed class PacingTests(ITestOutputHelper output)
{
    static readonly HashSet<string> BossKinds = [.. Bosses.All.Select(boss => boss.Name)];

    [Fact]
    public void A_new_player_meets_a_mob_at_once_levels_up_in_minutes_and_falls_to_a_boss_alone()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.EnterMeadow(world, ann);
        world.RunUntil(() => ann.Health.Max > 0 && ann.MobIds.Count > 0);
        world.Run(3);
        var start = world.Clock.Now;
        var spawn = ann.Position;
        ann.HoldKey("W");
        world.Run(2);
        ann.ReleaseKey("W");
        var speed = Play.Distance(spawn, ann.Position) / 2f;
        Assert.True(speed > 1f, "W runs");

        var first = Hunted(ann);
        var walk = Play.Distance(spawn, ann.PositionOf(first)!.Value) / speed;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first mob {walk:F1} s of walking from the start"));
        Assert.InRange(walk, 0, 10);
        Assert.True(Fight(world, ann, first, speed), "the first fight is won");

        double? levelTwo = null, ability = null;
        while (world.Clock.Now - start < 360 && ability is null)
        {
            if (ann.Progress.Level >= 2)
                levelTwo ??= world.Clock.Now - start;
            if (ann.CanBuyAnAbility)
                ability ??= world.Clock.Now - start;
            if (ann.IsDead)
                world.RunUntil(() => !ann.IsDead, worldSeconds: 10);
            else if (Hunted(ann) is var mob and >= 0)
                Fight(world, ann, mob, speed);
            else
                world.Run(1);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level 2 after {levelTwo:F0} s, a first ability to buy after {ability:F0} s"));
        Assert.InRange(levelTwo ?? double.MaxValue, 60, 240);
        Assert.InRange(ability ?? double.MaxValue, 0, 300);

        // A fresh player of level 2 takes on the arena's boss alone, and loses.
        world.RunUntil(() => !ann.IsDead, worldSeconds: 10);
        var boss = ann.MobKinds.First(mob => BossKinds.Contains(mob.Kind)).Id;
        world.RunUntil(() => ann.Health.Current >= ann.Health.Max, worldSeconds: 120);
        ann.PickTarget(boss);
        world.RunUntil(() =>
        {
            if (!ann.IsDead)
                ann.PlaceBeside(boss, 1.5f);
            ann.Tap("F");
            world.Run(0.3);
            return ann.IsDead;
        }, worldSeconds: 120);
        Assert.True(ann.HealthOf(boss) is { Current: > 0 }, "the boss stands");
    }

    /// <summary>The nearest mob that is not a boss, as a new player picks them.</summary>
    static int Hunted(TestClient player)
    {
        var here = player.Position;
        return player.MobKinds.Where(mob => !BossKinds.Contains(mob.Kind))
            .Select(mob => (mob.Id, At: player.PositionOf(mob.Id), Health: player.HealthOf(mob.Id)))
            .Where(mob => mob.At is not null && mob.Health is { Current: > 0 })
            .OrderBy(mob => Play.Distance(here, mob.At!.Value))
            .Select(mob => mob.Id).DefaultIfEmpty(-1).First();
    }

    /// <summary>Walks to the mob at the animal's speed and bites it until one of them falls; true when it did.</summary>
    static bool Fight(TestWorld world, TestClient player, int mob, float speed)
    {
        if (player.PositionOf(mob) is not { } there)
            return false;
        world.Run(Play.Distance(player.Position, there) / speed);
        player.PickTarget(mob);
        for (var bite = 0; bite < 200 && !player.IsDead; bite++)
        {
            if (!player.PlaceBeside(mob, 1.2f))
                return true;
            player.Tap("F");
            world.Run(0.3);
            if (player.HealthOf(mob) is null or { Current: <= 0 })
                return true;
        }
        return false;
    }
}
