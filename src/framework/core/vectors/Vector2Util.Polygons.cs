/*
 * Tests points against segments, triangles, convex polygons and quads, and samples segments with a
 * predicate. Classify is the base of the shape tests: they join its results for each edge and
 * reject a point that is left of one edge and right of another. PointInPoly builds on
 * PointInTriangle, while PointInQuad also reports which edges the point is outside of.
 * GetFirstPoint and GetLastPoint share Steps for their sample spacing.
 */
using System;
using Stage;

namespace Vorn;

public static partial class Vector2Util
{
    /// <summary>Where <paramref name="p"/> lies against the directed segment from p0 to p1.</summary>
    public static LineSides Classify(ref Vector2 p, ref Vector2 p0, ref Vector2 p1)
    {
        var a = p1 - p0;
        var b = p - p0;
        // The cross product of the segment and the offset to p. For p0 (0,0), p1 (2,0) and p (1,1)
        // it is 2·1 - 1·0 = 2, so p is on the left.
        var t = a.X * b.Y - b.X * a.Y;
        if (t > 0f)
        {
            return LineSides.Left;
        }
        if (t < 0f)
        {
            return LineSides.Right;
        }
        // From here p is on the line, so only its place along the line is open. An offset against
        // the segment's direction puts it before p0.
        if (a.X * b.X < 0f || a.Y * b.Y < 0f)
        {
            return LineSides.Behind;
        }
        // Strictly shorter, so p equal to p1 falls through to the Destination test.
        if (a.SqrMagnitude < b.SqrMagnitude)
        {
            return LineSides.Beyond;
        }
        if (p == p0)
        {
            return LineSides.Origin;
        }
        return p == p1 ? LineSides.Destination : LineSides.Between;
    }

    /// <summary>Edges and corners count as inside; either winding works.</summary>
    public static bool PointInTriangle(ref Vector2 point, ref Vector2 a, ref Vector2 b, ref Vector2 c)
    {
        // An inside point is on one side of all three edges, which side depending on the winding.
        // A point on an edge sets neither flag there, so it does not count against itself.
        var sides = Classify(ref point, ref a, ref b) | Classify(ref point, ref b, ref c) | Classify(ref point, ref c, ref a);
        return !HasBothSides(sides);
    }

    private static bool HasBothSides(LineSides sides) =>
        (sides & LineSides.Left) != 0 && (sides & LineSides.Right) != 0;

    /// <summary>A fan test, exact for convex polygons; fewer than three corners are never hit.</summary>
    public static bool PointInPoly(ref Vector2 point, Vector2[] polyPoints)
    {
        // Splits the polygon into triangles that share corner 0: four corners give (0,1,2) and
        // (0,2,3).
        for (var i = 2; i < polyPoints.Length; i++)
        {
            if (PointInTriangle(ref point, ref polyPoints[0], ref polyPoints[i - 1], ref polyPoints[i]))
            {
                return true;
            }
        }
        return false;
    }

    public static bool PointInQuad(ref Vector2 point, ref Quad rectangle) => PointInQuad(ref point, ref rectangle, out _);

    /// <summary>Outside, <paramref name="outSide"/> gets the flag of each edge the point is not right of.</summary>
    public static bool PointInQuad(ref Vector2 point, ref Quad rectangle, out SideFlags outSide)
    {
        outSide = SideFlags.None;
        var left = Classify(ref point, ref rectangle.LeftBottom, ref rectangle.LeftTop);
        var top = Classify(ref point, ref rectangle.LeftTop, ref rectangle.RightTop);
        var right = Classify(ref point, ref rectangle.RightTop, ref rectangle.RightBottom);
        var bottom = Classify(ref point, ref rectangle.RightBottom, ref rectangle.LeftBottom);
        if (!HasBothSides(left | top | right | bottom))
        {
            return true;
        }
        // These flags need the clockwise corner order, where inside is right of each edge. For the
        // square (0,0) to (1,1), point (2, 0.5) gives Right; (2, 1) gives Top as well, since it
        // lies in line with the top edge.
        outSide |= left != LineSides.Right ? SideFlags.Left : SideFlags.None;
        outSide |= top != LineSides.Right ? SideFlags.Top : SideFlags.None;
        outSide |= right != LineSides.Right ? SideFlags.Right : SideFlags.None;
        outSide |= bottom != LineSides.Right ? SideFlags.Bottom : SideFlags.None;
        return false;
    }

    /// <summary>The first sample point along the segment that passes; the end, or else the start.</summary>
    public static Vector2 GetFirstPoint(Vector2 startPos, Vector2 endPos, Func<Vector2, bool> predicate,
        float stepSize = 1f)
    {
        var (step, n) = Steps(startPos, endPos, stepSize);
        for (var i = 0; i < n; i++)
        {
            var p = startPos + step * i;
            if (predicate(p))
            {
                return p;
            }
        }
        // Also covers a segment shorter than one step, where the loop does not run. A result equal
        // to startPos can therefore mean that nothing passed.
        return predicate(endPos) ? endPos : startPos;
    }

    /// <summary>The last sample point before the predicate first fails; the end when none fails.</summary>
    public static Vector2 GetLastPoint(Vector2 startPos, Vector2 endPos, Func<Vector2, bool> predicate,
        float stepSize = 1f)
    {
        var (step, n) = Steps(startPos, endPos, stepSize);
        if (n <= 0)
        {
            return endPos;
        }
        // The first sample is the start itself, so a failure there returns startPos.
        var previous = startPos;
        for (var i = 0; i < n; i++)
        {
            var p = startPos + step * i;
            if (!predicate(p))
            {
                return previous;
            }
            previous = p;
        }
        // The end is returned without being passed to the predicate.
        return endPos;
    }

    /// <summary>
    /// Counts whole steps, dropping the remainder: length 2.5 with step 1 gives 2, so the loops
    /// sample offsets 0 and 1. stepSize must be positive.
    /// </summary>
    private static (Vector2 Step, int Count) Steps(Vector2 startPos, Vector2 endPos, float stepSize)
    {
        var delta = endPos - startPos;
        return (delta.Normalized * stepSize, (int)(delta.Magnitude / stepSize));
    }
}
