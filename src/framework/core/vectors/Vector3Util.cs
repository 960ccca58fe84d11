/*
 * Stateless helpers for 3D vectors: component changes, side-to-direction lookup, tolerance and NaN
 * checks, geometry, random vectors and text parsing. Vectors taken by ref are only read.
 * ReadFromString splits its text and hands three pieces to Parse, which fixes the number format.
 */
using System;
using System.Globalization;
using Stage;

namespace Vorn;

public static class Vector3Util
{
    public const float Minimum = 0.00001f;

    public static Vector3 SetY(Vector3 vec, float y) => new(vec.X, y, vec.Z);

    public static Vector3 AddY(Vector3 vec, float y) => new(vec.X, vec.Y + y, vec.Z);

    /// <summary>The ground-plane part (x, z).</summary>
    public static Vector2 XZ(Vector3 vec) => new(vec.X, vec.Z);

    /// <summary>
    /// Top and Bottom lie on z, Right and Left on x. Any other value gives the zero vector, so the
    /// result isn't certain to have unit length.
    /// </summary>
    public static Vector3 VectorFromSide(Side side) => side switch
    {
        Side.Top => new Vector3(0f, 0f, 1f),
        Side.Right => new Vector3(1f, 0f, 0f),
        Side.Bottom => new Vector3(0f, 0f, -1f),
        Side.Left => new Vector3(-1f, 0f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// The bounds are strict: a component equal to epsilon fails, as does NaN, and an epsilon of 0
    /// rejects every point.
    /// </summary>
    public static bool IsLessThanEpsilon(ref Vector3 point, float epsilon) =>
        -epsilon < point.X && point.X < epsilon && -epsilon < point.Y && point.Y < epsilon
        && -epsilon < point.Z && point.Z < epsilon;

    public static bool IsNan(Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    /// <summary>The distance to the infinite line through A and B; 0 when A and B coincide.</summary>
    public static float DistanceToLine(ref Vector3 point, ref Vector3 pointA, ref Vector3 pointB) =>
        Vector3.Cross((pointB - pointA).Normalized, point - pointA).Magnitude;

    public static Vector3 RotateAroundPoint(Vector3 point, Vector3 pivot, Quaternion angle) =>
        angle * (point - pivot) + pivot;

    /// <summary>The overlap test of the rectangles' x and y; z is not compared.</summary>
    public static bool Test(ref Vector3 aabbMinA, ref Vector3 aabbMaxA, ref Vector3 aabbMinB, ref Vector3 aabbMaxB)
    {
        // Converting to Vector2 drops z, and the locals give the 2D test variables it can take by
        // ref.
        Vector2 minA = aabbMinA, maxA = aabbMaxA, minB = aabbMinB, maxB = aabbMaxB;
        return Vector2Util.AABRTest(ref minA, ref maxA, ref minB, ref maxB);
    }

    public static Vector3 One() => One(1f);

    /// <summary>
    /// Components are drawn independently, so the vector falls within a cube and its length can
    /// exceed range.
    /// </summary>
    public static Vector3 One(float range)
    {
        var x = Stage.Random.Range(-range, range);
        var y = Stage.Random.Range(-range, range);
        var z = Stage.Random.Range(-range, range);
        return new Vector3(x, y, z);
    }

    /// <summary>Reads "x|y|z" in the invariant culture; empty pieces are dropped.</summary>
    public static Vector3 ReadFromString(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter, StringSplitOptions.RemoveEmptyEntries);
        // Pieces after the third are ignored; fewer than three throw an index error.
        return new Vector3(Parse(pieces[0]), Parse(pieces[1]), Parse(pieces[2]));
    }

    /// <summary>
    /// The comma is a thousands separator here, so "1,5" reads as 15, while "1.5" reads as 1.5.
    /// </summary>
    private static float Parse(string piece) =>
        float.Parse(piece.Trim(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
