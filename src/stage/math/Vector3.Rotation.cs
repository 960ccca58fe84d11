namespace Stage;

public partial struct Vector3
{
    /// <summary>
    /// Turns current towards target by at most maxDegreesDelta and changes its length by at most maxMagnitudeDelta.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegreesDelta,
        float maxMagnitudeDelta)
    {
        var currentLength = current.Magnitude;
        var targetLength = target.Magnitude;
        var length = Maths.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        if (currentLength < NormalizeThreshold || targetLength < NormalizeThreshold)
            return MoveTowards(current, target, maxMagnitudeDelta);
        var from = current / currentLength;
        var to = target / targetLength;
        var angle = Angle(from, to);
        if (angle < 1e-6f) return to * length;
        var turn = MathF.Min(1f, maxDegreesDelta / angle);
        return SlerpDirection(from, to, turn, angle * Maths.Deg2Rad) * length;
    }

    /// <summary>Turns a into b along the great circle and blends their lengths; t is clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>As <see cref="Slerp"/>, with t free to go beyond 0..1.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var aLength = a.Magnitude;
        var bLength = b.Magnitude;
        if (aLength < NormalizeThreshold || bLength < NormalizeThreshold) return LerpUnclamped(a, b, t);
        var from = a / aLength;
        var to = b / bLength;
        var angle = MathF.Acos(Maths.Clamp(Dot(from, to), -1f, 1f));
        var length = aLength + (bLength - aLength) * t;
        if (angle < 1e-6f) return LerpUnclamped(from, to, t).Normalized * length;
        return SlerpDirection(from, to, t, angle) * length;
    }

    /// <summary>Turns unit vector from by t of the way to unit vector to, which lie angle radians apart.</summary>
    private static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t, float angle)
    {
        // Opposite directions leave the plane of turning open; pick one through a perpendicular axis.
        var axis = Cross(from, to);
        if (axis.SqrMagnitude < 1e-12f)
        {
            axis = Cross(from, MathF.Abs(from.X) < 0.9f ? Right : Up);
        }
        axis = axis.Normalized;
        var turned = t * angle;
        // Rodrigues' rotation of from about axis; from is perpendicular to axis so the axial term drops out.
        return from * MathF.Cos(turned) + Cross(axis, from) * MathF.Sin(turned);
    }
}
