/*
 * Gives the signed distance from a point to each basic outline, negative inside, and the two
 * helpers that cut one shape from another and turn a point. They keep no state, so the icon shapes
 * can nest them freely.
 */
using Stage;

namespace Vardelin.Content.Views;

// The distance primitives the icons are built from.
public static partial class Icons
{
    private static float Min(float a, float b) => MathF.Min(a, b);

    private static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>The shape less the cut.</summary>
    private static float Cut(float shape, float cut) => MathF.Max(shape, -cut);

    private static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Magnitude - radius;

    private static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs((p - centre).Magnitude - radius) - halfWidth;

    /// <summary>A capsule: the segment from a to b, widened by the radius.</summary>
    private static float Seg(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        // t is the nearest place along the segment, held to its ends. The 1e-6 keeps the division
        // finite when a equals b, which then gives a circle.
        var pa = p - a;
        var ba = b - a;
        var t = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
        return (pa - (ba * t)).Magnitude - radius;
    }

    private static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        // The radius is taken off before measuring and returned at the end, so half is the full
        // half-size, rounding included.
        var q = new Vector2(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) - half + new Vector2(radius, radius);
        var outside = new Vector2(MathF.Max(q.X, 0), MathF.Max(q.Y, 0)).Magnitude;
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A closed polygon with its corners rounded by the radius (the outline grows by it).</summary>
    private static float Poly(Vector2 p, float radius, params Vector2[] v)
    {
        // Keeps the smallest squared distance to an edge; each edge crossing flips the sign.
        // Neighbouring corners must differ, as the edge's squared length is a divisor.
        var d = Vector2.Dot(p - v[0], p - v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1));
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c0 = p.Y >= v[i].Y;
            var c1 = p.Y < v[j].Y;
            var c2 = (e.X * w.Y) > (e.Y * w.X);
            if ((c0 && c1 && c2) || (!c0 && !c1 && !c2))
                sign = -sign;
        }
        return (sign * MathF.Sqrt(d)) - radius;
    }

    /// <summary>
    /// Turning the sample point anticlockwise turns the drawn shape clockwise.
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var (s, c) = MathF.SinCos(r);
        return new Vector2((c * p.X) - (s * p.Y), (s * p.X) + (c * p.Y));
    }
}
