/*
 * Runs the triangulator on random, very large, grid-like, self-touching and invalid outlines. The
 * generators build outlines that do not cross themselves, and TriangleChecks then judges the
 * result, so no expected triangles are stored. Each random sample derives its coordinates from a
 * generated seed and can therefore be repeated. The invalid cases also triangulate a good square
 * afterwards, because the context is shared and a failure must not spoil the next call.
 */
using System;
using System.Collections.Generic;
using CsCheck;
using Stage;
using Vorn.Triangulation;

namespace Vorn.Tests.Geometry;

// The triangulator shares one context process-wide, so every sample runs on one thread.
public class TriangulatorTests
{
    /// <summary>A star-shaped outline round the origin with up to four star-shaped holes near the middle.</summary>
    private static readonly Gen<OutlineFixture> RandomOutline =
        Gen.Select(Gen.Int[6, 200], Gen.Int[0, 4], Gen.Bool, Gen.Int[0, int.MaxValue]).Select((n, holes, ccw, seed) =>
        {
            // Everything below draws from this one generator, so the order of the calls is part of
            // what a seed means.
            var random = new System.Random(seed);
            var radius = 1 + random.NextDouble() * 100;
            var shape = new OutlineFixture(Star(random, n, 0, 0, radius, 0.6, ccw));
            // Holes in a 2 x 2 layout of cells well inside the outline's smallest reach.
            var cell = 0.28 * radius;
            for (var h = 0; h < holes; h++)
            {
                // The remainder picks the column and the integer division the row, so holes 0 to 3
                // fill the four cells.
                var cx = (h % 2 - 0.5) * cell;
                var cy = (h / 2 - 0.5) * cell;
                shape.WithHole(Star(random, random.Next(3, 12), cx, cy, cell * 0.45, 0.5, random.Next(2) == 0));
            }
            return shape;
        });

    private static (float, float)[] Star(System.Random random, int n, double cx, double cy, double radius,
        double inner, bool ccw)
    {
        var points = new (float, float)[n];
        for (var i = 0; i < n; i++)
        {
            // The jitter stays under half a step, so angles strictly increase and the ring cannot
            // cross itself. Even with three points the gap stays below 180 degrees, which keeps
            // the centre inside.
            var angle = (i + random.NextDouble() * 0.5) / n * 2 * Math.PI;
            var r = radius * (inner + (1 - inner) * random.NextDouble());
            // Filling the array from the back reverses the winding without changing the shape.
            points[ccw ? i : n - 1 - i] = ((float)(cx + r * Math.Cos(angle)), (float)(cy + r * Math.Sin(angle)));
        }
        return points;
    }

    [Fact]
    public void Random_outlines_with_holes_are_covered_exactly_keep_their_edges_and_are_Delaunay() =>
        RandomOutline.Sample(shape =>
        {
            Triangulator.Triangulate(shape);
            TriangleChecks.AssertTriangulates(shape);
        }, iter: 300, threads: 1);

    /// <summary>Random points in a random order, untangled by reversing runs until no two edges cross.</summary>
    private static readonly Gen<OutlineFixture> UntangledOutline =
        Gen.Select(Gen.Int[3, 40], Gen.Int[0, int.MaxValue]).Select((n, seed) =>
        {
            var random = new System.Random(seed);
            var points = Enumerable.Range(0, n)
                .Select(_ => ((float)(random.NextDouble() * 10), (float)(random.NextDouble() * 10))).ToList();
            // Each reversal replaces two crossing edges with two that are shorter in total. The
            // perimeter therefore keeps falling, no order can return, and the loop ends.
            for (var changed = true; changed;)
            {
                changed = false;
                for (var i = 0; i < n - 2 && !changed; i++)
                {
                    for (var j = i + 2; j < n && !changed; j++)
                    {
                        // Edge 0 and the last edge share point 0, so they are neighbours and not a
                        // crossing pair.
                        if (i == 0 && j == n - 1 || !Cross(points[i], points[i + 1], points[j], points[(j + 1) % n]))
                            continue;
                        // Turning round points i + 1 to j joins i to j and i + 1 to j + 1. The
                        // scan then starts again, because the new edges may cross others that were
                        // already passed.
                        points.Reverse(i + 1, j - i);
                        changed = true;
                    }
                }
            }
            return new OutlineFixture([.. points]);
        });

    /// <summary>
    /// True only for a proper crossing, where each segment has its ends strictly on both sides of
    /// the other. Touching or collinear segments give a zero product and do not count.
    /// </summary>
    private static bool Cross((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d)
    {
        static double Side((float X, float Y) p, (float X, float Y) q, (float X, float Y) r) =>
            ((double)q.X - p.X) * ((double)r.Y - p.Y) - ((double)q.Y - p.Y) * ((double)r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }

    [Fact]
    public void Random_untangled_outlines_of_any_shape_triangulate() =>
        UntangledOutline.Sample(shape =>
        {
            Triangulator.Triangulate(shape);
            TriangleChecks.AssertTriangulates(shape);
        }, iter: 300, threads: 1);

    [Fact]
    public void A_large_ragged_outline_whose_edges_cross_whole_fans_of_points_triangulates()
    {
        // Dense enough that some edges pass every triangle round a point and must be made by flips.
        var shape = new OutlineFixture(Star(new System.Random(7), 20_000, 0, 0, 100, 0.8, true));
        Triangulator.Triangulate(shape);
        TriangleChecks.AssertTriangulates(shape);
    }

    [Fact]
    public void Grid_like_outlines_with_many_collinear_and_cocircular_points_triangulate() =>
        Gen.Select(Gen.Int[1, 12], Gen.Int[1, 12]).Sample((w, h) =>
        {
            var points = new List<(float, float)>();
            // Each loop stops one short of its corner and the next loop adds it, so no point
            // repeats and the ring has 2 * (w + h) points.
            for (var x = 0; x < w; x++) points.Add((x, 0));
            for (var y = 0; y < h; y++) points.Add((w, y));
            for (var x = w; x > 0; x--) points.Add((x, h));
            for (var y = h; y > 0; y--) points.Add((0, y));
            var shape = new OutlineFixture([.. points]);
            // The hole runs from 1 to w - 1 and from 1 to h - 1, so a side of 2 would flatten it
            // to a line.
            if (w > 2 && h > 2) shape.WithHole((1, 1), (1, h - 1), (w - 1, h - 1), (w - 1, 1));
            Triangulator.Triangulate(shape);
            TriangleChecks.AssertTriangulates(shape);
        }, threads: 1);

    [Fact]
    public void A_square_gives_two_triangles_and_a_hole_is_numbered_after_the_outline()
    {
        var square = new OutlineFixture((0, 0), (1, 0), (1, 1), (0, 1));
        Triangulator.Triangulate(square);
        Assert.Equal(6, square.Triangles.Count);
        Assert.All(square.Triangles, index => Assert.InRange(index, 0, 3));

        var framed = new OutlineFixture((0, 0), (4, 0), (4, 4), (0, 4)).WithHole((1, 1), (1, 3), (3, 3), (3, 1));
        Triangulator.Triangulate(framed);
        Assert.Equal(Enumerable.Range(0, 8), framed.Triangles.Distinct().Order());
        TriangleChecks.AssertTriangulates(framed);
    }

    /// <summary>
    /// Uses its own area and count checks: the point formula would expect 8 - 2 = 6 triangles, but
    /// two squares that only share a corner need 4.
    /// </summary>
    [Fact]
    public void An_outline_that_touches_itself_at_a_corner_is_triangulated_on_both_sides()
    {
        // Two unit squares that meet at (1, 1), walked as one outline through that point twice.
        var shape = new OutlineFixture((0, 0), (1, 0), (1, 1), (2, 1), (2, 2), (1, 2), (1, 1), (0, 1));
        Triangulator.Triangulate(shape);
        var points = shape.AllPoints();
        var area = 0.0;
        for (var t = 0; t < shape.Triangles.Count; t += 3)
        {
            area -= TriangleChecks.Cross(points[shape.Triangles[t]], points[shape.Triangles[t + 1]],
                points[shape.Triangles[t + 2]]) / 2;
        }
        Assert.Equal(4, shape.Triangles.Count / 3);
        Assert.Equal(2, area, 1e-6);
    }

    /// <summary>
    /// The first hole has a corner on the outline's bottom edge, the second has only two points,
    /// and the third pokes out past x = 4. Coordinates arrive as flat x, y pairs because attribute
    /// arguments cannot hold tuples.
    /// </summary>
    [Theory]
    [InlineData(TriangulationException.PointOnConstrainedEdge, new float[] { 1, 0, 1, 1, 2, 1 })]
    [InlineData(TriangulationException.DegenerateOutline, new float[] { 1, 1, 2, 2 })]
    [InlineData(TriangulationException.CrossingEdges, new float[] { 3, 1, 5, 2, 3, 3 })]
    public void Bad_input_fails_cleanly_and_leaves_the_shared_context_ready(string message, float[] hole)
    {
        var points = new (float, float)[hole.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = (hole[2 * i], hole[2 * i + 1]);
        var bad = new OutlineFixture((0, 0), (4, 0), (4, 4), (0, 4)).WithHole(points);

        var failure = Assert.Throws<TriangulationException>(() => Triangulator.Triangulate(bad));
        Assert.Equal(message, failure.Message);

        var next = new OutlineFixture((0, 0), (1, 0), (1, 1), (0, 1));
        Triangulator.Triangulate(next);
        TriangleChecks.AssertTriangulates(next);
    }
}
