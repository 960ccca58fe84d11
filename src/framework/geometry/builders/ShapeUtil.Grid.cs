using System;
using Stage;
using Vorn.Grid;
using Vorn.Triangulation;

namespace Vorn.Geometry;

public static partial class ShapeUtil
{
    private static readonly GridPolygonToPolygonCallback _gridPolygonToPolygonCallback = new();

    /// <summary>
    /// The float outline of a grid outline: a single tile gives its square inset by the margin; otherwise each
    /// point is its tile centre moved along its corner normal by centerShift (0.5 runs along the tile edges).
    /// </summary>
    public static void FillShape(GridShape gridShape, Shape shape, float margin, float centerShift)
    {
        if (gridShape.IsUnitShape)
        {
            var p = (Vector2)gridShape.GetPoint(0);
            shape.AddPoint(p + new Vector2(margin, 1 - margin));
            shape.AddPoint(p + new Vector2(margin, margin));
            shape.AddPoint(p + new Vector2(1 - margin, margin));
            shape.AddPoint(p + new Vector2(1 - margin, 1 - margin));
            return;
        }
        for (var i = 0; i < gridShape.PointCount; i++)
        {
            var point = gridShape.GetPoint(i);
            var normal = gridShape.GetLinePointNormal(i);
            shape.AddPoint(new Vector2(point.X + 0.5f + normal.X * centerShift,
                point.Y + 0.5f + normal.Y * centerShift));
        }
    }

    /// <summary>
    /// One triangulated polygon with holes per island of the accepted tiles between min and max (inclusive).
    /// A triangulation failure passes on; the polygons added before it stay in the set.
    /// </summary>
    public static void FillFromIslands<T>(PolygonSet set, Integer2 min, Integer2 max, T context,
        Func<Integer2, T, bool> tileChecker, GridShapePool? gridShapePool = null)
    {
        _gridPolygonToPolygonCallback.Set = set;
        try
        {
            GridIslandFinder.Instance.FindIslands(min, max, context, tileChecker, _gridPolygonToPolygonCallback,
                gridShapePool);
        }
        finally
        {
            _gridPolygonToPolygonCallback.Set = null;
        }
    }

    /// <summary>Turns one island into a triangulated polygon of the set.</summary>
    public class GridPolygonToPolygonCallback : ActionCallback<GridPolygon>
    {
        public PolygonSet? Set;

        public override void Invoke(GridPolygon gridPolygon)
        {
            var polygon = ShapePool.NewPolygon();
            FillShape(gridPolygon, polygon, 0f, 0.5f);
            for (var i = 0; i < gridPolygon.HolesCount; i++)
            {
                var hole = ShapePool.NewShape();
                FillShape((GridShape)gridPolygon.GetHole(i), hole, 0.01f, 0.49f);
                polygon.AddHole(hole);
            }
            Set!.Add(polygon);
            Triangulator.Triangulate(polygon);
        }
    }
}
