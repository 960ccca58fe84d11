namespace Stage;

/// <summary>How far a round shape sinks into another shape, and which way pushes it out.</summary>
internal static class ShapeContact
{
    /// <summary>
    /// The push that takes the round shape (segment a..b, radius) out of the other: its direction and depth.
    /// False when they do not touch.
    /// </summary>
    public static bool Round(Vector3 a, Vector3 b, float radius, in WorldShape other, out Vector3 normal,
        out float depth)
    {
        if (other.Kind == ShapeKind.Round)
            return RoundRound(a, b, radius, other, out normal, out depth);
        if (other.Kind == ShapeKind.Box)
            return RoundBox(a, b, radius, other, out normal, out depth);
        normal = Vector3.Up;
        depth = 0f;
        return false;
    }

    private static bool RoundRound(Vector3 a, Vector3 b, float radius, in WorldShape other, out Vector3 normal,
        out float depth)
    {
        ShapeMath.ClosestBetweenSegments(a, b, other.A, other.B, out var mine, out var theirs);
        var between = mine - theirs;
        var distance = between.Magnitude;
        depth = radius + other.Radius - distance;
        if (depth <= 0f)
        {
            normal = Vector3.Up;
            return false;
        }
        if (distance > 1e-6f)
            normal = between / distance;
        else
        {
            // Cores cross: push apart sideways, away from the other's middle.
            var away = (a + b) * 0.5f - other.Center;
            away.Y = 0f;
            normal = away.SqrMagnitude > 1e-10f ? away.Normalized : Vector3.Right;
        }
        return true;
    }

    private static bool RoundBox(Vector3 a, Vector3 b, float radius, in WorldShape box, out Vector3 normal,
        out float depth)
    {
        var la = ShapeMath.ToBox(box, a);
        var lb = ShapeMath.ToBox(box, b);
        var half = box.HalfExtents;
        var nearest = ShapeMath.SegmentPointNearestBox(la, lb, half);
        var onBox = ShapeMath.ClampToBox(nearest, half);
        var outward = nearest - onBox;
        var distance = outward.Magnitude;
        if (distance > 1e-6f)
        {
            depth = radius - distance;
            normal = box.Rotation * (outward / distance);
            if (depth > 0f)
                return true;
            normal = Vector3.Up;
            return false;
        }
        // The core is inside the box: push along the box axis that needs the least travel for the whole segment.
        depth = float.MaxValue;
        var localNormal = Vector3.Up;
        for (var axis = 0; axis < 3; axis++)
        {
            var low = MathF.Min(la[axis], lb[axis]);
            var high = MathF.Max(la[axis], lb[axis]);
            var up = half[axis] - low + radius;
            var down = high + half[axis] + radius;
            if (up < depth)
            {
                depth = up;
                localNormal = Axis(axis, 1f);
            }
            if (down < depth)
            {
                depth = down;
                localNormal = Axis(axis, -1f);
            }
        }
        normal = box.Rotation * localNormal;
        return true;
    }

    private static Vector3 Axis(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0f, 0f),
        1 => new Vector3(0f, sign, 0f),
        _ => new Vector3(0f, 0f, sign),
    };

    /// <summary>Whether two shapes overlap; height fields are left to their own tests.</summary>
    public static bool Overlap(in WorldShape first, in WorldShape second)
    {
        if (first.Kind == ShapeKind.HeightField || second.Kind == ShapeKind.HeightField)
            return false;
        if (first.Kind == ShapeKind.Round)
        {
            if (second.Kind == ShapeKind.Round)
            {
                ShapeMath.ClosestBetweenSegments(first.A, first.B, second.A, second.B, out var c1, out var c2);
                var reach = first.Radius + second.Radius;
                return (c1 - c2).SqrMagnitude <= reach * reach;
            }
            return ShapeMath.RoundTouchesBox(first.A, first.B, first.Radius, second);
        }
        if (second.Kind == ShapeKind.Round)
            return ShapeMath.RoundTouchesBox(second.A, second.B, second.Radius, first);
        return ShapeMath.BoxesOverlap(first, second);
    }
}
