/*
 * Walks the filled disc around a centre tile, clipped to the grid. Each entry checks the centre,
 * fills its row and column, then lets Advance step outward along the diagonals while FillQuadrants
 * adds an L of one row run and one column run per quadrant. A tile belongs to the step equal to
 * the smaller of its two distances from the centre, so no step repeats another's tiles. The
 * entries that hand out tiles use the same position walk, with a TileVisit as its context. The
 * radius must not be negative.
 */
using System;
using System.Globalization;

namespace Vorn.Grid;

public partial class Grid<T>
{
    /// <summary>
    /// Captures nothing, as grid and callback arrive in the TileVisit, so one delegate per closed
    /// Grid type serves every call.
    /// </summary>
    private static ActionRefP2<Integer2, TileVisit>? _tileAdapter;

    /// <summary>Every tile of the filled disc once: the two centre lines, then the octant steps outward.</summary>
    public void ProcessCircle(int x0, int y0, int radius, ActionCallbackRefP2<Integer2, T> callbackRefP3)
    {
        var visit = new TileVisit(this, callbackRefP3);
        ProcessCircle(x0, y0, radius, ref visit,
            _tileAdapter ??= static (Integer2 p, ref TileVisit v) =>
                v.Callback.Invoke(p, ref v.Grid.Tiles[p.X + p.Y * v.Grid._width]));
    }

    /// <summary>A disc whose fixed-point radius also takes in the diagonal tiles that fall inside it.</summary>
    public void ProcessCircle(int x0, int y0, FInt radius, ActionCallbackRefP2<Integer2, T> callbackRefP3)
    {
        // The check comes before any callback, so a refused centre leaves the tiles untouched.
        CheckCentre(x0, y0);
        var visit = new TileVisit(this, callbackRefP3);
        var visitor = _tileAdapter ??= static (Integer2 p, ref TileVisit v) =>
            v.Callback.Invoke(p, ref v.Grid.Tiles[p.X + p.Y * v.Grid._width]);
        var n = (int)radius;
        _fillOrthoLines(x0, y0, n, ref visit, visitor);
        // With radius 3 the limit is about 2.83, so step 2 still runs and adds the four tiles at
        // (±2, ±2): 37 tiles, against 33 from the whole-number overload.
        var limit = (radius + 1) * _cos45;
        int x = n, y = 0, d = 1 - n;
        while (true)
        {
            Advance(ref x, ref y, ref d);
            if (!((FInt)y < limit)) return;
            FillQuadrants(x0, y0, x, y, ref visit, visitor);
        }
    }

    /// <summary>The positions of the disc, with the context by reference; the tiles are not touched.</summary>
    public void ProcessCircle<C>(int x0, int y0, int radius, ref C context, ActionRefP2<Integer2, C> callback)
    {
        CheckCentre(x0, y0);
        _fillOrthoLines(x0, y0, radius, ref context, callback);
        // Radius 3 starts at x = 3, d = -2; the first step gives y = 1, x = 3, d = 1 and is
        // filled, the second gives y = 2, x = 2 and ends the walk. Radius 0 ends at once, leaving
        // only the centre.
        int x = radius, y = 0, d = 1 - radius;
        while (true)
        {
            Advance(ref x, ref y, ref d);
            if (y >= x) return;
            FillQuadrants(x0, y0, x, y, ref context, callback);
        }
    }

    /// <summary>The runs are clipped to the grid but start at the centre: a centre outside would never end.</summary>
    private void CheckCentre(int x0, int y0)
    {
        // For example, x0 = -5 with radius 2 would start the row at 0 and end it at -3, which
        // steps of +1 move away from.
        if (!IsInside(x0, y0))
            throw new ArgumentOutOfRangeException(nameof(x0), string.Create(CultureInfo.InvariantCulture,
                $"The centre ({x0}, {y0}) lies outside the grid."));
    }

    /// <summary>
    /// A negative d keeps the reach x for the next row; otherwise x shrinks by one. Both updates of
    /// d use the already changed x and y, so the order matters.
    /// </summary>
    private static void Advance(ref int x, ref int y, ref int d)
    {
        y++;
        if (d < 0)
        {
            d += 2 * y + 1;
        }
        else
        {
            x--;
            d += 2 * (y - x) + 2;
        }
    }

    private void FillQuadrants<C>(int x0, int y0, int x, int y, ref C context, ActionRefP2<Integer2, C> callback)
    {
        _fillSector(x0, y0, x, 1, 1, y, ref context, callback);
        _fillSector(x0, y0, x, -1, 1, y, ref context, callback);
        _fillSector(x0, y0, x, 1, -1, y, ref context, callback);
        _fillSector(x0, y0, x, -1, -1, y, ref context, callback);
    }

    private void _fillOrthoLines<C>(int x0, int y0, int r, ref C context, ActionRefP2<Integer2, C> callback)
    {
        _fillHorizontal(Math.Max(x0 - r, 0), Math.Min(x0 + r, _tileMaxX), y0, 1, ref context, callback);
        var top = Math.Min(y0 + r, _tileMaxY);
        // The centre was visited with the row, so the column leaves it out. When the arm is empty
        // (radius 0 or a centre on the border) it must be skipped, as its start would already lie
        // past its end.
        if (top != y0) _fillVertical(x0, top, y0 + 1, -1, ref context, callback);
        var bottom = Math.Max(y0 - r, 0);
        if (bottom != y0) _fillVertical(x0, y0 - 1, bottom, -1, ref context, callback);
    }

    private void _fillSector<C>(int x0, int y0, int xLocal, int xSign, int ySign, int diagStep, ref C context,
        ActionRefP2<Integer2, C> callback)
    {
        var px = x0 + xSign * diagStep;
        var py = y0 + ySign * diagStep;
        // Both runs lead outward from this diagonal tile, so when it is outside the grid they are
        // too.
        if (!IsInside(px, py)) return;
        callback(new Integer2(px, py), ref context);
        // At or past the diagonal there is nothing between the tile and the reach, so only the
        // tile itself counts.
        if (diagStep >= xLocal) return;
        var h = Math.Clamp(x0 + xSign * xLocal, 0, _tileMaxX);
        var l = Math.Clamp(y0 + ySign * xLocal, 0, _tileMaxY);
        // The run starts one past the diagonal tile, so a reach clipped back onto that tile must
        // be skipped: the walk would never meet its end.
        if (px != 0 && px != _tileMaxX && h != px) _fillHorizontal(px + xSign, h, py, xSign, ref context, callback);
        if (l != py && py != 0 && py != _tileMaxY) _fillVertical(px, py + ySign, l, ySign, ref context, callback);
    }

    /// <summary>
    /// The end is inclusive and found by equality, so delta must lead from start to end; equal ends
    /// give one call.
    /// </summary>
    private static void _fillHorizontal<C>(int start, int end, int y, int delta, ref C context,
        ActionRefP2<Integer2, C> callback)
    {
        for (var x = start; x != end; x += delta) callback(new Integer2(x, y), ref context);
        callback(new Integer2(end, y), ref context);
    }

    private static void _fillVertical<C>(int x, int start, int end, int delta, ref C context,
        ActionRefP2<Integer2, C> callback)
    {
        for (var y = start; y != end; y += delta) callback(new Integer2(x, y), ref context);
        callback(new Integer2(x, end), ref context);
    }

    /// <summary>The grid and the tile callback, handed through the position walk.</summary>
    private readonly struct TileVisit(Grid<T> grid, ActionCallbackRefP2<Integer2, T> callback)
    {
        public readonly Grid<T> Grid = grid;
        public readonly ActionCallbackRefP2<Integer2, T> Callback = callback;
    }
}
