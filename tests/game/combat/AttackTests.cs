using System.Globalization;
using Vardelin.Testing;

namespace Vardelin.Tests.Combat;

/// <summary>The basic attack and the pay for a kill, as the other clients of the battle see them.</summary>
public sealed class AttackTests
{
    [Fact]
    public void A_bite_combo_is_timed_and_dealt_the_same_on_another_client()
    {
        using var world = TestWorld.Start();
        var (ann, bob) = Fight.Meadow(world, "ann", "bob") switch { var p => (p[0], p[1]) };
        Fight.LeaveTheStart(world, ann, bob);
        // A mob that neither fights back nor wanders, and lives through many bites.
        var mob = ann.SpawnMob("Aurochs", brains: false);
        Fight.SeeWhole(world, mob, ann, bob);
        var fox = ann.StatsOf(ann.LocalId)!;
        var target = ann.StatsOf(mob)!;
        Assert.Equal(fox.ToString(), bob.StatsOf(ann.LocalId)!.ToString());
        world.RunUntil(() =>
        {
            ann.PlaceBeside(mob, 2f);
            ann.Tap("F");
            world.Run(0.1);
            return bob.AttackOf(ann.LocalId) is not null;
        }, worldSeconds: 10);

        // Watch the fox's own client for the timing, and Bob's for what it shows of the same bites.
        var cycles = new List<(double At, AttackView Attack)>();
        var drops = new List<(double At, float Damage)>();
        var seen = new List<(double At, float Damage)>();
        var (health, seenHealth) = (ann.HealthOf(mob)!.Value.Current, bob.HealthOf(mob)!.Value.Current);
        while (drops.Count < 7 || seen.Count < drops.Count)
        {
            world.Frame();
            var now = world.Clock.Now;
            if (ann.AttackOf(ann.LocalId) is { PreHit: true } attack
                && (cycles.Count == 0 || cycles[^1].Attack.Index != attack.Index))
                cycles.Add((now, attack));
            var current = ann.HealthOf(mob)!.Value.Current;
            if (current < health)
                drops.Add((now, health - current));
            health = current;
            var shown = bob.HealthOf(mob)!.Value.Current;
            if (shown < seenHealth)
                seen.Add((now, seenHealth - shown));
            seenHealth = shown;
            Assert.True(cycles.Count < 20 && drops.Count < 12, "the bites stopped landing or Bob stopped seeing them");
        }

        // The combo: cycles of 1 / (speed x coefficient) with the hit at its fraction, in order, again and again.
        for (var i = 0; i < cycles.Count; i++)
        {
            var step = i == 0 ? cycles[0].Attack.Index : (cycles[i - 1].Attack.Index + 1) % fox.SpeedCoefs.Count;
            Assert.Equal(step, cycles[i].Attack.Index);
            Assert.Equal(1 / (fox.Speed * fox.SpeedCoefs[step]), cycles[i].Attack.Cycle, 0.001f);
            Assert.Equal(fox.HitTimes[step], cycles[i].Attack.HitTime, 0.001f);
        }
        // Each hit lands its cycle's hit fraction after the cycle began, within a frame or two. The first cycle is
        // left out: it began with the press, before the watch.
        foreach (var (at, attack) in cycles.Skip(1).Where(c => c.At < drops[^1].At - 0.05))
        {
            var due = at + attack.Cycle * attack.HitTime;
            Assert.True(drops.Exists(d => Math.Abs(d.At - due) <= 0.061),
                FormattableString.Invariant($"no hit near {due:F2}; cycles ")
                + string.Join(", ", cycles.Select(c => FormattableString.Invariant($"{c.At:F2}+{c.Attack.Cycle:F2}x{c.Attack.HitTime}")))
                + "; hits " + string.Join(", ", drops.Select(d => FormattableString.Invariant($"{d.At:F2}"))));
        }
        // Bob sees the same bites, one for one, never lost, never twice: both sides take each result from the room,
        // so his come within a relay's time of the fox's own, on either side.
        for (var i = 0; i < drops.Count; i++)
        {
            Assert.Equal(drops[i].Damage, seen[i].Damage, 0.01f);
            Assert.InRange(seen[i].At - drops[i].At, -0.5, 0.5);
        }
        // And it deals the fox's damage less the mob's defence, or that times the critical multiplier.
        var plain = fox.Damage * (1 - target.Defense / 100);
        foreach (var (_, damage) in drops)
            Assert.True(Math.Abs(damage - plain) < 0.01 || Math.Abs(damage - plain * ann.CriticalCoef) < 0.01,
                string.Create(CultureInfo.InvariantCulture, $"a bite took {damage}, not {plain} or its critical"));

        // An ability pressed in mid-cycle waits for the cycle's end: the attack holds its lock until then.
        world.RunUntil(() => bob.AttackOf(ann.LocalId) is { PreHit: true });
        var (start, running) = (world.Clock.Now, bob.AttackOf(ann.LocalId)!.Value);
        Assert.True(ann.UseAbility("SavageBite"));
        world.RunUntil(() => bob.DriverOf(ann.LocalId).StartsWith("SpecialAttackDriver", StringComparison.Ordinal),
            worldSeconds: 3);
        Assert.True(world.Clock.Now >= start + running.Cycle * (1 - running.HitTime) - 0.02,
            "the ability cut the bite's cycle short");
        world.RunUntil(() => bob.AttackOf(ann.LocalId) is not null, worldSeconds: 3);
        Fight.Agree(world, ann, bob);
    }

    [Fact]
    public void A_shared_kill_pays_each_player_by_the_share_of_health_it_took()
    {
        using var world = TestWorld.Start();
        var (ann, bob) = Fight.Meadow(world, "ann", "bob") switch { var p => (p[0], p[1]) };
        Fight.LeaveTheStart(world, ann, bob);
        var mob = ann.SpawnMob("Aurochs", brains: false);
        Fight.SeeWhole(world, mob, ann, bob);
        var (xp, full, _) = ann.RewardOf(mob)!.Value;
        Assert.True(full, "a level 1 player gets an aurochs' full reward");
        var max = ann.HealthOf(mob)!.Value.Max;
        var defense = ann.StatsOf(mob)!.Defense;
        var (annBefore, bobBefore) = (ann.Progress, bob.Progress);

        // Ann takes 60 % of its health, Bob the rest, with a blow far bigger than what is left.
        Assert.True(ann.Hit(mob, 0.6f * max / (1 - defense / 100)));
        world.RunUntil(() => bob.HealthOf(mob)!.Value.Current < max);
        Assert.True(Math.Abs(0.4f * max - bob.HealthOf(mob)!.Value.Current) < 0.01f,
            string.Create(CultureInfo.InvariantCulture,
                $"{bob.HealthOf(mob)} after a hit of 60 % of {max} past a defence of {defense}"));
        Assert.True(bob.Hit(mob, 2 * max));
        world.RunUntil(() => ann.HealthOf(mob) is null or { Current: <= 0 } && bob.HealthOf(mob) is null or { Current: <= 0 });
        world.RunUntil(() => ann.Progress.Experience > annBefore.Experience && bob.Progress.Experience > bobBefore.Experience);

        Assert.Equal(0.6 * xp, ann.Progress.Experience - annBefore.Experience, 1.0);
        Assert.Equal(0.4 * xp, bob.Progress.Experience - bobBefore.Experience, 1.0);
        Assert.Equal(0.6 * xp / 10, ann.Progress.Points - annBefore.Points, 1.0);
        Assert.Equal(0.4 * xp / 10, bob.Progress.Points - bobBefore.Points, 1.0);
    }
}
