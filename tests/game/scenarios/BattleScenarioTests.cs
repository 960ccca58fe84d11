/*
 * Full game clients play through a battle inside a simulated world, from guest sign-in to a kill,
 * a change of master, or a death and return. The shared Battle steps bring each player into the
 * meadow, and the tests then alternate input with RunUntil, which advances the world until a
 * condition holds. Figures to compare against, such as progress, mob ids or position, are taken
 * before the action that should change them.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.Scenarios;

public sealed class BattleScenarioTests
{
    [Fact]
    public void A_player_enters_the_meadow_kills_a_mob_with_f_and_is_paid()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.EnterMeadow(world, ann);

        // Health is waited for first, because 0 equals 0 and the full-health check would pass
        // before any figures had arrived.
        world.RunUntil(() => ann.Health.Max > 0);
        Assert.Equal(ann.Health.Max, ann.Health.Current);
        world.RunUntil(() => ann.MobIds.Count > 0);
        var before = ann.Progress;
        var mob = Battle.Weakest(ann);

        Battle.Kill(world, ann, mob);

        world.RunUntil(() => ann.Progress.Experience > before.Experience);
        Assert.True(ann.Progress.Points >= before.Points);
    }

    [Fact]
    public void A_second_player_sees_the_same_units_and_health_and_the_mobs_carry_on_when_the_master_quits()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.EnterMeadow(world, ann);
        // Ann must be master before Bob starts, or her quitting later would not show the role
        // passing to him.
        world.RunUntil(() => ann.MobIds.Count > 0 && ann.IsMaster);

        var bob = world.StartGame("bob");
        Battle.EnterMeadow(world, bob);
        world.RunUntil(() => bob.PlayerIds.Count == 2 && ann.PlayerIds.Count == 2
            && bob.MobIds.SequenceEqual(ann.MobIds));
        Assert.False(bob.IsMaster);
        Assert.Equal(ann.PlayerIds, bob.PlayerIds);

        // Ann wounds a mob; Bob sees the same health.
        var mob = ann.MobIds[0];
        // Each try places Ann beside the mob again, bites and gives the hit 0.3 seconds to land. A
        // mob with no health figure does not count as wounded.
        world.RunUntil(() =>
        {
            ann.PlaceBeside(mob, 1.5f);
            ann.Tap("F");
            world.Run(0.3);
            return ann.HealthOf(mob) is { } health && health.Current < health.Max;
        });
        world.RunUntil(() => bob.HealthOf(mob) == ann.HealthOf(mob));
        world.RunUntil(() => TestWorld.Divergence(ann, bob).Count == 0, worldSeconds: 10);

        var mobs = bob.MobIds;
        ann.Quit();
        world.RunUntil(() => bob.IsMaster && bob.PlayerIds.Count == 1);
        world.Run(2);
        // The expected subset comes first: each mob Bob listed before the quit must still be
        // there, while newly spawned ones are allowed.
        Assert.Superset(mobs.ToHashSet(), bob.MobIds.ToHashSet());
        Assert.NotEmpty(bob.MobIds);
    }

    [Fact]
    public void A_dead_player_comes_back_at_the_start_after_five_seconds_and_can_leave_to_the_menu()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.EnterMeadow(world, ann);
        world.RunUntil(() => ann.Health.Max > 0);
        var start = ann.Position;
        ann.HoldKey("W");
        world.Run(1.5);
        ann.ReleaseKey("W");
        Assert.True(Distance(start, ann.Position) > 1, "W moves the animal");

        ann.KillLocalUnit();
        world.RunUntil(() => ann.IsDead);
        // Still dead after 4.5 seconds and alive within 2 more, so the return is accepted between
        // about 4.5 and 6.5 seconds after the death is seen.
        world.Run(4.5);
        Assert.True(ann.IsDead);
        world.RunUntil(() => !ann.IsDead, worldSeconds: 2);
        Assert.Equal(ann.Health.Max, ann.Health.Current);
        Assert.True(Distance(start, ann.Position) < 1, "back at the team's start");

        ann.Tap("Escape");
        world.RunUntil(() => ann.IsShown("Leave"));
        ann.Click("Leave");
        world.RunUntil(() => ann.State == "MainMenuGameState" && ann.IsShown("Play"));
        // Back in the menu the realtime link is made again; the chat login that is up stays as it is.
        world.Run(3);
        Assert.Single(world.Log,
            line => line.Client == "ann" && line.Text.Contains("chat ready", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Log, line => line.Text.Contains("Disconnected from chat", StringComparison.Ordinal));
    }

    /// <summary>
    /// Height is ignored, so only ground distance counts: (0, 0, 0) to (3, 9, 4) gives 5.
    /// </summary>
    static float Distance((float X, float Y, float Z) a, (float X, float Y, float Z) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
