/*
 * Gathers the angle, direction, bounds and text helpers for Scalar2. Many take ref arguments and
 * write their answer to a ref result, which the Clamp, Min and Max forms also read as input.
 * Directions rely on Scalar2.Normalize, so a vector too short to normalize comes out as zero.
 * Trigonometry runs in floating point and is turned back into FInt. Text is split on one separator
 * and read either as decimal numbers, as raw fixed-point values or as float bit patterns, and each
 * form needs its own parser.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Vorn.Collections;

namespace Vorn;

public static class Scalar2Util
{
    public static readonly FInt Pi = (FInt)3.141593f;
    public static readonly FInt PiOver2 = (FInt)1.570796f;
    public static readonly FInt PiOver4 = (FInt)0.7853982f;
    /// <summary>
    /// Static fields are initialized in textual order, so Pi must stay above this line and TwoPi
    /// above the two degree factors; moved up, they would read a zero.
    /// </summary>
    public static readonly FInt TwoPi = Pi * 2;
    public static readonly FInt RadiansPerDegree = TwoPi / 360;
    public static readonly FInt DegreesPerRadian = 360 / TwoPi;
    public static readonly FInt Angle90 = PiOver2;
    public static readonly FInt Angle180 = Pi;
    public static readonly FInt Angle270 = Pi + PiOver2;

    /// <summary>
    /// The cast throws when the JSON value is not a string.
    /// </summary>
    private static readonly Func<object?, Scalar2> FromJson = value => Parse((string)value!);

    public static FInt Dot(ref Scalar2 a, ref Scalar2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>
    /// Both components are read before result is assigned, so vec and result may be the same
    /// variable.
    /// </summary>
    public static void Left(ref Scalar2 vec, ref Scalar2 result) => result = new Scalar2(-vec.Y, vec.X);

    public static void Right(ref Scalar2 vec, ref Scalar2 result) => result = new Scalar2(vec.Y, -vec.X);

    /// <summary>A counter-clockwise turn for a positive angle.</summary>
    public static Scalar2 Rotate(Scalar2 v, FInt radians)
    {
        double angle = radians.Float;
        FInt s = Math.Sin(angle);
        FInt c = Math.Cos(angle);
        // With v = (1, 0) and a quarter turn, s is about 1 and c about 0, giving about (0, 1).
        return new Scalar2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The unit vector at that angle from the x axis.</summary>
    public static Scalar2 AngleToVectorX(FInt newAngle) => new(Math.Cos(newAngle.Double), Math.Sin(newAngle.Double));

    public static void Direction(ref Scalar2 start, ref Scalar2 end, ref Scalar2 result)
    {
        result = end - start;
        // Points no further apart than Scalar2.VerySmallEpsilon give the zero vector, not a unit
        // one.
        result.Normalize();
    }

    public static Scalar2 Clamp(Scalar2 result, Scalar2 min, Scalar2 max) =>
        new(MathUtil.Clamp(result.X, min.X, max.X), MathUtil.Clamp(result.Y, min.Y, max.Y));

    public static void Clamp(ref Scalar2 result, ref Scalar2 min, ref Scalar2 max) => result = Clamp(result, min, max);

    public static void Min(ref Scalar2 result, ref Scalar2 rhs) =>
        result = new Scalar2(MathUtil.Min(result.X, rhs.X), MathUtil.Min(result.Y, rhs.Y));

    public static void Max(ref Scalar2 result, ref Scalar2 rhs) =>
        result = new Scalar2(MathUtil.Max(result.X, rhs.X), MathUtil.Max(result.Y, rhs.Y));

    /// <summary>
    /// Points on the border count as inside.
    /// </summary>
    public static bool AABRContains(ref Scalar2 point, ref Scalar2 aabbMin, ref Scalar2 aabbMax) =>
        aabbMin.X <= point.X && point.X <= aabbMax.X && aabbMin.Y <= point.Y && point.Y <= aabbMax.Y;

    /// <summary>Strictly between the rays, turning counter-clockwise from start to end; distance plays no part.</summary>
    public static bool IsInsideArc(ref Scalar2 p, ref Scalar2 center, ref Scalar2 start, ref Scalar2 end)
    {
        var e = end - center;
        var s = start - center;
        var q = p - center;
        // The cross product of end and point must be negative, placing the point clockwise of the
        // end ray. With the centre at 0, end (0, 1) and point (1, 1) it is 0 * 1 - 1 * 1 = -1, so
        // the check goes on; a point on the ray gives 0 and is refused.
        if (e.X * q.Y - q.X * e.Y >= FInt.Zero)
        {
            return false;
        }
        // The point must also lie counter-clockwise of the start ray. Together the tests intersect
        // two half-planes, so the region is narrower than half a turn.
        return s.X * q.Y - q.X * s.Y > FInt.Zero;
    }

    /// <summary>The angle in radians between two unit vectors, in [0, pi].</summary>
    public static float Angle(ref Scalar2 from, ref Scalar2 to) =>
        MathF.Acos(MathUtil.Clamp((from.X * to.X).Float + (from.Y * to.Y).Float, -1f, 1f));

    /// <summary>
    /// Radians in [-pi, pi] between two unit vectors: negative for a counter-clockwise turn, positive for a
    /// clockwise one. The dot product is clamped, since rounding can carry it past 1.
    /// </summary>
    public static FInt SignedAngle(ref Scalar2 from, ref Scalar2 to)
    {
        var dot = Math.Clamp((from.X * to.X + from.Y * to.Y).Double, -1.0, 1.0);
        FInt angle = (double)(float)Math.Acos(dot);
        var cross = from.X * to.Y - from.Y * to.X;
        // Acos gives only the size of the angle; the cross product gives the side. From (1, 0) to
        // (0, 1) the angle is pi/2 and the cross product 1, so it becomes 3pi/2 here and -pi/2
        // after the wrap below.
        if (cross > FInt.Zero)
        {
            angle = TwoPi - angle;
        }
        if (angle > Pi)
        {
            angle -= TwoPi;
        }
        return angle;
    }

    /// <summary>
    /// Adds at most one turn, so the result is positive only for inputs above -2pi; 0 becomes a
    /// full turn.
    /// </summary>
    public static float PositiveRadAngle(float angle) => angle <= 0f ? angle + 6.2831855f : angle;

    public static void RandomDirection(ref Scalar2 result)
    {
        result = new Scalar2((FInt)Stage.Random.Range(-1f, 1f), (FInt)Stage.Random.Range(-1f, 1f));
        result.Normalize();
    }

    public static void RandomDirection(FastRandom random, ref Scalar2 result)
    {
        // Takes both draws from the caller's generator, X first, leaving the engine's source
        // untouched.
        result = new Scalar2(random.NextScalar(-1, 1), random.NextScalar(-1, 1));
        result.Normalize();
    }

    /// <summary>
    /// The value is not clamped: from 0 to 10, a value of 1.5 gives 15.
    /// </summary>
    public static Scalar2 Lerp(Scalar2 start, Scalar2 end, FInt value) => start + (end - start) * value;

    public static void Lerp(ref Scalar2 start, ref Scalar2 end, ref FInt value, ref Scalar2 result) =>
        result = Lerp(start, end, value);

    public static Scalar2 ToScalar2(Side side) => side switch
    {
        Side.Top => new Scalar2(0, 1),
        Side.Right => new Scalar2(1, 0),
        Side.Bottom => new Scalar2(0, -1),
        Side.Left => new Scalar2(-1, 0),
        _ => default,
    };

    public static string ToString(Scalar2 vec) => vec.ToString();

    /// <summary>Reads "x|y"; a missing piece is an index error, a piece that is no number a format error.</summary>
    public static Scalar2 Parse(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter);
        return new Scalar2(FInt.Parse(pieces[0]), FInt.Parse(pieces[1]));
    }

    /// <summary>The raw values, exactly: "32768|-32768" is (1, -1).</summary>
    public static string ToByteString(Scalar2 vec) =>
        vec.X.RawValue.ToString(CultureInfo.InvariantCulture) + MathUtil.VectorSplitter
        + vec.Y.RawValue.ToString(CultureInfo.InvariantCulture);

    public static Scalar2 ParseFromByteString(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter, StringSplitOptions.RemoveEmptyEntries);
        // The FInt constructor takes the raw value unscaled, so 32768 is read as 1, matching
        // ToByteString.
        return new Scalar2(new FInt(ParseLong(pieces[0])), new FInt(ParseLong(pieces[1])));
    }

    /// <summary>Each piece holds the bit pattern of a float in its low 32 bits.</summary>
    public static Scalar2 ParseFromByteStringFloat(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter, StringSplitOptions.RemoveEmptyEntries);
        return new Scalar2((FInt)MathUtil.FloatFromBytes(ParseLong(pieces[0])),
            (FInt)MathUtil.FloatFromBytes(ParseLong(pieces[1])));
    }

    private static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static Scalar2 GetScalar2(IDictionary<string, object?> json, string name) =>
        json.GetOrDefault(name, FromJson);
}
