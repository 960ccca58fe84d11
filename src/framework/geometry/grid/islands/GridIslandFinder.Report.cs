using System;

namespace Vorn.Grid;

public partial class GridIslandFinder
{
    private void Report(GridShapePool pool, ActionCallback<GridPolygon> polygonCallback)
    {
        foreach (var island in _usedIslands)
        {
            var polygon = pool.GetPolygon();
            _reportStart = _walk;
            try
            {
                polygon.IsClockwise = false;
                var outer = island.Items[0];
                Trace(outer, ++_walk, polygon);
                for (var i = 1; i < island.Count; i++)
                {
                    var line = island.Items[i];
                    if (IsTraced(line)) continue;
                    if (!IsClosedCycle(line)) continue;
                    var hole = pool.GetShape();
                    hole.IsClockwise = true;
                    Trace(line, ++_walk, hole);
                    polygon.AddHole(hole);
                }
                polygonCallback.Invoke(polygon);
            }
            finally
            {
                polygon.Dispose();
            }
        }
    }

    // Walk numbers of this report start above this one, so older marks never count as traced.
    private int _reportStart;

    private bool IsTraced(Line<Integer2> line) => line.Walk > _reportStart;

    /// <summary>Walks by Next until the outline closes (or a link is missing), marking and adding points.</summary>
    private void Trace(Line<Integer2> start, int walk, GridShape shape)
    {
        var line = start;
        for (var guard = _usedLines.Count; line != null && guard >= 0; guard--)
        {
            line.Walk = walk;
            shape.AddPoint(line.Start);
            line = line.Next;
            if (line == start) return;
        }
    }

    /// <summary>True when the walk from the line comes back to it, however long the outline.</summary>
    private bool IsClosedCycle(Line<Integer2> start)
    {
        var line = start.Next;
        for (var guard = _usedLines.Count; line != null && guard >= 0; guard--)
        {
            if (line == start) return true;
            if (IsTraced(line)) return false;
            line = line.Next;
        }
        return false;
    }
}
