namespace Window.Tests;

/// <summary>
/// The README's way of playing together, run as it is written: the server started by its command, and two game
/// windows on one machine, each started by its command with the server's bare address and a profile of its own,
/// that sign in, meet in the same meadow and hunt there.
/// </summary>
[Collection(CommandsCollection.Name)]
public sealed class PlayingTogetherTests : IDisposable
{
    static readonly TimeSpan StepBound = TimeSpan.FromSeconds(90);
    static readonly TimeSpan HuntBound = TimeSpan.FromSeconds(150);

    // Wide enough for two windows of 1280x720 side by side.
    readonly XServer _x = XServer.With("-screen", "0", "2600x760x24");

    [Fact]
    public void Two_windows_started_as_the_readme_says_play_a_battle_together_on_its_server()
    {
        using var home = new TempFolder();
        using var data = new TempFolder();
        using var server = RunningServer.Start(Readme.Command("dotnet run --project src/server -c Release"),
            home.Path, data.Path);

        // One window at a time: two builds of one project at once would trip over each other's files.
        using var ann = Window("ann", home.Path);
        using var bob = Window("bob", home.Path);
        // Each window opens in the middle of the screen; side by side, neither covers the other.
        _x.XDoTool("windowmove", ann.Window, "0", "0");
        _x.XDoTool("windowmove", bob.Window, "1310", "0");

        GameSteps.IntoTheMeadow(ann, "together-ann");
        GameSteps.IntoTheMeadow(bob, "together-bob");
        // Bob came into Ann's room: the first open room of the meadow.
        Assert.NotNull(ann.WaitForLine(StepBound, "OnQuorelPlayerConnected"));
        string annRoom = Room(ann), bobRoom = Room(bob);
        Assert.Equal(annRoom, bobRoom);

        var seen = ann.WaitForPicture("together-ann-battle", GameSteps.HasHud);
        Assert.True(GameSteps.HasHud(seen), $"no battle in Ann's window: {seen.Path}");
        string kill = GameSteps.Hunt(bob, HuntBound, "together-bob")[0];
        Assert.Contains("[IsMob, True]", kill, StringComparison.Ordinal);
        var after = bob.WaitForPicture("together-bob-kill", GameSteps.HasHud);
        Assert.True(GameSteps.HasHud(after), $"no battle in Bob's window after the kill: {after.Path}");
        // Ann, still in the battle, was there all along.
        Assert.DoesNotContain("OnDisconnectedFromQuorel", ann.Log, StringComparison.Ordinal);

        Assert.Equal(0, ann.Quit());
        Assert.Equal(0, bob.Quit());
        foreach (var game in new[] { ann, bob })
            Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_servers_port_is_set_on_its_command_line_as_the_readme_shows()
    {
        using var home = new TempFolder();
        using var data = new TempFolder();
        using var server = RunningServer.Start(
            Readme.Command("dotnet run --project src/server -c Release -- --Server:HttpPort=9000"), home.Path, data.Path);

        Assert.Matches(@"Backend http://[^ ]+:9000, rooms udp 5056, chat udp 8001", server.Output);
    }

    RunningGame Window(string name, string home)
    {
        string command = Readme.Command(
            $"dotnet run --project src/desktop -c Release -- --server 127.0.0.1 --profile ~/vardelin-{name}");
        return RunningGame.StartCommand(_x, command, home, Path.Combine(home, "vardelin-" + name)).WaitForWindow();
    }

    static string Room(RunningGame game) =>
        game.WaitForLine(StepBound, "roomChanal = ")?.Split("roomChanal = ")[1].Trim()
            ?? throw new Xunit.Sdk.XunitException("no battle room: " + GameSteps.Tail(game.Log));

    public void Dispose() => _x.Dispose();
}
