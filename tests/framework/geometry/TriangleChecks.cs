/*
 * Judges a finished triangulation without knowing how it was made. AssertTriangulates checks
 * winding, total area and triangle count first, then maps every edge to the triangles that use it.
 * From that map it confirms that the outline and hole edges survived, and that each other edge has
 * two triangles which pass the Delaunay test. Triangles are flat index triples into AllPoints, and
 * a triangle number is the offset of its triple divided by three.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;

namespace Vorn.Tests.Geometry;

/// <summary>What a constrained Delaunay triangulation of an outline with holes must satisfy.</summary>
internal static class TriangleChecks
{
    /// <summary>
    /// Shoelace sum, positive for a counter-clockwise ring; the modulo closes the ring. The unit
    /// square from the origin gives terms 0, 1, 1 and 0, so the area is 1. Products are taken in
    /// double to keep float rounding out of the result.
    /// </summary>
    public static double SignedArea(IReadOnlyList<Vector2> ring)
    {
        var sum = 0.0;
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            sum += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return sum / 2;
    }

    /// <summary>Twice the signed area of a triangle, positive counter-clockwise.</summary>
    public static double Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    /// <summary>
    /// Expects holes that lie apart inside the outline and a ring that visits no position twice,
    /// because the count formula depends on both.
    /// </summary>
    public static void AssertTriangulates(OutlineFixture shape)
    {
        var points = shape.AllPoints();
        var triangles = shape.Triangles;
        Assert.Equal(0, triangles.Count % 3);

        var expectedArea = Math.Abs(SignedArea(shape.Outline));
        foreach (var hole in shape.Holes) expectedArea -= Math.Abs(SignedArea(hole));
        var area = 0.0;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var twice = Cross(points[triangles[t]], points[triangles[t + 1]], points[triangles[t + 2]]);
            Assert.True(twice < 0, string.Create(CultureInfo.InvariantCulture,
                $"triangle {t / 3} is not clockwise: {twice}"));
            // Clockwise triangles have a negative cross product, so subtracting adds their area.
            area -= twice / 2;
        }
        Assert.Equal(expectedArea, area, expectedArea * 1e-5);
        // Covering the area with no overlap and no gap gives exactly this many triangles.
        Assert.Equal(points.Count + 2 * shape.Holes.Count - 2, triangles.Count / 3);

        var owners = EdgeOwners(triangles);
        var outlineEdges = new HashSet<(int, int)>();
        foreach (var ring in shape.Rings())
        {
            for (var i = 0; i < ring.Count; i++)
            {
                var edge = Key(ring[i], ring[(i + 1) % ring.Count]);
                outlineEdges.Add(edge);
                Assert.True(owners.ContainsKey(edge), $"outline edge {edge} is missing");
            }
        }
        foreach (var (edge, sides) in owners)
        {
            // Ring edges are fixed by the input, so they need not be Delaunay.
            if (outlineEdges.Contains(edge)) continue;
            Assert.True(sides.Count == 2, $"free edge {edge} has {sides.Count} triangles");
            AssertDelaunay(points, triangles, sides[0], sides[1], edge);
        }
    }

    /// <summary>
    /// Tests the second triangle's far corner against the first one's circumcircle. One direction
    /// is enough, since the test gives the same verdict from either side of a shared edge.
    /// </summary>
    private static void AssertDelaunay(List<Vector2> points, List<int> triangles, int first, int second,
        (int, int) edge)
    {
        var far = Opposite(triangles, second, edge);
        var a = points[triangles[first * 3]];
        var b = points[triangles[first * 3 + 1]];
        var c = points[triangles[first * 3 + 2]];
        var d = points[far];
        // The triangles are clockwise, so inside the circle makes the determinant negative.
        double adx = a.X - d.X, ady = a.Y - d.Y, bdx = b.X - d.X, bdy = b.Y - d.Y, cdx = c.X - d.X, cdy = c.Y - d.Y;
        double aa = adx * adx + ady * ady, bb = bdx * bdx + bdy * bdy, cc = cdx * cdx + cdy * cdy;
        var det = aa * (bdx * cdy - cdx * bdy) + bb * (cdx * ady - adx * cdy) + cc * (adx * bdy - bdx * ady);
        // The determinant grows with the fourth power of length, and so does this scale, which
        // makes the tolerance independent of the shape's size. Four corners of a square give a
        // determinant of 0 and pass with either diagonal.
        var scale = (aa + bb + cc) * (aa + bb + cc);
        Assert.True(det > -1e-9 * scale, string.Create(CultureInfo.InvariantCulture,
            $"edge {edge} is not Delaunay: {det}"));
    }

    private static int Opposite(List<int> triangles, int triangle, (int A, int B) edge)
    {
        for (var i = 0; i < 3; i++)
        {
            var index = triangles[triangle * 3 + i];
            if (index != edge.A && index != edge.B) return index;
        }
        // Reached only when all three corners lie on the edge, meaning an index is repeated.
        throw new InvalidOperationException("degenerate triangle");
    }

    private static Dictionary<(int, int), List<int>> EdgeOwners(List<int> triangles)
    {
        var owners = new Dictionary<(int, int), List<int>>();
        for (var t = 0; t < triangles.Count / 3; t++)
        {
            for (var i = 0; i < 3; i++)
            {
                var key = Key(triangles[t * 3 + i], triangles[t * 3 + (i + 1) % 3]);
                if (!owners.TryGetValue(key, out var list)) owners[key] = list = [];
                list.Add(t);
            }
        }
        return owners;
    }

    /// <summary>
    /// Neighbouring triangles walk their shared edge in opposite directions; sorting the ends gives
    /// both the same key, so (5, 2) and (2, 5) become (2, 5).
    /// </summary>
    private static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);
}
