/*
 * Takes transform matrices apart into position, rotation and scale, builds simple ones, and writes
 * the parts to a Transform. Vectors are read from columns: 0 to 2 hold the scaled axes and 3 the
 * translation. Position, Rotation and ScaleFromMatrix do the reading, and the other extractors and
 * the setters go through them. Scale exists in an unsigned form and in a signed one that marks
 * mirroring, so the choice of overload matters.
 */
using Stage;

namespace Vorn.Velto;

/// <summary>Reads translation, rotation and scale out of a transform matrix and applies a matrix to a transform.</summary>
public static class MatrixUtil
{
    public static readonly Quaternion IdentityQuaternion = Quaternion.Identity;
    public static readonly Matrix4x4 IdentityMatrix = Matrix4x4.Identity;

    public static Vector3 Position(Matrix4x4 matrix) => new(matrix.M03, matrix.M13, matrix.M23);

    public static Vector3 PositionFromMatrix(ref Matrix4x4 matrix) => Position(matrix);

    public static Vector3 ExtractTranslationFromMatrix(ref Matrix4x4 matrix) => Position(matrix);

    /// <summary>The rotation that turns +z onto column 2 and +y as near as possible to column 1.</summary>
    public static Quaternion Rotation(Matrix4x4 matrix) => Quaternion.LookRotation(
        new Vector3(matrix.M02, matrix.M12, matrix.M22), new Vector3(matrix.M01, matrix.M11, matrix.M21));

    public static Quaternion RotationFromMatrix(ref Matrix4x4 m) => Rotation(m);

    public static Quaternion ExtractRotationFromMatrix(ref Matrix4x4 matrix) => Rotation(matrix);

    /// <summary>The lengths of the first three columns as four-component vectors: never negative.</summary>
    public static Vector3 ScaleFromMatrix(ref Matrix4x4 m) =>
        new(m.GetColumn(0).Magnitude, m.GetColumn(1).Magnitude, m.GetColumn(2).Magnitude);

    /// <summary>
    /// Passing the matrix by ref picks this unsigned form; passing it by value picks the signed
    /// overload below.
    /// </summary>
    public static Vector3 ExtractScaleFromMatrix(ref Matrix4x4 matrix) => ScaleFromMatrix(ref matrix);

    /// <summary>As the by-reference form, with a negative x for a mirrored matrix.</summary>
    public static Vector3 ExtractScaleFromMatrix(Matrix4x4 matrix)
    {
        var scale = ScaleFromMatrix(ref matrix);
        var c0 = new Vector3(matrix.M00, matrix.M10, matrix.M20);
        var c1 = new Vector3(matrix.M01, matrix.M11, matrix.M21);
        var c2 = new Vector3(matrix.M02, matrix.M12, matrix.M22);
        // In an unmirrored matrix the cross product of columns 0 and 1 points along column 2. With
        // columns (-2,0,0), (0,3,0), (0,0,4) it points to -z instead, so the scale becomes (-2, 3,
        // 4).
        if (Vector3.Cross(c0, c1).Normalized != c2.Normalized)
        {
            // The sign goes on x whichever axis was flipped, because Rotation is built from
            // columns 2 and 1 and so already takes up a flip of z or y; only x is left to correct.
            scale.X = -scale.X;
        }
        return scale;
    }

    /// <summary>
    /// Scales along the matrix's own axes by multiplying whole columns, which leaves the
    /// translation in column 3 unchanged.
    /// </summary>
    public static void ScaleMatrix(ref Matrix4x4 m, Vector3 scale)
    {
        m.M00 *= scale.X;
        m.M10 *= scale.X;
        m.M20 *= scale.X;
        m.M01 *= scale.Y;
        m.M11 *= scale.Y;
        m.M21 *= scale.Y;
        m.M02 *= scale.Z;
        m.M12 *= scale.Z;
        m.M22 *= scale.Z;
    }

    /// <summary>
    /// The axes are stored as given, without normalizing, so their lengths become the scale.
    /// Starting from identity leaves the translation at zero.
    /// </summary>
    public static void MatrixFrom(out Matrix4x4 matrix, ref Vector3 xAxis, ref Vector3 yAxis, ref Vector3 zAxis)
    {
        matrix = Matrix4x4.Identity;
        (matrix.M00, matrix.M10, matrix.M20) = (xAxis.X, xAxis.Y, xAxis.Z);
        (matrix.M01, matrix.M11, matrix.M21) = (yAxis.X, yAxis.Y, yAxis.Z);
        (matrix.M02, matrix.M12, matrix.M22) = (zAxis.X, zAxis.Y, zAxis.Z);
    }

    public static Matrix4x4 TranslationMatrix(Vector3 offset)
    {
        var matrix = IdentityMatrix;
        (matrix.M03, matrix.M13, matrix.M23) = (offset.X, offset.Y, offset.Z);
        return matrix;
    }

    /// <summary>
    /// The scale is made of column lengths, so it has no negative part even for a mirrored matrix.
    /// </summary>
    public static void DecomposeMatrix(ref Matrix4x4 matrix, out Vector3 localPosition, out Quaternion localRotation,
        out Vector3 localScale)
    {
        localPosition = Position(matrix);
        localRotation = Rotation(matrix);
        localScale = ScaleFromMatrix(ref matrix);
    }

    public static void SetTransformFromMatrixLocal(Transform transform, ref Matrix4x4 matrix)
    {
        transform.LocalPosition = Position(matrix);
        transform.LocalRotation = Rotation(matrix);
        transform.LocalScale = ScaleFromMatrix(ref matrix);
    }

    public static void SetTransformFromMatrix(Transform transform, ref Matrix4x4 matrix)
    {
        transform.Position = Position(matrix);
        transform.Rotation = Rotation(matrix);
        // Passed by value to get the signed scale, which keeps a mirrored matrix mirrored.
        transform.LocalScale = ExtractScaleFromMatrix(matrix);
    }
}
