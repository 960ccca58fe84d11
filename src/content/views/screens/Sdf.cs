/*
 * Builds distance functions from shape parameters: each factory returns a closure that maps a
 * point to its signed distance, so nothing is measured until that closure is called. Union and Cut
 * wrap other closures, so a picture is composed by nesting them, while Segment and Polygon share
 * SegmentDistance.
 */
using System;

namespace Vardelin.Content.Views.Screens;

/// <summary>Signed distances of simple shapes: negative inside, positive outside, in picture units.</summary>
public static class Sdf
{
    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    public static Func<float, float, float> Box(float x0, float y0, float x1, float y1, float radius) => (x, y) =>
    {
        // The half-size is shrunk by the radius here, and the final subtraction grows it back with
        // round corners. For Box(0, 0, 10, 10, 2) at (5, 5), hx is 3, qx is -3 and the result is
        // -3 - 2 = -5.
        var hx = ((x1 - x0) / 2) - radius;
        var hy = ((y1 - y0) / 2) - radius;
        var qx = MathF.Abs(x - ((x0 + x1) / 2)) - hx;
        var qy = MathF.Abs(y - ((y0 + y1) / 2)) - hy;
        var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    public static Func<float, float, float> Segment(float x0, float y0, float x1, float y1, float radius) =>
        (x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - radius;

    /// <summary>A closed outline given as x, y pairs; inside by the even-odd rule.</summary>
    public static Func<float, float, float> Polygon(float[] xy) => (x, y) =>
    {
        var count = xy.Length / 2;
        var best = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            float ax = xy[2 * i], ay = xy[(2 * i) + 1], bx = xy[2 * j], by = xy[(2 * j) + 1];
            best = MathF.Min(best, SegmentDistance(x, y, ax, ay, bx, by));
            // The first test also rules out by == ay, so the division is never by zero.
            if ((ay > y) != (by > y) && x < ((bx - ax) * (y - ay) / (by - ay)) + ax)
                inside = !inside;
        }
        return inside ? -best : best;
    };

    public static Func<float, float, float> Union(Func<float, float, float> a, Func<float, float, float> b) =>
        (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Func<float, float, float> Cut(Func<float, float, float> a, Func<float, float, float> b) =>
        (x, y) => MathF.Max(a(x, y), -b(x, y));

    private static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        var length = (dx * dx) + (dy * dy);
        // A zero-length segment is measured as the single point a.
        var t = length == 0 ? 0 : Math.Clamp(((px * dx) + (py * dy)) / length, 0, 1);
        var ex = px - (t * dx);
        var ey = py - (t * dy);
        return MathF.Sqrt((ex * ex) + (ey * ey));
    }
}
