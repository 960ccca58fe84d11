using System.Collections.Generic;
using Stage;

namespace Vorn.Triangulation;

/// <summary>
/// What the triangulator reads and fills: an outline (the object is also an <see cref="IShape"/>), its holes and
/// Steiner points, numbered in that order from 0, and the triangles found inside.
/// </summary>
public interface ITriangulatable
{
    void AddTriangle(SweepTriangle t);

    void AddTriangles(IList<SweepTriangle> list);

    int SteinerPointsCount { get; }

    Vector2 GetSteinerPoint(int index);

    int HolesCount { get; }

    IShape GetHole(int index);

    TriangulationMode TriangulationMode { get; }
}
