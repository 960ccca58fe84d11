/*
 * Hands out reusable shapes, polygons and sets through static methods that forward to one shared
 * instance. Callers give an object back by disposing it, and disposing a set disposes its polygons
 * and their holes as well.
 */
using Vorn.Pooling;
using Vorn.Triangulation;

namespace Vorn.Geometry;

/// <summary>The process-wide pools of outlines, polygons and polygon sets.</summary>
public class ShapePool
{
    private static readonly ShapePool _instance = new();

    private readonly Pool<Shape> _shapePool = new(_ => new Shape(), 8, 0);
    /// <summary>
    /// Typed as Shape but filled only with Polygon objects, which the cast in GetPolygon relies on.
    /// </summary>
    private readonly Pool<Shape> _polygonPool = new(_ => new Polygon(), 8, 0);
    private readonly Pool<PolygonSet> _polygonSetPool = new(_ => new PolygonSet(), 8, 0);

    public static ShapePool Instance => _instance;

    public static Shape Shape() => _instance.GetShape();

    public static Shape NewShape() => _instance.GetShape();

    public static Polygon Polygon() => _instance.GetPolygon();

    public static Polygon NewPolygon() => _instance.GetPolygon();

    public static PolygonSet NewSet() => _instance.GetSet();

    public Shape GetShape() => _shapePool.Get();

    public Polygon GetPolygon() => (Polygon)_polygonPool.Get();

    public PolygonSet GetSet() => _polygonSetPool.Get();
}
