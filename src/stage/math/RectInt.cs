/*
 * Describes a block of grid cells by an integer corner and size, with the edges worked out on
 * demand. A negative size is accepted, because the edges are sorted before Contains and Overlaps
 * use them. Equality and hashing compare the stored corner and size, not the cells covered.
 */
using System.Globalization;

namespace Stage;

/// <summary>A rectangle of whole cells; it covers X..X+Width-1 and Y..Y+Height-1.</summary>
public struct RectInt : IEquatable<RectInt>
{
    public int X;
    public int Y;
    public int Width;
    public int Height;

    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public Vector2Int Position
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>
    /// With X = 5 and Width = -3 the edges are 2 and 5, so the columns covered are 2, 3 and 4. XMax
    /// is one past the last column.
    /// </summary>
    public readonly int XMin => Math.Min(X, X + Width);
    public readonly int XMax => Math.Max(X, X + Width);
    public readonly int YMin => Math.Min(Y, Y + Height);
    public readonly int YMax => Math.Max(Y, Y + Height);
    public readonly Vector2Int Min => new(XMin, YMin);
    public readonly Vector2Int Max => new(XMax, YMax);
    /// <summary>
    /// Dividing by 2f keeps the half: three cells starting at 0 have their centre at 1.5.
    /// </summary>
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True for a cell inside; the max edges are outside.</summary>
    public readonly bool Contains(Vector2Int position) =>
        position.X >= XMin && position.X < XMax && position.Y >= YMin && position.Y < YMax;

    /// <summary>
    /// The strict comparisons mean that blocks which only touch do not overlap: columns 0..1 and
    /// 2..3 meet at edge 2, and 2 &lt; 2 fails.
    /// </summary>
    public readonly bool Overlaps(RectInt other) =>
        other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);
    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    public readonly bool Equals(RectInt other) =>
        X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>
    /// Formats with the invariant culture, so a minus sign looks the same on any machine.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"(x:{X}, y:{Y}, width:{Width}, height:{Height})");
}
