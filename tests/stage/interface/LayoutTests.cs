/*
 * Checks the row, column and grid layouts by building boxes under the canvas, running frames and
 * reading back positions and sizes. Layout results are read only after a frame, since that is when
 * the components place their children. Left and Top turn a child's pivot-based position into edge
 * distances.
 */
using System.Globalization;
using Stage.Interface;

namespace Stage.Tests.Interface;

public class LayoutTests : InterfaceFixture
{
    [Fact]
    public void A_row_places_active_children_in_order_and_closes_the_gap_of_a_hidden_one()
    {
        var row = Box("Row", 0, 0, 600, 100);
        var layout = row.SceneObject.AddComponent<RowLayout>();
        layout.Padding = new Padding(10);
        layout.Spacing = 20;
        layout.ControlChildHeight = true;
        var a = Box("A", row, 0, 0, 100, 30);
        var b = Box("B", row, 0, 0, 50, 30);
        var c = Box("C", row, 0, 0, 70, 30);
        Frame();
        // A starts at the padding, 10; B at 10 + 100 + 20 = 130; C at 130 + 50 + 20 = 200.
        Assert.Equal([10f, 130f, 200f], [Left(a), Left(b), Left(c)]);
        // The row controls the height, so A's own 30 gives way to 100 less 10 of padding at both
        // ends.
        Assert.Equal(80, a.Size.Y);

        b.SceneObject.SetActive(false);
        Frame();
        Assert.Equal(130, Left(c));

        c.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        Frame();
        // C takes what is left between its left edge at 130 and the right padding.
        Assert.Equal(600 - 10 - 130, c.Size.X, 3);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_content_and_a_grid_fills_rows()
    {
        var column = Box("Column", 0, 0, 300, 10);
        column.SceneObject.AddComponent<ColumnLayout>().Spacing = 10;
        column.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        for (var i = 0; i < 3; i++)
            Box(string.Create(CultureInfo.InvariantCulture, $"Item{i}"), column, 0, 0, 300, 40);
        Frame();
        // Three items of 40 and two gaps of 10 replace the column's starting height of 10.
        Assert.Equal(140, column.Size.Y);

        var text = Box("Note", column, 0, 0, 300, 10);
        var label = text.SceneObject.AddComponent<Label>();
        label.Text = "A note long enough to need a second line of text in this column";
        Frame();
        Frame();
        Assert.True(text.Size.Y > 50, "the label wants two lines");
        // The 150 is the three items, 120, plus three gaps now that the note is a fourth child.
        Assert.Equal(150 + text.Size.Y, column.Size.Y, 2);

        var grid = Box("Grid", 0, 0, 250, 400);
        var cells = grid.SceneObject.AddComponent<GridLayout>();
        cells.CellSize = new Vector2(100, 50);
        cells.CellSpacing = new Vector2(10, 5);
        var items = Enumerable.Range(0, 5).Select(i => Box(string.Create(CultureInfo.InvariantCulture,
            $"Cell{i}"), grid, 0, 0, 1, 1)).ToArray();
        Frame();
        // Two cells and a gap take 210 of the 250, and a third would need 320, so item 2 opens the
        // second row at 50 + 5 = 55.
        Assert.Equal((110f, 0f), (Left(items[1]), Top(grid, items[1])));
        Assert.Equal((0f, 55f), (Left(items[2]), Top(grid, items[2])));
        Assert.Equal(new Vector2(100, 50), items[4].Size);
    }

    private static float Left(RectTransform child) => child.LocalPosition.X + child.Rect.X;

    /// <summary>
    /// Y grows upwards, so the child's top edge is subtracted from the parent's to give a distance
    /// downwards.
    /// </summary>
    private static float Top(RectTransform parent, RectTransform child) =>
        parent.Rect.Y + parent.Rect.Height - (child.LocalPosition.Y + child.Rect.Y + child.Rect.Height);
}
