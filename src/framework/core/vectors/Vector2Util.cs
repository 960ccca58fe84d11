/*
 * Provides 2D vector maths: angles, rotation, projection, distances, and checks on single vectors.
 * Angles are in radians except in SignedAngleDeg, and several methods expect unit vectors without
 * checking for them. Both signed angles are positive clockwise, the opposite of Angle and Rotate,
 * so a signed result must be negated before it is passed to Rotate. Many parameters are ref, but
 * just VectorAngle and DirectionNormalized write through theirs.
 */
using System;
using Stage;

namespace Vorn;

/// <summary>2D vector helpers; y points up and positive angles turn counter-clockwise.</summary>
public static partial class Vector2Util
{
    public const float Minimum = 0.00001f;

    private const float TwoPi = 6.2831855f;
    private const float Pi = 3.1415927f;

    /// <summary>The direction angle of a unit vector, in [0, 2π).</summary>
    public static float Angle(Vector2 vecNormalized)
    {
        // Acos covers only the upper half circle, so a negative y is mirrored: (0,-1) gives π/2,
        // then 3π/2. An x outside -1 to 1 gives NaN, hence the need for a unit vector.
        var angle = MathF.Acos(vecNormalized.X);
        return vecNormalized.Y < 0f ? TwoPi - angle : angle;
    }

    /// <summary>Normalizes the caller's vector in place, then gives its direction angle.</summary>
    public static float VectorAngle(ref Vector2 vec)
    {
        vec = vec.Normalized;
        return Angle(vec);
    }

    public static Vector2 FromAngle(float angle) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)).Normalized;

    public static Vector2 AngleToVectorX(float newAngle) => new(MathF.Cos(newAngle), MathF.Sin(newAngle));

    /// <summary>
    /// Measured from +y and growing clockwise: 0 gives (0,1) and π/2 gives (1,0). AngleToVectorX
    /// starts at +x and turns the other way.
    /// </summary>
    public static Vector2 AngleToVectorY(float newAngle) => new(MathF.Sin(newAngle), MathF.Cos(newAngle));

    /// <summary>The unsigned angle between unit vectors, negated when <paramref name="to"/> lies counter-clockwise.</summary>
    public static float SignedAngle(ref Vector2 from, ref Vector2 to)
    {
        // Rounding can push the dot product of unit vectors just past 1, where Acos would give
        // NaN; the clamp prevents that.
        var angle = MathF.Acos(MathUtil.Clamp(Dot(from, to), -1f, 1f));
        // A positive cross product means that to is counter-clockwise. From (1,0) to (0,1) the
        // angle π/2 becomes 3π/2 here, and the return wraps it to -π/2.
        if (from.X * to.Y - from.Y * to.X > 0f)
        {
            angle = TwoPi - angle;
        }
        return angle > Pi ? angle - TwoPi : angle;
    }

    public static float SignedAngle(Vector2 from, Vector2 to) => SignedAngle(ref from, ref to);

    /// <summary>Degrees, clockwise positive.</summary>
    public static float SignedAngleDeg(Vector2 from, Vector2 to)
    {
        var lengths = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        // Dividing by the lengths lets the inputs have any length, and a vector of almost no
        // length gives 0 instead of a division by zero.
        var unsigned = lengths < 1e-15f ? 0f : MathF.Acos(MathUtil.Clamp(Dot(from, to) / lengths, -1f, 1f)) * 57.29578f;
        // Parallel and opposite vectors have a zero cross product and count as positive, so
        // opposite ones give 180, not -180.
        var sign = from.Y * to.X - from.X * to.Y >= 0f ? 1f : -1f;
        return sign * unsigned;
    }

    public static Vector2 Rotate(Vector2 vec, float angleRad)
    {
        var (sin, cos) = (MathF.Sin(angleRad), MathF.Cos(angleRad));
        return new Vector2(cos * vec.X - sin * vec.Y, sin * vec.X + cos * vec.Y);
    }

    /// <summary>The unit axis nearest to the vector: the larger magnitude decides.</summary>
    public static Vector2 RoundToAxisAligned(ref Vector2 vec) =>
        MathF.Abs(vec.X) > MathF.Abs(vec.Y) ? new Vector2(SignOf(vec.X), 0f) : new Vector2(0f, SignOf(vec.Y));

    /// <summary>
    /// Zero counts as positive, so RoundToAxisAligned gives a unit axis even for the zero vector:
    /// (0,1).
    /// </summary>
    private static float SignOf(float value) => value >= 0f ? 1f : -1f;

    /// <summary>The side of the larger component; the zero vector gives Bottom.</summary>
    public static Side DirectionMax(Vector2 vector)
    {
        // The comparison is strict, so a tie goes to the vertical side: (1,1) gives Top.
        if (IsXBigger(vector))
        {
            return vector.X > 0f ? Side.Right : Side.Left;
        }
        return vector.Y > 0f ? Side.Top : Side.Bottom;
    }

    public static bool IsXBigger(Vector2 vector) => MathF.Abs(vector.X) > MathF.Abs(vector.Y);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static Vector2 Project(Vector2 u, Vector2 v)
    {
        var vv = Dot(v, v);
        // The limit is the smallest positive float, so only a squared length of exactly zero is
        // caught. Otherwise v may have any length: (3,4) on (2,0) gives 6/4 · (2,0) = (3,0).
        return vv < 1.401298e-45f ? Vector2.Zero : v * (Dot(u, v) / vv);
    }

    /// <summary>The normal is expected to have unit length.</summary>
    public static Vector2 ProjectOnNormal(ref Vector2 vector, ref Vector2 normal) => normal * Dot(normal, vector);

    /// <summary>
    /// With a unit normal this is the dot product squared; another length scales the result by its
    /// square.
    /// </summary>
    public static float ProjectionLengthSquare(ref Vector2 vector, ref Vector2 normal)
    {
        var d = Dot(vector, normal);
        var (x, y) = (normal.X * d, normal.Y * d);
        return x * x + y * y;
    }

    public static float Distance(ref Vector2 vecA, ref Vector2 vecB) => MathF.Sqrt(DistanceSquare(ref vecA, ref vecB));

    public static float DistanceSquare(ref Vector2 vecA, ref Vector2 vecB) => (vecA - vecB).SqrMagnitude;

    public static float DistanceSquareAndDelta(ref Vector2 vecA, ref Vector2 vecB, out Vector2 delta)
    {
        delta = vecA - vecB;
        return delta.SqrMagnitude;
    }

    /// <summary>The unit direction from <paramref name="vecB"/> to <paramref name="vecA"/>.</summary>
    public static void DirectionNormalized(ref Vector2 vecA, ref Vector2 vecB, ref Vector2 result)
    {
        var delta = vecA - vecB;
        // The two points must differ, since their distance is the divisor.
        result = delta / delta.Magnitude;
    }

    /// <summary>The distance from <paramref name="p"/> to the infinite line through a and b.</summary>
    public static float DistancePointToLine(ref Vector2 p, ref Vector2 a, ref Vector2 b)
    {
        // Twice the area of the triangle p, a, b; dividing by the base a to b leaves the height,
        // so a and b must differ. The differences are taken in double to lose less precision when
        // the points are close together but far from the origin.
        var numerator = (float)(((double)b.X - a.X) * ((double)a.Y - p.Y) - ((double)a.X - p.X) * ((double)b.Y - a.Y));
        return MathF.Abs(numerator) / (b - a).Magnitude;
    }

    public static bool IsZero(Vector2 point) => point.X == 0f && point.Y == 0f;

    /// <summary>
    /// Checks each component on its own, so the region is a square, not a circle. The bounds are
    /// strict: an epsilon of 0 rejects even the zero vector.
    /// </summary>
    public static bool IsLessThanEpsilon(ref Vector2 point, float epsilon) =>
        -epsilon < point.X && point.X < epsilon && -epsilon < point.Y && point.Y < epsilon;

    public static bool IsNan(Vector2 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y);

    public static bool IsIninity(Vector2 vector) => float.IsInfinity(vector.X) || float.IsInfinity(vector.Y);

    public static bool IsInViewport(ref Vector2 vector) => vector.X is >= 0f and <= 1f && vector.Y is >= 0f and <= 1f;

    /// <summary>
    /// The 2D y becomes the 3D z, laying the vector on the ground plane at height 0.
    /// </summary>
    public static Vector3 ToVector3XZ(Vector2 vector) => new(vector.X, 0f, vector.Y);

    public static Vector3 ToVector3XZ(Vector2 vector, float y) => new(vector.X, y, vector.Y);
}
