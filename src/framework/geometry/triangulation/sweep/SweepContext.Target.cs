using Stage;

namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    private ITriangulatable? _target;

    /// <summary>Takes the outline, then every hole, then the Steiner points, numbering them in that order.</summary>
    public override void PrepareTriangulation(ITriangulatable t)
    {
        Clear();
        _target = t;
        AddRing((IShape)t);
        for (var i = 0; i < t.HolesCount; i++) AddRing(t.GetHole(i));
        for (var i = 0; i < t.SteinerPointsCount; i++)
        {
            // A Steiner point is a ring of its own with no edges: it only joins the sweep.
            var point = t.GetSteinerPoint(i);
            AddPoint(point.X, point.Y);
        }
    }

    private void AddRing(IShape shape)
    {
        var count = shape.PointCount;
        for (var i = 0; i < count; i++)
        {
            var point = shape.GetPoint(i);
            AddPoint(point.X, point.Y);
        }
        EndRing();
    }

    /// <summary>Runs the sweep; hands every triangle inside the outline and outside the holes to the target.</summary>
    internal void Triangulate()
    {
        var target = _target ?? throw new System.InvalidOperationException("Nothing was prepared.");
        Run();
        for (var i = 0; i < _triangleCount; i++)
        {
            var triangle = _triangles[i];
            if (IsInside(triangle)) target.AddTriangle(triangle);
        }
    }
}
