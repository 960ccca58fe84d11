/*
 * Keeps a float rectangle as one corner plus a size, and derives its edges, centre and hit tests
 * from those four numbers. The size may be negative: the edge getters sort the two ends, and
 * Contains and Overlaps use those getters, so they work on a flipped rectangle too. Equality and
 * hashing use the stored numbers instead, so two rectangles covering the same area from different
 * corners are unequal.
 */
using System.Globalization;

namespace Stage;

/// <summary>An axis-aligned rectangle by its corner (X, Y) and size; y grows upwards.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;

    /// <summary>
    /// Takes edges rather than a size: (1, 2, 4, 6) gives width 3 and height 4. Swapped edges give
    /// a negative size, which the edge getters put back in order.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    /// <summary>
    /// Setting the size leaves X and Y alone, so the rectangle grows or shrinks from that corner.
    /// </summary>
    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public Vector2 Center
    {
        readonly get => new(X + Width / 2f, Y + Height / 2f);
        // Moves the corner and keeps the size: a 4 by 2 rectangle centred on (0, 0) gets its
        // corner at (-2, -1).
        set => (X, Y) = (value.X - Width / 2f, value.Y - Height / 2f);
    }

    /// <summary>The smaller x edge; setting it moves that edge and keeps the other.</summary>
    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            // Read the far edge before X changes, since XMax is computed from X. With X = 2 and
            // Width = 3, setting 1 keeps the far edge at 5 and makes Width 4.
            var xMax = XMax;
            X = value;
            Width = xMax - value;
        }
    }

    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        // X stays put and the width is measured from it: with X = 2, setting 7 makes Width 5.
        set => Width = value - X;
    }

    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            // Must be read before Y is overwritten, as in XMin.
            var yMax = YMax;
            Y = value;
            Height = yMax - value;
        }
    }

    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set => (XMin, YMin) = (value.X, value.Y);
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set => (XMax, YMax) = (value.X, value.Y);
    }

    /// <summary>True when the point lies inside; the min edges count as inside and the max edges do not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// The conversion to Vector2 drops Z, so depth plays no part in the test.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains((Vector2)point);

    /// <summary>True when the two share some area; touching edges do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "G7";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"(x:{X.ToString(format, formatProvider)}, y:{Y.ToString(format, formatProvider)}, " +
            $"width:{Width.ToString(format, formatProvider)}, height:{Height.ToString(format, formatProvider)})";
    }
}
