/*
 * Multiplies matrices, applies them to column vectors and takes transforms apart again. The axes
 * sit in the first three columns and the translation in the fourth, the layout TRS builds.
 * Rotation depends on LossyScale, which gets its sign from Determinant3x3, so the three must agree
 * on which axis carries a mirroring.
 */
namespace Stage;

public partial struct Matrix4x4
{
    /// <summary>
    /// Vectors stand on the right, so a * b applies b first and then a; a parent's matrix goes to
    /// the left of its child's.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20 + a.M03 * b.M30,
        M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21 + a.M03 * b.M31,
        M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22 + a.M03 * b.M32,
        M03 = a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03 * b.M33,
        M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20 + a.M13 * b.M30,
        M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        M13 = a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20 + a.M23 * b.M30,
        M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        M23 = a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        M30 = a.M30 * b.M00 + a.M31 * b.M10 + a.M32 * b.M20 + a.M33 * b.M30,
        M31 = a.M30 * b.M01 + a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        M32 = a.M30 * b.M02 + a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        M33 = a.M30 * b.M03 + a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
    };

    /// <summary>
    /// The fourth column is weighted by W: a point with W 1 is translated, a direction with W 0 is
    /// not. No division by the resulting W takes place here.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    /// <summary>Transforms a point with the full matrix, dividing by the projective w.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        var x = M00 * point.X + M01 * point.Y + M02 * point.Z + M03;
        var y = M10 * point.X + M11 * point.Y + M12 * point.Z + M13;
        var z = M20 * point.X + M21 * point.Y + M22 * point.Z + M23;
        // For an affine matrix this is 1 and the division changes nothing. With Perspective it is
        // -z, so a point at z = -5 is divided by 5. A zero w does not throw but yields infinite or
        // NaN components.
        var w = M30 * point.X + M31 * point.Y + M32 * point.Z + M33;
        return new Vector3(x / w, y / w, z / w);
    }

    /// <summary>Transforms a point by an affine matrix: rotation, scale and translation, no projective row.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        M00 * point.X + M01 * point.Y + M02 * point.Z + M03,
        M10 * point.X + M11 * point.Y + M12 * point.Z + M13,
        M20 * point.X + M21 * point.Y + M22 * point.Z + M23);

    /// <summary>Transforms a direction: rotation and scale only.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        M00 * vector.X + M01 * vector.Y + M02 * vector.Z,
        M10 * vector.X + M11 * vector.Y + M12 * vector.Z,
        M20 * vector.X + M21 * vector.Y + M22 * vector.Z);

    /// <summary>
    /// The fourth column is where an affine matrix sends the origin.
    /// </summary>
    public readonly Vector3 GetPosition() => new(M03, M13, M23);

    /// <summary>The lengths of the three axis columns; negative on x when the matrix mirrors.</summary>
    public readonly Vector3 LossyScale
    {
        get
        {
            var x = new Vector3(M00, M10, M20).Magnitude;
            var y = new Vector3(M01, M11, M21).Magnitude;
            var z = new Vector3(M02, M12, M22).Magnitude;
            // The determinant shows that an odd number of axes is flipped but not which, so x
            // takes the sign: a TRS scale of (2, -3, 4) reads back as (-2, 3, 4).
            return new Vector3(Determinant3x3 < 0f ? -x : x, y, z);
        }
    }

    /// <summary>The rotation part, with scale (and any mirroring, folded into x) taken out.</summary>
    public readonly Quaternion Rotation
    {
        get
        {
            var scale = LossyScale;
            // A collapsed axis has no direction left to recover, and dividing by its length would
            // put NaN into the quaternion.
            if (scale.X == 0f || scale.Y == 0f || scale.Z == 0f) return Quaternion.Identity;
            // Dividing the x column by a negative scale undoes the mirroring, which a quaternion
            // cannot hold. An unrotated scale of (2, -3, 4) thus gives a half turn about z, which
            // together with (-2, 3, 4) rebuilds the same matrix.
            return Quaternion.FromRotationMatrix(
                M00 / scale.X, M01 / scale.Y, M02 / scale.Z,
                M10 / scale.X, M11 / scale.Y, M12 / scale.Z,
                M20 / scale.X, M21 / scale.Y, M22 / scale.Z);
        }
    }

    public readonly Matrix4x4 Transpose
    {
        get
        {
            var result = default(Matrix4x4);
            for (var r = 0; r < 4; r++)
                for (var c = 0; c < 4; c++)
                    result[r, c] = this[c, r];
            return result;
        }
    }

    /// <summary>
    /// Leaves out the translation and the bottom row, so its sign depends on the axes alone.
    /// </summary>
    private readonly float Determinant3x3 =>
        M00 * (M11 * M22 - M12 * M21) - M01 * (M10 * M22 - M12 * M20) + M02 * (M10 * M21 - M11 * M20);
}
