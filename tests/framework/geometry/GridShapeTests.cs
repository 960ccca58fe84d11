/*
 * Checks integer grid shapes: corner directions and normals, shrinking, the inside test, winding,
 * cloning and pooling. The tests build shapes through the Shape helper, which takes the points in
 * the order the test lists them and leaves that order unchanged. In these coordinates y grows
 * upwards, so a step towards smaller y is Side.Bottom. The last point connects back to the first,
 * and several cases depend on that wrap.
 */
using Vorn.Grid;

namespace Vorn.Tests.Geometry;

public class GridShapeTests
{
    /// <summary>
    /// For a hole, pass the points already in clockwise order; the helper marks the winding but
    /// does not sort or check the points.
    /// </summary>
    private static GridShape Shape(bool clockwise, params (int X, int Y)[] points)
    {
        var shape = new GridShape();
        foreach (var (x, y) in points) shape.AddPoint(new Integer2(x, y));
        // The flag only records the winding here; setting it on a filled shape would reverse the points.
        if (clockwise)
        {
            // The setter reverses a filled shape, so the Reverse on the next line puts the points
            // back in the order the test gave. Without it a clockwise shape would end up running
            // counter-clockwise.
            shape.IsClockwise = true;
            shape.Points.Reverse();
        }
        return shape;
    }

    private static Integer2 P(int x, int y) => new(x, y);

    [Fact]
    public void A_counter_clockwise_square_has_outward_corner_normals_and_shrinks_to_its_centre()
    {
        var square = Shape(false, (0, 2), (0, 0), (2, 0), (2, 2));
        var sides = Enumerable.Range(0, 4).Select(i =>
        {
            square.GetSide(i, out _, out _, out var side);
            return side;
        });
        // A side is named by its direction of travel: from (0,2) to (0,0) y falls, hence Bottom,
        // then Right, Top and Left for a counter-clockwise walk.
        Assert.Equal([Side.Bottom, Side.Right, Side.Top, Side.Left], sides);
        Assert.Equal([P(-1, 1), P(-1, -1), P(1, -1), P(1, 1)],
            Enumerable.Range(0, 4).Select(square.GetLinePointNormal));
        // Each corner moves one step against its normal, for example (0,2) minus (-1,1) gives
        // (1,1), so a square two units wide collapses onto its centre.
        square.Shrink();
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(P(1, 1), square.GetPoint(i)));
    }

    [Fact]
    public void A_clockwise_square_normals_point_away_from_its_inside_and_all_of_it_is_inside()
    {
        var hole = Shape(true, (0, 0), (0, 2), (2, 2), (2, 0));
        Assert.Equal([P(-1, -1), P(-1, 1), P(1, 1), P(1, -1)], Enumerable.Range(0, 4).Select(hole.GetLineNormal));
        Assert.True(hole.IsRectangleInside(P(0, 0), P(2, 2)));
        hole.Shrink();
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(P(1, 1), hole.GetPoint(i)));
    }

    /// <summary>
    /// The rule is not symmetric: points on the left and right sides count as outside, points
    /// between the corners on the bottom and top sides as inside, and the corners themselves as
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 1, false)]
    public void Inside_a_counter_clockwise_square_is_the_middle_and_the_horizontal_sides(int x, int y, bool inside) =>
        Assert.Equal(inside, Shape(false, (0, 2), (0, 0), (2, 0), (2, 2)).IsInside(P(x, y)));

    [Fact]
    public void The_inside_test_wraps_round_to_the_last_vertical_side()
    {
        // An L-shape with the block x 0 to 2, y 0 to 2 cut out, so (1,1) is outside. At height 2
        // the first vertical side, (2,2) to (2,0), meets the level of the last one, (0,4) to
        // (0,2), which sits at the other end of the list.
        var notched = Shape(false, (2, 2), (2, 0), (6, 0), (6, 4), (0, 4), (0, 2));
        Assert.True(notched.IsInside(P(4, 2)));
        Assert.True(notched.IsInside(P(4, 1)));
        Assert.False(notched.IsInside(P(1, 1)));
    }

    [Fact]
    public void Repeated_points_turn_counter_clockwise_and_equal_points_make_a_unit_shape()
    {
        // Two equal points in a row have no direction of their own, so they take the previous one
        // turned counter-clockwise: after Right the repeated (1,0) gives Top, and after Top the
        // closing (0,1) gives Left.
        var tip = Shape(false, (0, 1), (0, 0), (1, 0), (1, 0), (0, 0), (0, 1));
        var sides = Enumerable.Range(0, 6).Select(i =>
        {
            tip.GetPointDirections(i, out var to, out _);
            return to;
        });
        Assert.Equal([Side.Bottom, Side.Right, Side.Top, Side.Left, Side.Top, Side.Left], sides);

        // With four equal points there is no direction to turn from, so both sides are None, the
        // normal is zero and even the shape's own position is not inside.
        var unit = Shape(false, (3, 3), (3, 3), (3, 3), (3, 3));
        Assert.True(unit.IsUnitShape);
        unit.GetPointDirections(2, out var toPoint, out var fromPoint);
        Assert.Equal((Side.None, Side.None, P(0, 0)), (toPoint, fromPoint, unit.GetLinePointNormal(1)));
        Assert.False(unit.IsInside(P(3, 3)));
    }

    [Fact]
    public void Winding_reverses_once_and_clones_copy_holes_without_pools()
    {
        var shape = Shape(false, (0, 0), (1, 0), (2, 0));
        shape.IsClockwise = true;
        Assert.Equal([P(2, 0), P(1, 0), P(0, 0)], Enumerable.Range(0, 3).Select(shape.GetPoint));
        // Setting the same winding again must leave the order alone, otherwise repeated
        // assignments would flip the shape back and forth.
        shape.IsClockwise = true;
        Assert.Equal(P(2, 0), shape.GetPoint(0));

        var polygon = new GridPolygon();
        polygon.AddPoint(P(5, 5));
        polygon.AddHole(Shape(true, (1, 1)));
        var clone = (GridPolygon)polygon.Clone();
        Assert.Equal((1, 1, P(5, 5)), (clone.PointCount, clone.HolesCount, clone.GetPoint(0)));
        Assert.NotSame(polygon.GetHole(0), clone.GetHole(0));
        // Holes made outside a pool are only emptied when the polygon is cleared.
        var hole = (GridShape)polygon.GetHole(0);
        polygon.Clear();
        Assert.Equal((0, 0), (polygon.HolesCount, hole.PointCount));
    }

    [Fact]
    public void Pooled_polygons_hand_their_holes_back()
    {
        var pool = new GridShapePool();
        var polygon = pool.GetPolygon();
        var hole = pool.GetShape();
        hole.AddPoint(P(1, 1));
        polygon.AddHole(hole);
        // Returning the polygon also returns its holes, emptied. The next requests hand out the
        // very same objects, so a caller must not go on using them after the return.
        pool.ReturnPolygonAndHoleShapes(polygon);
        Assert.Same(hole, pool.GetShape());
        Assert.Same(polygon, pool.GetPolygon());
        Assert.Equal((0, 0), (hole.PointCount, polygon.HolesCount));
    }
}
