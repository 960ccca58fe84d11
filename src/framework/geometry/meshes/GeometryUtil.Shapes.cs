using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

public static partial class GeometryUtil
{
    private static readonly int[] _cubeTriangles =
        [0, 1, 3, 1, 2, 3, 3, 2, 5, 3, 5, 4, 5, 2, 1, 5, 1, 6, 3, 4, 7, 3, 7, 0, 0, 7, 6, 0, 6, 1, 4, 5, 6, 4, 6, 7];

    /// <summary>A new cube of half-size size round the origin, not from the pool.</summary>
    public static Mesh CreateCube(float size)
    {
        var s = size;
        var mesh = new Mesh
        {
            Vertices =
            [
                new(-s, -s, -s), new(-s, s, -s), new(s, s, -s), new(s, -s, -s),
                new(s, -s, s), new(s, s, s), new(-s, s, s), new(-s, -s, s),
            ],
            Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(0, 0), new(1, 0), new(0, 1), new(1, 0)],
            Triangles = _cubeTriangles,
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Strip indices for vertex pairs (2i, 2i + 1) along a line: each join of pair i to the one before it goes to
    /// positions 6i .. 6i + 5; the first six positions are left alone.
    /// </summary>
    public static void CreateTrianglesStrip(int[] triangles, int vertsCount)
    {
        if (vertsCount < 1) return;
        for (var i = 1; 2 * i < vertsCount; i++)
        {
            var at = 6 * i;
            triangles[at] = 2 * i;
            triangles[at + 1] = 2 * i - 1;
            triangles[at + 2] = 2 * i - 2;
            triangles[at + 3] = 2 * i + 1;
            triangles[at + 4] = 2 * i - 1;
            triangles[at + 5] = 2 * i;
        }
    }

    public static int[] GenerateTriangleLine(int vertCount)
    {
        var triangles = new int[vertCount * 6];
        CreateTrianglesStrip(triangles, vertCount * 2);
        return triangles;
    }

    /// <summary>The interior angle of a regular polygon, in radians.</summary>
    public static float GetAngleOfPolygon(int angleCount) => (angleCount - 2) * MathF.PI / angleCount;

    /// <summary>
    /// Ear clipping of a simple polygon; the triangles come out clockwise. Degenerate or self-crossing input gives
    /// the triangles found before the attempts ran out.
    /// </summary>
    public static int[] Triangulate(Vector2[] points)
    {
        var n = points.Length;
        if (n < 3) return [];
        var result = new List<int>();
        var v = new int[n];
        var counterClockwise = Area(points) > 0;
        for (var i = 0; i < n; i++) v[i] = counterClockwise ? i : n - 1 - i;
        var nv = n;
        var budget = 2 * nv;
        for (var w = nv - 1; nv > 2;)
        {
            if (budget-- <= 0) return [.. result];
            var u = w;
            if (nv <= u) u = 0;
            w = u + 1;
            if (nv <= w) w = 0;
            var next = w + 1;
            if (nv <= next) next = 0;
            if (!Snip(points, u, w, next, nv, v)) continue;
            result.Add(v[u]);
            result.Add(v[w]);
            result.Add(v[next]);
            Array.Copy(v, w + 1, v, w, nv - w - 1);
            nv--;
            budget = 2 * nv;
        }
        result.Reverse();
        return [.. result];
    }

    /// <summary>Signed area, positive for counter-clockwise points.</summary>
    private static float Area(Vector2[] points)
    {
        var n = points.Length;
        var area = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++) area += points[p].X * points[q].Y - points[q].X * points[p].Y;
        return area * 0.5f;
    }

    private static bool Snip(Vector2[] points, int u, int v, int w, int n, int[] indices)
    {
        var a = points[indices[u]];
        var b = points[indices[v]];
        var c = points[indices[w]];
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < Maths.Epsilon) return false;
        for (var p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w) continue;
            if (InsideTriangle(a, b, c, points[indices[p]])) return false;
        }
        return true;
    }

    /// <summary>True when p lies in the triangle, on its edges and corners included.</summary>
    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f && Cross(b - a, p - a) >= 0f;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
