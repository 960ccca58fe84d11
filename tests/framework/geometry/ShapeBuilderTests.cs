/*
 * Checks the step from tile islands to float shapes and triangulated polygons, and the builders
 * for circles, arcs and rounded corners. Random grids are compared with facts that hold for any
 * tile pattern, such as the covered area and the owner of each tile centre, while small fixed
 * shapes pin exact points. The finder and the shape pool are shared objects, so the random samples
 * run on one thread. Sets taken from the pool are disposed at the end.
 */
using System.Collections.Generic;
using CsCheck;
using Stage;
using Vorn.Geometry;
using Vorn.Grid;
using Vorn.Triangulation;

namespace Vorn.Tests.Geometry;

public class ShapeBuilderTests
{
    /// <summary>Copies each island's outline and holes as float rings, filled along the tile edges.</summary>
    private sealed class EdgeOutlines : ActionCallback<GridPolygon>
    {
        public readonly List<(List<Vector2> Outline, List<List<Vector2>> Holes)> Islands = [];

        public override void Invoke(GridPolygon polygon)
        {
            var holes = new List<List<Vector2>>();
            for (var i = 0; i < polygon.HolesCount; i++) holes.Add(Fill((GridShape)polygon.GetHole(i)));
            Islands.Add((Fill(polygon), holes));
        }

        private static List<Vector2> Fill(GridShape grid)
        {
            var shape = new Shape();
            ShapeUtil.FillShape(grid, shape, 0f, 0.5f);
            return [.. Enumerable.Range(0, shape.PointCount).Select(shape.GetPoint)];
        }
    }

    /// <summary>
    /// Counts the edges crossed by a ray to the right; an odd number means inside. Comparing one
    /// end with &gt; and the other the same way counts a shared corner once and skips horizontal
    /// edges, so the division never has a zero divisor.
    /// </summary>
    private static bool Contains(List<Vector2> ring, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
        {
            var (a, b) = (ring[i], ring[j]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Width and height run from 1 to 9, so single rows and columns occur too. Tile (x, y) is
    /// stored at x + y * w, the index the tests use.
    /// </summary>
    private static readonly Gen<(int W, int H, bool[] Tiles)> RandomGrid =
        Gen.Select(Gen.Int[1, 9], Gen.Int[1, 9]).SelectMany((w, h) =>
            Gen.Bool.Array[w * h].Select(tiles => (w, h, tiles)));

    [Fact]
    public void Outlines_of_a_random_grid_filled_along_tile_edges_enclose_exactly_its_tiles() =>
        RandomGrid.Sample(grid =>
        {
            var recorder = new EdgeOutlines();
            GridIslandFinder.Instance.FindIslands(new Integer2(0, 0), new Integer2(grid.W - 1, grid.H - 1), grid,
                (p, g) => g.Tiles[p.X + p.Y * g.W], recorder, null);
            var covered = 0.0;
            foreach (var (outline, holes) in recorder.Islands)
            {
                // Outlines run counter-clockwise and add their area, while holes run clockwise and
                // subtract theirs. A 3 by 3 block without its centre gives 9 - 1 = 8, its number
                // of tiles.
                covered += TriangleChecks.SignedArea(outline);
                foreach (var hole in holes) covered += TriangleChecks.SignedArea(hole);
            }
            Assert.Equal(grid.Tiles.Count(t => t), covered, 1e-6);
            for (var y = 0; y < grid.H; y++)
            {
                for (var x = 0; x < grid.W; x++)
                {
                    // Equal areas could hide a misplaced outline, so each tile centre is tested as
                    // well: it must lie in exactly one island and outside that island's holes if
                    // the tile is set, and in no island otherwise. The 0.5 keeps the sample away
                    // from the edges, which lie on whole numbers.
                    var owners = recorder.Islands.Count(island => Contains(island.Outline, x + 0.5f, y + 0.5f)
                        && !island.Holes.Any(hole => Contains(hole, x + 0.5f, y + 0.5f)));
                    Assert.Equal(grid.Tiles[x + y * grid.W] ? 1 : 0, owners);
                }
            }
        }, threads: 1);

    [Fact]
    public void Random_grids_become_triangulated_polygons_or_fail_cleanly() =>
        RandomGrid.Sample(grid =>
        {
            var set = ShapePool.NewSet();
            try
            {
                ShapeUtil.FillFromIslands(set, new Integer2(0, 0), new Integer2(grid.W - 1, grid.H - 1), grid,
                    (p, g) => g.Tiles[p.X + p.Y * g.W]);
                Assert.All(set.Polygons, polygon => Assert.NotEmpty(polygon.Triangles));
            }
            catch (TriangulationException)
            {
            }
            finally
            {
                set.Dispose();
            }
        }, threads: 1);

    [Fact]
    public void A_single_tile_island_is_its_square_and_a_block_with_a_hole_is_a_frame()
    {
        var set = ShapePool.NewSet();
        var block = new HashSet<(int, int)> { (0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2), (5, 5) };
        ShapeUtil.FillFromIslands(set, new Integer2(0, 0), new Integer2(6, 6), block, (p, b) => b.Contains((p.X, p.Y)));
        Assert.Equal(2, set.Polygons.Count);
        var frame = set.Polygons[0];
        var hole = frame.GetHole(0);
        // The missing tile spans 1 to 2, but the hole is drawn 0.01 larger on each side. The
        // outline of the single tile below stays exactly on its edges, 5 to 6.
        Assert.Equal([new Vector2(0.99f, 0.99f), new Vector2(0.99f, 2.01f), new Vector2(2.01f, 2.01f),
            new Vector2(2.01f, 0.99f)], Enumerable.Range(0, hole.PointCount).Select(hole.GetPoint));
        // Triangles holds point numbers, three per triangle. Eight points with one hole give 8 + 2
        // - 2 = 8 triangles, and the plain square gives 2.
        Assert.Equal(8 * 3, frame.Triangles.Count);
        var tile = set.Polygons[1];
        Assert.Equal([new Vector2(5, 6), new Vector2(5, 5), new Vector2(6, 5), new Vector2(6, 6)],
            Enumerable.Range(0, tile.PointCount).Select(tile.GetPoint));
        Assert.Equal(6, tile.Triangles.Count);
        set.Dispose();
    }

    [Fact]
    public void Circles_arcs_and_rounded_corners()
    {
        var circle = new Shape();
        ShapeUtil.AddCircle(circle, Vector2.Zero, 1, 4);
        Vector2[] corners = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(corners[i] == circle.GetPoint(i)));

        var arc = new Shape();
        ShapeUtil.AddArc(arc, Vector2.Zero, 1, 2, 0, MathF.PI, false);
        // Two segments need three points, because an arc includes both its start and its end; the
        // closed circle above needs no repeated end point.
        Assert.Equal(3, arc.PointCount);
        Assert.True(new Vector2(-1, 0) == arc.GetPoint(2));

        var square = new Shape();
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (1, 1), (0, 1) }) square.AddPoint(new Vector2(x, y));
        var rounded = new Shape();
        // The radius 10 is far larger than the square, so each cut is limited to 0.49 of the side
        // and neighbouring curves cannot meet. With 2 steps a corner becomes 4 points, 16 in all,
        // running from (0,0.49) to (0.49,0) at the first corner.
        ShapeUtil.AddBezier(rounded, square, 10, 2, true);
        Assert.Equal(16, rounded.PointCount);
        Assert.Equal(new Vector2(0, 0.49f), rounded.GetPoint(0));
        Assert.Equal(new Vector2(0.49f, 0), rounded.GetPoint(3));

        var open = new Shape();
        ShapeUtil.AddBezier(open, arc, 0.1f, 3, false);
        // An open line keeps its two end points and rounds just the one in between, which with 3
        // steps gives 3 + 2 points.
        Assert.Equal(2 + 5, open.PointCount);
    }

    [Fact]
    public void Four_circles_join_into_one_outline_only_when_each_pair_crosses()
    {
        var shape = new Shape();
        // The centres form a square with side 1.5, less than the two radii together, so
        // neighbouring circles cross. Each circle contributes 8 points to the joined outline.
        ShapeUtil.AddCircle4Outline(shape, new Vector2(0, 0), 1, 8, new Vector2(1.5f, 0), 1, 8,
            new Vector2(1.5f, 1.5f), 1, 8, new Vector2(0, 1.5f), 1, 8);
        Assert.Equal(32, shape.PointCount);
        Assert.All(Enumerable.Range(0, 32).Select(shape.GetPoint), p => Assert.InRange(p.X, -1.01f, 2.51f));

        var apart = new Shape();
        // The second circle now lies 5 away from the first, too far for radii of 1 to cross. The
        // method then adds nothing at all, so a caller can recognise the failure by the empty
        // shape.
        ShapeUtil.AddCircle4Outline(apart, new Vector2(0, 0), 1, 8, new Vector2(5, 0), 1, 8,
            new Vector2(1.5f, 1.5f), 1, 8, new Vector2(0, 1.5f), 1, 8);
        Assert.Equal(0, apart.PointCount);
    }
}
