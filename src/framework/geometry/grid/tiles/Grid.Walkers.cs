/*
 * Hands tiles to callbacks in loops over the row-by-row storage, where (x, y) lies at x + y *
 * _width. The walks cover the whole grid, an inclusive rectangle, its border or the neighbours of
 * one position, and the IfAnyTile group stops at the first true answer. Where the tile goes by
 * reference, the callback can replace it in Tiles; otherwise it gets the value only. Walks that
 * touch tiles need storage to be set, which reading the dimensions alone does not provide.
 */
using System;

namespace Vorn.Grid;

public partial class Grid<T>
{
    /// <summary>
    /// Follows the length of the storage rather than width and height, and passes the flat index:
    /// in a grid 5 wide, index 11 is tile (1, 2).
    /// </summary>
    public void ProcessTiles(Action<int, T> callback)
    {
        for (var i = 0; i < Tiles.Length; i++) callback(i, Tiles[i]);
    }

    /// <summary>
    /// By reference, so an assignment in the callback lands in the array.
    /// </summary>
    public void ProcessTiles(ActionCallbackRefP2<int, T> callbackRefP2)
    {
        for (var i = 0; i < Tiles.Length; i++) callbackRefP2.Invoke(i, ref Tiles[i]);
    }

    /// <summary>
    /// Rebuilds positions from width and height, so the storage must hold at least width times
    /// height tiles.
    /// </summary>
    public void ProcessTiles(ActionCallbackRefP2<Integer2, T> callback)
    {
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++) callback.Invoke(new Integer2(x, y), ref Tiles[x + y * _width]);
        }
    }

    /// <summary>
    /// The column comes first here, unlike createTile in SetSize, which takes the row first.
    /// </summary>
    public void ProcessTiles(ActionRefP3<int, int, T> callback)
    {
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++) callback(x, y, ref Tiles[x + y * _width]);
        }
    }

    /// <summary>
    /// All calls share the caller's own context variable, so a count or sum kept in it is there
    /// after the walk.
    /// </summary>
    public void ProcessTiles<C>(ref C context, ActionRefP2P3<Integer2, C, T> callback)
    {
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++) callback(new Integer2(x, y), ref context, ref Tiles[x + y * _width]);
        }
    }

    // Rectangles are inclusive and not clipped to the grid: callers keep them inside.

    public void ProcessArea(Integer2 min, Integer2 max, Action<Integer2, T> callback)
    {
        // From (1, 1) to (3, 2) this makes six calls, the lower row first; a max below min on
        // either axis makes none. A column past the right edge need not throw: in a grid 5 wide,
        // (5, 0) gives index 5, which is tile (0, 1).
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++) callback(new Integer2(x, y), Tiles[x + y * _width]);
        }
    }

    public void ProcessArea(Integer2 min, Integer2 max, ActionCallbackRefP2<Integer2, T> callbackRefP3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++) callbackRefP3.Invoke(new Integer2(x, y), ref Tiles[x + y * _width]);
        }
    }

    public void ProcessArea(Integer2 min, Integer2 max, ActionRefP2<Integer2, T> callback)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++) callback(new Integer2(x, y), ref Tiles[x + y * _width]);
        }
    }

    /// <summary>
    /// Context and tile both go by reference, so one pass can gather results and change tiles.
    /// </summary>
    public void ProcessArea<C>(Integer2 min, Integer2 max, ref C context,
        ActionRefP2P3<Integer2, C, T> callbackRefP2P3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
                callbackRefP2P3(new Integer2(x, y), ref context, ref Tiles[x + y * _width]);
        }
    }

    /// <summary>
    /// The context is not passed by reference here: a struct context cannot carry a result from one
    /// call to the next, while the tile can still be changed.
    /// </summary>
    public void ProcessArea<C>(Integer2 min, Integer2 max, C context, ActionRefP3<Integer2, C, T> callbackRefP2P3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
                callbackRefP2P3(new Integer2(x, y), context, ref Tiles[x + y * _width]);
        }
    }

    /// <summary>
    /// The tile comes before the context in this callback, and neither is passed by reference.
    /// </summary>
    public void ProcessArea<C>(Integer2 min, Integer2 max, C context, Action<Integer2, T, C> callback)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++) callback(new Integer2(x, y), Tiles[x + y * _width], context);
        }
    }

    /// <summary>
    /// Tiles are asked row by row from min, and those after the first true answer are not visited,
    /// so changes made through the reference may cover only part of the rectangle.
    /// </summary>
    public bool IfAnyTile(Integer2 min, Integer2 max, FuncCallbackRefP2<Integer2, T, bool> callbackRefP3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (callbackRefP3.Invoke(new Integer2(x, y), ref Tiles[x + y * _width])) return true;
            }
        }
        // An empty rectangle also ends here, with false.
        return false;
    }

    public bool IfAnyTile(Integer2 min, Integer2 max, FuncRefP2<Integer2, T, bool> callbackRefP2P3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (callbackRefP2P3(new Integer2(x, y), ref Tiles[x + y * _width])) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The context goes by reference, so the callback can record in it which tile gave the true
    /// answer.
    /// </summary>
    public bool IfAnyTile<C>(Integer2 min, Integer2 max, ref C context,
        FuncRefP2P3<Integer2, C, T, bool> callbackRefP2P3)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (callbackRefP2P3(new Integer2(x, y), ref context, ref Tiles[x + y * _width])) return true;
            }
        }
        return false;
    }

    /// <summary>Asks about positions only; the grid's storage is not touched.</summary>
    public bool IfAnyTile<C>(Integer2 min, Integer2 max, C context, Func<Integer2, C, bool> callbackRefP2P3)
    {
        // Nothing is indexed, so this rectangle may reach outside the grid or be used before there
        // is storage.
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (callbackRefP2P3(new Integer2(x, y), context)) return true;
            }
        }
        return false;
    }

    /// <summary>The rectangle's border: left and right columns, then bottom and top rows without their ends.</summary>
    public void ProcessOutline(Integer2 min, Integer2 max, ActionCallbackRefP2<Integer2, T> callbackRefP2) =>
        GridUtil.ProcessOutline(min, max, (this, callbackRefP2),
            static (p, c) => c.callbackRefP2.Invoke(p, ref c.Item1.Tiles[p.X + p.Y * c.Item1._width]));

    /// <inheritdoc cref="ProcessOutline(Integer2, Integer2, ActionCallbackRefP2{Integer2, T})"/>
    public void ProcessOutline(Integer2 min, Integer2 max, ActionRefP2<Integer2, T> callbackRefP2) =>
        GridUtil.ProcessOutline(min, max, (this, callbackRefP2),
            static (p, c) => c.callbackRefP2(p, ref c.Item1.Tiles[p.X + p.Y * c.Item1._width]));

    /// <summary>
    /// The eight neighbours inside the grid: bottom, right, top, left, then bottom left, bottom right, top right,
    /// top left; a false answer ends the walk.
    /// </summary>
    public void ForEachNeighbour(int x, int y, FuncCallbackRefP2<Integer2, T, bool> callback)
    {
        // The two tables are read in pairs: entry 0 is (0, -1), the bottom neighbour, and entry 5
        // is (1, -1), the bottom right one. The first four share an edge with the tile, the last
        // four only a corner.
        ReadOnlySpan<int> dx = [0, 1, 0, -1, -1, 1, 1, -1];
        ReadOnlySpan<int> dy = [-1, 0, 1, 0, -1, -1, 1, 1];
        for (var i = 0; i < 8; i++)
        {
            var nx = x + dx[i];
            var ny = y + dy[i];
            // Only the neighbour is tested, not (x, y) itself. At (0, 0) in a grid of at least 2
            // by 2, three calls remain: right, top and top right.
            if (!IsInside(nx, ny)) continue;
            // The caller is not told whether the walk was cut short; the callback has to keep that
            // itself.
            if (!callback.Invoke(new Integer2(nx, ny), ref Tiles[nx + ny * _width])) return;
        }
    }
}
