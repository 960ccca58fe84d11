/*
 * Describes the drawn shape of each icon as a function from a point to a distance. Shape is the
 * way in: it picks the function for an icon, written in place when it is short and as a method of
 * its own when it is longer or used by several icons. Those methods combine the circle, ring,
 * capsule, box and polygon primitives and keep no state, so any point can be sampled in any order.
 * X grows to the right and y upward, and a new shape has to stay within the square to be seen
 * whole.
 */
using Stage;
using static Vardelin.Content.Views.Sdf;

namespace Vardelin.Content.Views;

// Each icon as a signed distance from its outline in a square from -1 to 1 (negative inside), built from a few
// primitives; unions take the smaller distance, cuts the larger of the distance and the cut's negative.
public static partial class Icons
{
    /// <summary>
    /// Shape returns one of these rather than a distance, so the icon is chosen once and the
    /// function can then be sampled at many points.
    /// </summary>
    private delegate float Field(Vector2 p);

    private static float Min(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Keeps what lies inside both shapes. With a plain coordinate term it keeps one side of a
    /// line: Sound's 0.24 - p.X leaves only the parts of its rings to the right of x 0.24.
    /// </summary>
    private static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>
    /// An icon with no case here gets a plain disc of radius 0.7, not an exception. To shrink a
    /// piece, the point is multiplied by a factor and the result divided by it, which keeps the
    /// distances in the square's own scale. Pounce samples Paw at p * 1.6 + (0.7, 0.6) and divides
    /// by 1.6, giving a paw 1.6 times smaller, centred at (-0.44, -0.375). Leaving out the division
    /// would not move the outline but would overstate the distances around it.
    /// </summary>
    private static Field Shape(Icon icon) => icon switch
    {
        Icon.Close => p => Min(Seg(p, new(-0.55f, -0.55f), new(0.55f, 0.55f), 0.13f),
            Seg(p, new(-0.55f, 0.55f), new(0.55f, -0.55f), 0.13f)),
        Icon.Back => p => Chevron(new Vector2(-p.X, p.Y)),
        Icon.Next => Chevron,
        Icon.Play => p => Poly(p, 0.06f, new(-0.42f, -0.62f), new(-0.42f, 0.62f), new(0.66f, 0)),
        Icon.Plus => p => Min(Seg(p, new(-0.6f, 0), new(0.6f, 0), 0.14f), Seg(p, new(0, -0.6f), new(0, 0.6f), 0.14f)),
        Icon.Check => p => Min(Seg(p, new(-0.62f, 0.02f), new(-0.18f, -0.45f), 0.13f),
            Seg(p, new(-0.18f, -0.45f), new(0.64f, 0.5f), 0.13f)),
        Icon.Paw => Paw,
        Icon.Claw => p => Min(Min(Seg(p, new(-0.62f, 0.5f), new(-0.22f, -0.62f), 0.09f),
            Seg(p, new(-0.2f, 0.72f), new(0.2f, -0.5f), 0.1f)), Seg(p, new(0.22f, 0.6f), new(0.62f, -0.55f), 0.09f)),
        Icon.Heart => Heart,
        Icon.Shield => p => Poly(p, 0.08f, new(-0.62f, 0.66f), new(0, 0.8f), new(0.62f, 0.66f), new(0.56f, -0.1f),
            new(0, -0.78f), new(-0.56f, -0.1f)),
        Icon.Sword => Sword,
        Icon.Speed => p => Poly(p, 0.03f, new(0.12f, 0.85f), new(-0.52f, -0.08f), new(-0.04f, -0.08f),
            new(-0.2f, -0.85f), new(0.52f, 0.14f), new(0.04f, 0.14f)),
        Icon.Gem => p => Cut(Poly(p, 0.04f, new(-0.72f, 0.28f), new(-0.36f, 0.66f), new(0.36f, 0.66f),
            new(0.72f, 0.28f), new(0, -0.76f)), Seg(p, new(-0.8f, 0.26f), new(0.8f, 0.26f), 0.035f)),
        Icon.Coin => p => Cut(Circle(p, Vector2.Zero, 0.76f), Ring(p, Vector2.Zero, 0.52f, 0.05f)),
        Icon.Star => p => Star(p, 5, 0.82f, 0.38f),
        Icon.Skills => p => Star(p, 4, 0.86f, 0.26f),
        Icon.Crown => p => Min(Poly(p, 0.04f, new(-0.74f, -0.3f), new(-0.78f, 0.5f), new(-0.38f, 0.12f),
            new(0, 0.66f), new(0.38f, 0.12f), new(0.78f, 0.5f), new(0.74f, -0.3f)),
            RoundBox(p, new(0, -0.52f), new(0.74f, 0.12f), 0.05f)),
        Icon.Map => Map,
        Icon.Chat => p => Min(RoundBox(p, new(0, 0.14f), new(0.78f, 0.52f), 0.26f),
            Poly(p, 0.02f, new(-0.46f, -0.3f), new(-0.02f, -0.3f), new(-0.58f, -0.8f))),
        Icon.Keyboard => Keyboard,
        Icon.Exit => p => Min(Cut(RoundBox(p, new(-0.28f, 0), new(0.46f, 0.74f), 0.08f),
            RoundBox(p, new(-0.28f, 0), new(0.32f, 0.6f), 0.02f)), Arrow(p, new(-0.2f, 0), new(0.82f, 0))),
        Icon.Respawn => Respawn,
        Icon.Lock => p => Min(RoundBox(p, new(0, -0.28f), new(0.6f, 0.46f), 0.12f),
            Max(Ring(p, new(0, 0.18f), 0.36f, 0.1f), -(p.Y - 0.18f))),
        Icon.Friend => p => Person(p, Vector2.Zero),
        Icon.AddFriend => p => Min(Person(p, new(-0.22f, 0)), Min(Seg(p, new(0.46f, 0.4f), new(0.86f, 0.4f), 0.09f),
            Seg(p, new(0.66f, 0.2f), new(0.66f, 0.6f), 0.09f))),
        Icon.Social => p => Min(Person(p * 1.15f + new Vector2(-0.3f, -0.1f), Vector2.Zero) / 1.15f,
            Person(p * 1.15f + new Vector2(0.45f, 0.1f), Vector2.Zero) / 1.15f),
        Icon.Pending => p => Min(Ring(p, Vector2.Zero, 0.7f, 0.09f), Min(Seg(p, Vector2.Zero, new(0, 0.44f), 0.08f),
            Seg(p, Vector2.Zero, new(0.32f, -0.12f), 0.08f))),
        Icon.Attributes => p => Min(Min(RoundBox(p, new(-0.5f, -0.35f), new(0.14f, 0.4f), 0.06f),
            RoundBox(p, new(0, -0.1f), new(0.14f, 0.65f), 0.06f)), RoundBox(p, new(0.5f, 0.1f), new(0.14f, 0.85f),
            0.06f) + Max(0, -p.Y - 0.75f)),
        Icon.Trophy => Trophy,
        Icon.Settings => Gear,
        Icon.Sound => p => Min(Poly(p, 0.03f, new(-0.72f, -0.24f), new(-0.36f, -0.24f), new(0.04f, -0.62f),
            new(0.04f, 0.62f), new(-0.36f, 0.24f), new(-0.72f, 0.24f)),
            Max(Min(Ring(p, new(0.02f, 0), 0.4f, 0.07f), Ring(p, new(0.02f, 0), 0.7f, 0.07f)), 0.24f - p.X)),
        Icon.Music => p => Min(Min(Circle(p, new(-0.3f, -0.5f), 0.26f), Seg(p, new(-0.08f, -0.5f),
            new(-0.08f, 0.66f), 0.07f)), Seg(p, new(-0.08f, 0.66f), new(0.46f, 0.34f), 0.09f)),
        Icon.Globe => p => Min(Min(Ring(p, Vector2.Zero, 0.74f, 0.07f), Ring(new Vector2(p.X * 2.2f, p.Y),
            Vector2.Zero, 0.74f, 0.12f) / 2.2f), Max(Seg(p, new(-0.74f, 0), new(0.74f, 0), 0.06f),
            Circle(p, Vector2.Zero, 0.74f))),
        Icon.Info => p => Min(Ring(p, Vector2.Zero, 0.74f, 0.08f), Min(Circle(p, new(0, 0.38f), 0.1f),
            Seg(p, new(0, -0.42f), new(0, 0.08f), 0.09f))),
        Icon.Call => p => Min(Poly(p, 0.04f, new(-0.66f, -0.2f), new(-0.66f, 0.2f), new(0.46f, 0.62f),
            new(0.46f, -0.62f)), Seg(p, new(-0.38f, -0.24f), new(-0.26f, -0.66f), 0.1f)),
        Icon.Come => p => Cut(Min(Circle(p, new(0, 0.22f), 0.48f), Poly(p, 0.02f, new(-0.42f, 0.02f),
            new(0.42f, 0.02f), new(0, -0.82f))), Circle(p, new(0, 0.22f), 0.18f)),
        Icon.Bag => p => Min(RoundBox(p, new(0, -0.22f), new(0.64f, 0.54f), 0.12f),
            Max(Ring(p, new(0, 0.34f), 0.3f, 0.08f), -(p.Y - 0.3f))),
        Icon.Male => p => Min(Ring(p, new(-0.16f, -0.16f), 0.4f, 0.09f), Arrow(p, new(0.14f, 0.14f), new(0.7f, 0.7f))),
        Icon.Female => p => Min(Ring(p, new(0, 0.22f), 0.4f, 0.09f), Min(Seg(p, new(0, -0.18f), new(0, -0.82f), 0.09f),
            Seg(p, new(-0.28f, -0.52f), new(0.28f, -0.52f), 0.09f))),
        Icon.Leaf => Leaf,
        Icon.Spinner => p => Max(Ring(p, Vector2.Zero, 0.66f, 0.12f), -Max(p.X, p.Y)),
        Icon.Fangs => p => Min(Poly(p, 0.03f, new(-0.56f, 0.5f), new(-0.1f, 0.5f), new(-0.3f, -0.72f)),
            Poly(p, 0.03f, new(0.1f, 0.5f), new(0.56f, 0.5f), new(0.3f, -0.72f))),
        Icon.Bound => p => Min(Chevron(Rotate(p, -90) + new Vector2(0.3f, 0)), Chevron(Rotate(p, -90) - new Vector2(0.3f, 0))),
        Icon.Flame => Flame,
        Icon.Quake => p => Min(Seg(p, new(-0.8f, -0.5f), new(0.8f, -0.5f), 0.08f), Min(Min(
            Seg(p, new(-0.1f, 0.78f), new(-0.3f, 0.22f), 0.08f), Seg(p, new(-0.3f, 0.22f), new(0.12f, -0.02f), 0.08f)),
            Seg(p, new(0.12f, -0.02f), new(-0.06f, -0.5f), 0.08f))),
        Icon.Thorns => p => Min(Min(Poly(p, 0.02f, new(-0.78f, -0.62f), new(-0.42f, -0.62f), new(-0.6f, 0.3f)),
            Poly(p, 0.02f, new(-0.2f, -0.62f), new(0.2f, -0.62f), new(0, 0.78f))),
            Poly(p, 0.02f, new(0.42f, -0.62f), new(0.78f, -0.62f), new(0.6f, 0.3f))),
        Icon.Wisp => p => Min(Cut(Circle(p, new(0, -0.2f), 0.5f), Circle(p, new(0.16f, -0.06f), 0.3f)),
            Min(Circle(p, new(0.32f, 0.52f), 0.14f), Circle(p, new(-0.28f, 0.6f), 0.09f))),
        Icon.Roar => p => Min(Cut(Circle(p, new(-0.42f, 0), 0.34f), Poly(p, 0, new(-0.42f, 0), new(0, 0.3f),
            new(0, -0.3f))), Max(Min(Ring(p, new(-0.2f, 0), 0.5f, 0.07f), Ring(p, new(-0.2f, 0), 0.8f, 0.07f)),
            0.1f - p.X)),
        Icon.Pounce => p => Min(Paw(p * 1.6f + new Vector2(0.7f, 0.6f)) / 1.6f,
            Max(Ring(p, new(0.1f, -0.5f), 0.7f, 0.07f), -p.Y - 0.1f) + Max(0, p.X - 0.75f)),
        Icon.Pack => p => Min(Paw(p * 1.9f + new Vector2(0.75f, 0.5f)) / 1.9f, Min(Paw(p * 1.9f +
            new Vector2(-0.75f, 0.5f)) / 1.9f, Paw(p * 1.9f + new Vector2(0, -0.8f)) / 1.9f)),
        _ => p => Circle(p, Vector2.Zero, 0.7f),
    };

    private static float Flame(Vector2 p)
    {
        // The tongue's base corners, at x -0.42 and 0.42, lie just inside the circle, which is
        // 0.43 wide to each side at that height, so the two join without a step.
        var body = Min(Circle(p, new(0, -0.32f), 0.44f), Poly(p, 0.02f, new(-0.42f, -0.24f), new(0.42f, -0.24f),
            new(0.08f, 0.86f)));
        // A smaller flame of the same make is cut out of the body, leaving a rim about 0.18 thick
        // at the bottom.
        return Cut(body, Min(Circle(p, new(0.04f, -0.4f), 0.18f), Poly(p, 0, new(-0.1f, -0.36f), new(0.18f, -0.36f),
            new(0.08f, 0.1f))));
    }

    /// <summary>
    /// Points right, with its tip at (0.32, 0). Back mirrors it by negating x, and Bound turns it
    /// upward and draws it twice, 0.6 apart.
    /// </summary>
    private static float Chevron(Vector2 p) => Min(Seg(p, new(-0.26f, 0.62f), new(0.32f, 0), 0.14f),
        Seg(p, new(0.32f, 0), new(-0.26f, -0.62f), 0.14f));

    private static float Paw(Vector2 p)
    {
        // Stretching y by 1.2 before measuring flattens the circle to an ellipse 0.4 by 0.33 in
        // half-size. That also distorts the distance, by between 1 and 1.2 times, and dividing by
        // 1.1 evens it out roughly without moving the outline.
        var pad = (Vector2.Scale(p - new Vector2(0, -0.32f), new Vector2(1, 1.2f)).Magnitude - 0.4f) / 1.1f;
        return Min(Min(pad, Circle(p, new(-0.6f, 0.12f), 0.17f)), Min(Circle(p, new(-0.22f, 0.48f), 0.18f),
            Min(Circle(p, new(0.22f, 0.48f), 0.18f), Circle(p, new(0.6f, 0.12f), 0.17f))));
    }

    /// <summary>
    /// The triangle's upper corners lie 0.396 from the centres of the circles, just within their
    /// radius of 0.4, so they do not stick out at the sides.
    /// </summary>
    private static float Heart(Vector2 p) => Min(Min(Circle(p, new(-0.34f, 0.26f), 0.4f),
        Circle(p, new(0.34f, 0.26f), 0.4f)), Poly(p, 0, new(-0.71f, 0.12f), new(0.71f, 0.12f), new(0, -0.76f)));

    private static float Sword(Vector2 p)
    {
        // The sword is laid out upright in q, with the blade along +y. Turning the point by -45
        // degrees leans the drawn sword to the upper left.
        var q = Rotate(p, -45);
        var blade = Poly(q, 0.01f, new(-0.12f, -0.3f), new(0.12f, -0.3f), new(0.12f, 0.7f), new(0, 0.92f),
            new(-0.12f, 0.7f));
        var guard = Seg(q, new(-0.34f, -0.34f), new(0.34f, -0.34f), 0.08f);
        var grip = Seg(q, new(0, -0.34f), new(0, -0.72f), 0.07f);
        return Min(Min(blade, guard), Min(grip, Circle(q, new(0, -0.8f), 0.11f)));
    }

    private static float Map(Vector2 p)
    {
        var sheet = Poly(p, 0.03f, new(-0.76f, 0.56f), new(-0.26f, 0.72f), new(0.26f, 0.56f), new(0.76f, 0.72f),
            new(0.76f, -0.56f), new(0.26f, -0.72f), new(-0.26f, -0.56f), new(-0.76f, -0.72f));
        // Each fold joins a top corner of the sheet to the bottom corner under it, so its x and
        // ends must follow the polygon's. Cutting both folds splits the sheet into three panels.
        var folds = Min(Seg(p, new(-0.26f, 0.72f), new(-0.26f, -0.56f), 0.035f),
            Seg(p, new(0.26f, 0.56f), new(0.26f, -0.72f), 0.035f));
        return Cut(sheet, folds);
    }

    private static float Keyboard(Vector2 p)
    {
        var body = RoundBox(p, Vector2.Zero, new(0.86f, 0.52f), 0.12f);
        // Starts at the largest float so that the first key always replaces it.
        var keys = float.MaxValue;
        for (var row = 0; row < 2; row++)
        {
            // Keys stand 0.3 apart from x -0.6 to 0.6, in rows at y 0.26 and 0; the long bar goes
            // in below them at y -0.3.
            for (var column = 0; column < 5; column++)
                keys = Min(keys, RoundBox(p, new(-0.6f + (column * 0.3f), 0.26f - (row * 0.26f)), new(0.09f, 0.08f),
                    0.02f));
        }
        keys = Min(keys, RoundBox(p, new(0, -0.3f), new(0.46f, 0.07f), 0.02f));
        return Cut(body, keys);
    }

    private static float Respawn(Vector2 p)
    {
        // Three quarters of a ring, open at the upper right, with an arrow head where it ends.
        var arc = Max(Ring(p, Vector2.Zero, 0.58f, 0.11f), -Max(-p.X, -p.Y));
        // The head points down from y 0.28 to -0.1, around x 0.58, because the ring of radius 0.58
        // ends there on the right-hand axis.
        var head = Poly(p, 0.02f, new(0.3f, 0.28f), new(0.88f, 0.28f), new(0.58f, -0.1f));
        return Min(arc, head);
    }

    private static float Person(Vector2 p, Vector2 at)
    {
        var head = Circle(p, at + new Vector2(0, 0.38f), 0.28f);
        // The circle reaches down to y -1.38 when at is zero, beyond the square, so only its upper
        // part shows, as shoulders. Its top at -0.06 leaves a gap of 0.16 under the head.
        var body = Max(Circle(p, at + new Vector2(0, -0.72f), 0.66f), p.Y - at.Y + 0.04f);
        return Min(head, body);
    }

    private static float Trophy(Vector2 p)
    {
        var cup = Poly(p, 0.04f, new(-0.56f, 0.72f), new(0.56f, 0.72f), new(0.4f, 0.08f), new(0.12f, -0.12f),
            new(-0.12f, -0.12f), new(-0.4f, 0.08f));
        var handles = Min(Ring(p, new(-0.56f, 0.42f), 0.22f, 0.06f), Ring(p, new(0.56f, 0.42f), 0.22f, 0.06f));
        var stem = RoundBox(p, new(0, -0.36f), new(0.08f, 0.26f), 0.02f);
        var foot = RoundBox(p, new(0, -0.7f), new(0.42f, 0.1f), 0.05f);
        // The squared term is negative where x is beyond about 0.45 on either side, so one
        // expression keeps the outer part of both handles and stops them showing within the cup.
        // The stem overlaps the cup and the foot, which leaves no seams.
        return Min(Min(cup, Max(handles, -p.X * p.X + 0.2f)), Min(stem, foot));
    }

    private static float Gear(Vector2 p)
    {
        var gear = Circle(p, Vector2.Zero, 0.56f);
        // The tooth's box stays at the top and the point is turned by 45 degrees for each of the 8
        // teeth. A tooth runs from 0.46 to 0.82 and so sinks into the disc of radius 0.56.
        for (var i = 0; i < 8; i++)
            gear = Min(gear, RoundBox(Rotate(p, i * 45), new(0, 0.64f), new(0.13f, 0.18f), 0.04f));
        return Cut(gear, Circle(p, Vector2.Zero, 0.24f));
    }

    private static float Leaf(Vector2 p)
    {
        var q = Rotate(p, 45);
        // Where two circles of radius 0.95 overlap there is a pointed lens, 0.45 to each side and
        // about 0.81 to each tip. Turned by q, it leans to the upper right, with the vein cut
        // along its length.
        var blade = Max(Circle(q, new(-0.5f, 0), 0.95f), Circle(q, new(0.5f, 0), 0.95f));
        return Cut(blade, Seg(q, new(0, -0.7f), new(0, 0.6f), 0.035f));
    }

    /// <summary>
    /// The points must differ, since the direction comes from their difference. For Exit, from
    /// (-0.2, 0) to (0.82, 0), the barbs run from the tip back to (0.5, 0.28) and (0.5, -0.28).
    /// </summary>
    private static float Arrow(Vector2 p, Vector2 from, Vector2 to)
    {
        var along = (to - from).Normalized;
        var side = new Vector2(-along.Y, along.X);
        var back = to - (along * 0.32f);
        // The shaft stops 0.05 short of the tip, where the rounded ends of the barbs cover it.
        return Min(Seg(p, from, to - (along * 0.05f), 0.09f),
            Min(Seg(p, to, back + (side * 0.28f), 0.09f), Seg(p, to, back - (side * 0.28f), 0.09f)));
    }

    private static float Star(Vector2 p, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners go anticlockwise from straight up, outer and inner in turn. Five points make
            // 10 corners, 36 degrees apart; four make 8, 45 degrees apart.
            var angle = (MathF.PI / 2) + (i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        // The rounding grows the outline, so the tips reach 0.02 beyond outer.
        return Poly(p, 0.02f, corners);
    }
}
