namespace Vorn.Triangulation;

/// <summary>Constrained Delaunay triangulation of polygons with holes, by a sweep line over the points.</summary>
public static class Triangulator
{
    private static readonly SweepContext _sweepContext = new();

    /// <summary>The context shared by every call that brings none of its own.</summary>
    public static TriangulationContext TriangulationContext => _sweepContext;

    /// <summary>
    /// Triangulates t into its own triangle list. The context is cleared afterwards, also when the input is
    /// rejected, so a failure never leaks into the next polygon.
    /// </summary>
    public static void Triangulate(ITriangulatable t, TriangulationContext? context = null)
    {
        var tcx = context ?? _sweepContext;
        try
        {
            tcx.PrepareTriangulation(t);
            Triangulate(tcx);
        }
        finally
        {
            tcx.Clear();
        }
    }

    /// <summary>Triangulates every polygon of the set in turn.</summary>
    public static void Triangulate(PolygonSet ps, TriangulationContext? context = null)
    {
        var polygons = ps.Polygons;
        for (var i = 0; i < polygons.Count; i++) Triangulate(polygons[i], context);
    }

    /// <summary>Runs the sweep on a prepared context, which must be a sweep context.</summary>
    public static void Triangulate(TriangulationContext tcx) => ((SweepContext)tcx).Triangulate();

    /// <summary>Nothing to prepare: the shared context is made with the class.</summary>
    public static void Warmup()
    {
    }
}
