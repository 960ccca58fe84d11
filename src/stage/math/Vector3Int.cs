/*
 * Whole-number triples with the same axis directions as Vector3: x right, y up, z forward.
 * Operators and static helpers return new values; Set, Clamp and the index setter write to the
 * instance itself. FloorToInt, CeilToInt and RoundToInt bring a Vector3 in by handing each
 * component to Maths, and the implicit conversion leads back. Comparison is exact throughout,
 * unlike the tolerant == of Vector3.
 */
using System.Globalization;

namespace Stage;

/// <summary>A 3D vector of whole numbers; equality is exact.</summary>
public struct Vector3Int : IEquatable<Vector3Int>, IFormattable
{
    public int X;
    public int Y;
    public int Z;

    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>
    /// Leaves Z at 0, as the conversion from Vector2Int does.
    /// </summary>
    public Vector3Int(int x, int y) : this(x, y, 0)
    {
    }

    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int Up => new(0, 1, 0);
    public static Vector3Int Down => new(0, -1, 0);
    public static Vector3Int Left => new(-1, 0, 0);
    public static Vector3Int Right => new(1, 0, 0);
    public static Vector3Int Forward => new(0, 0, 1);
    public static Vector3Int Back => new(0, 0, -1);

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Vector3Int has components 0 to 2."),
        };
        set
        {
            // Only indices 0 to 2 are accepted; another one throws and leaves the vector
            // unchanged.
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Vector3Int has components 0 to 2.");
            }
        }
    }

    /// <summary>
    /// The total is formed in int before the root is taken, so (2, 3, 6) gives 49, then 7. It fits
    /// an int for components up to 26754 in size.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public readonly int SqrMagnitude => X * X + Y * Y + Z * Z;

    /// <summary>
    /// Replaces the whole value in place, which is possible because the struct is mutable.
    /// </summary>
    public void Set(int x, int y, int z) => this = new Vector3Int(x, y, z);

    /// <summary>Keeps each component within the matching components of min and max.</summary>
    public void Clamp(Vector3Int min, Vector3Int max)
    {
        // Raising the upper bound to at least min keeps Math.Clamp from throwing on crossed
        // bounds, and min then wins: with min 4 and max 1, X becomes 4 whatever it was.
        X = Math.Clamp(X, min.X, Math.Max(min.X, max.X));
        Y = Math.Clamp(Y, min.Y, Math.Max(min.Y, max.Y));
        Z = Math.Clamp(Z, min.Z, Math.Max(min.Z, max.Z));
    }

    /// <summary>
    /// Subtracts in whole numbers first, so the differences, not the positions, are what get
    /// squared.
    /// </summary>
    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).Magnitude;

    public static Vector3Int Min(Vector3Int a, Vector3Int b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));

    public static Vector3Int Max(Vector3Int a, Vector3Int b) =>
        new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3Int FloorToInt(Vector3 v) =>
        new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y), Maths.FloorToInt(v.Z));

    public static Vector3Int CeilToInt(Vector3 v) =>
        new(Maths.CeilToInt(v.X), Maths.CeilToInt(v.Y), Maths.CeilToInt(v.Z));

    public static Vector3Int RoundToInt(Vector3 v) =>
        new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y), Maths.RoundToInt(v.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3Int operator *(int d, Vector3Int a) => a * d;
    /// <summary>
    /// Truncates towards zero rather than flooring: (-7, 7, 1) / 2 is (-3, 3, 0). A zero d throws
    /// DivideByZeroException.
    /// </summary>
    public static Vector3Int operator /(Vector3Int a, int d) => new(a.X / d, a.Y / d, a.Z / d);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216 in size; larger components may be
    /// rounded.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Explicit because Z is lost: (1, 2, 3) becomes (1, 2), and converting back gives (1, 2, 0).
    /// </summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    public readonly bool Equals(Vector3Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // The invariant culture stands in for a missing provider, so ToString() does not vary with
        // the system's settings.
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)}, " +
            $"{Z.ToString(format, formatProvider)})";
    }
}
