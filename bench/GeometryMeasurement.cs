/*
 * Builds two star polygons, of 10,000 and 100,000 rim points, and runs the triangulator on both.
 * The small one is triangulated twice before its allocation is read, then each is timed over
 * repeated runs. The triangle list is cleared before each run, since the same polygon is used
 * again and holds the result.
 */
using System.Diagnostics;
using Stage;
using Vorn.Triangulation;

namespace Bench;

/// <summary>Triangulation: what triangulating again allocates, and how its time grows with the outline.</summary>
internal sealed class GeometryMeasurement : IMeasurement
{
    public string Name => "geometry";

    public string Summary => "allocation when triangulating again, and growth from 10,000 to 100,000 points";

    public void Run(string[] arguments)
    {
        using var small = Star(10_000, 1);
        using var large = Star(100_000, 2);

        Triangulate(small);
        Triangulate(small);
        // Cleared here rather than through the helper, so that only the triangulator's own call
        // lies between the two allocation readings.
        small.Triangles.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Triangulator.Triangulate(small);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Triangulate(large);
        var smallTime = Fastest(small, 15);
        var largeTime = Fastest(large, 5);

        Figure.Print("allocated_bytes_warm", allocated);
        Figure.Print("time_10k_ms", smallTime * 1000);
        Figure.Print("time_100k_ms", largeTime * 1000);
        // The points grow tenfold: time in proportion to them prints about 10, quadratic time
        // about 100.
        Figure.Print("growth_10k_to_100k", largeTime / smallTime);
    }

    private static void Triangulate(Polygon polygon)
    {
        polygon.Triangles.Clear();
        Triangulator.Triangulate(polygon);
    }

    /// <summary>The best of several runs, in seconds: the least disturbed by the rest of the machine.</summary>
    private static double Fastest(Polygon polygon, int runs)
    {
        var best = double.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            polygon.Triangles.Clear();
            var watch = Stopwatch.StartNew();
            Triangulator.Triangulate(polygon);
            best = Math.Min(best, watch.Elapsed.TotalSeconds);
        }
        return best;
    }

    /// <summary>A star-shaped outline with a ragged rim and a ring of small square holes inside.</summary>
    private static Polygon Star(int points, int seed)
    {
        var random = new System.Random(seed);
        var polygon = new Polygon();
        for (var i = 0; i < points; i++)
        {
            // The jitter stays under half a step, so the angles strictly rise (point 0 lies within
            // steps 0 to 0.5, point 1 within 1 to 1.5) and the rim does not cross itself.
            var angle = (i + random.NextDouble() * 0.5) / points * 2 * Math.PI;
            var radius = 100 * (0.8 + 0.2 * random.NextDouble());
            polygon.AddPoint(new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle))));
        }
        for (var h = 0; h < 16; h++)
        {
            var angle = h / 16.0 * 2 * Math.PI;
#pragma warning disable CA2000 // The star takes the hole as its own.
            var hole = new Shape();
#pragma warning restore CA2000
            // Centres lie 40 out and corners about 4.2 from them, well inside the rim points'
            // least radius of 80; neighbouring centres are about 15.6 apart, so the holes do not
            // overlap.
            var (cx, cy) = ((float)(40 * Math.Cos(angle)), (float)(40 * Math.Sin(angle)));
            hole.AddPoint(new Vector2(cx - 3, cy - 3));
            hole.AddPoint(new Vector2(cx - 3, cy + 3));
            hole.AddPoint(new Vector2(cx + 3, cy + 3));
            hole.AddPoint(new Vector2(cx + 3, cy - 3));
            polygon.AddHole(hole);
        }
        return polygon;
    }
}
