/*
 * Builds a textured ribbon along a row of points. _addLineToBuffer walks the segments and
 * _writeLineSegment appends the vertex pair at each one's start, with lastDir and u carrying
 * direction and distance from call to call. A segment's triangles already refer to the next pair,
 * so a final pair must follow the last segment. The arrays are not grown here: an open line of n
 * points takes 2n vertices and 6(n - 1) indices, a closed one 2n + 2 and 6n.
 */
using System;
using Stage;
using Vorn.Triangulation;

namespace Vorn;

public static partial class MeshBufferUtil
{
    /// <summary>
    /// Appends a ribbon of quads along the outline, mitred at the corners: two vertices per point, u the length
    /// walked times uCoef, v from vMin to vMax across.
    /// </summary>
    internal static void _addLineToBuffer(float halfWidth, float uCoef, float vMin, float vMax,
        ref Segment<Vector3> verts, ref Segment<Vector2> uvs, ref Segment<int> tris, IShape shape, bool isClosed)
    {
        var n = shape.PointCount;
        var s0 = verts.Start;
        // The direction arriving at point 0: the closing segment's in a ring, so that corner is
        // mitred too, otherwise the first segment's own, which gives a square end. Needs at least
        // two points.
        var lastDir = isClosed
            ? (shape.GetPoint(0) - shape.GetPoint(n - 1)).Normalized
            : (shape.GetPoint(1) - shape.GetPoint(0)).Normalized;
        var u = 0f;
        for (var i = 1; i < n; i++)
        {
            _writeLineSegment(ref lastDir, shape.GetPoint(i - 1), shape.GetPoint(i), halfWidth, ref verts, ref uvs,
                ref tris, vMin, vMax, uCoef, ref u);
        }
        if (isClosed)
        {
            _writeLineSegment(ref lastDir, shape.GetPoint(n - 1), shape.GetPoint(0), halfWidth, ref verts, ref uvs,
                ref tris, vMin, vMax, uCoef, ref u);
        }
        var s = verts.Start;
        if (isClosed)
        {
            // The ring ends on the positions of its first pair but in new vertices, because u is
            // the whole length here and 0 there.
            verts.Array[s] = verts.Array[s0];
            verts.Array[s + 1] = verts.Array[s0 + 1];
        }
        else
        {
            var last = shape.GetPoint(n - 1);
            var back = shape.GetPoint(n - 2) - last;
            // back runs against the line, so this normal lies on the same side as (dir.Y, -dir.X).
            var normal = new Vector2(-back.Y, back.X).Normalized * halfWidth;
            verts.Array[s] = new Vector3(last.X + normal.X, last.Y + normal.Y, 0f);
            verts.Array[s + 1] = new Vector3(last.X - normal.X, last.Y - normal.Y, 0f);
        }
        uvs.Array[uvs.Start] = new Vector2(u * uCoef, vMax);
        uvs.Array[uvs.Start + 1] = new Vector2(u * uCoef, vMin);
        verts.Start += 2;
        uvs.Start += 2;
    }

    /// <summary>Appends the vertex pair at point1 and the two triangles from it to the pair that follows.</summary>
    internal static void _writeLineSegment(ref Vector2 lastDir, Vector2 point1, Vector2 point2, float halfWidth,
        ref Segment<Vector3> verts, ref Segment<Vector2> uvs, ref Segment<int> tris, float vMin, float vMax,
        float uCoef, ref float u)
    {
        var s = verts.Start;
        var d = point2 - point1;
        var length = d.Magnitude;
        var dir = d / length;
        var angle = Vector2Util.SignedAngle(lastDir, dir);
        // Equals cos(angle / 2), angle in radians. Dividing by it keeps the ribbon's width through
        // the corner: a right-angled turn gives 0.707, so the offset is 1.414 half widths. On a
        // nearly straight run m has no usable direction, and the plain perpendicular serves
        // instead.
        var sine = MathF.Sin((MathF.PI - angle) / 2f);
        var m = dir - lastDir;
        var offset = MathF.Abs(angle) < 0.01f || sine == 1f || m.Magnitude == 0f
            ? new Vector2(lastDir.Y * halfWidth, -lastDir.X * halfWidth)
            : m.Normalized * (halfWidth / sine) * (angle < 0f ? -1f : 1f);
        lastDir = dir;
        verts.Array[s] = new Vector3(point1.X + offset.X, point1.Y + offset.Y, 0f);
        verts.Array[s + 1] = new Vector3(point1.X - offset.X, point1.Y - offset.Y, 0f);
        uvs.Array[uvs.Start] = new Vector2(u * uCoef, vMax);
        uvs.Array[uvs.Start + 1] = new Vector2(u * uCoef, vMin);
        u += length;
        var t = tris.Start;
        tris.Array[t] = s;
        tris.Array[t + 1] = s + 2;
        tris.Array[t + 2] = s + 1;
        tris.Array[t + 3] = s + 1;
        tris.Array[t + 4] = s + 2;
        tris.Array[t + 5] = s + 3;
        verts.Start += 2;
        uvs.Start += 2;
        tris.Start += 6;
    }
}
