using System;
using Stage;

namespace Vorn.Velto;

/// <summary>2D intersection and distance tests. Impossible cases come out as not-a-number or false.</summary>
public static partial class Intersection
{
    // The float just above 2π: a negative angle wraps by this much.
    private const float FullTurn = 6.283186f;

    public enum CircleResult
    {
        No = 0,
        ContainsA = 1,
        ContainsB = 2,
        Coincide = 3,
        Yes = 4,
    }

    /// <summary>Where a ray from inside the circle leaves it; rayDirection has unit length.</summary>
    public static Vector2 RayInnerCircle(Vector2 rayStart, Vector2 rayDirection, Vector2 center, float radius)
    {
        var v = rayStart - center;
        var n = new Vector2(-rayDirection.Y, rayDirection.X);
        var p = Vector2.Dot(n, v) * n;
        var e = MathF.Sqrt(radius * radius - p.SqrMagnitude);
        return center + p + rayDirection * e;
    }

    /// <summary>True when pt lies within half the width of the segment p1-p2.</summary>
    public static bool PointInLine(Vector2 pt, Vector2 p1, Vector2 p2, float lineWidth) =>
        FindDistanceToSegment(pt, p1, p2, out _) <= lineWidth * 0.5f;

    public static float FindDistanceToSegment(Vector2 pt, Vector2 p1, Vector2 p2, out Vector2 closest)
    {
        var dx = p2.X - p1.X;
        var dy = p2.Y - p1.Y;
        if (dx == 0f && dy == 0f)
        {
            closest = p1;
            return Length(pt.X - p1.X, pt.Y - p1.Y);
        }
        var t = ((pt.X - p1.X) * dx + (pt.Y - p1.Y) * dy) / (dx * dx + dy * dy);
        closest = t < 0f ? p1 : t > 1f ? p2 : new Vector2(p1.X + t * dx, p1.Y + t * dy);
        return Length(pt.X - closest.X, pt.Y - closest.Y);
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>The crossing of the two infinite lines, in fixed point; parallel lines throw.</summary>
    public static Scalar2 LineIntersectionPoint(Scalar2 startA, Scalar2 endA, Scalar2 startB, Scalar2 endB)
    {
        var a1 = endA.Y - startA.Y;
        var b1 = startA.X - endA.X;
        var c1 = a1 * startA.X + b1 * startA.Y;
        var a2 = endB.Y - startB.Y;
        var b2 = startB.X - endB.X;
        var c2 = a2 * startB.X + b2 * startB.Y;
        var delta = a1 * b2 - a2 * b1;
        if (delta == FInt.Zero) throw new Exception("Lines are parallel");
        return new Scalar2((b2 * c1 - b1 * c2) / delta, (a1 * c2 - a2 * c1) / delta);
    }

    /// <summary>True when the segments p1-p2 and p3-p4 meet, end points included; parallel ones never do.</summary>
    public static bool FasterLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var a = p2 - p1;
        var b = p3 - p4;
        var c = p1 - p3;
        var denominator = a.Y * b.X - a.X * b.Y;
        if (denominator == 0f) return false;
        var alpha = b.Y * c.X - b.X * c.Y;
        var beta = a.X * c.Y - a.Y * c.X;
        if (denominator > 0f) return alpha >= 0f && alpha <= denominator && beta >= 0f && beta <= denominator;
        return alpha <= 0f && alpha >= denominator && beta <= 0f && beta >= denominator;
    }
}
