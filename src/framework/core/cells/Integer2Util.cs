namespace Vorn;

/// <summary>Integer rectangle tests; rectangles are given by their inclusive minimum and maximum cells.</summary>
public static class Integer2Util
{
    /// <summary>The offsets of Top, Right, Bottom, Left, indexed by side - 1.</summary>
    public static readonly Integer2[] OrthoSides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    public static readonly Integer2[] DiagSides = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    /// <summary>The eight neighbours clockwise from Top.</summary>
    public static readonly Integer2[] AllSides =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public static readonly Pair<Integer2, SideFlags>[] SidesAndFlags =
    [
        new(new(0, 1), SideFlags.Top), new(new(1, 0), SideFlags.Right),
        new(new(0, -1), SideFlags.Bottom), new(new(-1, 0), SideFlags.Left),
    ];

    public static bool AABRContains(Integer2 point, Integer2 aabbMin, Integer2 aabbMax) =>
        aabbMin.X <= point.X && point.X <= aabbMax.X && aabbMin.Y <= point.Y && point.Y <= aabbMax.Y;

    public static bool AABRContains(ref Integer2 point, ref Integer2 aabbMin, ref Integer2 aabbMax) =>
        AABRContains(point, aabbMin, aabbMax);

    /// <summary>The second rectangle lies wholly inside the first; edges may touch.</summary>
    public static bool AABRContains(Integer2 containerMin, Integer2 containerMax, Integer2 aabbMinB,
        Integer2 aabbMaxB) =>
        containerMin.X <= aabbMinB.X && containerMin.Y <= aabbMinB.Y
        && aabbMaxB.X <= containerMax.X && aabbMaxB.Y <= containerMax.Y;

    /// <summary>The rectangles share at least one cell.</summary>
    public static bool AABRTest(Integer2 minA, Integer2 maxA, Integer2 minB, Integer2 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;

    public static bool AABRTest(ref Integer2 minA, ref Integer2 maxA, ref Integer2 minB, ref Integer2 maxB) =>
        AABRTest(minA, maxA, minB, maxB);

    /// <summary>The sides on which the inner rectangle sticks out of the container.</summary>
    public static SideFlags RectangleIntersection(Integer2 containerMin, Integer2 containerMax, Integer2 min,
        Integer2 max)
    {
        var result = SideFlags.None;
        if (containerMax.Y < max.Y)
        {
            result |= SideFlags.Top;
        }
        if (containerMax.X < max.X)
        {
            result |= SideFlags.Right;
        }
        if (min.Y < containerMin.Y)
        {
            result |= SideFlags.Bottom;
        }
        if (min.X < containerMin.X)
        {
            result |= SideFlags.Left;
        }
        return result;
    }

    public static Integer2 Min(Integer2 lhs, Integer2 rhs) =>
        new(lhs.X < rhs.X ? lhs.X : rhs.X, lhs.Y < rhs.Y ? lhs.Y : rhs.Y);

    public static Integer2 Max(Integer2 lhs, Integer2 rhs) =>
        new(lhs.X > rhs.X ? lhs.X : rhs.X, lhs.Y > rhs.Y ? lhs.Y : rhs.Y);

    public static void Min(ref Integer2 lhs, ref Integer2 rhs, ref Integer2 result) => result = Min(lhs, rhs);

    public static void Max(ref Integer2 lhs, ref Integer2 rhs, ref Integer2 result) => result = Max(lhs, rhs);

    /// <summary>Per coordinate, the lower bound wins when it exceeds the upper one.</summary>
    public static Integer2 Clamp(Integer2 value, Integer2 min, Integer2 max) => Max(Min(value, max), min);

    /// <summary>The first and last cells of the rectangle's edge on <paramref name="side"/>.</summary>
    public static void GetPerimeterSide(Side side, Integer2 min, Integer2 max, ref Integer2 sideMin,
        ref Integer2 sideMax)
    {
        (sideMin, sideMax) = side switch
        {
            Side.Top => (new Integer2(min.X, max.Y), max),
            Side.Right => (new Integer2(max.X, min.Y), max),
            Side.Bottom => (min, new Integer2(max.X, min.Y)),
            Side.Left => (min, new Integer2(min.X, max.Y)),
            _ => (default(Integer2), default(Integer2)),
        };
    }

    /// <summary>The number of cells on the rectangle's outline.</summary>
    public static int PerimeterLength(Integer2 min, Integer2 max)
    {
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        return w == 0 || h == 0 ? (w + 1) * (h + 1) : 2 * (w + h);
    }

    /// <summary>
    /// The outline cell at <paramref name="index"/> (taken modulo the outline's length): the bottom edge from
    /// min.X on, then up the right edge, back along the top edge and down the left edge, each corner once.
    /// </summary>
    public static Integer2 TileInPerimeterClockwise(int index, Integer2 min, Integer2 max)
    {
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        var n = PerimeterLength(min, max);
        index = ((index % n) + n) % n;
        if (w == 0 || h == 0)
        {
            return w == 0 ? new Integer2(min.X, min.Y + index) : new Integer2(min.X + index, min.Y);
        }
        if (index < w)
        {
            return new Integer2(min.X + index, min.Y);
        }
        index -= w;
        if (index < h)
        {
            return new Integer2(max.X, min.Y + index);
        }
        index -= h;
        if (index < w)
        {
            return new Integer2(max.X - index, max.Y);
        }
        index -= w;
        return new Integer2(min.X, max.Y - index);
    }

    public static Integer2 RandomInPerimeter(FastRandom random, Integer2 min, Integer2 max) =>
        TileInPerimeterClockwise(random.Next(0, PerimeterLength(min, max)), min, max);
}
