/*
 * Defines the cell coordinate with its unit offsets, text form and steps to neighbouring cells.
 * Steps and shifts return new values and leave the instance unchanged. A Side becomes an offset
 * through the cast, which reads the table in Integer2Util, or moves a cell through Shift;
 * DirectionOrtho goes the other way, from offset to side. Parse and ToString share one text form,
 * so a change to either must be matched in the other.
 */
using System;
using System.Globalization;

namespace Vorn;

/// <summary>An integer cell coordinate, offset or size; plus X is to the right, plus Y to the top.</summary>
public partial struct Integer2 : IEquatable<Integer2>
{
    /// <summary>The byte size of the stored form.</summary>
    public static readonly int Size = 8;

    public static readonly Integer2 One = new(1, 1);
    public static readonly Integer2 OneLeft = new(-1, 0);
    public static readonly Integer2 OneRight = new(1, 0);
    public static readonly Integer2 OneTop = new(0, 1);
    public static readonly Integer2 OneBottom = new(0, -1);
    public static readonly Integer2 OneTopLeft = new(-1, 1);
    public static readonly Integer2 OneTopRight = new(1, 1);
    public static readonly Integer2 OneBottomRight = new(1, -1);
    public static readonly Integer2 OneBottomLeft = new(-1, -1);
    public static readonly Integer2 Max = new(int.MaxValue, int.MaxValue);
    public static readonly Integer2 Min = new(int.MinValue, int.MinValue);

    public int X;
    public int Y;

    public Integer2(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>
    /// The side's number less one is its position in OrthoSides, so the enum and that table must
    /// keep the same order: Top reads entry 0, which is (0, 1). None has no entry and gives the
    /// zero offset.
    /// </summary>
    public static explicit operator Integer2(Side side) =>
        side == Side.None ? default : Integer2Util.OrthoSides[(int)side - 1];

    /// <summary>Reads the text form "X|Y"; empty pieces are dropped and blanks around the numbers allowed.</summary>
    public static Integer2 Parse(string text)
    {
        // Fewer than two pieces makes the indexing below throw; pieces after the second are
        // ignored.
        var pieces = text.Split(MathUtil.ValueSplitter, StringSplitOptions.RemoveEmptyEntries);
        return new Integer2(ParsePiece(pieces[0]), ParsePiece(pieces[1]));
    }

    /// <summary>
    /// The number style allows a sign but no blanks, hence the Trim. A piece made only of blanks is
    /// not dropped by the split and throws FormatException here.
    /// </summary>
    private static int ParsePiece(string piece) =>
        int.Parse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Reads a value taken from a parsed JSON document, which must be a text.</summary>
    public static Integer2 ReadFromJson(object? jsonData) => Parse((string)jsonData!);

    /// <summary>
    /// The invariant culture keeps the minus sign the same on every machine, so Parse can read the
    /// text back: (-3, 7) gives "-3|7".
    /// </summary>
    public override readonly string ToString() =>
        X.ToString(CultureInfo.InvariantCulture) + "|" + Y.ToString(CultureInfo.InvariantCulture);

    public readonly Integer2 Left => new(X - 1, Y);
    public readonly Integer2 Right => new(X + 1, Y);
    public readonly Integer2 Top => new(X, Y + 1);
    public readonly Integer2 Bottom => new(X, Y - 1);
    public readonly Integer2 TopLeft => new(X - 1, Y + 1);
    public readonly Integer2 TopRight => new(X + 1, Y + 1);
    public readonly Integer2 BottomRight => new(X + 1, Y - 1);
    public readonly Integer2 BottomLeft => new(X - 1, Y - 1);

    public readonly Integer2 ShiftX(int x) => new(X + x, Y);
    public readonly Integer2 ShiftY(int y) => new(X, Y + y);
    public readonly Integer2 Shift(int dx, int dy) => new(X + dx, Y + dy);
    public readonly Integer2 IncrementX() => new(X + 1, Y);
    public readonly Integer2 IncrementY() => new(X, Y + 1);

    /// <summary>
    /// None, like any value outside the four sides, leaves the cell where it is.
    /// </summary>
    public readonly Integer2 Shift(Side side) => side switch
    {
        Side.Top => Top,
        Side.Right => Right,
        Side.Bottom => Bottom,
        Side.Left => Left,
        _ => this,
    };

    /// <summary>
    /// Math.Abs throws OverflowException for int.MinValue, so neither coordinate may hold it.
    /// </summary>
    public readonly Integer2 Abs => new(Math.Abs(X), Math.Abs(Y));

    /// <summary>The side the offset points to; X decides first.</summary>
    public readonly Side DirectionOrtho
    {
        get
        {
            // The sign of X settles the answer whatever the size of Y: (1, -5) gives Right. Y is
            // looked at only when X is 0, and a zero offset gives None.
            if (X > 0)
            {
                return Side.Right;
            }
            if (X < 0)
            {
                return Side.Left;
            }
            if (Y > 0)
            {
                return Side.Top;
            }
            return Y < 0 ? Side.Bottom : Side.None;
        }
    }

    public readonly bool IsZero => X == 0 && Y == 0;

    /// <summary>
    /// The unit step from start toward end on each axis: from (2, 5) to (7, 5) it is (1, 0), and
    /// from (2, 5) to (0, 9) it is (-1, 1). The differences must fit in an int.
    /// </summary>
    public static Integer2 Sign(Integer2 start, Integer2 end) => new(Math.Sign(end.X - start.X), Math.Sign(end.Y - start.Y));
}
