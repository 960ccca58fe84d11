/*
 * Checks PlayerSpawner.ChooseTeam on plain counts: the smaller team wins, a tie is random, and 0
 * means wait.
 */
namespace Game.Tests.Battle;

/// <summary>A PvP player joins the smaller team, once every other player's unit is counted on one.</summary>
public sealed class TeamChoiceTests
{
    /// <summary>
    /// With 1 + 1 of 3 others counted the answer is 0; skip decides anyway.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, false, 1)]
    [InlineData(2, 1, 3, false, 2)]
    [InlineData(0, 1, 1, false, 1)]
    [InlineData(1, 1, 3, false, 0)]
    [InlineData(2, 0, 3, true, 2)]
    public void The_smaller_team_or_none_while_a_team_is_unknown(int red, int green, int others, bool skip, int team) =>
        Assert.Equal(team, PlayerSpawner.ChooseTeam(red, green, others, skip));

    [Fact]
    public void Equal_teams_are_a_fair_coin()
    {
        Stage.Random.InitState(7);
        var picks = Enumerable.Range(0, 400).Select(_ => PlayerSpawner.ChooseTeam(1, 1, 2, false)).ToList();
        Assert.All(picks, team => Assert.Contains(team, new[] { 1, 2 }));
        // 200 expected, give or take 40; the seed makes it repeatable.
        Assert.InRange(picks.Count(team => team == 1), 160, 240);
    }
}
