/*
 * Holds two floats with the arithmetic, comparison, conversion and formatting that go with them.
 * There are two notions of equality: == accepts a small distance between the vectors, while Equals
 * and the hash code work on exact components, so a hashed collection can keep apart vectors that
 * == calls equal. The tolerance limits come from Vector3, and the implicit conversions let 2D
 * values pass through 3D routines and back.
 */
using System.Globalization;

namespace Stage;

/// <summary>A 2D vector; y points up and positive angles turn counter-clockwise.</summary>
public partial struct Vector2 : IEquatable<Vector2>, IFormattable
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Vector2 has components 0 and 1."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 has components 0 and 1.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);
    /// <summary>
    /// Skips the square root, which is enough for comparing lengths as long as the other side is
    /// squared too.
    /// </summary>
    public readonly float SqrMagnitude => X * X + Y * Y;

    /// <summary>This vector scaled to length 1, or zero when it is shorter than 1e-5.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            var length = Magnitude;
            // The test guards the division against a zero or tiny length. (3, 4) has length 5 and
            // becomes (0.6, 0.8); a NaN length fails the comparison and also gives zero.
            return length > Vector3.NormalizeThreshold ? new Vector2(X / length, Y / length) : Zero;
        }
    }

    /// <summary>Scales this vector to length 1, or sets it to zero when it is shorter than 1e-5.</summary>
    public void Normalize() => this = Normalized;

    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);
    /// <summary>
    /// Float division does not throw: a zero divisor gives infinite or NaN components, so callers
    /// check d where that matters.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);

    /// <summary>Tolerant: true when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Vector3.EqualityThreshold;
    /// <summary>
    /// Negates == and so shares its tolerance; a NaN component makes == false and this true.
    /// </summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);
    /// <summary>
    /// Discards Z without a cast, so a Vector3 that goes to Vector2 and back returns with Z = 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Exact comparison of the components.</summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    /// <summary>
    /// Hashes the exact components to agree with Equals; the tolerant == cannot be matched by a
    /// hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Defaults to seven significant digits, so vectors that differ slightly can print the same
        // text.
        format ??= "G7";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)})";
    }
}
