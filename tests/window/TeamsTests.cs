namespace Window.Tests;

/// <summary>
/// Two windows in Teams on one server: each signs in, switches the map choice to Teams and plays; they land on
/// opposite teams of one arena, run at each other by their minimaps and fight until one falls, all with real
/// presses. Players of level 5, the least that Teams opens at, as the server's defaults for new players.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class TeamsTests : IDisposable
{
    static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);

    // From the moment both stand in the arena to a killing blow of one on the other.
    static readonly TimeSpan FightBound = TimeSpan.FromSeconds(60);

    // Wide enough for two windows of 1280x720 side by side.
    readonly XServer _x = XServer.With("-screen", "0", "2600x760x24");

    [Fact]
    public void Two_windows_in_teams_meet_and_fight_within_a_minute()
    {
        using var data = new TempFolder();
        // Level 5 with the experience that level starts at (the caps of levels 1 to 4).
        using var server = RunningServer.StartBuilt(data.Path,
            "--Server:TitleData:PlayerDefaultLevel=5", "--Server:TitleData:PlayerDefaultExperience=880");
        using var annProfile = new TempFolder();
        using var bobProfile = new TempFolder();
        using var ann = RunningGame.StartGame(_x, annProfile.Path, "--server", server.Address).WaitForWindow();
        using var bob = RunningGame.StartGame(_x, bobProfile.Path, "--server", server.Address).WaitForWindow();
        _x.XDoTool("windowmove", ann.Window, "0", "0");
        _x.XDoTool("windowmove", bob.Window, "1310", "0");

        // Ann makes the room; Bob, of her level group, is sent into it, on the other team.
        GameSteps.IntoTeams(ann, "teams-ann");
        GameSteps.IntoTeams(bob, "teams-bob");
        Assert.NotNull(ann.WaitForLine(StepBound, "OnQuorelPlayerConnected"));
        Assert.Equal(Room(ann), Room(bob));
        foreach (var game in new[] { ann, bob })
            Assert.NotNull(game.WaitForLine(StepBound, "Tallyo:BattleStart", "[ModeId, PvP]"));
        var annName = Name(ann);
        var bobName = Name(bob);

        var fight = Fight.Between(_x, ann, bob, FightBound, "teams");
        Assert.True(fight.Met, "the two never met: " + fight.Story);
        Assert.True(fight.Hurt, $"no health bar ever went down: {fight.Story}");
        var blow = ann.WaitForLine(TimeSpan.Zero, "Tallyo:Kill", "[VictimId, " + bobName + "]")
            ?? bob.WaitForLine(TimeSpan.Zero, "Tallyo:Kill", "[VictimId, " + annName + "]");
        Assert.True(blow is not null, "neither killed the other in time: " + fight.Story + "\n" +
            GameSteps.Tail(ann.Log) + "\n" + GameSteps.Tail(bob.Log));
        Assert.Contains("[IsMob, False]", blow, StringComparison.Ordinal);

        Assert.Equal(0, ann.Quit());
        Assert.Equal(0, bob.Quit());
        foreach (var game in new[] { ann, bob })
            Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    static string Room(RunningGame game) =>
        game.WaitForLine(StepBound, "roomChanal = ")?.Split("roomChanal = ")[1].Trim()
            ?? throw new Xunit.Sdk.XunitException("no battle room: " + GameSteps.Tail(game.Log));

    // The name the account was given at its first sign-in, as the other players see it.
    static string Name(RunningGame game) =>
        game.WaitForLine(StepBound, "[NetworkService] name: ")?.Split("name: ")[1].Trim()
            ?? throw new Xunit.Sdk.XunitException("no player name: " + GameSteps.Tail(game.Log));

    public void Dispose() => _x.Dispose();
}
