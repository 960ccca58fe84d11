/*
 * Gives the coordinate its arithmetic, comparisons and hash. Each arithmetic operator treats X and
 * Y separately and returns a new value, and both Equals overloads rely on ==, so equality has a
 * single definition.
 */
namespace Vorn;

// 32-bit arithmetic that wraps; a comparison with an int holds only when it holds for both coordinates.
public partial struct Integer2
{
    public static Integer2 operator +(Integer2 a, Integer2 b) => new(unchecked(a.X + b.X), unchecked(a.Y + b.Y));
    public static Integer2 operator -(Integer2 a, Integer2 b) => new(unchecked(a.X - b.X), unchecked(a.Y - b.Y));
    public static Integer2 operator -(Integer2 a) => new(unchecked(-a.X), unchecked(-a.Y));
    public static Integer2 operator +(Integer2 a, int n) => new(unchecked(a.X + n), unchecked(a.Y + n));
    public static Integer2 operator -(Integer2 a, int n) => new(unchecked(a.X - n), unchecked(a.Y - n));
    public static Integer2 operator *(Integer2 a, int factor) => new(unchecked(a.X * factor), unchecked(a.Y * factor));

    public static bool operator ==(Integer2 a, Integer2 b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Integer2 a, Integer2 b) => !(a == b);
    public static bool operator ==(Integer2 a, int n) => a.X == n && a.Y == n;
    /// <summary>
    /// True as soon as one coordinate differs: (3, 5) != 3 holds.
    /// </summary>
    public static bool operator !=(Integer2 a, int n) => !(a == n);
    /// <summary>
    /// Not the opposite of &gt;=: for (1, 9) and 5 both are false, so !(a &lt; n) cannot be
    /// replaced by a &gt;= n.
    /// </summary>
    public static bool operator <(Integer2 a, int n) => a.X < n && a.Y < n;
    public static bool operator >(Integer2 a, int n) => a.X > n && a.Y > n;
    public static bool operator <=(Integer2 a, int n) => a.X <= n && a.Y <= n;
    public static bool operator >=(Integer2 a, int n) => a.X >= n && a.Y >= n;

    public readonly bool Equals(Integer2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Integer2 other && this == other;

    /// <summary>
    /// Uses the same fields as ==, so equal cells hash alike; (0, 1) gives 1 and (1, 0) gives 397.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(X * 397) ^ Y;
}
