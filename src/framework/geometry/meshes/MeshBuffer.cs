using System;
using Stage;

namespace Vorn;

/// <summary>
/// Reusable vertex, UV and index arrays. Each segment's Start is its write cursor; behind the cursors the arrays are
/// zero once <see cref="FillUnused"/> has run, so the whole arrays can go to a mesh as they are.
/// </summary>
public class MeshBuffer
{
    public Segment<Vector2> UVs;
    public Segment<Vector3> Verts;
    public Segment<int> Tris;

    public MeshBuffer(int vertCount, int triCount)
    {
        UVs = new Segment<Vector2>(vertCount);
        Verts = new Segment<Vector3>(vertCount);
        Tris = new Segment<int>(triCount * 3);
    }

    /// <summary>Replaces arrays that are too short by new zeroed ones, keeping the cursors.</summary>
    public void EnsureCapacity(int vertCount, int triCount)
    {
        EnsureVertices(vertCount);
        if (Tris.Array.Length < triCount) Tris.Array = new int[triCount];
    }

    /// <summary>As <see cref="EnsureCapacity"/>, with the index array sized for triCount triangles.</summary>
    public void EnsureCapacityTriangleIndexesCount(int vertCount, int triCount)
    {
        EnsureVertices(vertCount);
        if (Tris.Array.Length < triCount * 3) Tris.Array = new int[triCount * 3];
    }

    private void EnsureVertices(int vertCount)
    {
        if (UVs.Array.Length >= vertCount) return;
        UVs.Array = new Vector2[vertCount];
        Verts.Array = new Vector3[vertCount];
    }

    /// <summary>
    /// Makes room after each cursor, keeping what was written. The UV array grows with the vertex array even when
    /// its own cursor lags behind, so the two always have one length.
    /// </summary>
    public void EnsureCapacityFromStart(int vertCount, int triCount)
    {
        UVs.EnsureCapacityFromStart(vertCount);
        Verts.EnsureCapacityFromStart(vertCount);
        Tris.EnsureCapacityFromStart(triCount);
        var length = Math.Max(UVs.Array.Length, Verts.Array.Length);
        if (UVs.Array.Length < length) Array.Resize(ref UVs.Array, length);
        if (Verts.Array.Length < length) Array.Resize(ref Verts.Array, length);
    }

    /// <summary>Zeroes vertices and UVs from the vertex cursor on, and indices from the index cursor on.</summary>
    public void FillUnused()
    {
        Array.Clear(Verts.Array, Verts.Start, Verts.Array.Length - Verts.Start);
        Array.Clear(UVs.Array, Verts.Start, UVs.Array.Length - Verts.Start);
        Array.Clear(Tris.Array, Tris.Start, Tris.Array.Length - Tris.Start);
    }

    /// <summary>All cursors back to 0; the contents stay.</summary>
    public void Reset()
    {
        UVs.Start = 0;
        Verts.Start = 0;
        Tris.Start = 0;
    }
}
