using System;

namespace Vorn;

public static partial class SideUtil
{
    public static bool IsVertical(Side side) => side is Side.Top or Side.Bottom;

    public static bool IsHorizontal(Side side) => side is Side.Right or Side.Left;

    /// <summary>Top and Bottom swap, Right and Left swap; None gives Right.</summary>
    public static Side Invert(Side side) => (Side)(((int)side + 1) % 4 + 1);

    /// <summary>None gives Top.</summary>
    public static Side RotateClockWise(Side side) => (Side)((int)side % 4 + 1);

    /// <summary>None gives Bottom.</summary>
    public static Side RotateCounterClockWise(Side side) => (Side)(((int)side + 2) % 4 + 1);

    /// <summary>Turns by quarter turns, clockwise for positive steps; None stays None.</summary>
    public static Side Rotate(Side side, int steps)
    {
        if (side == Side.None)
        {
            return Side.None;
        }
        var index = ((int)side - 1 + steps % 4 + 4) % 4;
        return (Side)(index + 1);
    }

    public static SideFlags RotateClockWise(SideFlags flags) =>
        (SideFlags)((((int)flags << 1) | ((int)flags >> 3)) & (int)SideFlags.All);

    public static SideFlags RotateCounterClockWise(SideFlags flags) =>
        (SideFlags)((((int)flags << 3) & 8) | ((int)flags >> 1));

    /// <summary>None gives no flag.</summary>
    public static SideFlags ToFlags(Side side) => side == Side.None ? SideFlags.None : (SideFlags)(1 << ((int)side - 1));

    /// <summary>Top 0 to Left 3.</summary>
    public static int ToIndex(Side side) => (int)side - 1;

    /// <summary>The side of exactly one flag; None for unions and other values.</summary>
    public static Side ToSide(SideFlags side) => side switch
    {
        SideFlags.Top => Side.Top,
        SideFlags.Right => Side.Right,
        SideFlags.Bottom => Side.Bottom,
        SideFlags.Left => Side.Left,
        _ => Side.None,
    };

    public static bool IsOrthogonal(SideFlags8 sideFlags) => (sideFlags & SideFlags8.Orthogonal) != 0;

    public static bool IsDiagonal(SideFlags8 sideFlags) => (sideFlags & SideFlags8.Diagonal) != 0;

    public static Side ToSide(SideFlags8 sideFlags)
    {
        if ((sideFlags & (SideFlags8.Right | SideFlags8.Left)) != 0)
        {
            return sideFlags == SideFlags8.Left ? Side.Left : Side.Right;
        }
        if ((sideFlags & SideFlags8.Top) != 0)
        {
            return Side.Top;
        }
        return (sideFlags & SideFlags8.Bottom) != 0 ? Side.Bottom : Side.None;
    }

    /// <summary>Every direction replaced by its opposite.</summary>
    public static SideFlags8 Invert(SideFlags8 side) => (SideFlags8)((((int)side << 4) | ((int)side >> 4)) & 0xFF);

    /// <summary>Whether <paramref name="fromCorner"/> is the clockwise successor of <paramref name="toCorner"/>.</summary>
    public static bool IsClockwiseAngle(Side toCorner, Side fromCorner) => (int)fromCorner == (int)toCorner % 4 + 1;

    public static Side RandomSide(FastRandom random) => (Side)random.Next(1, 5);

    private static Side Random<C>(C context, Func<C, Side, bool> predicate, SideFlags omitFlags, Func<Side> draw)
    {
        while ((omitFlags & SideFlags.All) != SideFlags.All)
        {
            var side = draw();
            while ((omitFlags & ToFlags(side)) != 0)
            {
                side = RotateClockWise(side);
            }
            if (predicate(context, side))
            {
                return side;
            }
            omitFlags |= ToFlags(side);
        }
        return Side.None;
    }
}
