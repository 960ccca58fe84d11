/*
 * Solves for the distance at which a ray enters a round shape or a box, along with the outward
 * normal there. Round takes the nearest entry among its two end spheres and the cylinder side,
 * then derives the normal from the segment. Box turns the ray into the box's frame, narrows an
 * interval axis by axis, and turns the normal back. Distances are true lengths only while the
 * direction is a unit vector. On a false result, distance is 0 and the normal is up.
 */
namespace Stage;

/// <summary>Where a ray (origin, unit direction) first enters a shape. A ray that starts inside reports nothing.</summary>
internal static class ShapeRays
{
    public static bool Round(Vector3 origin, Vector3 direction, in WorldShape shape, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Up;
        var r = shape.Radius;
        var inside = ShapeMath.ClosestOnSegment(shape.A, shape.B, origin);
        // A start exactly on the surface counts as inside here, whereas Box reports a hit at
        // distance 0 for a ray heading inward from a face.
        if ((origin - inside).SqrMagnitude <= r * r)
            return false;
        var best = float.MaxValue;
        // The two end spheres, then the side of the cylinder between them.
        if (Sphere(origin, direction, shape.A, r, out var t) && t < best)
            best = t;
        if (Sphere(origin, direction, shape.B, r, out t) && t < best)
            best = t;
        var axis = shape.B - shape.A;
        var length = axis.Magnitude;
        if (length > 1e-6f)
        {
            axis /= length;
            var relative = origin - shape.A;
            // Removing the part along the axis leaves a flat ray-against-circle problem. d is not
            // made unit length again, so the root is still a distance along the real ray. With a
            // segment (0,0,0)..(0,2,0), radius 1, origin (-3,1,0) and direction (1,0,0): a = 1, b
            // = -3, c = 8, so enter = 3 - 1 = 2.
            var d = direction - axis * Vector3.Dot(direction, axis);
            var o = relative - axis * Vector3.Dot(relative, axis);
            var a = Vector3.Dot(d, d);
            var b = Vector3.Dot(d, o);
            var c = Vector3.Dot(o, o) - r * r;
            var discriminant = b * b - a * c;
            // A ray parallel to the axis has a near 0 and cannot enter through the side; the end
            // spheres answer for it.
            if (a > 1e-12f && discriminant >= 0f)
            {
                var enter = (-b - MathF.Sqrt(discriminant)) / a;
                var along = Vector3.Dot(relative + direction * enter, axis);
                if (enter >= 0f && along >= 0f && along <= length && enter < best)
                    best = enter;
            }
        }
        if (best > maxDistance)
            return false;
        distance = best;
        var point = origin + direction * best;
        normal = (point - ShapeMath.ClosestOnSegment(shape.A, shape.B, point)).Normalized;
        return true;
    }

    /// <summary>
    /// The quadratic's leading term is left out because it is 1 for a unit direction. Only the
    /// nearer root is tried, so a sphere behind the origin or around it gives a negative t and is
    /// refused.
    /// </summary>
    private static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float t)
    {
        var offset = origin - center;
        var b = Vector3.Dot(offset, direction);
        var c = Vector3.Dot(offset, offset) - radius * radius;
        var discriminant = b * b - c;
        t = 0f;
        if (discriminant < 0f)
            return false;
        t = -b - MathF.Sqrt(discriminant);
        return t >= 0f;
    }

    public static bool Box(Vector3 origin, Vector3 direction, in WorldShape box, float maxDistance, out float distance,
        out Vector3 normal)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var o = inverse * (origin - box.Center);
        var d = inverse * direction;
        var half = box.HalfExtents;
        var enter = float.MinValue;
        var exit = float.MaxValue;
        var enterAxis = -1;
        var enterSign = 0f;
        distance = 0f;
        normal = Vector3.Up;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces either stays outside them for good or is not
            // limited by them; skipping also avoids dividing by almost zero.
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (o[axis] < -half[axis] || o[axis] > half[axis])
                    return false;
                continue;
            }
            var t1 = (-half[axis] - o[axis]) / d[axis];
            var t2 = (half[axis] - o[axis]) / d[axis];
            // t1 belongs to the low face, whose outward normal is negative. A swap means the ray
            // comes in through the high face, so the sign flips.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            // The ray has left one pair of faces before entering another, so it passes the box by.
            if (enter > exit)
                return false;
        }
        // A negative entry means that the box is behind the origin or holds it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
            return false;
        distance = enter;
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        normal = box.Rotation * local;
        return true;
    }
}
