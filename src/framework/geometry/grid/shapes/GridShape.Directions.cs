namespace Vorn.Grid;

public partial class GridShape
{
    /// <summary>The side that leaves the point and the side that arrives at it; None for a unit shape.</summary>
    public void GetPointDirections(int index, out Side toPoint, out Side fromPoint)
    {
        UpdateDirections();
        if (_isUnitShape)
        {
            toPoint = fromPoint = Side.None;
            return;
        }
        toPoint = pointNextDirections.Items[index];
        fromPoint = pointNextDirections.Items[index == 0 ? points.Count - 1 : index - 1];
    }

    /// <summary>The side from the point to the next one (point 0 after the last).</summary>
    public void GetSide(int index, out Integer2 start, out Integer2 end, out Side direction)
    {
        UpdateDirections();
        start = points.Items[index];
        end = points.Items[index + 1 < points.Count ? index + 1 : 0];
        direction = pointNextDirections.Items[index];
    }

    /// <summary>
    /// The corner normal: the clockwise perpendicular of the leaving side, one component overwritten by the
    /// arriving side. Outward for a counter-clockwise outline.
    /// </summary>
    public Integer2 GetLinePointNormal(int index)
    {
        GetPointDirections(index, out var to, out var from);
        var normal = to switch
        {
            Side.Top => new Integer2(1, 0),
            Side.Right => new Integer2(0, -1),
            Side.Bottom => new Integer2(-1, 0),
            Side.Left => new Integer2(0, 1),
            _ => new Integer2(0, 0),
        };
        switch (from)
        {
            case Side.Top: normal.X = 1; break;
            case Side.Right: normal.Y = -1; break;
            case Side.Bottom: normal.X = -1; break;
            case Side.Left: normal.Y = 1; break;
        }
        return normal;
    }

    /// <summary>The normal pointing away from the inside, for either winding.</summary>
    public Integer2 GetLineNormal(int index)
    {
        var normal = GetLinePointNormal(index);
        return _isClockWise ? new Integer2(-normal.X, -normal.Y) : normal;
    }

    /// <summary>Moves every point one step inward. The kept directions still describe the old points.</summary>
    public void Shrink()
    {
        UpdateDirections();
        for (var i = 0; i < points.Count; i++) points.Items[i] -= GetLineNormal(i);
    }

    private void UpdateDirections()
    {
        if (_directionsUpdated) return;
        _isUnitShape = false;
        var count = points.Count;
        var sides = pointNextDirections;
        if (sides.Capacity < count) sides.EnsureCapacity(count);
        System.Array.Clear(sides.Items, 0, count);
        sides.Count = count;
        var items = points.Items;
        var first = 0;
        while (first < count - 1 && items[first + 1] == items[first]) first++;
        if (first >= count - 1)
        {
            // Left stale on purpose: every query looks again, as the points of a unit shape may still grow.
            _isUnitShape = true;
            sides.Count = 0;
            return;
        }
        sides.Items[first] = SideBetween(items[first], items[first + 1]);
        for (var step = 2; step <= count; step++)
        {
            var k = (first + step) % count;
            var previous = (k + count - 1) % count;
            sides.Items[previous] = items[previous] == items[k]
                ? SideUtil.RotateCounterClockWise(sides.Items[(previous + count - 1) % count])
                : SideBetween(items[previous], items[k]);
        }
        _directionsUpdated = true;
    }

    private static Side SideBetween(Integer2 from, Integer2 to) =>
        from.X != to.X ? (to.X > from.X ? Side.Right : Side.Left) : (to.Y > from.Y ? Side.Top : Side.Bottom);
}
