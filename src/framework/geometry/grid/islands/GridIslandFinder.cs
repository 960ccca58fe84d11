using System;
using System.Collections.Generic;
using Vorn.Collections;
using Vorn.Pooling;

namespace Vorn.Grid;

/// <summary>
/// Finds the islands of accepted tiles in an area (tiles joined through their edges) in one scan, row by row from
/// the bottom, and traces each into a polygon: its outer outline counter-clockwise and its holes clockwise.
/// </summary>
public partial class GridIslandFinder
{
    private static GridIslandFinder? _instance;

    private QuadLines[] _currentRow = [];
    private QuadLines[] _bottomRow = [];
    private readonly ResourcePool<Line<Integer2>> _lineCache = new(_ => new Line<Integer2>(), 32, 0);
    private readonly ResourcePool<RefPointer<Array<Line<Integer2>>>> _pointerCache = new(_ => new(), 32, 0);
    private readonly ResourcePool<Array<Line<Integer2>>> _islandCache = new(_ => new(16), 32, 0);
    private readonly Array<Line<Integer2>> _usedLines = new(32);
    private readonly List<RefPointer<Array<Line<Integer2>>>> _usedPointers = [];
    private readonly List<Array<Line<Integer2>>> _usedIslands = [];
    private int _walk;

    public static GridIslandFinder Instance => _instance ??= new GridIslandFinder();

    /// <summary>
    /// Calls the callback once per island of the tiles between min and max (inclusive) that the checker accepts.
    /// The polygon is valid only during the call; it and its holes go back to their pools right after.
    /// </summary>
    public void FindIslands<T>(Integer2 min, Integer2 max, T context, Func<Integer2, T, bool> tileChecker,
        ActionCallback<GridPolygon> polygonCallback, GridShapePool? gridShapePool)
    {
        var pool = gridShapePool ?? GridShapePool.Instance;
        Reset(max.X + 1);
        for (var y = min.Y; y <= max.Y; y++)
        {
            RefPointer<Array<Line<Integer2>>>? carried = null;
            for (var x = min.X; x <= max.X; x++)
            {
                var position = new Integer2(x, y);
                if (!tileChecker(position, context))
                {
                    _currentRow[x] = default;
                    carried = null;
                    continue;
                }
                var flags = SideFlags.None;
                if (x + 1 <= max.X && tileChecker(new Integer2(x + 1, y), context)) flags |= SideFlags.Right;
                if (y + 1 <= max.Y && tileChecker(new Integer2(x, y + 1), context)) flags |= SideFlags.Top;
                if (x - 1 >= min.X && tileChecker(new Integer2(x - 1, y), context)) flags |= SideFlags.Left;
                if (y - 1 >= min.Y && tileChecker(new Integer2(x, y - 1), context)) flags |= SideFlags.Bottom;
                carried = ScanTile(x, y, flags, carried);
            }
            (_currentRow, _bottomRow) = (_bottomRow, _currentRow);
        }
        Report(pool, polygonCallback);
    }

    private void Reset(int rowLength)
    {
        if (_currentRow.Length < rowLength)
        {
            _currentRow = new QuadLines[rowLength];
            _bottomRow = new QuadLines[rowLength];
        }
        else
        {
            Array.Clear(_currentRow);
            Array.Clear(_bottomRow);
        }
        foreach (var pointer in _usedPointers)
        {
            pointer.Item = null!;
            _pointerCache.Return(pointer);
        }
        foreach (var island in _usedIslands)
        {
            island.Clear();
            _islandCache.Return(island);
        }
        for (var i = 0; i < _usedLines.Count; i++)
        {
            _usedLines.Items[i].Clear();
            _lineCache.Return(_usedLines.Items[i]);
        }
        _usedPointers.Clear();
        _usedIslands.Clear();
        _usedLines.Clear();
    }

    private Line<Integer2> NewLine(int x, int y)
    {
        var line = _lineCache.Get();
        line.Clear();
        line.Start = new Integer2(x, y);
        _usedLines.Add(line);
        return line;
    }
}
