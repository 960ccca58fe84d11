using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// A hunt as a player makes it with the minimap: out towards the middle of the arena and on round it until a mob's
/// red dot shows near the paw, a turn towards the nearest with the keys (the view comes round behind the running
/// animal, so W, A and D steer), and a bite once it is close ahead. One bite is enough: it goes to the mob in front,
/// and the animal runs after it and fights on until it falls. The heading is where the paw went on the map over the
/// last steps. The map does not tell a hare from a bull that a new animal cannot hurt: as a player does, the hunter
/// watches its own health while it fights, runs from a fight it is losing and keeps away from where that mob was.
/// </summary>
public sealed class Hunter(RunningGame game, string name)
{
    static readonly string[] KillLine = ["Tallyo:Kill", "IsMob"];

    // Well inside the reach of a bite at a mob in front (10 m).
    const double BiteMetres = 7;

    // How long one fight is watched before the hunt goes on, and what it may cost.
    static readonly TimeSpan FightFor = TimeSpan.FromSeconds(10);
    const double FleeAfterLosing = 0.3, FleeBelow = 0.25;

    // Beyond the reach of an angry mob's chase.
    const double DangerMetres = 30;
    static readonly TimeSpan FleeFor = TimeSpan.FromSeconds(5);

    readonly List<(double X, double Y)> _dangers = [];
    readonly List<string> _trace = [];
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double? _heading;
    int _waypoint;

    /// <summary>Hunts until a mob falls; returns the kill's log line, or fails naming each step of the hunt.</summary>
    public string Run(TimeSpan bound)
    {
        var map = Look();
        while (_clock.Elapsed < bound)
        {
            if (game.WaitForLine(TimeSpan.Zero, KillLine) is { } kill)
                return kill;
            var me = map.Me;
            var mob = me is { } at ? map.Mobs.Where(Safe).OrderBy(dot => Distance(at, dot))
                .Cast<(double X, double Y)?>().FirstOrDefault() : null;
            (double X, double Y) goal;
            if (me is { } here && mob is { } prey)
            {
                double metres = Distance(here, prey) / Minimap.PixelsPerMetre;
                if (metres < BiteMetres && _heading is { } facing && Math.Abs(Turn(facing, Bearing(here, prey))) < 60)
                {
                    if (Fight(prey, map) is { } bitten)
                        return bitten;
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
            string keys = me is { } from && _heading is { } course ? Keys(Turn(course, Bearing(from, goal))) : "w";
            Note($"at {Show(me)} to {Show(goal)} ({(mob is null ? "waypoint" : "mob")}): {keys}");
            game.Hold(keys, mob is null ? 2 : 0.7);
            var next = Look();
            if (me is { } before && next.Me is { } after && Distance(before, after) > 2)
            {
                _heading = Bearing(before, after);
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
        throw new Xunit.Sdk.XunitException(string.Create(CultureInfo.InvariantCulture,
            $"{name} killed no mob in {bound.TotalSeconds:0} s. The hunt:\n{string.Join('\n', _trace.TakeLast(40))}\n" +
            $"The game's log:\n{GameSteps.Tail(game.Log)}"));
    }

    // One bite at the mob ahead, then the fight watched: the kill's line, or null once the fight is over or lost.
    string? Fight((double X, double Y) prey, Minimap before)
    {
        double start = Health(before.Shot);
        Note($"bite at {Show(prey)}, health {start:0.00}");
        game.Hold("f", 0.3);
        var fight = Stopwatch.StartNew();
        while (fight.Elapsed < FightFor)
        {
            if (game.WaitForLine(TimeSpan.Zero, KillLine) is { } kill)
                return kill;
            double health = Health(Look().Shot);
            if (health < start - FleeAfterLosing || health < FleeBelow)
            {
                // Running at the camera turns the animal from the mob it faced.
                Note($"losing, health {health:0.00}: away from {Show(prey)}");
                _dangers.Add(prey);
                _heading = null;
                game.Hold("s", FleeFor.TotalSeconds);
                return game.WaitForLine(TimeSpan.Zero, KillLine);
            }
            Thread.Sleep(300);
        }
        return game.WaitForLine(TimeSpan.Zero, KillLine);
    }

    Minimap Look() => Minimap.Read(game.TakePicture(name + "-hunt"));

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

    // The keys that run the animal nearest the turn from where the view looks: straight on, half right, right.
    // A turn right round is made a quarter at a time, as running at the camera keeps the view where it is.
    internal static string Keys(double turn) => Math.Abs(turn) switch
    {
        < 22.5 => "w",
        < 67.5 => turn > 0 ? "w+d" : "w+a",
        _ => turn > 0 ? "d" : "a",
    };
}
