using System;
using Stage;
using Vorn.Triangulation;
using Vorn.Velto;

namespace Vorn.Geometry;

/// <summary>Fills pooled outlines from simpler descriptions: rounded corners, circles, arcs and tile islands.</summary>
public static partial class ShapeUtil
{
    private const float FullTurn = 6.2831855f;

    /// <summary>Appends the source outline with every corner replaced by a short cubic arc.</summary>
    public static void AddBezier(Shape destination, IShape source, float smoothRadius, int smoothIterations,
        bool closed)
    {
        var n = source.PointCount;
        if (closed)
        {
            for (var i = 0; i < n; i++)
            {
                _createSmoothCorner(destination, source.GetPoint((i + n - 1) % n), source.GetPoint(i),
                    source.GetPoint((i + 1) % n), smoothRadius, smoothIterations);
            }
            return;
        }
        if (n == 0) return;
        destination.AddPoint(source.GetPoint(0));
        for (var i = 1; i < n - 1; i++)
        {
            _createSmoothCorner(destination, source.GetPoint(i - 1), source.GetPoint(i), source.GetPoint(i + 1),
                smoothRadius, smoothIterations);
        }
        if (n > 1) destination.AddPoint(source.GetPoint(n - 1));
    }

    /// <summary>Rounds each polygon of the source, holes too, into new polygons of the set, untriangulated.</summary>
    public static void AddBezier(PolygonSet set, PolygonSet source, float smoothRadius, int smoothIterations,
        bool isClosed, ShapePool? pool = null)
    {
        pool ??= ShapePool.Instance;
        foreach (var polygon in source.Polygons)
        {
            var rounded = pool.GetPolygon();
            AddBezier(rounded, polygon, smoothRadius, smoothIterations, isClosed);
            set.Add(rounded);
            if (polygon.Holes == null) continue;
            foreach (var hole in polygon.Holes)
            {
                var roundedHole = pool.GetPolygon();
                AddBezier(roundedHole, hole, smoothRadius, smoothIterations, isClosed);
                rounded.AddHole(roundedHole);
            }
        }
    }

    /// <summary>One rounded corner: the arc never takes more than 49 % of either edge.</summary>
    private static void _createSmoothCorner(Shape shape, Vector2 p0, Vector2 corner, Vector2 p2, float smoothRadius,
        int smoothIterations)
    {
        var d1 = corner - p0;
        var d2 = corner - p2;
        var start = smoothRadius > d1.Magnitude * 0.49f
            ? corner - d1 * 0.49f
            : corner - d1 / d1.Magnitude * smoothRadius;
        var end = smoothRadius > d2.Magnitude * 0.49f
            ? corner - d2 * 0.49f
            : corner - d2 / d2.Magnitude * smoothRadius;
        for (var i = 0; i <= smoothIterations + 1; i++)
        {
            var t = i / (float)(smoothIterations + 1);
            Bezier.CalculateBezierPoint(out Vector2 point, start, corner, corner, end, t);
            shape.AddPoint(point);
        }
    }

    public static void AddCircle(Shape shape, Vector2 center, float radius, int corners)
    {
        var step = FullTurn / corners;
        for (var i = 0; i < corners; i++)
        {
            var angle = step * i;
            shape.AddPoint(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>
    /// corners + 1 points from startAngle over angleLength, by increasing angle. The one caller passes a
    /// counter-clockwise arc; the flag is kept for it and changes nothing.
    /// </summary>
    public static void AddArc(Shape shape, Vector2 center, float radius, int corners, float startAngle,
        float angleLength, bool isClockWise)
    {
        var step = angleLength / corners;
        for (var i = 0; i <= corners; i++)
        {
            var angle = startAngle + step * i;
            shape.AddPoint(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>
    /// The outline of four circles in a ring, each neighbouring pair crossing: each circle adds the arc between
    /// its crossings. Nothing is added unless every pair crosses.
    /// </summary>
    public static void AddCircle4Outline(Shape shape, Vector2 center1, float radius1, int corners1, Vector2 center2,
        float radius2, int corners2, Vector2 center3, float radius3, int corners3, Vector2 center4, float radius4,
        int corners4)
    {
        Span<Vector2> centers = [center1, center2, center3, center4];
        Span<float> radii = [radius1, radius2, radius3, radius4];
        Span<int> corners = [corners1, corners2, corners3, corners4];
        // Per pair (k, k + 1): the first crossing angle seen from k, the second seen from k + 1.
        Span<float> leaving = stackalloc float[4];
        Span<float> arriving = stackalloc float[4];
        for (var k = 0; k < 4; k++)
        {
            var next = (k + 1) % 4;
            if (Intersection.CircleCircle(centers[k], radii[k], centers[next], radii[next], out var a1, out _,
                    out _, out var b2) != Intersection.CircleResult.Yes) return;
            leaving[k] = a1;
            arriving[next] = b2;
        }
        for (var k = 0; k < 4; k++)
        {
            var start = arriving[k];
            var end = leaving[k];
            var length = start < end ? end - start : end + 6.283186f - start;
            AddArc(shape, centers[k], radii[k], corners[k], start, length, false);
            shape.RemovePointLast();
        }
    }
}
