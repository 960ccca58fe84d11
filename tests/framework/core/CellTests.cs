/*
 * Pins the grid helpers by literal examples: cell parsing and comparison, rectangles, the walk
 * round an outline, side rotations, and checkers that report when a number has moved far enough.
 * The tests share no state. Inside the checker test the order of calls matters, because a reported
 * value becomes the new baseline.
 */
namespace Vorn.Tests.Core;

public class CellTests
{
    [Fact]
    public void Integer2_text_form_round_trips_and_fails_loudly()
    {
        Assert.Equal(new Integer2(3, -4), Integer2.Parse("3|-4"));
        Assert.Equal(new Integer2(3, -4), Integer2.Parse(" 3 | -4 "));
        // Empty pieces between bars are dropped, so this still yields two numbers, while a lone
        // "3" has no second piece to index.
        Assert.Equal(new Integer2(3, -4), Integer2.Parse("|3||-4|"));
        Assert.Equal("3|-4", new Integer2(3, -4).ToString());
        Assert.Throws<IndexOutOfRangeException>(() => Integer2.Parse("3"));
        Assert.Throws<FormatException>(() => Integer2.Parse("3|x"));
        Assert.Equal((4, 4), (SpanInt.Parse("4").Start, SpanInt.Parse("4").Length));
    }

    [Fact]
    public void Integer2_comparisons_with_an_int_hold_for_both_coordinates()
    {
        Assert.True(new Integer2(2, 5) < 6);
        Assert.False(new Integer2(2, 7) < 6);
        Assert.True(new Integer2(2, 7) != 2);
        Assert.True(new Integer2(2, 2) == 2);
        // X wins here although Y is larger; Y decides once X is 0.
        Assert.Equal(Side.Right, new Integer2(1, 5).DirectionOrtho);
        Assert.Equal(Side.Bottom, new Integer2(0, -2).DirectionOrtho);
        Assert.Equal(Side.None, new Integer2(0, 0).DirectionOrtho);
    }

    [Fact]
    public void Rectangle_tests()
    {
        Assert.Equal(new Integer2(4, 0), Integer2Util.Clamp(new(5, -3), new(0, 0), new(4, 4)));
        // The boxes share just the corner (2, 2), which counts because the bounds are inclusive.
        Assert.True(Integer2Util.AABRTest(new(0, 0), new(2, 2), new(2, 2), new(3, 3)));
        Assert.True(Integer2Util.AABRContains(new Integer2(2, 2), new(0, 0), new(2, 2)));
        // The second box passes the first at x -1, x 11 and y 12 but starts inside at y 5: three
        // edges, and 11 is 8 + 2 + 1, three bits.
        Assert.Equal((SideFlags)11, Integer2Util.RectangleIntersection(new(0, 0), new(10, 10), new(-1, 5), new(11, 12)));
    }

    [Fact]
    public void Perimeter_walk_reaches_every_outline_cell_once()
    {
        var (min, max) = (new Integer2(1, 1), new Integer2(4, 3));
        var cells = new HashSet<Integer2>();
        var n = Integer2Util.PerimeterLength(min, max);
        for (var i = 0; i < n; i++)
        {
            var cell = Integer2Util.TileInPerimeterClockwise(i, min, max);
            Assert.True(cell.X == min.X || cell.X == max.X || cell.Y == min.Y || cell.Y == max.Y);
            cells.Add(cell);
        }
        // A 4 by 3 block has 2 * (4 + 3) - 4 = 10 outline cells. The set drops repeats, so a count
        // equal to n proves that each index gave a new cell.
        Assert.Equal(10, cells.Count);
        Assert.Equal(n, cells.Count);
    }

    [Fact]
    public void Side_rotations_and_flags()
    {
        Assert.Equal(Side.Left, SideUtil.Rotate(Side.Bottom, 1));
        Assert.Equal(Side.Left, SideUtil.Rotate(Side.Top, -1));
        Assert.Equal(Side.Left, SideUtil.Rotate(Side.Left, 4));
        // Turns wrap at four, so -6 equals 2 and lands on the opposite side.
        Assert.Equal(Side.Left, SideUtil.Rotate(Side.Right, -6));
        Assert.Equal(SideFlags.Top, SideUtil.RotateClockWise(SideFlags.Left));
        Assert.Equal(SideFlags.All, SideUtil.RotateClockWise(SideFlags.All));
        Assert.Equal(SideFlags.Left, SideUtil.RotateCounterClockWise(SideFlags.Top));
        Assert.Equal(Side.None, SideUtil.ToSide(SideFlags.TopRight));
        Assert.Equal(Side.Right, SideUtil.ToSide((SideFlags8)68));
        Assert.Equal(Side.None, SideUtil.ToSide(SideFlags8.TopRight));
        Assert.Equal(SideFlags8.Bottom, SideUtil.Invert(SideFlags8.Top));
        Assert.Equal((SideFlags8)36, SideUtil.Invert((SideFlags8)66));
    }

    [Fact]
    public void Change_detectors()
    {
        var checker = new IntegerChecker { Delta = 3, Value = 10 };
        Assert.False(checker.Check(12.9f));
        Assert.True(checker.Check(13.5f));
        Assert.Equal(13, checker.Value);
        var zero = new IntegerChecker { Delta = 0, Value = 5 };
        Assert.False(zero.Check(5f));
        // -0.5 is cut toward zero and stored as 0, not floored to -1.
        Assert.True(zero.Check(-0.5f));
        Assert.Equal(0, zero.Value);

        var rising = new Integer64Checker { Delta = 5, Value = 10 };
        Assert.False(rising.Check(14));
        Assert.True(rising.Check(15));
        // Only rises count: 3 is more than Delta below the stored value and still reports nothing.
        Assert.False(rising.Check(3));
    }
}
