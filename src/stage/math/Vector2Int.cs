/*
 * Arithmetic on whole-number pairs held in two public mutable fields. The operators and static
 * helpers build new values, while Set, Clamp and the index setter change the instance they are
 * called on. Float vectors come in through FloorToInt, CeilToInt and RoundToInt, one component at
 * a time, and go back out through the implicit conversion to Vector2.
 */
using System.Globalization;

namespace Stage;

/// <summary>A 2D vector of whole numbers, for cells and pixel sizes; equality is exact.</summary>
public struct Vector2Int : IEquatable<Vector2Int>, IFormattable
{
    public int X;
    public int Y;

    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>
    /// Each read builds a new value, so changing a returned copy cannot alter the constant.
    /// </summary>
    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Vector2Int has components 0 and 1."),
        };
        set
        {
            // An index other than 0 or 1 throws before either field is written.
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Vector2Int has components 0 and 1.");
            }
        }
    }

    /// <summary>
    /// The squares are summed as int and only the total becomes a float: (3, 4) gives 25, then 5.
    /// The sum fits an int for components up to 32767 in size.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);
    public readonly int SqrMagnitude => X * X + Y * Y;

    public void Set(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Keeps each component within the matching components of min and max.</summary>
    public void Clamp(Vector2Int min, Vector2Int max)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so the upper bound is
        // first raised to at least min. With min 5 and max 2 both bounds become 5, and so does X.
        X = Math.Clamp(X, min.X, Math.Max(min.X, max.X));
        Y = Math.Clamp(Y, min.Y, Math.Max(min.Y, max.Y));
    }

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y));
    public static Vector2Int CeilToInt(Vector2 v) => new(Maths.CeilToInt(v.X), Maths.CeilToInt(v.Y));
    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.X * d, a.Y * d);
    public static Vector2Int operator *(int d, Vector2Int a) => new(a.X * d, a.Y * d);
    /// <summary>
    /// Integer division drops the fraction towards zero, so (-3, 3) / 2 is (-1, 1); a zero d throws
    /// DivideByZeroException.
    /// </summary>
    public static Vector2Int operator /(Vector2Int a, int d) => new(a.X / d, a.Y / d);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);
    public static explicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    /// <summary>
    /// Goes through ==, so both kinds of equality agree with the hash of X and Y.
    /// </summary>
    public readonly bool Equals(Vector2Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Without a provider the text is the same under every system culture; a null format gives
        // plain digits, as in (3, -4).
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)})";
    }
}
