namespace Window.Tests;

/// <summary>
/// The README's first command, run as written: the game with its private server, on ports of its own, so it runs
/// beside the battle rather than among the commands that hold the server's fixed ports.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class FirstCommandTests(XServer x)
{
    [Fact]
    public void The_first_command_opens_the_game_on_the_start_screen_with_its_private_server()
    {
        using var home = new TempFolder();
        string profile = Path.Combine(home.Path, ".local", "share", "Vardelin");
        using var game = RunningGame.StartCommand(x,
            Readme.Command("dotnet run --project src/desktop -c Release"), home.Path, profile).WaitForWindow();

        // The private server answers: a guest signs in and reaches the main menu.
        GameSteps.SignInAsGuest(game, "readme");
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }
}

/// <summary>
/// The README's copies to hand out, published and each run from its folder. The commands of playing together are
/// run by <see cref="PlayingTogetherTests"/>, and test.sh is what the continuous build runs.
/// </summary>
[Collection(CommandsCollection.Name)]
public sealed class ReadmeTests(XServer x)
{
    static readonly TimeSpan PublishBound = TimeSpan.FromMinutes(10);

    [Fact]
    public void The_published_copies_run_from_their_folders()
    {
        using var home = new TempFolder();
        foreach (string command in new[]
        {
            "dotnet publish src/desktop -c Release -o publish/vardelin",
            "dotnet publish src/server -c Release -o publish/server",
        })
        {
            var result = Shell.Run(Readme.Command(command), home.Path, PublishBound);
            Assert.True(result.ExitCode == 0, $"{command} failed: {result.Output}{result.Error}");
        }

        string readme = File.ReadAllText(Path.Combine(Repo.Root, "README.md"));
        Assert.Contains("`publish/server/Server`", readme, StringComparison.Ordinal);
        Assert.Contains("`publish/vardelin/Vardelin`", readme, StringComparison.Ordinal);
        using (var data = new TempFolder())
        using (var server = RunningServer.Start("publish/server/Server", home.Path, data.Path))
            Assert.Contains("rooms udp 5056, chat udp 8001", server.Output, StringComparison.Ordinal);

        string profile = Path.Combine(home.Path, ".local", "share", "Vardelin");
        using var game = RunningGame.StartCommand(x, "publish/vardelin/Vardelin", home.Path, profile).WaitForWindow();
        GameSteps.PressWhenLit(game, "published-play", (520, 430));
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }
}
