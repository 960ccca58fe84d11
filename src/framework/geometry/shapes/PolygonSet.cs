using System;
using System.Collections.Generic;
using Vorn.Pooling;

namespace Vorn.Triangulation;

/// <summary>A pooled list of polygons; disposing it disposes them all.</summary>
public class PolygonSet : IPoolable, IDisposable
{
    private readonly List<Polygon> _polygons = [];
    private IPool? _pool;

    public PolygonSet()
    {
    }

    public PolygonSet(Polygon poly) => _polygons.Add(poly);

    public List<Polygon> Polygons => _polygons;

    public void Add(Polygon p) => _polygons.Add(p);

    /// <summary>All outline and hole points, and all triangle indices (three per triangle), of the polygons.</summary>
    public void CalculatePointsAndTriangles(out int pointCount, out int triangleCount)
    {
        pointCount = 0;
        triangleCount = 0;
        foreach (var polygon in _polygons)
        {
            pointCount += polygon.PointCount;
            for (var h = 0; h < polygon.HolesCount; h++) pointCount += polygon.GetHole(h).PointCount;
            triangleCount += polygon.Triangles.Count;
        }
    }

    public virtual void OnTaken()
    {
    }

    public virtual void Destroy() => throw new NotImplementedException();

    public virtual void OnCreated(IPool pool) => _pool = pool;

    /// <summary>Disposes every polygon, empties the set and returns it to its pool (if it came from one).</summary>
    public virtual void Dispose()
    {
        foreach (var polygon in _polygons) polygon.Dispose();
        _polygons.Clear();
        _pool?.Return(this);
    }
}
