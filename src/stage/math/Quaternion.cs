using System.Globalization;

namespace Stage;

/// <summary>A rotation as a unit quaternion: (X, Y, Z) is the axis times sin(angle/2), W is cos(angle/2).</summary>
public partial struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>Rotations whose dot product exceeds this compare equal with ==.</summary>
    internal const float EqualityDot = 1f - 1e-6f;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException("Quaternion has components 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Quaternion has components 0 to 3.");
            }
        }
    }

    public readonly Quaternion Normalized => Normalize(this);

    public void Set(float x, float y, float z, float w) => this = new Quaternion(x, y, z, w);

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Scales q to unit length; a quaternion too short to scale becomes the identity.</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        var length = MathF.Sqrt(Dot(q, q));
        return length < Maths.Epsilon * 1e6f ? Identity : new Quaternion(q.X / length, q.Y / length, q.Z / length,
            q.W / length);
    }

    public void Normalize() => this = Normalize(this);

    /// <summary>The rotation that undoes this one.</summary>
    public static Quaternion Inverse(Quaternion rotation)
    {
        var sqr = Dot(rotation, rotation);
        if (sqr < Maths.Epsilon * 1e6f) return Identity;
        return new Quaternion(-rotation.X / sqr, -rotation.Y / sqr, -rotation.Z / sqr, rotation.W / sqr);
    }

    /// <summary>Composes two rotations: the result applies rhs first, then lhs.</summary>
    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.W * rhs.X + lhs.X * rhs.W + lhs.Y * rhs.Z - lhs.Z * rhs.Y,
        lhs.W * rhs.Y + lhs.Y * rhs.W + lhs.Z * rhs.X - lhs.X * rhs.Z,
        lhs.W * rhs.Z + lhs.Z * rhs.W + lhs.X * rhs.Y - lhs.Y * rhs.X,
        lhs.W * rhs.W - lhs.X * rhs.X - lhs.Y * rhs.Y - lhs.Z * rhs.Z);

    /// <summary>Rotates a point or direction.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // v' = v + 2w(u x v) + 2u x (u x v), with u the vector part: the sandwich product q v q*, expanded.
        var u = new Vector3(rotation.X, rotation.Y, rotation.Z);
        var t = 2f * Vector3.Cross(u, point);
        return point + rotation.W * t + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Tolerant: true when the two are the same rotation, their dot product within 1e-6 of ±1 (q and -q turn alike).
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > EqualityDot;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>Exact comparison of the components.</summary>
    public readonly bool Equals(Quaternion other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "G7";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)}, " +
            $"{Z.ToString(format, formatProvider)}, {W.ToString(format, formatProvider)})";
    }
}
