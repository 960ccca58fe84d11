/*
 * Feeds the triangulator from ordinary lists and keeps the triangles it sends back as point
 * numbers. The triangulator reads the outline and the holes through the interface members and
 * calls AddTriangle or AddTriangles with its result. AllPoints and Rings rebuild the same
 * numbering, so a test can turn the stored numbers back into positions and edges. Holes have to be
 * added before triangulating, and their order decides their numbers.
 */
using System.Collections.Generic;
using Stage;
using Vorn.Triangulation;

namespace Vorn.Tests.Geometry;

/// <summary>A plain outline with holes that collects its triangles, independent of the pooled shapes.</summary>
internal sealed class OutlineFixture : ITriangulatable, IShape
{
    public readonly List<Vector2> Outline = [];
    public readonly List<List<Vector2>> Holes = [];
    /// <summary>
    /// A flat list with three point numbers for each triangle; it keeps growing when the same
    /// fixture is triangulated again.
    /// </summary>
    public readonly List<int> Triangles = [];

    public OutlineFixture(params (float X, float Y)[] points)
    {
        foreach (var (x, y) in points) Outline.Add(new Vector2(x, y));
    }

    /// <summary>
    /// Returns the fixture itself, so several holes can be chained onto the constructor call.
    /// </summary>
    public OutlineFixture WithHole(params (float X, float Y)[] points)
    {
        var hole = new List<Vector2>();
        foreach (var (x, y) in points) hole.Add(new Vector2(x, y));
        Holes.Add(hole);
        return this;
    }

    public int PointCount => Outline.Count;

    public Vector2 GetPoint(int index) => Outline[index];

    public void AddTriangle(SweepTriangle t)
    {
        for (var i = 0; i < 3; i++) Triangles.Add(t.PointIndex(i));
    }

    public void AddTriangles(IList<SweepTriangle> list)
    {
        foreach (var t in list) AddTriangle(t);
    }

    public int SteinerPointsCount => 0;

    public Vector2 GetSteinerPoint(int index) => default;

    public int HolesCount => Holes.Count;

    /// <summary>
    /// Wraps the stored list on each call without copying it, so two calls give different objects
    /// over the same points.
    /// </summary>
    public IShape GetHole(int index) => new Ring(Holes[index]);

    public TriangulationMode TriangulationMode => TriangulationMode.Polygon;

    /// <summary>Every point in the triangulator's numbering: the outline, then each hole.</summary>
    public List<Vector2> AllPoints()
    {
        var all = new List<Vector2>(Outline);
        foreach (var hole in Holes) all.AddRange(hole);
        return all;
    }

    /// <summary>The rings as lists of point numbers.</summary>
    public List<List<int>> Rings()
    {
        var rings = new List<List<int>>();
        // The running start carries the numbering from ring to ring: an outline of 4 points and a
        // hole of 3 give 0 to 3 and 4 to 6. An empty ring uses up no numbers.
        var start = 0;
        foreach (var ring in new[] { Outline }.Concat(Holes))
        {
            var numbers = new List<int>();
            for (var i = 0; i < ring.Count; i++) numbers.Add(start + i);
            rings.Add(numbers);
            start += ring.Count;
        }
        return rings;
    }

    private sealed class Ring(List<Vector2> points) : IShape
    {
        public int PointCount => points.Count;

        public Vector2 GetPoint(int index) => points[index];
    }
}
