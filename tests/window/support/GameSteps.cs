using System.Diagnostics;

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
    /// Hunts as a player does with the minimap: walks out towards the middle of the arena and on round it until a
    /// mob's red dot shows near the paw, turns towards the nearest with the keys (the view comes round behind the
    /// running animal, so W, A and D steer), and bites once it is close ahead; returns the kill's log line. One bite
    /// is enough: it goes to the mob in front, and the animal runs after it and fights on until it falls. The
    /// heading is where the paw went on the map over the last steps.
    /// </summary>
    public static string? Hunt(RunningGame game, TimeSpan bound, string name)
    {
        var deadline = Stopwatch.StartNew();
        double? heading = null;
        int waypoint = 0;
        var map = Look(game, name);
        while (deadline.Elapsed < bound)
        {
            if (game.WaitForLine(TimeSpan.Zero, KillLine) is { } kill)
                return kill;
            var me = map.Me;
            var mob = me is { } at ? map.Mobs.OrderBy(dot => Distance(at, dot)).Cast<(double X, double Y)?>()
                .FirstOrDefault() : null;
            (double X, double Y) goal;
            if (me is { } here && mob is { } prey)
            {
                double metres = Distance(here, prey) / Minimap.PixelsPerMetre;
                if (metres < BiteMetres && heading is { } facing && Math.Abs(Turn(facing, Bearing(here, prey))) < 60)
                {
                    game.Hold("f", 0.3);
                    if (game.WaitForLine(TimeSpan.FromSeconds(8), KillLine) is { } bitten)
                        return bitten;
                    map = Look(game, name);
                    continue;
                }
                goal = prey;
            }
            else
            {
                if (me is { } there && Distance(there, Waypoint(waypoint)) < 10 * Minimap.PixelsPerMetre)
                    waypoint++;
                goal = Waypoint(waypoint);
            }
            string keys = me is { } from && heading is { } course ? Keys(Turn(course, Bearing(from, goal))) : "w";
            game.Hold(keys, mob is null ? 2 : 0.7);
            var next = Look(game, name);
            if (me is { } before && next.Me is { } after && Distance(before, after) > 2)
            {
                heading = Bearing(before, after);
            }
            else
            {
                // Held by something in the way: off round it, and on to the next point.
                heading = null;
                waypoint++;
                game.Hold("d", 1.5);
                next = Look(game, name);
            }
            map = next;
        }
        return null;
    }

    static readonly string[] KillLine = ["Tallyo:Kill", "IsMob"];

    // Well inside the reach of a bite at a mob in front (10 m).
    const double BiteMetres = 7;

    static Minimap Look(RunningGame game, string name) => Minimap.Read(game.TakePicture(name + "-hunt"));

    // The middle of the arena, then round it, in metres from the middle on the map.
    static (double X, double Y) Waypoint(int index)
    {
        (double X, double Y)[] route = [(0, 0), (40, -40), (40, 40), (-40, 40), (-40, -40)];
        var (x, y) = route[index % route.Length];
        var (cx, cy) = Minimap.Centre;
        return (cx + (x * Minimap.PixelsPerMetre), cy + (y * Minimap.PixelsPerMetre));
    }

    internal static double Distance((double X, double Y) a, (double X, double Y) b) => Math.Sqrt(
        ((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y)));

    // Degrees clockwise on the picture from its right (y grows downwards).
    internal static double Bearing((double X, double Y) from, (double X, double Y) to) =>
        Math.Atan2(to.Y - from.Y, to.X - from.X) * 180 / Math.PI;

    /// <summary>The turn from one bearing to another, -180 to 180: positive is to the right.</summary>
    internal static double Turn(double from, double to) => ((to - from) % 360 + 540) % 360 - 180;

    // The keys that run the animal nearest the turn from where the view looks: straight on, half right, right.
    // A turn right round is made a quarter at a time, as running at the camera keeps the view where it is.
    internal static string Keys(double turn) => Math.Abs(turn) switch
    {
        < 22.5 => "w",
        < 67.5 => turn > 0 ? "w+d" : "w+a",
        _ => turn > 0 ? "d" : "a",
    };

    // The attack button, lower right, in the accent colour, over a drawn world rather than a cleared window.
    public static bool HasHud(Picture shot) =>
        IsAccent(shot.Mean(1145, 615, 3, 3)) && IsGround(shot.Mean(280, 380, 160, 80));

    public static bool IsAccent((int R, int G, int B) c) => c.R > 200 && c.G is > 110 and < 200 && c.B < 110;

    // Grass or a path in the sun: warm or green, never the sky's blue or black.
    public static bool IsGround((int R, int G, int B) c) => c.R + c.G + c.B > 150 && c.G > c.B + 20;

    public static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(15));
}
