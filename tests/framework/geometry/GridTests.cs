/*
 * Checks the generic tile grid and the rectangle and neighbour helpers around it. Callback objects
 * record the tiles a walk visits, and the tests compare those lists in order, so a changed
 * visiting order fails even when the same tiles are covered. Grid sizes count tiles while
 * rectangle maxima are inclusive, which is why a grid of 10 by 8 has the maximum (9,7). Grids are
 * created fresh for each test, and disc tests go through the Circle helper where the radius is a
 * whole number.
 */
using System.Collections.Generic;
using Stage;
using Vorn.Grid;
using Vorn.Serialization;

namespace Vorn.Tests.Geometry;

public class GridTests
{
    /// <summary>
    /// Records positions in visiting order and adds one to the tile through the ref parameter, so a
    /// tile's value ends up as its number of visits.
    /// </summary>
    private sealed class Visits : ActionCallbackRefP2<Integer2, int>
    {
        public readonly List<(int, int)> Tiles = [];

        public override void Invoke(Integer2 position, ref int tile)
        {
            Tiles.Add((position.X, position.Y));
            tile++;
        }
    }

    private static List<(int, int)> Circle(int size, int x0, int y0, int radius)
    {
        var visits = new Visits();
        new Grid<int>(new Integer2(size, size)).ProcessCircle(x0, y0, radius, visits);
        return visits.Tiles;
    }

    [Fact]
    public void Tiles_are_made_row_first_and_read_back_by_column_and_row()
    {
        var calls = new List<(int, int)>();
        // The factory receives the row first and the column second, while Get takes the column
        // first: Get(2, 1) reads the tile made by (1, 2), which is 1 * 10 + 2 = 12.
        var grid = new Grid<int>(new Integer2(3, 2), (a, b) =>
        {
            calls.Add((a, b));
            return a * 10 + b;
        });
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)], calls);
        Assert.Equal(12, grid.Get(2, 1));
        // A position outside gives false and the default value instead of an exception.
        Assert.False(grid.TryGet(-1, 0, out var missing));
        Assert.Equal(0, missing);
        Assert.False(grid.IsXInside(grid.Width));
        Assert.EndsWith(":2|1", grid.ToString());
    }

    [Fact]
    public void Outlines_and_neighbours_visit_in_their_fixed_orders()
    {
        var grid = new Grid<int>(new Integer2(5, 5));
        var visits = new Visits();
        // The left column is walked from bottom to top, then the right column, and then the
        // remaining columns give their lower and upper tile, so no corner comes twice.
        grid.ProcessOutline(new Integer2(0, 0), new Integer2(2, 2), visits);
        Assert.Equal([(0, 0), (0, 1), (0, 2), (2, 0), (2, 1), (2, 2), (1, 0), (1, 2)], visits.Tiles);

        var column = new Visits();
        // When the rectangle is one tile wide, its left and right columns are the same and each
        // tile is visited twice. A callback that changes tiles must allow for that.
        grid.ProcessOutline(new Integer2(1, 1), new Integer2(1, 3), column);
        Assert.Equal([(1, 1), (1, 2), (1, 3), (1, 1), (1, 2), (1, 3)], column.Tiles);
        // Tile (1,3) lies outside the first outline, so its value 2 comes from the second walk
        // alone.
        Assert.Equal(2, grid.Get(1, 3));

        var seen = new List<Integer2>();
        // From the corner (0,0) just three neighbours exist; the walk skips the positions outside
        // and offers the straight neighbours before the diagonal one.
        grid.ForEachNeighbour(0, 0, new Neighbours(seen));
        Assert.Equal([new(1, 0), new(0, 1), new Integer2(1, 1)], seen);
    }

    /// <summary>
    /// Returning true lets this walk go on, the reverse of the GridUtil.ForNeighbors delegate,
    /// where true ends it.
    /// </summary>
    private sealed class Neighbours(List<Integer2> seen) : FuncCallbackRefP2<Integer2, int, bool>
    {
        public override bool Invoke(Integer2 position, ref int tile)
        {
            seen.Add(position);
            return true;
        }
    }

    /// <summary>
    /// The walk takes the centre row from left to right, the centre column from high to low y, and
    /// then the four quadrants. Radius 2 gives 5 + 4 + 4 * 3 = 21 tiles. It is wider than an exact
    /// circle: (8,7) is included although its offset (2,1) is longer than 2. Around (0,0) the parts
    /// outside the grid drop out and the order of the rest stays.
    /// </summary>
    [Fact]
    public void A_disc_of_radius_two_visits_its_tiles_once_in_the_walk_order()
    {
        Assert.Equal([(6, 6)], Circle(13, 6, 6, 0));
        Assert.Equal([(5, 6), (6, 6), (7, 6), (6, 7), (6, 5)], Circle(13, 6, 6, 1));
        Assert.Equal([(4, 6), (5, 6), (6, 6), (7, 6), (8, 6), (6, 8), (6, 7), (6, 5), (6, 4), (7, 7), (8, 7), (7, 8),
            (5, 7), (4, 7), (5, 8), (7, 5), (8, 5), (7, 4), (5, 5), (4, 5), (5, 4)], Circle(13, 6, 6, 2));
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0), (0, 3), (0, 2), (0, 1), (1, 1), (2, 1), (3, 1), (1, 2), (1, 3)],
            Circle(13, 0, 0, 3));
    }

    /// <summary>
    /// The count is 4 * radius + 1 tiles on the two axes plus four equal quadrants, for example 13
    /// + 4 * 5 = 33 for radius 3. The distinct count guards against overlaps between these parts,
    /// which would run a callback twice on one tile.
    /// </summary>
    [Theory]
    [InlineData(3, 33)]
    [InlineData(4, 57)]
    [InlineData(5, 97)]
    public void Larger_discs_visit_each_tile_once(int radius, int count)
    {
        var tiles = Circle(13, 6, 6, radius);
        Assert.Equal(count, tiles.Count);
        Assert.Equal(count, tiles.Distinct().Count());
    }

    /// <summary>
    /// At whole radii this overload takes four tiles more than the integer one: 25 instead of 21
    /// for radius 2, and 37 instead of 33 for radius 3. The two are therefore not interchangeable.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 25)]
    [InlineData(2.5f, 25)]
    [InlineData(3.0f, 37)]
    [InlineData(4.0f, 61)]
    [InlineData(5.0f, 101)]
    public void Fixed_point_radii_also_take_the_diagonals_inside(float radius, int count)
    {
        var visits = new Visits();
        new Grid<int>(new Integer2(13, 13)).ProcessCircle(6, 6, (FInt)radius, visits);
        Assert.Equal(count, visits.Tiles.Count);
        Assert.Equal(count, visits.Tiles.Distinct().Count());
    }

    [Fact]
    public void A_disc_is_clipped_to_the_grid_and_its_centre_must_lie_inside()
    {
        // Radius 5 around (1,1) reaches beyond all four edges of the 4 by 4 grid, so clipping
        // leaves exactly its 16 tiles, each visited once.
        var all = Circle(4, 1, 1, 5);
        Assert.Equal(16, all.Count);
        Assert.Equal(16, all.Distinct().Count());
        var grid = new Grid<int>(new Integer2(4, 4));
        // The circle is clipped but its centre is not: a centre outside in x or in y throws in
        // both overloads, even where part of the disc would reach the grid.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.ProcessCircle(6, 1, 2, new Visits()));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.ProcessCircle(1, -1, (FInt)2, new Visits()));
    }

    [Fact]
    public void Only_the_dimensions_travel_in_a_payload()
    {
        var writer = new VeltoStreamSerializer(new TypeCreatorStream<VeltoStreamSerializer>(), 16);
        new Grid<int>(new Integer2(10, 8)).Write(writer);
        var bytes = writer.GetBytes();
        // The payload starts with four integers of four bytes each: width, height, and then the
        // maximum, which is one less in each direction.
        Assert.Equal([10, 8, 9, 7], Enumerable.Range(0, 4).Select(i => BitConverter.ToInt32(bytes, 4 * i)));

        var reader = new VeltoStreamSerializer(new TypeCreatorStream<VeltoStreamSerializer>(), 16).SetBytes(bytes);
        var copy = new Grid<int>();
        copy.Read(reader);
        // Reading restores size and maximum but creates no tiles, so IsNull stays true and the
        // receiver has to supply the tiles itself.
        Assert.Equal((true, new Integer2(10, 8), new Integer2(9, 7)), (copy.IsNull, copy.Size, copy.Max));
    }

    [Fact]
    public void Rectangle_queries()
    {
        Integer2 min = new(0, 0), max = new(4, 4);
        // Larger y counts as top and smaller x as left, so (-1,7) is TopLeft of the area from
        // (0,0) to (4,4).
        Assert.Equal(SideFlags.TopLeft, GridUtil.QualifyTileWithArea(min, max, -1, 7));
        Assert.Equal(SideFlags.None, GridUtil.QualifyTileWithArea(min, max, 2, 2));
        // The tile is clamped on each axis, (6,-2) to (4,0), and side reports the sign of the
        // overshoot on each axis.
        Assert.Equal(new Integer2(4, 0), GridUtil.ClosestTileInArea(min, max, new Integer2(6, -2), out var side));
        Assert.Equal(new Integer2(1, -1), side);
        // The outer rectangle is the ring one tile outside the area: (5,5) is on it, (6,5) is a
        // step too far and (4,4) still belongs to the area.
        Assert.True(GridUtil.IsOuterRectangleTile(new Integer2(5, 5), min, max));
        Assert.False(GridUtil.IsOuterRectangleTile(new Integer2(6, 5), min, max));
        Assert.False(GridUtil.IsOuterRectangleTile(new Integer2(4, 4), min, max));
        Assert.True(GridUtil.IsThisOrNeighbour(new Integer2(3, 3), new Integer2(4, 2)));
    }

    /// <summary>
    /// The offset from the centre chooses the border side, and the other coordinate is kept. In the
    /// first area the centre is (5,2): tile (9,2) is off by (4,0) and goes to x = 10. Tile (6,3) is
    /// off by (1,1), and goes to the upper side of this wide rectangle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 4, 9, 2, 10, 2)]
    [InlineData(0, 0, 10, 4, 5, 3, 5, 4)]
    [InlineData(0, 0, 10, 4, 6, 3, 6, 4)]
    // Away from the origin the offsets are still measured from the centre (15, 12).
    [InlineData(10, 10, 20, 14, 11, 13, 10, 13)]
    public void The_closest_border_tile_lies_in_the_main_direction_from_the_centre(int minX, int minY, int maxX,
        int maxY, int x, int y, int expectedX, int expectedY) =>
        Assert.Equal(new Integer2(expectedX, expectedY),
            GridUtil.ClosestRectangleTile(new Integer2(minX, minY), new Integer2(maxX, maxY), new Integer2(x, y)));

    [Fact]
    public void Random_border_tiles_cover_the_whole_border()
    {
        // The fixed seed makes the draws repeatable. A 3 by 3 rectangle has eight border tiles,
        // and 400 draws are ample to meet each of them.
        var random = new FastRandom(7);
        var drawn = new HashSet<Integer2>();
        for (var i = 0; i < 400; i++)
            drawn.Add(GridUtil.RandomRectangleTile(new Integer2(1, 1), new Integer2(3, 3), random));
        Assert.Equal(8, drawn.Count);
        Assert.DoesNotContain(new Integer2(2, 2), drawn);
    }

    [Fact]
    public void Neighbour_walks_and_tile_positions()
    {
        var offered = new List<(Integer2, SideFlags8)>();
        // Returning true stops the walk and becomes its result. The third neighbour offered is
        // Top, so three entries are recorded.
        Assert.True(GridUtil.ForNeighbors(new Integer2(0, 0), (p, s) =>
        {
            offered.Add((p, s));
            return s == SideFlags8.Top;
        }));
        Assert.Equal((new Integer2(-1, 0), SideFlags8.Left), offered[0]);
        Assert.Equal(3, offered.Count);

        var sides = new List<Side>();
        // The list travels through the walk as a ref argument, so the callback needs no captured
        // variable; returning false each time lets all four sides come up.
        GridUtil.ForOrthoNeighbors(new Integer2(0, 0), ref sides, (Integer2 _, Side s, ref List<Side> list) =>
        {
            list.Add(s);
            return false;
        });
        Assert.Equal([Side.Left, Side.Top, Side.Right, Side.Bottom], sides);

        // Positions are divided by the tile size and rounded down: 2.75 / 0.5 = 5.5 gives 5, and
        // 0.25 / 0.5 gives 0.
        GridUtil.GetTileCoordinates(new Scalar2((FInt)2.75f, (FInt)0.25f), (FInt)0.5f, out var tile);
        Assert.Equal(new Integer2(5, 0), tile);
        // World positions use x and z for the tile and ignore the height 9: 3.2 / 2 gives 1 and
        // 1.4 / 2 gives 0.
        Assert.Equal(new Integer2(1, 0), GridUtil.GetTileFromWorldPosition(new Vector3(3.2f, 9, 1.4f), (FInt)2));
        Assert.Equal(new Vector3(2.5f, 0, 5.5f), GridUtil.GetTileCenter3(new Integer2(2, 5)));
        // Rounding goes down and not towards zero, so -0.5 belongs to tile -1 and the tiles around
        // the origin keep equal widths.
        Assert.Equal(new Integer2(-1, -1), GridUtil.GetTileCoordinates(new Scalar2((FInt)(-0.5f), (FInt)(-1f))));
    }
}
