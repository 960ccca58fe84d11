/*
 * Copies the points and triangle indices of polygons into a MeshBuffer and hands its arrays to a
 * mesh. The polygons must be triangulated beforehand, as AddShape only reads their Triangles. The
 * Add methods append at the buffer's cursors, while the Fill methods start over and zero what lies
 * behind the new data. ToMesh passes whole arrays and so relies on that zeroing; ToMeshPure cuts
 * at the cursors and does not.
 */
using System;
using Stage;
using Vorn.Geometry;
using Vorn.Triangulation;

namespace Vorn;

/// <summary>Turns triangulated polygons, and islands of tiles, into mesh data.</summary>
public static partial class MeshBufferUtil
{
    /// <summary>Appends the outline and hole points (z = 0) and the triangles, offset to the vertex cursor.</summary>
    public static MeshBuffer AddShape(MeshBuffer meshBuffer, Polygon polygon)
    {
        var pointCount = polygon.PointCount;
        for (var h = 0; h < polygon.HolesCount; h++) pointCount += polygon.GetHole(h).PointCount;
        var triangles = polygon.Triangles;
        meshBuffer.EnsureCapacityFromStart(pointCount, triangles.Count);
        var s = meshBuffer.Verts.Start;
        var k = meshBuffer.Tris.Start;
        // Taken only after the capacity call, which may replace the array.
        var verts = meshBuffer.Verts.Array;
        var end = Write(polygon, verts, s);
        // Outline first, then holes in order, because the triangle indices number the points that
        // way.
        for (var h = 0; h < polygon.HolesCount; h++) end = Write(polygon.GetHole(h), verts, end);
        var tris = meshBuffer.Tris.Array;
        // Polygon indices count from 0, so with the vertex cursor at 10 the triangle 0, 1, 2
        // becomes 10, 11, 12.
        for (var j = 0; j < triangles.Count; j++) tris[k + j] = s + triangles[j];
        // The UV cursor stays where it is, since no UVs are written here.
        meshBuffer.Verts.Start = end;
        meshBuffer.Tris.Start += triangles.Count;
        return meshBuffer;
    }

    /// <summary>
    /// Returns the slot after the last point written, where the next hole carries on.
    /// </summary>
    private static int Write(IShape shape, Vector3[] verts, int at)
    {
        for (var i = 0; i < shape.PointCount; i++)
        {
            var point = shape.GetPoint(i);
            verts[at++] = new Vector3(point.X, point.Y, 0f);
        }
        return at;
    }

    /// <summary>
    /// Reserves room for the whole set at once instead of polygon by polygon; triangleCount is a
    /// number of indices, three per triangle.
    /// </summary>
    public static MeshBuffer AddShape(MeshBuffer meshBuffer, PolygonSet set)
    {
        set.CalculatePointsAndTriangles(out var pointCount, out var triangleCount);
        meshBuffer.EnsureCapacityFromStart(pointCount, triangleCount);
        foreach (var polygon in set.Polygons) AddShape(meshBuffer, polygon);
        return meshBuffer;
    }

    /// <summary>
    /// Replaces the buffer's contents. FillUnused comes last because it clears from the cursors on:
    /// if 30 indices were left from before and 12 are written now, the other 18 become 0, six
    /// triangles with all corners on vertex 0 that draw nothing.
    /// </summary>
    public static MeshBuffer FillShape(MeshBuffer buffer, Polygon poly)
    {
        buffer.Reset();
        AddShape(buffer, poly);
        buffer.FillUnused();
        return buffer;
    }

    public static MeshBuffer FillShape(MeshBuffer buffer, PolygonSet set)
    {
        buffer.Reset();
        AddShape(buffer, set);
        buffer.FillUnused();
        return buffer;
    }

    /// <summary>Hands the whole arrays to the mesh: vertices, indices, UVs; then the bounds.</summary>
    public static void ToMesh(MeshBuffer buffer, Mesh mesh)
    {
        mesh.Clear();
        mesh.Vertices = buffer.Verts.Array;
        mesh.Triangles = buffer.Tris.Array;
        mesh.Uv = buffer.UVs.Array;
        mesh.RecalculateBounds();
    }

    /// <summary>
    /// The colour array also goes over whole; the Start and Count of colors play no part.
    /// </summary>
    public static void ToMesh(MeshBuffer buffer, Mesh mesh, Segment<Color> colors)
    {
        mesh.Clear();
        mesh.Vertices = buffer.Verts.Array;
        mesh.Triangles = buffer.Tris.Array;
        mesh.Colors = colors.Array;
        mesh.Uv = buffer.UVs.Array;
        mesh.RecalculateBounds();
    }

    /// <summary>Hands over only the written part of each stream.</summary>
    public static void ToMeshPure(MeshBuffer buffer, Mesh mesh)
    {
        mesh.Clear();
        // Start doubles as the number of elements written from 0. ToArray copies them, so later
        // writes to the buffer do not reach these arrays.
        mesh.Vertices = buffer.Verts.Array.AsSpan(0, buffer.Verts.Start).ToArray();
        mesh.Triangles = buffer.Tris.Array.AsSpan(0, buffer.Tris.Start).ToArray();
        mesh.Uv = buffer.UVs.Array.AsSpan(0, buffer.UVs.Start).ToArray();
        mesh.RecalculateBounds();
    }

    /// <summary>Appends one triangulated polygon per island of the accepted tiles between min and max.</summary>
    public static void AddShapesFromGrid<T>(MeshBuffer meshBuffer, Integer2 min, Integer2 max, T context,
        Func<Integer2, T, bool> checker)
    {
        var set = ShapePool.NewSet();
        try
        {
            // Nothing here triangulates, so the polygons must come out of this call with their
            // triangles.
            ShapeUtil.FillFromIslands(set, min, max, context, checker);
            AddShape(meshBuffer, set);
        }
        finally
        {
            // Runs even if checker throws, and gives back the set with its polygons and holes. The
            // buffer holds copies of the numbers, so it does not depend on them.
            set.Dispose();
        }
    }

    public static void FillShapesFromGrid<T>(MeshBuffer meshBufferArea, Integer2 min, Integer2 max, T context,
        Func<Integer2, T, bool> checker)
    {
        meshBufferArea.Reset();
        AddShapesFromGrid(meshBufferArea, min, max, context, checker);
        meshBufferArea.FillUnused();
    }
}
