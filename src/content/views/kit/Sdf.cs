using System;
using Stage;

namespace Vardelin.Content.Views;

/// <summary>
/// Signed distances of simple shapes: negative inside, positive outside, in the units of the picture they are
/// drawn in. The point forms measure one point; the others make a shape to paint.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Magnitude - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs((p - centre).Magnitude - radius) - halfWidth;

    /// <summary>A capsule: the segment from a to b, widened by the radius.</summary>
    public static float Seg(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var t = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
        return (pa - (ba * t)).Magnitude - radius;
    }

    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) - half + new Vector2(radius, radius);
        var outside = new Vector2(MathF.Max(q.X, 0), MathF.Max(q.Y, 0)).Magnitude;
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A closed polygon with its corners rounded by the radius (the outline grows by it).</summary>
    public static float Poly(Vector2 p, float radius, params Vector2[] v)
    {
        var d = Vector2.Dot(p - v[0], p - v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-12f), 0, 1));
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c0 = p.Y >= v[i].Y;
            var c1 = p.Y < v[j].Y;
            var c2 = (e.X * w.Y) > (e.Y * w.X);
            if ((c0 && c1 && c2) || (!c0 && !c1 && !c2))
                sign = -sign;
        }
        return (sign * MathF.Sqrt(d)) - radius;
    }

    /// <summary>The shape less the cut.</summary>
    public static float Cut(float shape, float cut) => MathF.Max(shape, -cut);

    public static Vector2 Rotate(Vector2 p, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var (s, c) = MathF.SinCos(r);
        return new Vector2((c * p.X) - (s * p.Y), (s * p.X) + (c * p.Y));
    }

    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => Circle(new Vector2(x, y), new Vector2(cx, cy), r);

    public static Func<float, float, float> Box(float x0, float y0, float x1, float y1, float radius)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        return (x, y) => RoundBox(new Vector2(x, y), centre, half, radius);
    }

    public static Func<float, float, float> Segment(float x0, float y0, float x1, float y1, float radius) =>
        (x, y) => Seg(new Vector2(x, y), new Vector2(x0, y0), new Vector2(x1, y1), radius);

    /// <summary>A closed outline given as x, y pairs.</summary>
    public static Func<float, float, float> Polygon(float[] xy)
    {
        var corners = new Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        return (x, y) => Poly(new Vector2(x, y), 0, corners);
    }

    public static Func<float, float, float> Union(Func<float, float, float> a, Func<float, float, float> b) =>
        (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Func<float, float, float> Cut(Func<float, float, float> a, Func<float, float, float> b) =>
        (x, y) => MathF.Max(a(x, y), -b(x, y));
}
