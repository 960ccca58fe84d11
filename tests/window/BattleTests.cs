namespace Window.Tests;

/// <summary>
/// The game as a new player meets it, in the real window with real presses: from the start screen through the
/// guest sign-in and the map choice into the meadow, a hunt by the minimap from the spawn that kills three mobs, and
/// the battle's reduced picture following the window when it is resized.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class BattleTests(XServer x)
{
    static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);

    // Three fights, each found by the map, and the rests between them.
    static readonly TimeSpan HuntBound = TimeSpan.FromSeconds(330);

    [Fact]
    public void A_new_player_signs_in_hunts_by_the_minimap_kills_three_mobs_and_the_battle_follows_the_window()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.StartGame(x, profile.Path).WaitForWindow();

        GameSteps.IntoTheMeadow(game, "play");

        var battle = game.WaitForPicture("play-battle", HasHud);
        Assert.True(HasHud(battle), $"no battle with its HUD in {battle.Path}");
        var kills = GameSteps.Hunt(game, HuntBound, "play", kills: 3);
        Assert.Equal(3, kills.Count);
        Assert.All(kills, kill => Assert.Contains("[IsMob, True]", kill, StringComparison.Ordinal));
        Assert.NotNull(game.WaitForLine(StepBound, "[Account] +", " experience: "));
        Assert.NotNull(game.WaitForLine(StepBound, "CurrencyGain", "player_last_hit_kill"));
        var after = game.WaitForPicture("play-kill", HasHud);
        Assert.True(HasHud(after), $"no HUD after the kill in {after.Path}");

        // Low draws the battle at half the window's size; a resized window gets a picture of its own half size,
        // stretched over all of it.
        Assert.NotNull(game.WaitForLine(StepBound, "The battle is drawn at 640x360 for a 1280x720 window"));
        x.XDoTool("windowsize", game.Window, "900", "500");
        Assert.Equal((900, 500), game.WaitForSize(size => size == (900, 500)));
        Assert.NotNull(game.WaitForLine(StepBound, "The battle is drawn at 450x250 for a 900x500 window"));
        var resized = game.WaitForPicture("play-resized", shot => shot.Width == 900 && SceneFillsTheWindow(shot));
        Assert.Equal((900, 500), (resized.Width, resized.Height));
        Assert.True(SceneFillsTheWindow(resized), $"the battle does not fill the resized window: {resized.Path}");

        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    static bool HasHud(Picture shot) => GameSteps.HasHud(shot);

    // In the 900x500 window: the scene at the left edge, in the middle and far to the right, past where a picture
    // of 450x250 would end if it were not stretched. Where the hunt ended decides whether that is grass, a path or
    // the brook; what the window shows where no picture lies is its clear colour, the meadow's horizon.
    static bool SceneFillsTheWindow(Picture shot) =>
        IsScene(shot.Mean(4, 220, 12, 30)) && IsScene(shot.Mean(300, 300, 40, 20)) && IsScene(shot.Mean(560, 280, 40, 20));

    static bool IsScene((int R, int G, int B) c) => c.R + c.G + c.B > 150
        && Math.Max(Math.Abs(c.R - Horizon.R), Math.Max(Math.Abs(c.G - Horizon.G), Math.Abs(c.B - Horizon.B))) > 15;

    static readonly (int R, int G, int B) Horizon = (204, 222, 235);
}
