/*
 * Answers closest-point and overlap questions, keeping nothing between calls. The segment methods
 * work in whatever frame their points share, while the clamp and distance methods measure about
 * the origin along the box's axes, so world points must pass through ToBox first. RoundTouchesBox
 * shows that path: both ends go into the box's frame, SegmentPointNearestBox picks a point, and
 * its squared distance is held against the squared radius. BoxesOverlap stays in world space and
 * tries axes through Separates until one shows a gap.
 */
namespace Stage;

/// <summary>Closest points between segments, points and boxes: what contacts and overlaps are built on.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// The position along the segment is clamped to 0..1, so a point past an end maps to that end:
    /// a = (0,0,0), b = (4,0,0), point = (5,3,0) gives 20 / 16 = 1.25, clamped to 1, hence b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var length = Vector3.Dot(ab, ab);
        // A sphere's segment has equal ends; without this return the division below would be 0 /
        // 0.
        if (length < 1e-12f)
            return a;
        var t = Maths.Clamp01(Vector3.Dot(point - a, ab) / length);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (p1..q1 and p2..q2).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1,
        out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            // The first segment is a point here, so it is projected onto the second. e cannot be
            // near zero, since two points have already returned.
            t = Maths.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Maths.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Finds the place on the first segment nearest the second's endless line. Parallel
                // segments bring the denominator to about 0 and have no single answer, so s starts
                // at 0 and t follows from it.
                s = denominator > 1e-12f ? Maths.Clamp01((b * f - c * e) / denominator) : 0f;
                t = (b * s + f) / e;
                // Clamping t to an end makes the old s stale, so s is projected again for that
                // end. Segments (0,0,0)..(4,0,0) and (1,1,0)..(2,2,0) first give s = 0 and t = -1;
                // t becomes 0 and s becomes 4 / 16 = 0.25, so the points are (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Maths.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Maths.Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>A world point in the box's own frame, its centre at the origin.</summary>
    public static Vector3 ToBox(in WorldShape box, Vector3 point) =>
        Quaternion.Inverse(box.Rotation) * (point - box.Center);

    /// <summary>
    /// No part of half may be negative, or the limits would cross; WorldShape.Box ensures this by
    /// taking absolute values.
    /// </summary>
    public static Vector3 ClampToBox(Vector3 local, Vector3 half) => new(
        Maths.Clamp(local.X, -half.X, half.X), Maths.Clamp(local.Y, -half.Y, half.Y),
        Maths.Clamp(local.Z, -half.Z, half.Z));

    /// <summary>
    /// The point of a segment closest to a box, both in the box's frame. The squared distance to a box is convex
    /// along the segment, so a golden-section search finds it.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        if ((b - a).SqrMagnitude < 1e-12f)
            return a;
        const float Golden = 0.618034f;
        float low = 0f, high = 1f;
        var x1 = high - Golden * (high - low);
        var x2 = low + Golden * (high - low);
        var f1 = BoxDistanceSquared(Vector3.LerpUnclamped(a, b, x1), half);
        var f2 = BoxDistanceSquared(Vector3.LerpUnclamped(a, b, x2), half);
        // Each round keeps 0.618 of the range and reuses one probe, so just one new distance is
        // measured. The width falls below 1e-5 after about 24 rounds, which leaves 28 as a cap.
        // That width is a fraction of the segment, not a world length.
        for (var i = 0; i < 28 && high - low > 1e-5f; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - Golden * (high - low);
                f1 = BoxDistanceSquared(Vector3.LerpUnclamped(a, b, x1), half);
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + Golden * (high - low);
                f2 = BoxDistanceSquared(Vector3.LerpUnclamped(a, b, x2), half);
            }
        }
        var t = (low + high) * 0.5f;
        // The ends are candidates too: the search narrows towards the inside of the range.
        var best = Vector3.LerpUnclamped(a, b, t);
        var bestDistance = BoxDistanceSquared(best, half);
        if (BoxDistanceSquared(a, half) < bestDistance)
        {
            best = a;
            bestDistance = BoxDistanceSquared(a, half);
        }
        if (BoxDistanceSquared(b, half) < bestDistance)
            best = b;
        return best;
    }

    public static float BoxDistanceSquared(Vector3 local, Vector3 half) => (ClampToBox(local, half) - local).SqrMagnitude;

    /// <summary>Whether a segment's round shape of the given radius touches the box.</summary>
    public static bool RoundTouchesBox(Vector3 a, Vector3 b, float radius, in WorldShape box)
    {
        // Moving into the box's frame keeps lengths, so the radius needs no conversion.
        var la = ToBox(box, a);
        var lb = ToBox(box, b);
        var nearest = SegmentPointNearestBox(la, lb, box.HalfExtents);
        return BoxDistanceSquared(nearest, box.HalfExtents) <= radius * radius;
    }

    /// <summary>Whether two oriented boxes overlap, by the separating axes of both boxes and their cross products.</summary>
    public static bool BoxesOverlap(in WorldShape first, in WorldShape second)
    {
        // Separates relies on this order: the first box's axes in 0 to 2, the second's in 3 to 5.
        Span<Vector3> axes = stackalloc Vector3[6];
        axes[0] = first.Rotation * Vector3.Right;
        axes[1] = first.Rotation * Vector3.Up;
        axes[2] = first.Rotation * Vector3.Forward;
        axes[3] = second.Rotation * Vector3.Right;
        axes[4] = second.Rotation * Vector3.Up;
        axes[5] = second.Rotation * Vector3.Forward;
        var between = second.Center - first.Center;
        for (var i = 0; i < 6; i++)
        {
            if (Separates(axes[i], between, axes, first.HalfExtents, second.HalfExtents))
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var axis = Vector3.Cross(axes[i], axes[j]);
                // Parallel edges give a cross product near zero, which is no usable direction; the
                // face axes above already cover that case.
                if (axis.SqrMagnitude > 1e-8f && Separates(axis, between, axes, first.HalfExtents, second.HalfExtents))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Compares the centres' distance along the axis with the summed reach of both boxes. The axis
    /// need not be unit length, as both sides scale with it. Touching is not a gap: half sizes of 1
    /// with centres 2 apart give 2 &gt; 2, which is false.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axes, Vector3 h1, Vector3 h2)
    {
        var r1 = h1.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + h1.Y * MathF.Abs(Vector3.Dot(axes[1], axis))
            + h1.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
        var r2 = h2.X * MathF.Abs(Vector3.Dot(axes[3], axis)) + h2.Y * MathF.Abs(Vector3.Dot(axes[4], axis))
            + h2.Z * MathF.Abs(Vector3.Dot(axes[5], axis));
        return MathF.Abs(Vector3.Dot(between, axis)) > r1 + r2;
    }
}
