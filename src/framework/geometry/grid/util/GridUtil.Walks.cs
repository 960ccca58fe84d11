/*
 * Walks the tiles round a point or along a rectangle's border and hands each one to a callback.
 * The neighbour walks are searches: they pass on the callback's true as soon as it comes, and
 * return false when no neighbour was accepted. The outline walks run to the end, and their shorter
 * overloads all funnel into the last one by packing grid, context and callback into its context
 * arguments. Positions are not checked against a grid here, so callbacks must cope with tiles
 * beyond its edge.
 */
using System;

namespace Vorn.Grid;

public static partial class GridUtil
{
    /// <summary>
    /// Y grows towards the top, so (-1, 1) is the upper left neighbour.
    /// </summary>
    private static readonly Integer2[] _neighbourOffsets =
    [
        new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1),
    ];

    /// <summary>
    /// Entry i names the side of entry i in _neighbourOffsets; reorder both arrays together, or
    /// callbacks get the wrong side for a tile.
    /// </summary>
    private static readonly SideFlags8[] _neighbourSides =
    [
        SideFlags8.Left, SideFlags8.TopLeft, SideFlags8.Top, SideFlags8.TopRight, SideFlags8.Right,
        SideFlags8.BottomRight, SideFlags8.Bottom, SideFlags8.BottomLeft,
    ];

    /// <summary>Offers all eight neighbours from the left, clockwise; stops at the first true and returns it.</summary>
    public static bool ForNeighbors(Integer2 position, Func<Integer2, SideFlags8, bool> callback)
    {
        var result = false;
        // The test of result ends the loop: if the callback accepts Top (i = 2), it has run three
        // times and the other five neighbours are not offered.
        for (var i = 0; i < 8 && !result; i++) result = callback(position + _neighbourOffsets[i], _neighbourSides[i]);
        return result;
    }

    /// <summary>
    /// The context goes by reference, so a callback can gather results in a struct and the caller
    /// sees them afterwards.
    /// </summary>
    public static bool ForNeighbors<C>(Integer2 position, ref C context,
        FuncRefP3<Integer2, SideFlags8, C, bool> callback)
    {
        var result = false;
        for (var i = 0; i < 8 && !result; i++)
            result = callback(position + _neighbourOffsets[i], _neighbourSides[i], ref context);
        return result;
    }

    /// <summary>
    /// The context goes by value here: reassigning it inside the callback affects neither the next
    /// call nor the caller.
    /// </summary>
    public static bool ForNeighbors<C>(Integer2 position, C context, Func<Integer2, SideFlags8, C, bool> callback)
    {
        var result = false;
        for (var i = 0; i < 8 && !result; i++)
            result = callback(position + _neighbourOffsets[i], _neighbourSides[i], context);
        return result;
    }

    /// <summary>Left, Top, Right, Bottom; stops at the first true.</summary>
    public static bool ForOrthoNeighbors<C>(Integer2 position, ref C context,
        FuncRefP3<Integer2, Side, C, bool> callback) =>
        callback(position.Left, Side.Left, ref context) || callback(position.Top, Side.Top, ref context)
        || callback(position.Right, Side.Right, ref context) || callback(position.Bottom, Side.Bottom, ref context);

    /// <summary>
    /// The callback gets the tile by reference and can replace it in grid.Tiles. The rectangle must
    /// lie inside the grid, since nothing clips it.
    /// </summary>
    public static void ProcessOutline<T, C>(Grid<T> grid, Integer2 min, Integer2 max, C context1,
        ActionRefP2<Integer2, T, C> callback) =>
        ProcessOutline(min, max, (grid, context1, callback),
            static (p, c) => c.callback(p, ref c.grid.Tiles[c.grid.PositionToIndex(p)], c.context1));

    /// <summary>
    /// The callback itself travels as the second context, which lets the lambda be static and
    /// capture nothing.
    /// </summary>
    public static void ProcessOutline<C>(Integer2 min, Integer2 max, C context1, Action<Integer2, C> callback) =>
        ProcessOutline(min, max, context1, callback, static (p, c, visit) => visit(p, c));

    /// <summary>
    /// The border of the inclusive rectangle: left column, right column (both upward), then the bottom and the top
    /// row without their ends. Nothing removes repeats, so a one-wide rectangle is visited twice.
    /// </summary>
    public static void ProcessOutline<C1, C2>(Integer2 min, Integer2 max, C1 context1, C2 context2,
        Action<Integer2, C1, C2> callback)
    {
        if (max.Y >= min.Y)
        {
            for (var y = min.Y; y <= max.Y; y++) callback(new Integer2(min.X, y), context1, context2);
            for (var y = min.Y; y <= max.Y; y++) callback(new Integer2(max.X, y), context1, context2);
        }
        // The columns already covered both ends of each row, so a rectangle up to two tiles wide
        // is finished. For (0, 0) to (2, 2) the columns give six tiles and the rows add (1, 0) and
        // (1, 2).
        if (min.X + 1 >= max.X) return;
        for (var x = min.X + 1; x < max.X; x++) callback(new Integer2(x, min.Y), context1, context2);
        for (var x = min.X + 1; x < max.X; x++) callback(new Integer2(x, max.Y), context1, context2);
    }
}
