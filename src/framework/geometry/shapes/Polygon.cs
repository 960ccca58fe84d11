using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Triangulation;

/// <summary>
/// An outline with holes that receives its triangles as point numbers: the outline's points first, then each
/// hole's in turn.
/// </summary>
public partial class Polygon : Shape, ITriangulatable
{
    public Vector2[]? CombinedPoints;
    // No operation adds Steiner points yet; the triangulator reads them all the same.
    private readonly List<Vector2>? _steinerPoints = null;
    private List<IShape>? _holes;
    private readonly List<int> _triangles = [];
    private PolygonPoint? _last;

    public Polygon()
    {
    }

    /// <summary>Takes the points' positions in order; a closing repeat of the first is dropped from the list.</summary>
    public Polygon(List<PolygonPoint> points)
    {
        if (points.Count < 3) throw new ArgumentException("List has fewer than 3 points", nameof(points));
        if (points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        foreach (var point in points) _points.Add(point.Position);
    }

    public Polygon(IEnumerable<PolygonPoint> points) : this(points as List<PolygonPoint> ?? [.. points])
    {
    }

    public Polygon(PolygonPoint[] points) : this(new List<PolygonPoint>(points))
    {
    }

    public List<IShape>? Holes => _holes;

    public List<int> Triangles => _triangles;

    public int HolesCount => _holes?.Count ?? 0;

    public IShape GetHole(int index) => _holes![index];

    public void AddHole(IShape poly) => (_holes ??= []).Add(poly);

    public int SteinerPointsCount => _steinerPoints?.Count ?? 0;

    public Vector2 GetSteinerPoint(int index) => _steinerPoints![index];

    public void ClearSteinerPoints() => _steinerPoints?.Clear();

    public TriangulationMode TriangulationMode => TriangulationMode.Polygon;

    public void AddTriangle(SweepTriangle t)
    {
        for (var i = 0; i < 3; i++) _triangles.Add(t.PointIndex(i));
    }

    public void AddTriangles(IList<SweepTriangle> list) => throw new NotImplementedException();

    /// <summary>Empties the outline, the hole list (not the holes) and the triangles.</summary>
    public override void Clear()
    {
        base.Clear();
        _holes?.Clear();
        _triangles.Clear();
    }

    /// <summary>Disposes every hole, empties the polygon and returns it to its pool.</summary>
    public override void Dispose()
    {
        if (_holes != null)
        {
            foreach (var hole in _holes) (hole as IDisposable)?.Dispose();
        }
        Clear();
        base.Dispose();
    }
}
