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

        world.RunUntil(() => ann.Health.Max > 0);
        Assert.Equal(ann.Health.Max, ann.Health.Current);
        world.RunUntil(() => ann.MobIds.Count > 0);
        var before = ann.Progress;
        var mob = ann.MobIds[0];

        Battle.Kill(world, ann, mob);

        world.RunUntil(() => ann.Progress.Experience > before.Experience);
        Assert.True(ann.Progress.Points >= before.Points);
    }
}
