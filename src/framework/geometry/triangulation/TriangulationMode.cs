/*
 * Names the kind of triangulation target; the Polygon class reports Polygon.
 */
namespace Vorn.Triangulation;

public enum TriangulationMode
{
    Unconstrained = 0,
    Constrained = 1,
    Polygon = 2,
}
