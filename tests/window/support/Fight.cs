using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Window.Tests;

/// <summary>
/// Two players of opposite teams, each in a window of its own, who run at each other and fight, both at once, as
/// players at keyboards of their own. They start facing each other, so W runs them together; each steers by its
/// own minimap (the same map in both, north up) towards the other, turning the view with a drag of the mouse and
/// running with W the way it looks. Once the other's name plate shows on screen, near enough, it clicks the body
/// under the plate, which picks the other as its target, and presses F, which sends the animal after it round
/// whatever stands between; then it leaves the keys alone while the animal chases and fights on until one falls.
/// Every look reads the window's pixels from the X server in this process, which takes milliseconds where a tool's
/// picture took seconds on a busy machine; the pictures worth keeping are saved once the fight is over, outside its
/// bound.
/// </summary>
public sealed class Fight
{
    /// <summary>Two paws this close on the maps have met: well inside the reach of a bite at a target in front.</summary>
    public const double MeetMetres = 10;

    // F is pressed at this distance on the maps with the other within 45 degrees of the way the animal runs and no
    // plate to click: a bite goes to an enemy player in view within 10 m before any mob.
    const double BiteMetres = 9;

    // From this near on the maps the other's plate is clicked once it shows on screen: a click on a body picks it as
    // the target from up to 40 m from the camera, and F then sends the animal after it along the ground's paths,
    // round whatever stands between, and fights on once it is there. The clicks go this far below the plate's
    // bar, in metres (the bar is 1.24 m long when full and shorter once hurt), the likeliest last: the last click
    // on an enemy picks it.
    const double PickMetres = 28;
    static readonly double[] ClickBelow = [0.8, 0.3, 0.55];

    // Steered at in sight, the other is run at by where its plate stands across the window's width.
    const int Width = 1280, SightSteerPixels = 120;

    // The map gives a short run's direction only to some tens of degrees, so smaller turns than this are not
    // steered. The view is turned by a drag across the middle of the window, over the world.
    const double SteerDegrees = 35;
    const int DragRow = 330;

    // A paw that went less than the first of these in a round of running, or less than a third of the way the
    // other's went in the same round, while the other's went at least the second, was held. The game's clock runs
    // slower than real time when its frames are slow, so how far a run goes in a while of real time is no measure;
    // the other window runs on the same busy machine.
    const double HeldMetres = 1, FreeMetres = 3;

    // How far the view is turned off a wide obstacle that a step aside did not clear.
    const double AsideDegrees = 70;

    // Once F has sent the animal after the other, the keys are left alone: a key that moves it would end the chase,
    // and F again with the pick lost would swing at the air in place of it. The chase or the fight goes on while
    // the two come nearer by half a metre a round, a health bar changes, or they stand this close by the maps;
    // after this many rounds in a row of none of these, or with the other this far off, it is over, and the
    // fighter steers and picks again (its first key ends a chase of anything else).
    const double ContactMetres = 6, LostMetres = 30, ClosingMetres = 0.5;
    const int IdleRounds = 4;

    // Each round's keys are held for long enough to close a quarter of the distance between the two running at
    // each other (6 m/s each), within these bounds: long holds while far, short ones to steer close by.
    const double ShortestHold = 0.3, LongestHold = 2.5;

    readonly StringBuilder _story = new();

    // The pictures to save once the fight is over, by name; a later one of a name replaces the earlier.
    readonly Dictionary<string, Picture> _keep = new(StringComparer.Ordinal);

    // How far apart the paws were at the last look, 0 before one.
    double _metres;

    // Rounds in which one or both were after the other.
    int _bitingRounds;

    /// <summary>The paws came within <see cref="MeetMetres"/> of each other on the maps.</summary>
    public bool Met { get; private set; }

    /// <summary>A window's own health bar showed less than full on a picture taken with the two met.</summary>
    public bool Hurt { get; private set; }

    /// <summary>What each look saw and each round pressed, for a failure's message.</summary>
    public string Story => _story.ToString();

    /// <summary>
    /// Fights until a player's killing blow on another player shows in a log, or the bound runs out. Pictures of
    /// both windows are kept of the round they met, the first rounds of biting, and the end, and the story beside
    /// them.
    /// </summary>
    public static Fight Between(XServer x, RunningGame a, RunningGame b, TimeSpan bound, string name)
    {
        var fight = new Fight();
        Fighter[] fighters = [new(x, a, name + "-a"), new(x, b, name + "-b")];
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < bound && !fighters.Any(f => f.Game.WaitForLine(TimeSpan.Zero, KillLine) is not null))
        {
            bool met = fight.Met;
            foreach (var fighter in fighters)
                fighter.Look(fight);
            fighters[0].Settle(fighters[1]);
            fighters[1].Settle(fighters[0]);
            var keys = new[] { fight.Keys(fighters[0], fighters[1]), fight.Keys(fighters[1], fighters[0]) };
            if (fight.Met && !met)
                fight._keep[name + "-met"] = Picture.Grab(x, "root");
            if (fighters.Any(f => f.Engaged) && ++fight._bitingRounds <= 6)
            {
                fight._keep[string.Create(CultureInfo.InvariantCulture, $"{name}-fighting-{fight._bitingRounds}")] =
                    Picture.Grab(x, "root");
            }
            fight._story.Append(string.Create(CultureInfo.InvariantCulture,
                $"\n{clock.Elapsed.TotalSeconds:0.0} s: {fighters[0].Said}; {fighters[1].Said}"));
            double hold = Math.Clamp(fight._metres / 48, ShortestHold, LongestHold);
            // The two windows share one pointer: each turns its view in turn, and then both run together.
            foreach (var fighter in fighters)
            {
                double turn = fighter.Steer;
                fighter.Dragged = turn == 0 ? 0 : Hunter.TurnView(fighter.Game, turn,
                    ((Width / 2) - (int)Math.Round(turn / 180 * (Width / 4)), DragRow));
            }
            RunningGame.HoldTogether([(a, keys[0]), (b, keys[1])], hold);
            for (int i = 0; i < fighters.Length; i++)
            {
                fighters[i].Ran = keys[i] is not ("" or "f");
                fighters[i].RanStraight = keys[i] == "w";
            }
        }
        fight._keep[name + "-end"] = Picture.Grab(x, "root");
        foreach (var fighter in fighters.Where(f => f.Shot is not null))
            fight._keep[fighter.Name + "-fight"] = fighter.Shot!;
        foreach (var (picture, shot) in fight._keep)
            shot.Save(picture);
        File.WriteAllText(Path.Combine(Repo.Artifacts, name + "-story.txt"), fight.Story);
        return fight;
    }

    static readonly string[] KillLine = ["Tallyo:Kill", "[IsMob, False]"];

    // The keys of one round, and what led to them in the fighter's note.
    string Keys(Fighter me, Fighter other)
    {
        me.Steer = 0;
        // Near, the other shows on the animal's own map, which is the surer; farther, where the other's map puts it.
        if (me.At is not { } here || (me.Enemy ?? other.At) is not { } there)
            return me.Say("no paws to steer by", "w");
        double metres = Hunter.Distance(here, there) / Minimap.PixelsPerMetre;
        _metres = metres;
        Met |= metres < MeetMetres;
        if (me.Engaged && StillEngaged(me, other, metres))
            return me.Say(Invariant($"{metres:0.0} m, after it: hands off"), "");
        me.Engaged = false;
        double? turn = me.Heading is { } heading ? Hunter.Turn(heading, Hunter.Bearing(here, there)) : null;
        // In sight and near enough: a click picks it, and F sends the animal after it. A pick that sent it nowhere
        // (the click found a tree, or the animal's own back) is followed by a round run at the plate before the next.
        // Held up after a pick that missed (on the near bank of water too deep to wade, say), the animal first gets
        // round what holds it, as below.
        if (metres < PickMetres && me.Plate is { } plate && !(me.PickMissed && me.Blocked))
        {
            int aside = plate.X - (Width / 2);
            if (me.PickMissed)
            {
                me.PickMissed = false;
                string toward = aside < -SightSteerPixels ? "w+a" : aside > SightSteerPixels ? "w+d" : "w";
                return me.Say(Invariant($"{metres:0.0} m, {aside} px off the middle, the pick missed"), toward);
            }
            _keep[me.Name + "-pick"] = me.Shot!;
            foreach (double below in ClickBelow)
                me.Game.Click(plate.X, plate.Bottom + (int)(below * plate.PixelsPerMetre));
            me.Engage(other, picked: true, metres);
            return me.Say(Invariant($"{metres:0.0} m, picked at {plate.X},{plate.Bottom}"), "f");
        }
        // Close ahead with no plate in sight (it stands behind the animal's own plate, say): F bites the enemy
        // player in view.
        if (metres < BiteMetres && (turn is null || Math.Abs(turn.Value) < 45 || me.Blocked))
        {
            me.Engage(other, picked: false, metres);
            return me.Say(Invariant($"{metres:0.0} m, biting"), "f");
        }
        // The other is on its way here: a player waits for it rather than run off the way the view looks.
        if (other.Engaged && metres < PickMetres)
            return me.Say(Invariant($"{metres:0.0} m, it comes: waits"), "");
        if (me.Blocked)
        {
            // Held again after a step aside: the thing in the way is wide, and the animal turns well off it and
            // runs, before it steers back at the other from where that takes it.
            if (++me.HeldRounds > 1)
            {
                me.HeldRounds = 0;
                me.Steer = AsideDegrees;
                return me.Say(Invariant($"{metres:0.0} m, held again: view turned aside"), "w");
            }
            return me.Say(Invariant($"{metres:0.0} m, held: round it"), "d");
        }
        me.HeldRounds = 0;
        if (turn is { } off && Math.Abs(off) >= SteerDegrees)
        {
            me.Steer = off;
            return me.Say(Invariant($"{metres:0.0} m, turn {turn:0}, view turned"), "w");
        }
        return me.Say(Invariant($"{metres:0.0} m, turn {turn:0}"), "w");
    }

    // Whether the chase or the fight that F began goes on: the two came nearer since the last round, a health bar
    // changed, or they stand in contact, and not for too many rounds in a row of none of these. A pick that has not
    // brought the two nearer in its first rounds missed, or took a mob that stood in the way of the click.
    static bool StillEngaged(Fighter me, Fighter other, double metres)
    {
        bool closing = me.EngagedMetres - metres >= ClosingMetres;
        bool hurting = Changed(me.Health, me.HealthBefore.Mine) || Changed(other.Health, me.HealthBefore.Theirs);
        (me.EngagedMetres, me.HealthBefore) = (metres, (me.Health, other.Health));
        if (metres > LostMetres)
            return false;
        if (closing || hurting)
        {
            (me.IdleRounds, me.Going) = (0, true);
            return true;
        }
        if (++me.IdleRounds < (metres < ContactMetres ? IdleRounds : 2))
            return true;
        me.PickMissed = me.Picked && !me.Going;
        return false;
    }

    static bool Changed(double? now, double? before) =>
        now is { } a && before is { } b && Math.Abs(a - b) >= 0.01;

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A window's own health bar, in its header: red from one end to the other when full; hurt, one end shows the
    /// empty bar, and dead, the whole of it.
    /// </summary>
    static bool HealthDown(Picture shot) => IsHealth(shot[214, 31]) != IsHealth(shot[466, 31]);

    /// <summary>How much of a window's own health bar is full, 0 to 1: it fills from its left end.</summary>
    static double HealthFraction(Picture shot)
    {
        int full = 214;
        for (int x = 214; x <= 466; x++)
        {
            if (IsHealth(shot[x, 31]))
                full = x + 1;
        }
        return (full - 214) / (466.0 - 214);
    }

    static bool IsHealth((int R, int G, int B) c) => c.R > 180 && c.G < 110 && c.B < 110;

    /// <summary>
    /// An enemy player's name plate in the view, over its animal: its name and health bar are a pure red, and the
    /// bar is the longest unbroken row of it. Where the bar's middle is, and how many pixels a metre is there (the
    /// bar is 1.24 m long when full); null without one.
    /// </summary>
    static (int X, int Bottom, double PixelsPerMetre)? EnemyPlate(Picture shot)
    {
        (int Left, int Length, int Y) best = (0, 0, 0);
        for (int y = 60; y < 560; y++)
        {
            int run = 0;
            for (int x = 160; x < 1040; x++)
            {
                var c = shot[x, y];
                run = c.R > 220 && c.G < 50 && c.B < 50 ? run + 1 : 0;
                if (run > best.Length)
                    best = (x - run + 1, run, y);
            }
        }
        return best.Length < 8 ? null : (best.Left + (best.Length / 2), best.Y, best.Length / 1.24);
    }

    sealed class Fighter(XServer x, RunningGame game, string name)
    {
        public RunningGame Game { get; } = game;

        public string Name { get; } = name;

        /// <summary>Where its own map last put its paw (kept while the other's icon covers it).</summary>
        public (double X, double Y)? At { get; private set; }

        /// <summary>Where its own map last showed the other's icon; null while the other is too far to show.</summary>
        public (double X, double Y)? Enemy { get; private set; }

        /// <summary>The other's name plate on screen at the last look, or null.</summary>
        public (int X, int Bottom, double PixelsPerMetre)? Plate { get; private set; }

        /// <summary>Where the paw went on the map over the last run, as a bearing; null until it has run.</summary>
        public double? Heading { get; private set; }

        /// <summary>It ran last round and did not get anywhere: something stands in the way.</summary>
        public bool Blocked { get; private set; }

        /// <summary>How far its paw went on the map in the last round, if it ran and the map showed it.</summary>
        public double? Moved { get; private set; }

        /// <summary>The turn, in degrees, this round asks of the view before the run; 0 for none.</summary>
        public double Steer { get; set; }

        /// <summary>The turn the view was given before the last run, in degrees.</summary>
        public double Dragged { get; set; }

        (double X, double Y) _runFrom, _runTo;

        public bool Ran { get; set; }

        /// <summary>It ran the way the view looks (W alone), which gives the way the view looks on the map.</summary>
        public bool RanStraight { get; set; }

        /// <summary>F sent it after the other; the keys are left alone while that goes on.</summary>
        public bool Engaged { get; set; }

        /// <summary>The F that engaged followed a click on the other's plate.</summary>
        public bool Picked { get; set; }

        /// <summary>Since F: the paw has moved, or a health bar has changed.</summary>
        public bool Going { get; set; }

        /// <summary>Rounds in a row, since F, in which nothing moved or changed.</summary>
        public int IdleRounds { get; set; }

        /// <summary>The last pick sent the animal nowhere.</summary>
        public bool PickMissed { get; set; }

        /// <summary>How far apart the two were at the last round, while engaged.</summary>
        public double EngagedMetres { get; set; }

        /// <summary>Both healths at the last round, while engaged.</summary>
        public (double? Mine, double? Theirs) HealthBefore { get; set; }

        /// <summary>Rounds in a row in which neither got far.</summary>
        public int SlowRounds { get; private set; }

        /// <summary>Rounds in a row it was held, far from the other.</summary>
        public int HeldRounds { get; set; }

        /// <summary>How full its own health bar was at the last look.</summary>
        public double? Health { get; private set; }

        public string Said { get; private set; } = "";

        /// <summary>What the last look saw.</summary>
        public Picture? Shot { get; private set; }

        public void Look(Fight fight)
        {
            var shot = Picture.Grab(x, Game.Window);
            Shot = shot;
            Health = HealthFraction(shot);
            fight.Hurt |= fight.Met && HealthDown(shot);
            var map = Minimap.Read(shot);
            var now = map.Me;
            Moved = null;
            if (At is { } before && now is { } after)
                (Moved, _runFrom, _runTo) = (Hunter.Distance(before, after), before, after);
            At = now ?? At;
            Enemy = map.Enemy;
            Plate = EnemyPlate(shot);
        }

        /// <summary>Tells from the last round's run, beside the other's in the same round, if it was held.</summary>
        public void Settle(Fighter other)
        {
            // Sent by F, or left alone, it went where the game took it, which tells nothing of the view.
            if (!Ran)
                Heading = null;
            if (!Ran || Moved is not { } moved)
                return;
            // Held when the other ran freely in the same round and this one did not; when neither got far, the
            // frames were slow (a window's first seconds in the arena, a busy machine), and only a second such
            // round says both are held.
            const double Free = FreeMetres * Minimap.PixelsPerMetre;
            bool little = moved < HeldMetres * Minimap.PixelsPerMetre;
            SlowRounds = little && other.Moved is not >= Free ? SlowRounds + 1 : 0;
            Blocked = other.Moved is >= Free and var theirs ? little || moved < theirs / 3 : SlowRounds >= 2;
            // A run aside (A or D held) goes at an angle to the view, and tells nothing of where W runs next; nor
            // does a short first run, whose way the map gives only roughly: W runs on the way it looks.
            Heading = Blocked || !RanStraight || (Heading is null && moved < FreeMetres * Minimap.PixelsPerMetre)
                ? null : Hunter.RanTowards(_runFrom, _runTo, Heading, Dragged);
        }

        public void Engage(Fighter other, bool picked, double metres) =>
            (Engaged, Picked, Going, IdleRounds, EngagedMetres, HealthBefore) =
                (true, picked, false, 0, metres, (Health, other.Health));

        public string Say(string note, string keys)
        {
            Said = Name + " " + note + ": " + (keys.Length == 0 ? "-" : keys);
            return keys;
        }
    }
}
