/*
 * Checks how the island finder groups accepted tiles and traces their outlines and holes. Find
 * runs the shared finder over a tile set, and a Recorder turns each reported polygon into text, so
 * expected results read as lists of positions. Points are tile positions and not tile edges, so a
 * strip one tile wide is traced along both of its sides over the same tiles. Outlines run
 * counter-clockwise and holes clockwise.
 */
using System.Collections.Generic;
using System.Globalization;
using Vorn.Grid;

namespace Vorn.Tests.Geometry;

public class IslandFinderTests
{
    /// <summary>Copies every reported island, as "x,y x,y ..." for the outline and each hole.</summary>
    private sealed class Recorder : ActionCallback<GridPolygon>
    {
        public readonly List<List<string>> Islands = [];

        public override void Invoke(GridPolygon polygon)
        {
            // The outline is entry 0 and the holes follow. Turning them into text during the
            // callback keeps the later comparison independent of the polygon object.
            var rings = new List<string> { Text(polygon) };
            for (var i = 0; i < polygon.HolesCount; i++) rings.Add(Text((GridShape)polygon.GetHole(i)));
            Islands.Add(rings);
        }

        private static string Text(GridShape shape) =>
            string.Join(" ", Enumerable.Range(0, shape.PointCount).Select(i => shape.GetPoint(i))
                .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}")));
    }

    /// <summary>
    /// Both maxima are inclusive tile positions, so a 3 by 3 block is searched with 2 and 2. The
    /// tile set is passed as state, which keeps the acceptance test free of captured variables.
    /// </summary>
    internal static List<List<string>> Find(HashSet<(int, int)> tiles, int maxX, int maxY)
    {
        var recorder = new Recorder();
        GridIslandFinder.Instance.FindIslands(new Integer2(0, 0), new Integer2(maxX, maxY), tiles,
            (p, set) => set.Contains((p.X, p.Y)), recorder, null);
        return recorder.Islands;
    }

    private static HashSet<(int, int)> Block(int width, int height, params (int, int)[] without)
    {
        var tiles = new HashSet<(int, int)>();
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++) tiles.Add((x, y));
        foreach (var tile in without) tiles.Remove(tile);
        return tiles;
    }

    /// <summary>
    /// A single tile turns four times on the spot and gives four equal points. Tiles that touch
    /// only diagonally are separate islands. In the plus shape the centre (1,1) appears four times,
    /// once between each pair of arms, and each arm's tile twice, which makes 12 points.
    /// </summary>
    public static TheoryData<string, string[][]> Cases => new()
    {
        { "0,0", [["0,0 0,0 0,0 0,0"]] },
        { "0,0 1,0", [["0,0 0,0 1,0 1,0"]] },
        { "0,0 1,1", [["0,0 0,0 0,0 0,0"], ["1,1 1,1 1,1 1,1"]] },
        { "1,0 0,1 1,1 2,1 1,2", [["1,1 1,0 1,0 1,1 2,1 2,1 1,1 1,2 1,2 1,1 0,1 0,1"]] },
        // The arms merge in the top row; the island found first keeps its list, so the walk starts on its left side.
        { "0,0 0,1 2,0 2,1 0,2 1,2 2,2", [["0,2 0,0 0,0 0,2 2,2 2,0 2,0 2,2"]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Small_islands_trace_their_turning_tiles(string tiles, string[][] expected)
    {
        var set = tiles.Split(' ').Select(t => t.Split(','))
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture))).ToHashSet();
        Assert.Equal(expected.Select(e => e.ToList()), Find(set, 4, 4));
    }

    /// <summary>
    /// A hole is outlined on the island tiles around it and not on the missing tile: without (1,1)
    /// the ring runs through (0,0), (0,2), (2,2) and (2,0). Neighbouring holes may therefore share
    /// positions, as the first two do along x = 2.
    /// </summary>
    [Fact]
    public void Blocks_with_holes_give_clockwise_hole_outlines()
    {
        Assert.Equal([["0,2 0,0 2,0 2,2"]], Find(Block(3, 3), 2, 2));
        Assert.Equal([["0,2 0,0 2,0 2,2", "0,0 0,2 2,2 2,0"]], Find(Block(3, 3, (1, 1)), 2, 2));
        Assert.Equal([["0,2 0,0 6,0 6,2", "0,0 0,2 2,2 2,0", "2,0 2,2 4,2 4,0", "4,0 4,2 6,2 6,0"]],
            Find(Block(7, 3, (1, 1), (3, 1), (5, 1)), 6, 2));
    }

    [Fact]
    public void Nested_rings_are_two_islands_with_one_hole_each()
    {
        var tiles = Block(7, 7);
        // The larger of the two axis distances from (3,3) numbers square rings. Removing rings 2
        // and 0 leaves the outer border at distance 3 and a 3 by 3 frame at distance 1, with a gap
        // between them.
        tiles.RemoveWhere(t => System.Math.Max(System.Math.Abs(t.Item1 - 3), System.Math.Abs(t.Item2 - 3)) is 2 or 0);
        Assert.Equal([["0,6 0,0 6,0 6,6", "0,0 0,6 6,6 6,0"], ["2,4 2,2 4,2 4,4", "2,2 2,4 4,4 4,2"]],
            Find(tiles, 6, 6));
    }

    [Fact]
    public void A_hole_with_a_long_outline_is_still_reported()
    {
        // A comb-shaped hole whose outline turns far more than a thousand times.
        var tiles = Block(1203, 5);
        // Row 1 is the back of the comb and joins the 601 single-tile teeth in row 2 into one
        // hole. Rows 0, 3 and 4 and the two end columns keep it enclosed.
        for (var x = 1; x < 1202; x++) tiles.Remove((x, 1));
        for (var x = 1; x < 1202; x += 2) tiles.Remove((x, 2));
        var islands = Find(tiles, 1202, 4);
        Assert.Single(islands);
        Assert.Equal(2, islands[0].Count);
        Assert.True(islands[0][1].Split(' ').Length > 1000);
    }

    [Fact]
    public void Rejected_tiles_at_the_border_are_never_holes_and_an_empty_area_reports_nothing()
    {
        Assert.Equal([["0,2 0,0 2,0 2,2"]], Find(Block(3, 3), 2, 2));
        // Without (1,0) the gap is open to the edge of the searched area, so it becomes a notch in
        // the outline and the island has one ring and no hole.
        Assert.Single(Find(Block(3, 3, (1, 0)), 2, 2)[0]);
        Assert.Empty(Find([], 3, 3));
    }
}
