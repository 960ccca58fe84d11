/*
 * Builds island outlines tile by tile during a scan that goes left to right and upward in y, using
 * only the records of the row below and of the tiles already passed in this row. Each open side of
 * a tile owns or shares one vertex, and the links run Left, Bottom, Right, Top, counter-clockwise
 * round the tiles. A straight side reuses its neighbour's vertex, so a new one appears only at a
 * turn. ScanTile returns the island handle to carry to the next tile, and calls Merge when the
 * carried island meets a different one below.
 */
using Vorn.Collections;

namespace Vorn.Grid;

public partial class GridIslandFinder
{
    /// <summary>Records one accepted tile: its island (merging islands that meet here) and its vertices.</summary>
    private RefPointer<Array<Line<Integer2>>> ScanTile(int x, int y, SideFlags flags,
        RefPointer<Array<Line<Integer2>>>? carried)
    {
        var below = _bottomRow[x];
        var belowLeft = x >= 1 ? _bottomRow[x - 1] : default;
        var belowRight = x + 1 < _bottomRow.Length ? _bottomRow[x + 1] : default;
        var left = x >= 1 ? _currentRow[x - 1] : default;
        var belowAccepted = (flags & SideFlags.Bottom) != 0;

        RefPointer<Array<Line<Integer2>>> handle;
        if (belowAccepted)
        {
            // Handles may differ and still point at one list, so the lists are compared, not the
            // handles.
            if (carried == null) handle = below.Island!;
            else if (carried.Item == below.Island!.Item) handle = carried;
            else handle = Merge(carried, below.Island, x);
        }
        else
        {
            if (carried == null)
            {
                carried = _pointerCache.Get();
                carried.Item = _islandCache.Get();
                _usedPointers.Add(carried);
                // The order of this list is the order of creation, which Merge relies on to choose
                // the survivor.
                _usedIslands.Add(carried.Item);
            }
            handle = carried;
        }
        var island = handle.Item;

        var tile = new QuadLines { Island = handle, SideFlags = flags };
        if ((flags & SideFlags.Left) == 0)
        {
            if (belowAccepted && below.Left != null)
            {
                tile.Left = below.Left;
                // Left runs downward, so its start is its topmost tile and climbs with the scan: a
                // side over y 2 to 4 ends with Y = 4.
                tile.Left.Start.Y = y;
            }
            else if (belowAccepted)
            {
                tile.Left = NewLine(x, y);
                if (belowLeft.Top != null)
                {
                    tile.Left.Next = belowLeft.Top;
                    // Inner corner: the side comes down onto the top of the tile below left, whose
                    // start moves to the corner tile (x, y - 1).
                    belowLeft.Top.Start.X = x;
                }
            }
            else
            {
                tile.Left = NewLine(x, y);
                island.Add(tile.Left);
            }
        }
        if ((flags & SideFlags.Right) == 0)
        {
            if (belowAccepted && below.Right != null)
            {
                tile.Right = below.Right;
            }
            else if (belowAccepted)
            {
                tile.Right = NewLine(x, y - 1);
                if (belowRight.Top != null) tile.Right.Prev = belowRight.Top;
                // This turn may begin a hole, so it is listed as a possible start; Report skips it
                // if an earlier walk passed it.
                island.Add(tile.Right);
            }
            else
            {
                tile.Right = NewLine(x, y);
            }
        }
        if ((flags & SideFlags.Top) == 0)
        {
            if (x >= 1 && left.Top != null)
            {
                tile.Top = left.Top;
                // Top runs leftward, so its start is its rightmost tile and moves along with x.
                tile.Top.Start.X = x;
            }
            else
            {
                tile.Top = NewLine(x, y);
                if (tile.Left != null) tile.Top.Next = tile.Left;
            }
            if (tile.Right != null) tile.Top.Prev = tile.Right;
        }
        if ((flags & SideFlags.Bottom) == 0)
        {
            if (x >= 1 && left.Bottom != null)
            {
                tile.Bottom = left.Bottom;
            }
            else if (tile.Left != null)
            {
                tile.Bottom = NewLine(x, y);
                tile.Bottom.Prev = tile.Left;
            }
            else
            {
                tile.Bottom = NewLine(x - 1, y);
                // Here the left tile and the one below it are accepted, so the outline climbs that
                // lower tile's right side and turns at (x - 1, y).
                tile.Bottom.Prev = belowLeft.Right;
            }
            if (tile.Right != null)
            {
                tile.Bottom.Next = tile.Right;
            }
            else if (belowRight.Left != null)
            {
                tile.Bottom.Next = belowRight.Left;
                belowRight.Left.Start.Y = y;
            }
        }
        _currentRow[x] = tile;
        return handle;
    }

    /// <summary>
    /// Joins the island carried along this row with the one below. The island made first keeps its list, with its
    /// lines in front: its line 0 is the left side of the island's lowest, leftmost tile, so it stays on the outside.
    /// </summary>
    private RefPointer<Array<Line<Integer2>>> Merge(RefPointer<Array<Line<Integer2>>> carried,
        RefPointer<Array<Line<Integer2>>> below, int x)
    {
        var carriedList = carried.Item;
        var belowList = below.Item;
        var carriedFirst = _usedIslands.IndexOf(carriedList) < _usedIslands.IndexOf(belowList);
        var survivor = carriedFirst ? carriedList : belowList;
        var other = carriedFirst ? belowList : carriedList;
        for (var i = 0; i < other.Count; i++) survivor.Add(other.Items[i]);
        // Redirecting the shared handle also moves every tile that already holds it.
        carried.Item = survivor;
        for (var i = 0; i < _bottomRow.Length; i++)
        {
            // Other handles may still point at the absorbed list, which is about to be emptied and
            // reused.
            if (_bottomRow[i].Island?.Item == other) _bottomRow[i].Island = carried;
        }
        for (var i = 0; i < x; i++)
        {
            if (_currentRow[i].Island?.Item == other) _currentRow[i].Island = carried;
        }
        other.Clear();
        // Without this, Report would still visit the emptied list and read its missing first line.
        _usedIslands.Remove(other);
        _islandCache.Return(other);
        return carried;
    }
}
