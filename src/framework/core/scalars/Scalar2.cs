using System;
using Stage;

namespace Vorn;

/// <summary>A fixed-point 2D vector, so that positions and directions come out the same on every machine.</summary>
public partial struct Scalar2 : IEquatable<Scalar2>
{
    /// <summary>A vector not longer than this normalizes to zero.</summary>
    public static readonly FInt VerySmallEpsilon = FInt.One / (FInt)1001;

    public FInt X;
    public FInt Y;

    public Scalar2(FInt x, FInt y)
    {
        X = x;
        Y = y;
    }

    public readonly FInt LengthSquare => X * X + Y * Y;

    public readonly FInt Length => Math.Sqrt((double)LengthSquare.Float);

    /// <summary>Turned a quarter turn counter-clockwise.</summary>
    public readonly Scalar2 Left => new(-Y, X);

    /// <summary>Turned a quarter turn clockwise.</summary>
    public readonly Scalar2 Right => new(Y, -X);

    public readonly bool IsZero => X.RawValue == 0 && Y.RawValue == 0;

    public readonly string Value => ToString();

    public void Normalize()
    {
        FInt magnitude = default;
        Normalize(ref magnitude);
    }

    /// <summary>Normalizes in place; <paramref name="magnitude"/> receives the length before the division.</summary>
    public void Normalize(ref FInt magnitude)
    {
        magnitude = Length;
        if (magnitude > VerySmallEpsilon)
        {
            X /= magnitude;
            Y /= magnitude;
        }
        else
        {
            X = FInt.Zero;
            Y = FInt.Zero;
        }
    }

    public readonly Scalar2 Normalized()
    {
        var copy = this;
        copy.Normalize();
        return copy;
    }

    public void Plus(Scalar2 a)
    {
        X += a.X;
        Y += a.Y;
    }

    public void Minus(Scalar2 a)
    {
        X -= a.X;
        Y -= a.Y;
    }

    public void Multiply(FInt multiplier)
    {
        X *= multiplier;
        Y *= multiplier;
    }

    public void Multiply(int multiplier)
    {
        X *= multiplier;
        Y *= multiplier;
    }

    public void Divide(ref FInt divisor)
    {
        X /= divisor;
        Y /= divisor;
    }

    public void Divide(int divisor)
    {
        X /= divisor;
        Y /= divisor;
    }

    /// <summary><paramref name="position"/> in a frame whose x axis is the unit vector <paramref name="xAxis"/>.</summary>
    public static Scalar2 OrientOnXAxis(ref Scalar2 position, ref Scalar2 xAxis) =>
        new(position.X * xAxis.X - position.Y * xAxis.Y, position.X * xAxis.Y + position.Y * xAxis.X);

    /// <summary>The rotation that carries (0, 1) to the unit vector <paramref name="yAxis"/>.</summary>
    public static Scalar2 OrientOnYAxis(ref Scalar2 position, ref Scalar2 yAxis) =>
        new(position.X * yAxis.Y + position.Y * yAxis.X, position.Y * yAxis.Y - position.X * yAxis.X);

    /// <summary>The plane vector laid on the ground.</summary>
    public readonly Vector3 ToVectorXZ() => new(X.Float, 0f, Y.Float);

    public readonly Vector3 ToVectorXZ(float y) => new(X.Float, y, Y.Float);

    public override readonly string ToString() => X.ToString() + MathUtil.VectorSplitter + Y.ToString();

    public readonly bool Equals(Scalar2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Scalar2 other && Equals(other);

    public override readonly int GetHashCode() => unchecked(X.GetHashCode() * 397) ^ Y.GetHashCode();
}
