/*
 * Draws a white-space-conscious sign for each ability from lines, polygons and distance shapes.
 * Paint picks the drawing method by the ability's name, and that method then puts its shapes on
 * the painter it is given. Coordinates come as x, y pairs in the unit square, and holes are made
 * by cutting one shape from another before it is painted. Paw is the shared motif, used by several
 * signs and as the fallback.
 */
using Stage;
using Vardelin.Content.Views.Screens;

namespace Vardelin.Content.Portraits;

// The signs, on a unit square with y upwards; each keeps a margin so the tinted slot's outline stays clear.
public static partial class AbilityIcons
{
    /// <summary>
    /// Names must match exactly, case included. An unknown or misspelt name raises no error but
    /// gets the plain paw, so a new ability needs its own line here to show its own sign.
    /// </summary>
    private static Action<Painter> Paint(string ability) => ability switch
    {
        "Pounce" => Pounce,
        "SavageBite" => SavageBite,
        "Bound" => Bound,
        "ClawSweep" => ClawSweep,
        "Vigor" => Vigor,
        "PackSpirit" => PackSpirit,
        "Frenzy" => Frenzy,
        "Swiftness" => Swiftness,
        "Roar" => Roar,
        "Quake" => Quake,
        "Thornfield" => Thornfield,
        "SpiritWisp" => SpiritWisp,
        _ => p => Paw(p, 0.5f, 0.5f, 0.3f),
    };

    // A leaping arc that ends in a paw.
    private static void Pounce(Painter p)
    {
        p.Line(0.14f, 0.22f, 0.3f, 0.56f, 0.05f, Ink);
        p.Line(0.3f, 0.56f, 0.5f, 0.7f, 0.05f, Ink);
        p.Line(0.5f, 0.7f, 0.62f, 0.66f, 0.05f, Ink);
        Paw(p, 0.72f, 0.42f, 0.2f);
    }

    // Two rows of fangs closing.
    private static void SavageBite(Painter p)
    {
        p.Polygon(Ink, 0.16f, 0.86f, 0.84f, 0.86f, 0.84f, 0.74f, 0.16f, 0.74f);
        p.Polygon(Ink, 0.2f, 0.74f, 0.32f, 0.74f, 0.26f, 0.5f);
        p.Polygon(Ink, 0.44f, 0.74f, 0.56f, 0.74f, 0.5f, 0.56f);
        p.Polygon(Ink, 0.68f, 0.74f, 0.8f, 0.74f, 0.74f, 0.5f);
        p.Polygon(Ink, 0.16f, 0.14f, 0.84f, 0.14f, 0.84f, 0.26f, 0.16f, 0.26f);
        // The lower fangs, at x 0.38 and 0.62, sit between the upper ones at 0.26, 0.5 and 0.74,
        // and their tips stop at 0.46, just short of the upper tips.
        p.Polygon(Ink, 0.32f, 0.26f, 0.44f, 0.26f, 0.38f, 0.46f);
        p.Polygon(Ink, 0.56f, 0.26f, 0.68f, 0.26f, 0.62f, 0.46f);
    }

    // Two chevrons rising over the ground.
    private static void Bound(Painter p)
    {
        p.Polygon(Ink, 0.18f, 0.5f, 0.5f, 0.82f, 0.82f, 0.5f, 0.7f, 0.4f, 0.5f, 0.6f, 0.3f, 0.4f);
        // The same chevron as above, lowered by 0.24; change both together to keep them alike.
        p.Polygon(Ink, 0.18f, 0.26f, 0.5f, 0.58f, 0.82f, 0.26f, 0.7f, 0.16f, 0.5f, 0.36f, 0.3f, 0.16f);
        p.Line(0.14f, 0.08f, 0.86f, 0.08f, 0.03f, Ink);
    }

    // Three claw marks swept in an arc.
    private static void ClawSweep(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each mark starts 0.2 further right and gets shorter and thinner: the first runs from
            // (0.22, 0.82) to (0.42, 0.2), the last from (0.62, 0.7) to (0.82, 0.28).
            var x = 0.22f + (i * 0.2f);
            p.Line(x, 0.82f - (i * 0.06f), x + 0.2f, 0.2f + (i * 0.04f), 0.045f - (i * 0.005f), Ink);
        }
        p.Ring(0.5f, 0.5f, 0.4f, 0.02f, new Color(1, 1, 1, 0.45f));
    }

    // A heart with a cross of strength.
    private static void Vigor(Painter p)
    {
        // The two lobes overlap slightly in the middle, and the triangle's top edge lies inside
        // them, so the union leaves no seam.
        var heart = Sdf.Union(Sdf.Union(Sdf.Circle(0.33f, 0.6f, 0.2f), Sdf.Circle(0.67f, 0.6f, 0.2f)),
            Sdf.Polygon([0.15f, 0.54f, 0.85f, 0.54f, 0.5f, 0.12f]));
        var cross = Sdf.Union(Sdf.Segment(0.5f, 0.34f, 0.5f, 0.66f, 0.05f), Sdf.Segment(0.34f, 0.5f, 0.66f, 0.5f, 0.05f));
        // The cross is cut out as a hole, so what lies behind the sign shows through it.
        p.Shape(Sdf.Cut(heart, cross), Ink);
    }

    // Three paws together: the pack.
    private static void PackSpirit(Painter p)
    {
        Paw(p, 0.5f, 0.66f, 0.19f);
        Paw(p, 0.25f, 0.3f, 0.17f);
        Paw(p, 0.75f, 0.3f, 0.17f);
    }

    // A flame.
    private static void Frenzy(Painter p)
    {
        var flame = Sdf.Union(Sdf.Circle(0.5f, 0.34f, 0.24f),
            Sdf.Polygon([0.27f, 0.4f, 0.44f, 0.92f, 0.56f, 0.62f, 0.66f, 0.78f, 0.74f, 0.4f]));
        // The inner flame is only a hole in the outer one, so it must stay inside the outer
        // outline.
        var core = Sdf.Union(Sdf.Circle(0.5f, 0.3f, 0.1f), Sdf.Polygon([0.41f, 0.32f, 0.5f, 0.58f, 0.59f, 0.32f]));
        p.Shape(Sdf.Cut(flame, core), Ink);
    }

    // A bolt with speed lines.
    private static void Swiftness(Painter p)
    {
        // The speed lines below end left of the bolt's edge, so they read as a trail and do not
        // touch it.
        p.Polygon(Ink, 0.6f, 0.9f, 0.3f, 0.46f, 0.5f, 0.46f, 0.4f, 0.1f, 0.74f, 0.56f, 0.54f, 0.56f);
        p.Line(0.08f, 0.66f, 0.26f, 0.66f, 0.03f, Ink);
        p.Line(0.04f, 0.5f, 0.2f, 0.5f, 0.03f, Ink);
        p.Line(0.08f, 0.34f, 0.22f, 0.34f, 0.03f, Ink);
    }

    // An open jaw sending out waves.
    private static void Roar(Painter p)
    {
        p.Polygon(Ink, 0.1f, 0.64f, 0.4f, 0.7f, 0.4f, 0.54f, 0.22f, 0.5f);
        p.Polygon(Ink, 0.1f, 0.36f, 0.4f, 0.3f, 0.4f, 0.46f, 0.22f, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // The radii are 0.18, 0.32 and 0.46 round the mouth at (0.4, 0.5); each wave is a disc
            // less a smaller one, a band 0.06 wide.
            var r = 0.18f + (i * 0.14f);
            // The second cut takes away a wedge opening to the left, about 60 degrees either side,
            // so the waves leave only from the open side of the jaw.
            p.Shape(Sdf.Cut(Sdf.Cut(Sdf.Circle(0.4f, 0.5f, r + 0.03f), Sdf.Circle(0.4f, 0.5f, r - 0.03f)),
                Sdf.Polygon([0.4f, 0.5f, 0.0f, 1.2f, 0.0f, -0.2f])), Ink);
        }
    }

    // Cracked, heaving ground.
    private static void Quake(Painter p)
    {
        var ground = Sdf.Polygon([0.08f, 0.1f, 0.92f, 0.1f, 0.92f, 0.36f, 0.66f, 0.46f, 0.5f, 0.36f, 0.3f, 0.48f,
            0.08f, 0.36f]);
        // The crack starts above the notch at (0.5, 0.36) and ends below the ground's base at 0.1,
        // so the cut splits the ground right through.
        var crack = Sdf.Union(Sdf.Segment(0.5f, 0.38f, 0.44f, 0.24f, 0.025f), Sdf.Segment(0.44f, 0.24f, 0.54f, 0.08f, 0.025f));
        p.Shape(Sdf.Cut(ground, crack), Ink);
        p.Polygon(Ink, 0.24f, 0.6f, 0.34f, 0.6f, 0.29f, 0.86f);
        p.Polygon(Ink, 0.58f, 0.6f, 0.7f, 0.6f, 0.64f, 0.9f);
        p.Circle(0.82f, 0.66f, 0.05f, Ink);
        p.Circle(0.14f, 0.7f, 0.04f, Ink);
    }

    // Thorny stems out of the ground.
    private static void Thornfield(Painter p)
    {
        p.Polygon(Ink, 0.14f, 0.12f, 0.26f, 0.12f, 0.2f, 0.7f);
        p.Polygon(Ink, 0.42f, 0.12f, 0.58f, 0.12f, 0.5f, 0.9f);
        p.Polygon(Ink, 0.74f, 0.12f, 0.86f, 0.12f, 0.8f, 0.66f);
        // The base of each thorn lies inside the middle stem, so the two join without a gap.
        p.Polygon(Ink, 0.47f, 0.5f, 0.47f, 0.58f, 0.32f, 0.62f);
        p.Polygon(Ink, 0.53f, 0.36f, 0.53f, 0.44f, 0.68f, 0.48f);
        p.Line(0.08f, 0.1f, 0.92f, 0.1f, 0.03f, Ink);
    }

    // A wisp: a glowing head and a curling tail.
    private static void SpiritWisp(Painter p)
    {
        // The faint halo goes down before the solid head, which shares its centre.
        p.Circle(0.6f, 0.62f, 0.34f, new Color(1, 1, 1, 0.25f));
        p.Circle(0.6f, 0.62f, 0.18f, Ink);
        // Each tail stroke starts where the last one ended and is thinner, 0.07, 0.05, then 0.03,
        // so the tail tapers.
        p.Line(0.46f, 0.52f, 0.3f, 0.36f, 0.07f, Ink);
        p.Line(0.3f, 0.36f, 0.34f, 0.2f, 0.05f, Ink);
        p.Line(0.34f, 0.2f, 0.18f, 0.12f, 0.03f, Ink);
    }

    /// <summary>
    /// Every measure is a share of r, so the paw scales as a whole. The outer toes reach 0.99 r to
    /// each side (0.75 + 0.24), so with r 0.3 at x 0.5 it spans about 0.2 to 0.8; keep cx and cy at
    /// least r from the edges.
    /// </summary>
    private static void Paw(Painter p, float cx, float cy, float r)
    {
        p.Shape(Sdf.Box(cx - (r * 0.55f), cy - (r * 0.75f), cx + (r * 0.55f), cy + (r * 0.05f), r * 0.35f), Ink);
        p.Circle(cx - (r * 0.75f), cy + (r * 0.3f), r * 0.24f, Ink);
        p.Circle(cx - (r * 0.28f), cy + (r * 0.68f), r * 0.24f, Ink);
        p.Circle(cx + (r * 0.28f), cy + (r * 0.68f), r * 0.24f, Ink);
        p.Circle(cx + (r * 0.75f), cy + (r * 0.3f), r * 0.24f, Ink);
    }
}
