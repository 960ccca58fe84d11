/*
 * Checks how pooled and directly built shapes count, empty and measure themselves. Square draws
 * the polygons for the pool and triangulation tests, while the others call the constructors
 * directly. Triangulating fills a polygon's Triangles with indices, which a set then totals
 * together with the points. Disposing a set passes its polygons back to the shared pool, so a
 * disposed polygon may be handed out again and must not be used through an old reference.
 */
using Stage;
using Vorn.Geometry;
using Vorn.Triangulation;

namespace Vorn.Tests.Geometry;

public class ShapeTests
{
    /// <summary>
    /// Walks the corners counter-clockwise. Without a pool argument the polygon comes from the
    /// shared instance, which is what lets a later NewPolygon return the same object.
    /// </summary>
    private static Polygon Square(float min, float max, ShapePool? pool = null)
    {
        var polygon = (pool ?? ShapePool.Instance).GetPolygon();
        polygon.AddPoint(new Vector2(min, min));
        polygon.AddPoint(new Vector2(max, min));
        polygon.AddPoint(new Vector2(max, max));
        polygon.AddPoint(new Vector2(min, max));
        return polygon;
    }

    [Fact]
    public void A_framed_square_numbers_its_hole_after_the_outline_and_counts_its_points()
    {
        var polygon = Square(0, 4);
        polygon.AddHole(Square(1, 3));
        Triangulator.Triangulate(polygon);
        Assert.Equal(Enumerable.Range(0, 8), polygon.Triangles.Distinct().Order());
        // Eight points and one hole give 8 + 2 * 1 - 2 = 8 triangles, each with three indices.
        Assert.Equal(8 * 3, polygon.Triangles.Count);

        var set = ShapePool.NewSet();
        set.Add(polygon);
        set.CalculatePointsAndTriangles(out var points, out var indices);
        Assert.Equal((8, 24), (points, indices));
        set.Dispose();
    }

    [Fact]
    public void Disposing_a_set_returns_its_polygons_empty()
    {
        var set = ShapePool.NewSet();
        var polygon = Square(0, 1);
        polygon.AddHole(Square(0.25f, 0.75f));
        Triangulator.Triangulate(polygon);
        set.Add(polygon);
        set.Dispose();

        var again = ShapePool.NewPolygon();
        // The outer polygon must come back, not its hole, although the hole came from the same
        // pool.
        Assert.Same(polygon, again);
        Assert.Equal((0, 0, 0), (again.PointCount, again.HolesCount, again.Triangles.Count));
        again.Dispose();
    }

    [Fact]
    public void Shapes_made_outside_a_pool_are_only_emptied_when_disposed()
    {
        var polygon = new Polygon(new List<PolygonPoint> { new(0, 0), new(1, 0), new(1, 1) });
        polygon.AddHole(new Shape());
        polygon.Dispose();
        Assert.Equal(0, polygon.PointCount);
        new PolygonSet(new Polygon()).Dispose();
    }

    [Fact]
    public void The_list_constructor_needs_three_points_and_drops_a_closing_repeat()
    {
        var failure = Assert.Throws<ArgumentException>(() => new Polygon(new List<PolygonPoint> { new(0, 0) }));
        // ArgumentException appends the parameter name to its message, so only the start is
        // compared.
        Assert.Equal(("points", true), (failure.ParamName, failure.Message.StartsWith("List has fewer than 3 points", StringComparison.Ordinal)));
        var first = new PolygonPoint(0, 0);
        var list = new List<PolygonPoint> { first, new(1, 0), new(1, 1), first };
        Assert.Equal(3, new Polygon(list).PointCount);
        // The closing repeat is removed from the caller's own list, not from a copy.
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void Lengths_and_positions_along_an_outline()
    {
        var square = Square(0, 1);
        Assert.Equal(4f, square.CalculateLength(true), 1e-6f);
        Assert.Equal(3f, square.CalculateLength(false), 1e-6f);
        square.Dispose();

        var path = new Shape();
        path.AddPoint(new Vector2(0, 0));
        path.AddPoint(new Vector2(1, 0));
        path.AddPoint(new Vector2(1, 1));
        // The first edge uses up 1 of the 1.5, and the remaining 0.5 runs up the second edge. A
        // distance past the end, such as 10 on this path of length 2, stops at the last point and
        // keeps the last direction.
        Assert.Equal(new Vector2(1, 0.5f), path.GetPosition(1.5f, out var direction, false));
        Assert.Equal(new Vector2(0, 1), direction);
        Assert.Equal(new Vector2(1, 1), path.GetPosition(10f, out direction, false));
        Assert.Equal(new Vector2(0, 1), direction);
        Assert.Equal(new Vector2(0, 0), path.GetPosition(0f, out _, false));

        path.RemovePointLast();
        path.RemovePointLast();
        path.RemovePointLast();
        // One removal more than there are points, which must do nothing.
        path.RemovePointLast();
        Assert.Equal(0, path.PointCount);
    }

    [Fact]
    public void Triangulating_a_polygon_again_allocates_nothing()
    {
        var polygon = Square(0, 10);
        polygon.AddHole(Square(2, 4));
        Triangulator.Triangulate(polygon);
        polygon.Triangles.Clear();
        Triangulator.Triangulate(polygon);

        // Two runs have already grown the buffers. The list is cleared before the counter is read,
        // so only the third run is measured.
        polygon.Triangles.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Triangulator.Triangulate(polygon);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        polygon.Dispose();
    }
}
