using System.Collections.Generic;

namespace Vorn.Triangulation;

public partial class Polygon
{
    /// <summary>Links the points into a ring after the current last point and appends their positions.</summary>
    public void AddPoints(List<PolygonPoint> list)
    {
        if (list.Count == 0) return;
        foreach (var point in list)
        {
            point.Previous = _last;
            if (_last != null)
            {
                point.Next = _last.Next;
                _last.Next = point;
            }
            _last = point;
            _points.Add(point.Position);
        }
        _last!.Next = list[0];
        list[0].Previous = _last;
    }

    /// <summary>Links the point after the last one without making it the last; needs a ring from AddPoints.</summary>
    public void AddPoint(PolygonPoint p)
    {
        p.Previous = _last;
        p.Next = _last!.Next;
        _last.Next = p;
        _points.Add(p.Position);
    }

    /// <summary>Copies the outline, then each hole, into one array.</summary>
    public void FillCombinedPoints()
    {
        var count = PointCount;
        for (var h = 0; h < HolesCount; h++) count += GetHole(h).PointCount;
        CombinedPoints = new Stage.Vector2[count];
        var at = 0;
        for (var i = 0; i < PointCount; i++) CombinedPoints[at++] = GetPoint(i);
        for (var h = 0; h < HolesCount; h++)
        {
            var hole = GetHole(h);
            for (var i = 0; i < hole.PointCount; i++) CombinedPoints[at++] = hole.GetPoint(i);
        }
    }
}
