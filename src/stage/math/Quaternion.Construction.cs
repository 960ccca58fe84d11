namespace Stage;

public partial struct Quaternion
{
    /// <summary>A turn of angle degrees about axis; positive turns clockwise as seen looking down the axis.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var unit = axis.Normalized;
        if (unit.SqrMagnitude == 0f) return Identity;
        var half = angle * Maths.Deg2Rad * 0.5f;
        var sin = MathF.Sin(half);
        return new Quaternion(unit.X * sin, unit.Y * sin, unit.Z * sin, MathF.Cos(half));
    }

    /// <summary>The rotation by Euler angles in degrees, applied about z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var (sx, cx) = MathF.SinCos(x * Maths.Deg2Rad * 0.5f);
        var (sy, cy) = MathF.SinCos(y * Maths.Deg2Rad * 0.5f);
        var (sz, cz) = MathF.SinCos(z * Maths.Deg2Rad * 0.5f);
        // qy * qx * qz, multiplied out.
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>
    /// The rotation that turns +z to forward and +y as near to upwards as it can; the identity when forward is zero.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <inheritdoc cref="LookRotation(Vector3)"/>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var z = forward.Normalized;
        if (z.SqrMagnitude == 0f) return Identity;
        var x = Vector3.Cross(upwards, z).Normalized;
        if (x.SqrMagnitude == 0f)
        {
            // Looking straight along the up direction: any right will do, so keep turning about the shortest way.
            return FromToRotation(Vector3.Forward, z);
        }
        var y = Vector3.Cross(z, x);
        return FromAxes(x, y, z);
    }

    /// <summary>The shortest rotation that turns the direction from into the direction to.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        var from = fromDirection.Normalized;
        var to = toDirection.Normalized;
        if (from.SqrMagnitude == 0f || to.SqrMagnitude == 0f) return Identity;
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
        {
            // Opposite: half a turn about any axis perpendicular to from.
            var axis = Vector3.Cross(Vector3.Right, from);
            if (axis.SqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.Up, from);
            return AngleAxis(180f, axis);
        }
        var cross = Vector3.Cross(from, to);
        return Normalize(new Quaternion(cross.X, cross.Y, cross.Z, 1f + dot));
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>The rotation whose basis vectors (images of +x, +y, +z) are the given orthonormal axes.</summary>
    internal static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z) => FromRotationMatrix(
        x.X, y.X, z.X,
        x.Y, y.Y, z.Y,
        x.Z, y.Z, z.Z);

    /// <summary>The quaternion of an orthonormal 3x3 rotation matrix given row by row.</summary>
    internal static Quaternion FromRotationMatrix(float m00, float m01, float m02, float m10, float m11, float m12,
        float m20, float m21, float m22)
    {
        // Work from the largest of the four candidates so the square root never sees a tiny number.
        var trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);
    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
}
