namespace Vorn.Grid;

public static partial class GridUtil
{
    /// <summary>Which side of the rectangle the tile lies beyond: Left or Right, or-ed with Bottom or Top.</summary>
    public static SideFlags QualifyTileWithArea(Integer2 areaMin, Integer2 areaMax, int tileX, int tileY)
    {
        var flags = tileX < areaMin.X ? SideFlags.Left : tileX > areaMax.X ? SideFlags.Right : SideFlags.None;
        return flags | (tileY < areaMin.Y ? SideFlags.Bottom : tileY > areaMax.Y ? SideFlags.Top : SideFlags.None);
    }

    public static Integer2 ClosestTileInArea(Integer2 areaMin, Integer2 areaMax, Integer2 tile) =>
        new(System.Math.Clamp(tile.X, areaMin.X, areaMax.X), System.Math.Clamp(tile.Y, areaMin.Y, areaMax.Y));

    /// <summary>The clamped tile, and the direction from the rectangle to the tile ((0, 0) inside).</summary>
    public static Integer2 ClosestTileInArea(Integer2 areaMin, Integer2 areaMax, Integer2 tile, out Integer2 sideVector)
    {
        var flags = QualifyTileWithArea(areaMin, areaMax, tile.X, tile.Y);
        sideVector = new Integer2(
            (flags & SideFlags.Left) != 0 ? -1 : (flags & SideFlags.Right) != 0 ? 1 : 0,
            (flags & SideFlags.Bottom) != 0 ? -1 : (flags & SideFlags.Top) != 0 ? 1 : 0);
        return ClosestTileInArea(areaMin, areaMax, tile);
    }

    /// <summary>True for the one-tile ring round the rectangle.</summary>
    public static bool IsOuterRectangleTile(Integer2 tile, Integer2 areaMin, Integer2 areaMax) =>
        !Integer2Util.AABRContains(tile, areaMin, areaMax)
        && Integer2Util.AABRContains(tile, areaMin - 1, areaMax + 1);

    /// <summary>A tile drawn evenly from the whole border, walked from the lower left up, right, down, left.</summary>
    public static Integer2 RandomRectangleTile(Integer2 areaMin, Integer2 areaMax, FastRandom random)
    {
        var w = areaMax.X - areaMin.X;
        var h = areaMax.Y - areaMin.Y;
        var r = random.Next(0, 2 * (w + h));
        if (r < h) return new Integer2(areaMin.X, areaMin.Y + r);
        if (r < h + w) return new Integer2(areaMin.X + r - h, areaMax.Y);
        if (r < 2 * h + w) return new Integer2(areaMax.X, areaMax.Y - (r - h - w));
        return new Integer2(areaMax.X - (r - 2 * h - w), areaMin.Y);
    }

    public static Integer2 RandomOuterRectangleTile(Integer2 areaMin, Integer2 areaMax, FastRandom random) =>
        RandomRectangleTile(areaMin - 1, areaMax + 1, random);

    /// <summary>
    /// The border tile in the main direction of the position from the rectangle's centre; a tie goes to the top or
    /// bottom row. The result is in the rectangle's own coordinates.
    /// </summary>
    public static Integer2 ClosestRectangleTile(Integer2 areaMin, Integer2 areaMax, Integer2 innerPosition)
    {
        var a = innerPosition.Y - (areaMin.Y + (areaMax.Y - areaMin.Y) / 2);
        var b = innerPosition.X - (areaMin.X + (areaMax.X - areaMin.X) / 2);
        if (System.Math.Abs(a) < System.Math.Abs(b))
            return new Integer2(b < 0 ? areaMin.X : areaMax.X, innerPosition.Y);
        return new Integer2(innerPosition.X, a < 0 ? areaMin.Y : areaMax.Y);
    }

    public static Integer2 ClosestOuterRectangleTile(Integer2 areaMin, Integer2 areaMax, Integer2 innerPosition) =>
        ClosestRectangleTile(areaMin - 1, areaMax + 1, innerPosition);
}
