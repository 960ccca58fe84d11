/*
 * Sizes and fills a grid from the children that Takes accepts. Preferred turns their count into
 * columns and rows to get a size, and Arrange walks them in order and hands each a cell through
 * Put. Unless Columns fixes the number, both derive it from the object's width at the time of the
 * call.
 */
namespace Stage.Interface;

/// <summary>Children in cells of one size, filling rows left to right from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    [Authored]
    public Vector2 CellSpacing { get; set; }

    /// <summary>A fixed number of columns; 0 fits as many as the width holds.</summary>
    [Authored]
    public int Columns { get; set; }

    private int ColumnsFor(float width)
    {
        if (Columns > 0)
            return Columns;
        // One gap is added because the last column has none after it: a width of 320 without
        // padding, cells of 100 and gaps of 10 give 330 / 110 = 3 columns.
        var fit = (int)MathF.Floor((width - Padding.Horizontal + CellSpacing.X) / (CellSize.X + CellSpacing.X));
        return Math.Max(1, fit);
    }

    private static int Count(RectTransform own)
    {
        var count = 0;
        for (var i = 0; i < own.ChildCount; i++)
        {
            if (Takes(own.GetChild(i)))
                count++;
        }
        return count;
    }

    internal override Vector2 Preferred(RectTransform own)
    {
        var count = Count(own);
        var columns = Columns > 0 ? Columns : ColumnsFor(own.Size.X);
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows, and no children give 0.
        var rows = (count + columns - 1) / columns;
        var used = Math.Min(columns, Math.Max(count, 1));
        return new Vector2(
            Padding.Horizontal + (used * CellSize.X) + (Math.Max(0, used - 1) * CellSpacing.X),
            Padding.Vertical + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * CellSpacing.Y));
    }

    internal override void Arrange(RectTransform own)
    {
        var columns = ColumnsFor(own.Size.X);
        var index = 0;
        for (var i = 0; i < own.ChildCount; i++)
        {
            var child = own.GetChild(i);
            if (!Takes(child))
                continue;
            var (column, row) = (index % columns, index / columns);
            Put(own, (RectTransform)child, Padding.Left + (column * (CellSize.X + CellSpacing.X)),
                Padding.Top + (row * (CellSize.Y + CellSpacing.Y)), CellSize.X, CellSize.Y, true, true);
            // Counts placed children only, so a skipped one leaves no empty cell.
            index++;
        }
    }
}
