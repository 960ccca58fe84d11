namespace Vorn.Grid;

public partial class GridShape
{
    /// <summary>
    /// A crossing count over the vertical sides. Points on a Top side count it to their left and points on a Bottom
    /// side to their right, so the boundary of a counter-clockwise outline is inside along its horizontal sides only,
    /// and that of a clockwise one everywhere.
    /// </summary>
    public bool IsInside(Integer2 point)
    {
        var count = PointCount;
        int left = 0, right = 0;
        // The side before the first vertical one is the last vertical one: the outline is closed.
        var previous = Side.None;
        var previousX = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            GetSide(i, out var start, out _, out var direction);
            if (!SideUtil.IsVertical(direction)) continue;
            previous = direction;
            previousX = start.X;
            break;
        }
        for (var i = 0; i < count; i++)
        {
            GetSide(i, out var start, out var end, out var direction);
            if (!SideUtil.IsVertical(direction)) continue;
            int low, high;
            if (direction == previous)
            {
                // Two sides the same way joined by a horizontal step: the step itself is inside.
                if (point.Y == start.Y && point.X >= System.Math.Min(previousX, start.X)
                    && point.X <= System.Math.Max(previousX, start.X)) return true;
                (low, high) = direction == Side.Top ? (start.Y + 1, end.Y) : (end.Y, start.Y - 1);
            }
            else
            {
                (low, high) = direction == Side.Bottom ? (end.Y, start.Y) : (start.Y, end.Y);
            }
            if (point.Y >= low && point.Y <= high)
            {
                if (start.X < point.X || start.X == point.X && direction == Side.Top) left++;
                else right++;
            }
            previous = direction;
            previousX = start.X;
        }
        return (left & 1) == 1 && (right & 1) == 1;
    }

    /// <summary>True when every tile of the inclusive rectangle is inside; an empty rectangle is.</summary>
    public bool IsRectangleInside(Integer2 min, Integer2 max)
    {
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (!IsInside(new Integer2(x, y))) return false;
            }
        }
        return true;
    }
}
