/*
 * Builds tapered tubes, lumpy balls and thin blades as triangles in the caller's Facets. Each one
 * passes Facets.Face a point to look away from, and Face settles the winding. Tube and Blob also
 * draw from the random they are given, so with a seeded one the order of calls and draws decides
 * the look.
 */
using Stage;

namespace Vardelin.Content.Arenas;

// The few solids the arenas' own pieces (ferns, boulders, spires) are made of: tapered tubes, lumpy balls, blades.
static class Shapes
{
    /// <summary>A tube from base up through rings of (height, radius); a radius of 0 makes a point.</summary>
    public static void Tube(Facets facets, Vector3 foot, (float Height, float Radius)[] rings, int sides, Color color,
        System.Random random, float lean = 0f, float shade = 0.08f)
    {
        for (var r = 0; r < rings.Length - 1; r++)
        {
            var (h0, r0) = rings[r];
            var (h1, r1) = rings[r + 1];
            var c0 = foot + new Vector3(lean * h0, h0, 0f);
            var c1 = foot + new Vector3(lean * h1, h1, 0f);
            var inside = (c0 + c1) * 0.5f;
            for (var k = 0; k < sides; k++)
            {
                Vector3 a0 = Round(c0, r0, k, sides), a1 = Round(c0, r0, k + 1, sides);
                Vector3 b0 = Round(c1, r1, k, sides), b1 = Round(c1, r1, k + 1, sides);
                var tone = Vary(color, random, shade) * (0.9f + (0.1f * MathF.Cos(k * MathF.Tau / sides)));
                facets.Face(a0, a1, b1, inside, tone);
                // Where the upper radius is 0, b0 and b1 meet and Face drops this triangle,
                // leaving a cone.
                facets.Face(a0, b1, b0, inside, tone);
            }
            // The last ring gets a lid if its radius leaves it open; the foot has none.
            if (r == rings.Length - 2 && r1 > 0f)
            {
                for (var k = 0; k < sides; k++)
                    facets.Face(c1, Round(c1, r1, k, sides), Round(c1, r1, k + 1, sides), c0, Vary(color, random, shade));
            }
        }
    }

    /// <summary>A lumpy ball: an icosahedron stretched to radii with each corner pulled in or out a little.</summary>
    public static void Blob(Facets facets, Vector3 centre, Vector3 radii, float lumps, Color color, Color underside,
        System.Random random, float flattenBelow = -1f)
    {
        // ToArray fixes the corners once: Select is lazy, and fresh draws per triangle would tear
        // shared corners apart.
        var corners = Icosahedron.Select(c =>
        {
            var p = c.Normalized * (1f + (lumps * (((float)random.NextDouble() * 2f) - 1f)));
            // The floor applies before stretching: with flattenBelow -0.3 and a Y radius of 2,
            // nothing lies more than 0.6 below the centre.
            return centre + Vector3.Scale(new Vector3(p.X, MathF.Max(p.Y, flattenBelow), p.Z), radii);
        }).ToArray();
        for (var f = 0; f < Faces.Length; f += 3)
        {
            Vector3 a = corners[Faces[f]], b = corners[Faces[f + 1]], c = corners[Faces[f + 2]];
            var up = Vector3.Cross(b - a, c - a).Normalized.Y;
            // The weight of the upper colour: 0.8 where up is 0.6, but 0.1 where it is -0.2.
            var tone = Color.Lerp(underside, color, MathF.Abs(up) * 0.5f + (up > 0f ? 0.5f : 0f));
            facets.Face(a, b, c, centre, Vary(tone, random, 0.07f));
        }
    }

    /// <summary>A thin leaf or blade from its foot, bending outward, seen from both sides.</summary>
    public static void Blade(Facets facets, Vector3 foot, float height, float width, float bearing, float bend,
        Color color, Color tip)
    {
        var out_ = new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing));
        var side = new Vector3(out_.Z, 0f, -out_.X) * (width * 0.5f);
        var top = foot + new Vector3(0f, height, 0f) + (out_ * bend);
        var mid = foot + new Vector3(0f, height * 0.5f, 0f) + (out_ * (bend * 0.3f));
        // Each triangle goes in twice with its inside point on opposite sides, so Face turns one
        // copy each way; a height of 0 would break this.
        facets.Face(foot - side, foot + side, mid, mid - out_, color);
        facets.Face(foot - side, foot + side, mid, mid + out_, color);
        facets.Face(mid - (side * 0.6f), mid + (side * 0.6f), top, top - out_, tip);
        facets.Face(mid - (side * 0.6f), mid + (side * 0.6f), top, top + out_, tip);
    }

    public static Color Vary(Color color, System.Random random, float amount)
    {
        // One factor for all three channels keeps the hue; an amount of 0.08 gives 0.92 to 1.08.
        var k = 1f + ((((float)random.NextDouble() * 2f) - 1f) * amount);
        return new Color(color.R * k, color.G * k, color.B * k, color.A);
    }

    static Vector3 Round(Vector3 centre, float radius, int k, int sides)
    {
        // The modulo brings k = sides back to corner 0, so the ring closes exactly. The half step
        // puts the corners of a four-sided tube at 45, 135, 225 and 315 degrees.
        var angle = ((k % sides) + 0.5f) * MathF.Tau / sides;
        return centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }

    /// <summary>
    /// Must stay above Icosahedron: static fields initialise in textual order, and the table would
    /// otherwise read 0.
    /// </summary>
    static readonly float T = (1f + MathF.Sqrt(5f)) / 2f;

    static readonly Vector3[] Icosahedron =
    [
        new(-1, T, 0), new(1, T, 0), new(-1, -T, 0), new(1, -T, 0), new(0, -1, T), new(0, 1, T),
        new(0, -1, -T), new(0, 1, -T), new(T, 0, -1), new(T, 0, 1), new(-T, 0, -1), new(-T, 0, 1),
    ];

    /// <summary>
    /// Three corners per triangle, wound so the cross product in Blob points outward; the tone
    /// depends on its sign.
    /// </summary>
    static readonly int[] Faces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];
}
