using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// A hunt as a player makes it with the minimap: out towards the middle of the arena and on round it until a mob's
/// red dot shows near the paw, a turn towards the nearest by a drag of the mouse (W runs the animal the way the view
/// looks), and a bite once it is close ahead. One bite is enough: it goes to the mob in front, and the animal runs
/// after it and fights on until it falls. The heading is where the paw went on the map over the last run, or after
/// a short run the turn the view was given. The map does not tell a hare from a bull that a new animal cannot hurt:
/// as a player does, the hunter watches its own health while it fights, runs from a fight it is losing and keeps
/// away from where that mob was, and before it looks for the next fight it waits until its health has come back.
/// </summary>
public sealed class Hunter(RunningGame game, string name)
{
    static readonly string[] KillLine = ["Tallyo:Kill", "IsMob"];

    // Inside the reach of a bite at a mob in front (10 m), as the map reads it.
    const double BiteMetres = 9;

    // How long one fight is watched before the hunt goes on, and what it may cost.
    static readonly TimeSpan FightFor = TimeSpan.FromSeconds(10);
    const double FleeAfterLosing = 0.3, FleeBelow = 0.25;

    // Beyond the reach of an angry mob's chase.
    const double DangerMetres = 30;
    static readonly TimeSpan FleeFor = TimeSpan.FromSeconds(5);

    // A turn smaller than the map's reading of a short run's direction is not steered. The drag starts over the
    // world, clear of the HUD.
    const double SteerDegrees = 25;
    static readonly (int X, int Y) DragFrom = (420, 330);

    // The view turns half round for a drag across half the window (1280 pixels wide).
    const double DegreesPerPixel = 180.0 / 640;

    // A run at least this long on the map gives its direction surely.
    const double SureRunPixels = 6 * Minimap.PixelsPerMetre;

    // A fight is taken up only with this much health or more; below it the hunter rests first, for at most a while.
    const double FightFrom = 0.7;
    static readonly TimeSpan RestFor = TimeSpan.FromSeconds(40);

    readonly List<(double X, double Y)> _dangers = [];
    readonly List<string> _trace = [];
    readonly List<string> _kills = [];
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double? _heading;
    int _waypoint;
    TimeSpan _bound;

    /// <summary>
    /// Hunts until as many mobs have fallen as asked; returns the kills' log lines, or fails naming each step of the
    /// hunt. A picture is kept of each bite (the mob ahead), of each fight and of each kill.
    /// </summary>
    public IReadOnlyList<string> Run(TimeSpan bound, int kills = 1)
    {
        _bound = bound;
        var map = Look();
        while (_clock.Elapsed < bound && !Killed(kills))
        {
            var me = map.Me;
            double health = Health(map.Shot);
            if (health < FightFrom)
            {
                map = Rest(health);
                continue;
            }
            var mob = me is { } at ? map.Mobs.Where(Safe).OrderBy(dot => Distance(at, dot))
                .Cast<(double X, double Y)?>().FirstOrDefault() : null;
            (double X, double Y) goal;
            if (me is { } here && mob is { } prey)
            {
                double metres = Distance(here, prey) / Minimap.PixelsPerMetre;
                if (metres < BiteMetres && _heading is { } facing && Math.Abs(Turn(facing, Bearing(here, prey))) < 60)
                {
                    Fight(prey, map);
                    map = Look();
                    continue;
                }
                goal = prey;
            }
            else
            {
                while (_waypoint < 100 && !Safe(Waypoint(_waypoint)))
                    _waypoint++;
                if (me is { } there && Distance(there, Waypoint(_waypoint)) < 10 * Minimap.PixelsPerMetre)
                    _waypoint++;
                goal = Waypoint(_waypoint);
            }
            string turned = "";
            double dragged = 0;
            if (me is { } from && _heading is { } course && Turn(course, Bearing(from, goal)) is var turn
                && Math.Abs(turn) > SteerDegrees)
            {
                dragged = TurnView(game, turn, DragFrom);
                turned = Invariant($"drag {dragged / DegreesPerPixel:0} px, ");
            }
            // Far off, long runs; close by, runs of about half the way, so the next look finds the mob ahead.
            double hold = me is { } start && mob is not null
                ? Math.Clamp(Distance(start, goal) / Minimap.PixelsPerMetre / 12, 0.5, 1.5) : 2;
            Note($"at {Show(me)} to {Show(goal)} ({(mob is null ? "waypoint" : "mob")}): {turned}w {hold:0.0} s");
            game.Hold("w", hold);
            var next = Look();
            if (me is { } before && next.Me is { } after && Distance(before, after) > 2)
            {
                _heading = RanTowards(before, after, _heading, dragged);
            }
            else
            {
                // Held by something in the way: off round it, and on to the next point.
                Note($"held at {Show(me)}: d");
                _heading = null;
                _waypoint++;
                game.Hold("d", 1.5);
                next = Look();
            }
            map = next;
        }
        if (Killed(kills))
            return _kills;
        throw new Xunit.Sdk.XunitException(string.Create(CultureInfo.InvariantCulture,
            $"{name} killed {_kills.Count} of {kills} mobs in {bound.TotalSeconds:0} s. The hunt:\n" +
            $"{string.Join('\n', _trace.TakeLast(80))}\nThe game's log:\n{GameSteps.Tail(game.Log)}"));
    }

    // Whether the log holds as many kills as asked; each new one is noted, with a picture of the moment after.
    bool Killed(int kills)
    {
        var lines = game.Log.Split('\n').Where(line => KillLine.All(text => line.Contains(text, StringComparison.Ordinal)))
            .ToList();
        while (_kills.Count < lines.Count)
        {
            _kills.Add(lines[_kills.Count]);
            Note($"kill {_kills.Count}");
            Look(Invariant($"-kill-{_kills.Count}"));
        }
        return _kills.Count >= kills;
    }

    // One bite at the mob ahead, then the fight watched until a kill, until it is lost and fled, or for a while.
    void Fight((double X, double Y) prey, Minimap before)
    {
        int kills = _kills.Count;
        double start = Health(before.Shot);
        Note($"bite at {Show(prey)}, health {start:0.00}");
        string step = Invariant($"-{_kills.Count + 1}");
        File.Copy(before.Shot.Path, System.IO.Path.Combine(Repo.Artifacts, name + "-bite" + step + ".png"), overwrite: true);
        game.Hold("f", 0.3);
        var fight = Stopwatch.StartNew();
        bool pictured = false;
        while (fight.Elapsed < FightFor)
        {
            if (Killed(kills + 1))
                return;
            double health = Health(Look(pictured ? "" : "-fight" + step).Shot);
            pictured = true;
            if (health < start - FleeAfterLosing || health < FleeBelow)
            {
                Flee(prey, $"losing, health {health:0.00}");
                return;
            }
            Thread.Sleep(300);
        }
    }

    // Running at the camera turns the animal from the mob it faced.
    void Flee((double X, double Y) from, FormattableString why)
    {
        Note($"{why}: away from {Show(from)}");
        _dangers.Add(from);
        _heading = null;
        game.Hold("s", FleeFor.TotalSeconds);
    }

    // Stands still until the health has come back, as a hurt player waits before the next fight; a mob that hurts
    // it meanwhile is run from. Where the animal has fallen, it waits for the respawn.
    Minimap Rest(double health)
    {
        Note($"resting, health {health:0.00}");
        var rest = Stopwatch.StartNew();
        var map = Look();
        double last = health;
        while (rest.Elapsed < RestFor && _clock.Elapsed < _bound)
        {
            double now = Health(map.Shot);
            if (now >= FightFrom + 0.1)
                break;
            if (now < last - 0.05 && map.Me is { } here)
                Flee(here, $"hurt while resting, health {now:0.00}");
            last = now;
            Thread.Sleep(1000);
            map = Look();
        }
        Note($"rested {rest.Elapsed.TotalSeconds:0} s, health {Health(map.Shot):0.00}");
        _heading = null;
        return map;
    }

    // A look at the window, its picture saved under the hunt's name or one of the step's own.
    Minimap Look(string step = "") => Minimap.Read(game.TakePicture(name + (step.Length > 0 ? step : "-hunt")));

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    void Note(FormattableString step) => _trace.Add(string.Create(CultureInfo.InvariantCulture,
        $"{_clock.Elapsed.TotalSeconds,6:0.0} s ") + step.ToString(CultureInfo.InvariantCulture));

    bool Safe((double X, double Y) spot) =>
        _dangers.TrueForAll(danger => Distance(danger, spot) > DangerMetres * Minimap.PixelsPerMetre);

    /// <summary>
    /// The share of the player's health, read from the header's bar: red from its right end, dark where it is lost
    /// (a 1280x720 window).
    /// </summary>
    public static double Health(Picture shot)
    {
        const int Left = 214, Right = 472, Row = 33;
        int red = 0;
        for (int x = Left; x < Right; x++)
        {
            var c = shot[x, Row];
            if (c.R > 170 && c.G < 110 && c.B < 110)
                red++;
        }
        return red / (double)(Right - Left);
    }

    static string Show((double X, double Y)? spot) => spot is { } at
        ? string.Create(CultureInfo.InvariantCulture, $"({at.X:0},{at.Y:0})") : "(none)";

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

    /// <summary>
    /// Turns the view by a drag of the mouse from a point of the window (W then runs the animal the way it looks);
    /// returns the turn given, in degrees, as near the one asked as whole pixels go.
    /// </summary>
    internal static double TurnView(RunningGame game, double turn, (int X, int Y) from)
    {
        int pixels = (int)Math.Round(turn / DegreesPerPixel);
        game.Drag(pixels, from);
        return pixels * DegreesPerPixel;
    }

    /// <summary>
    /// The way the animal runs after a run from one point of the map to another, with the view turned by a drag
    /// before it. The map gives the way a run went to some tens of degrees when it is short, and an animal takes a
    /// moment to come round to a new view: after a short run the view's own turn is the surer guide.
    /// </summary>
    internal static double RanTowards((double X, double Y) before, (double X, double Y) after, double? heading,
        double dragged) => Distance(before, after) >= SureRunPixels || heading is not { } was
            ? Bearing(before, after) : was + dragged;
}
