/*
 * Holds a Scalar3 as three fixed-point fields that the mutating methods change in place, while the
 * operators and Normalized return new values. Length is derived from the fields on each read, and
 * both Normalize and the Length setter build on it. The ToVector methods map the vector to engine
 * space, where the plane's Y becomes the engine's Z in the three-component results.
 */
using System;
using Stage;

namespace Vorn;

/// <summary>A fixed-point 3D vector; the rotations and side turns act on X and Y and keep Z.</summary>
public partial struct Scalar3 : IEquatable<Scalar3>
{
    /// <summary>
    /// About 0.000999; a length at or below this is treated as zero by Normalize.
    /// </summary>
    public static readonly FInt VerySmallEpsilon = FInt.One / (FInt)1001;

    public FInt X;
    public FInt Y;
    public FInt Z;

    public Scalar3(FInt x, FInt y, FInt z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Scalar3(Scalar2 value) : this(value.X, value.Y, FInt.Zero)
    {
    }

    /// <summary>
    /// Setting it leaves Z unchanged.
    /// </summary>
    public Scalar2 XY
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public readonly FInt LengthSquare => X * X + Y * Y + Z * Z;

    /// <summary>Setting it scales the vector to the given length.</summary>
    public FInt Length
    {
        readonly get => Math.Sqrt((double)LengthSquare.Float);
        // The current length is the divisor, so the vector must not be zero. Setting 10 on (3, 4,
        // 0), whose length is 5, multiplies by 2 and gives (6, 8, 0).
        set => Multiply(value / Length);
    }

    public readonly Scalar3 Left => new(-Y, X, Z);

    public readonly Scalar3 Right => new(Y, -X, Z);

    public readonly bool IsZero => X.RawValue == 0 && Y.RawValue == 0 && Z.RawValue == 0;

    public readonly string Value => ToString();

    public void Normalize()
    {
        FInt magnitude = default;
        Normalize(ref magnitude);
    }

    public void Normalize(ref FInt magnitude)
    {
        // Taken before any component changes, since all three must be divided by the same length.
        // The caller receives it even when the vector is then zeroed.
        magnitude = Length;
        if (magnitude > VerySmallEpsilon)
        {
            X /= magnitude;
            Y /= magnitude;
            Z /= magnitude;
        }
        else
        {
            this = default;
        }
    }

    public readonly Scalar3 Normalized()
    {
        var copy = this;
        copy.Normalize();
        return copy;
    }

    public void Plus(Scalar3 a) => this += a;

    public void Minus(Scalar3 a) => this -= a;

    public void Multiply(FInt multiplier)
    {
        X *= multiplier;
        Y *= multiplier;
        Z *= multiplier;
    }

    public void Multiply(int multiplier)
    {
        X *= multiplier;
        Y *= multiplier;
        Z *= multiplier;
    }

    /// <summary>
    /// The divisor is read again for each component, so it must not refer to a field of this same
    /// vector: X would change it before Y is divided.
    /// </summary>
    public void Divide(ref FInt divisor)
    {
        X /= divisor;
        Y /= divisor;
        Z /= divisor;
    }

    public void Divide(int divisor)
    {
        X /= divisor;
        Y /= divisor;
        Z /= divisor;
    }

    /// <summary>
    /// Only X and Y of the axis are read, and they must form a unit vector or the result is scaled
    /// too. The point (1, 0, z) lands on (xAxis.X, xAxis.Y, z).
    /// </summary>
    public static Scalar3 OrientOnXAxis(ref Scalar3 position, ref Scalar3 xAxis) =>
        new(position.X * xAxis.X - position.Y * xAxis.Y, position.X * xAxis.Y + position.Y * xAxis.X, position.Z);

    /// <summary>
    /// Here (0, 1, z) lands on (yAxis.X, yAxis.Y, z).
    /// </summary>
    public static Scalar3 OrientOnYAxis(ref Scalar3 position, ref Scalar3 yAxis) =>
        new(position.X * yAxis.Y + position.Y * yAxis.X, position.Y * yAxis.Y - position.X * yAxis.X, position.Z);

    public readonly Vector2 ToVectorXZ() => new(X.Float, Y.Float);

    public readonly Vector3 ToVectorXZ0() => new(X.Float, 0f, Y.Float);

    /// <summary>
    /// Z becomes the height: (1, 2, 3) gives (1, 3, 2), where ToVectorXZ0 gives (1, 0, 2).
    /// </summary>
    public readonly Vector3 ToVectorXZY() => new(X.Float, Z.Float, Y.Float);

    public readonly Vector3 ToVectorXZ(float y) => new(X.Float, y, Y.Float);

    public override readonly string ToString() =>
        X.ToString() + MathUtil.VectorSplitter + Y.ToString() + MathUtil.VectorSplitter + Z.ToString();

    public readonly bool Equals(Scalar3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Scalar3 other && Equals(other);

    public override readonly int GetHashCode() => unchecked(X.GetHashCode() * 397) ^ Y.GetHashCode() ^ Z.GetHashCode();

    public static Scalar3 operator +(Scalar3 a, Scalar3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Scalar3 operator -(Scalar3 a, Scalar3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Scalar3 operator -(Scalar3 a) => new(-a.X, -a.Y, -a.Z);
    /// <summary>
    /// The number is added to Z as well.
    /// </summary>
    public static Scalar3 operator +(Scalar3 a, FInt f) => new(a.X + f, a.Y + f, a.Z + f);
    public static Scalar3 operator -(Scalar3 a, FInt f) => new(a.X - f, a.Y - f, a.Z - f);
    public static Scalar3 operator *(Scalar3 a, FInt d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Scalar3 operator *(FInt d, Scalar3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Scalar3 operator /(Scalar3 a, FInt d) => new(a.X / d, a.Y / d, a.Z / d);
    public static bool operator ==(Scalar3 a, Scalar3 b) => a.Equals(b);
    public static bool operator !=(Scalar3 a, Scalar3 b) => !a.Equals(b);

    public static explicit operator Scalar3(Vector2 value) => new((FInt)value.X, (FInt)value.Y, FInt.Zero);

    public static explicit operator Vector2(Scalar3 value) => new(value.X.Float, value.Y.Float);
}
