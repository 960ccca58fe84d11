using Vorn.Pooling;

namespace Vorn.Grid;

/// <summary>The shared pools of grid outlines and grid polygons.</summary>
public class GridShapePool
{
    private static readonly GridShapePool _instance = new();

    private readonly Pool<GridShape> _gridShapePool = new(_ => new GridShape(), 8, 0);
    private readonly Pool<GridPolygon> _gridPolygonPool = new(_ => new GridPolygon(), 8, 0);

    public static GridShapePool Instance => _instance;

    public GridShape GetShape() => _gridShapePool.Get();

    public GridPolygon GetPolygon() => _gridPolygonPool.Get();

    /// <summary>Clears each hole and returns it to the shape pool, then clears the polygon and returns it.</summary>
    public void ReturnPolygonAndHoleShapes(GridPolygon polygon)
    {
        for (var i = 0; i < polygon.HolesCount; i++)
        {
            var hole = (GridShape)polygon.GetHole(i);
            hole.Clear();
            _gridShapePool.Return(hole);
        }
        polygon.ForgetHoles();
        polygon.Clear();
        _gridPolygonPool.Return(polygon);
    }
}
