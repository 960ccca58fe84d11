namespace Window.Tests;

/// <summary>What a new player does in the window, with real presses: signing in as a guest, into the meadow, a hunt.</summary>
public static class GameSteps
{
    static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);

    /// <summary>
    /// From the start screen through the guest sign-in and the map choice into the meadow. Each press waits for
    /// its view to show, lit, and is made once: a press that is lost fails the test. Each is a spot of the button
    /// beside its label, then where the press goes, if that is elsewhere.
    /// </summary>
    public static void IntoTheMeadow(RunningGame game, string name)
    {
        SignInAsGuest(game, name);
        PressWhenLit(game, name + "-menu", (30, 630), press: (104, 656));
        PressWhenLit(game, name + "-map-choice", (130, 400), press: (250, 400));
        Assert.NotNull(game.WaitForLine(StepBound, "State set: BattleArenaGameState"));
    }

    /// <summary>
    /// From the start screen through the guest sign-in to the map choice, where the mode switch goes over to Teams
    /// (its knob leaves the accent colour and the arena cards dim), and Play.
    /// </summary>
    public static void IntoTeams(RunningGame game, string name)
    {
        SignInAsGuest(game, name);
        PressWhenLit(game, name + "-menu", (30, 630), press: (104, 656));
        PressWhenLit(game, name + "-map-choice", (130, 400), press: (640, 219));
        var teams = game.WaitForPicture(name + "-teams", shot => !IsAccent(shot.Mean(655, 218, 3, 3)) &&
            !IsAccent(shot.Mean(130, 400, 3, 3)));
        Assert.True(!IsAccent(teams.Mean(655, 218, 3, 3)), $"the switch stayed on Together in {teams.Path}");
        PressWhenLit(game, name + "-teams", (1000, 657));
        Assert.NotNull(game.WaitForLine(StepBound, "State set: BattleArenaGameState"));
    }

    /// <summary>From the start screen through the guest sign-in, until the main menu's Play is lit.</summary>
    public static void SignInAsGuest(RunningGame game, string name)
    {
        PressWhenLit(game, name + "-start", (520, 430), press: (640, 430));
        PressWhenLit(game, name + "-sign-in", (800, 294), press: (640, 486));
        PressWhenLit(game, name + "-guest", (660, 480), press: (768, 498));
        var menu = game.WaitForPicture(name + "-menu", shot => IsAccent(shot.Mean(29, 629, 3, 3)));
        Assert.True(IsAccent(menu.Mean(29, 629, 3, 3)), $"no main menu after the sign-in in {menu.Path}");
    }

    /// <summary>Waits until the spot shows the accent colour of a button ready for a press, then presses.</summary>
    public static void PressWhenLit(RunningGame game, string name, (int X, int Y) lit, (int X, int Y)? press = null)
    {
        var picture = game.WaitForPicture(name, shot => IsAccent(shot.Mean(lit.X - 1, lit.Y - 1, 3, 3)));
        Assert.True(IsAccent(picture.Mean(lit.X - 1, lit.Y - 1, 3, 3)), $"nothing to press at {lit} in {picture.Path}");
        var (px, py) = press ?? lit;
        game.Click(px, py);
    }

    /// <summary>
    /// Hunts as a player does with the minimap until as many mobs have fallen as asked (see <see cref="Hunter"/>);
    /// returns the kills' log lines, or fails naming what the hunt did.
    /// </summary>
    public static IReadOnlyList<string> Hunt(RunningGame game, TimeSpan bound, string name, int kills = 1) =>
        new Hunter(game, name).Run(bound, kills);

    // The attack button, lower right, in the accent colour, over a drawn world rather than a cleared window: ground,
    // water and their shade vary from pixel to pixel (the shaded brook averages a grey that is neither), while a
    // cleared window is one flat colour.
    public static bool HasHud(Picture shot) =>
        IsAccent(shot.Mean(1145, 615, 3, 3)) && IsDrawn(shot, 280, 380, 160, 80);

    static bool IsDrawn(Picture shot, int left, int top, int width, int height)
    {
        int darkest = int.MaxValue, brightest = 0;
        for (int y = top; y < top + height; y += 4)
        {
            for (int x = left; x < left + width; x += 4)
            {
                var (r, g, b) = shot[x, y];
                (darkest, brightest) = (Math.Min(darkest, r + g + b), Math.Max(brightest, r + g + b));
            }
        }
        return brightest > 150 && brightest - darkest > 24;
    }

    public static bool IsAccent((int R, int G, int B) c) => c.R > 200 && c.G is > 110 and < 200 && c.B < 110;

    public static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(15));
}
