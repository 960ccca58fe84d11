using System;
using Stage;

namespace Vorn.Velto;

public static partial class GeometryUtil
{
    /// <summary>
    /// Fills the mesh with a grid of equal cells. The arrays are one row and one column larger than the grid; the
    /// spare vertices sit at the origin and the spare indices are 0, which draws nothing.
    /// </summary>
    public static void CreateSlicedQuad(Mesh mesh, float xMin, float xMax, float yMin, float yMax,
        int slicesHorizontal, int slicesVertical, float uMin, float uMax, float vMin, float vMax,
        bool updateBoundAndNormals, Func<Vector3, Vector3>? distortion)
    {
        var vertexCount = (slicesHorizontal + 2) * (slicesVertical + 2);
        var verts = new Segment<Vector3>(vertexCount);
        var uvs = new Segment<Vector2>(vertexCount);
        var tris = new Segment<int>((6 * slicesHorizontal + 6) * (slicesVertical + 1));
        var norms = default(Segment<Vector3>);
        FillQuadSliced(xMin, xMax, yMin, yMax, slicesHorizontal, slicesVertical, uMin, uMax, vMin, vMax, ref verts,
            ref norms, ref uvs, ref tris);
        if (distortion != null)
        {
            for (var i = 0; i < verts.Count; i++) verts.Array[i] = distortion(verts.Array[i]);
        }
        mesh.Vertices = verts.Array;
        mesh.Uv = uvs.Array;
        mesh.Triangles = tris.Array;
        if (!updateBoundAndNormals) return;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>
    /// Writes a grid of (H + 1) x (V + 1) vertices, row by row from yMin, and two triangles per cell, lower left,
    /// upper left, upper right, then lower left, upper right, lower right. Coordinates are running sums of the
    /// steps. Sets verts.Count and tris.Count.
    /// </summary>
    public static void FillQuadSliced(float xMin, float xMax, float yMin, float yMax, int slicesHorizontal,
        int slicesVertical, float uMin, float uMax, float vMin, float vMax, ref Segment<Vector3> verts,
        ref Segment<Vector3> norms, ref Segment<Vector2> uvs, ref Segment<int> tris)
    {
        var h = slicesHorizontal;
        var v = slicesVertical;
        var stepX = (xMax - xMin) / h;
        var stepY = (yMax - yMin) / v;
        var stepU = (uMax - uMin) / h;
        var stepV = (vMax - vMin) / v;
        var width = h + 1;
        var start = verts.Start;
        var index = tris.Start;
        var n = 0;
        var y = yMin;
        var tv = vMin;
        for (var j = 0; j <= v; j++)
        {
            var x = xMin;
            var tu = uMin;
            for (var i = 0; i <= h; i++)
            {
                verts.Array[start + n] = new Vector3(x, y, 0f);
                uvs.Array[uvs.Start + n] = new Vector2(tu, tv);
                if (norms.Array != null) norms.Array[norms.Start + n] = new Vector3(0f, 0f, -1f);
                if (j >= 1 && i < h)
                {
                    var m = start + n;
                    tris.Array[index++] = m - width;
                    tris.Array[index++] = m;
                    tris.Array[index++] = m + 1;
                    tris.Array[index++] = m - width;
                    tris.Array[index++] = m + 1;
                    tris.Array[index++] = m - width + 1;
                }
                x += stepX;
                tu += stepU;
                n++;
            }
            y += stepY;
            tv += stepV;
        }
        var empty = h < 0 || v < 0;
        verts.Count = empty ? 0 : (h + 1) * (v + 1);
        tris.Count = empty ? 0 : 6 * h * v;
    }
}
