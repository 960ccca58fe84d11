/*
 * Float arithmetic on four components, with W treated like the other three in lengths, products
 * and comparisons. Normalized and == borrow their thresholds from Vector3, so both types share the
 * same tolerances. The == operator is tolerant while Equals and GetHashCode are exact, so the
 * choice between them matters. Implicit conversions link it to Vector2 and Vector3, filling added
 * components with 0 and discarding surplus ones.
 */
using System.Globalization;

namespace Stage;

/// <summary>A four-component vector, for homogeneous points, shader values and the like.</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>
    /// W becomes 0, not 1; a homogeneous point needs the four-argument constructor.
    /// </summary>
    public Vector4(float x, float y, float z) : this(x, y, z, 0f)
    {
    }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException("Vector4 has components 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Vector4 has components 0 to 3.");
            }
        }
    }

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z + W * W;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>This vector scaled to length 1, or zero when it is shorter than 1e-5.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            var length = Magnitude;
            // The test also guards the division: a zero or NaN length fails it and yields Zero.
            return length > Vector3.NormalizeThreshold ? this / length : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    public void Set(float x, float y, float z, float w) => this = new Vector4(x, y, z, w);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    /// <summary>
    /// Clamping t keeps the result between a and b; LerpUnclamped extrapolates outside 0..1, so t =
    /// 2 from 10 to 20 gives 30.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.SqrMagnitude;
        // Comparing squares avoids a root, and the zero test prevents a division by zero below.
        // The sign test is needed because squaring would hide a negative step, which moves away
        // from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        // From zero towards (3, 0, 4, 0) by 2, the direction is (0.6, 0, 0.8, 0) and the result
        // (1.2, 0, 1.6, 0). A step of 5 or more has already returned the target.
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    /// <summary>The projection of a onto b; zero when b is zero.</summary>
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        var sqr = Dot(b, b);
        // Dividing by the squared length means b need not be unit length: (2, 3, 0, 0) onto (4, 0,
        // 0, 0) scales b by 8 / 16, giving (2, 0, 0, 0).
        return sqr < Maths.Epsilon ? Zero : b * (Dot(a, b) / sqr);
    }

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);
    public static Vector4 operator *(float d, Vector4 a) => a * d;
    /// <summary>
    /// Float division by zero does not throw; it gives infinities, or NaN for a zero component.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>Tolerant: true when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < Vector3.EqualityThreshold;
    /// <summary>
    /// Shares the tolerance of ==: a difference of 1e-6 in one component squares to 1e-12 and does
    /// not count as unequal.
    /// </summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    /// <summary>
    /// Drops W without dividing by it, so a projected point must be divided by W beforehand.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    public static implicit operator Vector2(Vector4 v) => new(v.X, v.Y);

    /// <summary>Exact comparison of the components.</summary>
    public readonly bool Equals(Vector4 other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    /// <summary>
    /// Matches the exact Equals, not ==: two vectors that == accepts may hash differently and be
    /// separate dictionary keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Seven significant digits by default, so nearby values can print alike.
        format ??= "G7";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)}, " +
            $"{Z.ToString(format, formatProvider)}, {W.ToString(format, formatProvider)})";
    }
}
