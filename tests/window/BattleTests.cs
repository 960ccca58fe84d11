using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// The game as a new player meets it, in the real window with real presses: from the start screen through the
/// guest sign-in and the map choice into the meadow, a walk to a mob and its kill, and the battle's reduced
/// picture following the window when it is resized.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class BattleTests(XServer x)
{
    static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);
    static readonly TimeSpan HuntBound = TimeSpan.FromSeconds(150);

    [Fact]
    public void A_new_player_signs_in_walks_to_a_mob_kills_it_and_the_battle_follows_the_window()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.StartGame(x, profile.Path).WaitForWindow();

        // Each press waits for its view to show, lit, and is made once: a press that is lost fails the test.
        // Each is a spot of the button beside its label, then where the press goes, if that is elsewhere.
        PressWhenLit(game, "play-start", (520, 430), press: (640, 430));
        PressWhenLit(game, "play-sign-in", (800, 294), press: (640, 486));
        PressWhenLit(game, "play-guest", (660, 480), press: (768, 498));
        PressWhenLit(game, "play-menu", (30, 630), press: (104, 656));
        PressWhenLit(game, "play-map-choice", (130, 400), press: (250, 400));
        Assert.NotNull(game.WaitForLine(StepBound, "State set: BattleArenaGameState"));

        var battle = game.WaitForPicture("play-battle", HasHud);
        Assert.True(HasHud(battle), $"no battle with its HUD in {battle.Path}");
        string kill = Hunt(game) ?? throw new Xunit.Sdk.XunitException("no mob was killed: " + Tail(game.Log));
        Assert.Contains("[IsMob, True]", kill, StringComparison.Ordinal);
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
        var resized = game.WaitForPicture("play-resized", shot => shot.Width == 900 && GroundFillsTheWindow(shot));
        Assert.Equal((900, 500), (resized.Width, resized.Height));
        Assert.True(GroundFillsTheWindow(resized), $"the battle does not fill the resized window: {resized.Path}");

        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    /// <summary>Waits until the spot shows the accent colour of a button ready for a press, then presses.</summary>
    static void PressWhenLit(RunningGame game, string name, (int X, int Y) lit, (int X, int Y)? press = null)
    {
        var picture = game.WaitForPicture(name, shot => IsAccent(shot.Mean(lit.X - 1, lit.Y - 1, 3, 3)));
        Assert.True(IsAccent(picture.Mean(lit.X - 1, lit.Y - 1, 3, 3)), $"nothing to press at {lit} in {picture.Path}");
        var (px, py) = press ?? lit;
        game.Click(px, py);
    }

    /// <summary>
    /// Walks out from the start and bites, until a mob dies or the bound runs out. One bite is enough: it goes to
    /// the nearest mob in reach, and the fox runs after it and fights on until it falls. With none in reach it
    /// swings at the air, which holds the fox still for a moment, so it walks a good while between bites.
    /// </summary>
    static string? Hunt(RunningGame game)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < HuntBound)
        {
            game.Hold("w", 2.5);
            game.Hold("f", 0.3);
            if (game.WaitForLine(TimeSpan.FromSeconds(8), "Tallyo:Kill", "IsMob") is { } line)
                return line;
        }
        return null;
    }

    // The attack button, lower right, in the accent colour, over a drawn world rather than a cleared window.
    static bool HasHud(Picture shot) =>
        IsAccent(shot.Mean(1145, 615, 3, 3)) && IsGround(shot.Mean(280, 380, 160, 80));

    // In the 900x500 window: the ground at the left edge, in the middle and far to the right, past where a
    // picture of 450x250 would end if it were not stretched.
    static bool GroundFillsTheWindow(Picture shot) =>
        IsGround(shot.Mean(4, 220, 12, 30)) && IsGround(shot.Mean(300, 300, 40, 20))
        && IsGround(shot.Mean(560, 280, 40, 20));

    static bool IsAccent((int R, int G, int B) c) => c.R > 200 && c.G is > 110 and < 200 && c.B < 110;

    // Grass or a path in the sun: warm or green, never the sky's blue or black.
    static bool IsGround((int R, int G, int B) c) => c.R + c.G + c.B > 150 && c.G > c.B + 20;

    static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(15));
}
