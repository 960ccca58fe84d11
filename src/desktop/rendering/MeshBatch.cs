using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Small parts of one material moved into world space on this side and drawn in one call, where they would
/// otherwise take a call for each part: an animal's bones are a score of parts, and instancing joins only equal
/// parts of animals of one kind. The corners are written as the shader would place them: the position through
/// the part's matrix, the normal through its cofactors with the sign of a mirroring matrix.
/// </summary>
sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>Corners of one batch at most; a batch that fills is drawn and the next one of the pool goes on.</summary>
    public const int Capacity = 49_152;

    /// <summary>Corners a batch starts with room for; it grows as a frame needs, and keeps what it grew to.</summary>
    const int FirstRoom = 3_072;

    Raylib_cs.Mesh _mesh;

    public MeshBatch() => _mesh = Make(FirstRoom);

    static Raylib_cs.Mesh Make(int room)
    {
        var mesh = new Raylib_cs.Mesh(room, room / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        // No indices: the library then draws the corners three at a time, which is what the batch holds.
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public int Count { get; private set; }

    public bool Fits(int corners) => Count + corners <= Capacity;

    public void Clear() => Count = 0;

    /// <summary>Makes room for more corners, keeping those added; nothing of this batch is drawn before its Draw.</summary>
    void Grow(int corners)
    {
        var grown = Make(Math.Min(Capacity, Math.Max(Count + corners, _mesh.VertexCount * 2)));
        _mesh.VerticesAs<System.Numerics.Vector3>()[..Count].CopyTo(grown.VerticesAs<System.Numerics.Vector3>());
        _mesh.NormalsAs<System.Numerics.Vector3>()[..Count].CopyTo(grown.NormalsAs<System.Numerics.Vector3>());
        _mesh.TexCoordsAs<System.Numerics.Vector2>()[..Count].CopyTo(grown.TexCoordsAs<System.Numerics.Vector2>());
        _mesh.ColorsAs<Raylib_cs.Color>()[..Count].CopyTo(grown.ColorsAs<Raylib_cs.Color>());
        Raylib.UnloadMesh(_mesh);
        _mesh = grown;
    }

    /// <summary>
    /// Adds a part's corners as its matrix places them; with depth only, just their positions, and without a
    /// texture, no texture coordinates. Normals are left unnormalised: the shader normalises them, as it does a
    /// part's own.
    /// </summary>
    public void Add(PartCorners part, in Stage.Matrix4x4 m, bool depthOnly, bool textured)
    {
        // Row vectors times these matrices: the transposes of the part's matrix and of its cofactors.
        var place = new System.Numerics.Matrix4x4(
            m.M00, m.M10, m.M20, 0f,
            m.M01, m.M11, m.M21, 0f,
            m.M02, m.M12, m.M22, 0f,
            m.M03, m.M13, m.M23, 1f);
        if (Count + part.Count > _mesh.VertexCount)
            Grow(part.Count);
        var positions = _mesh.VerticesAs<System.Numerics.Vector3>().Slice(Count, part.Count);
        for (int i = 0; i < positions.Length; i++)
            positions[i] = System.Numerics.Vector3.Transform(part.Positions[i], place);
        if (!depthOnly)
        {
            var c0 = new System.Numerics.Vector3(m.M00, m.M10, m.M20);
            var c1 = new System.Numerics.Vector3(m.M01, m.M11, m.M21);
            var c2 = new System.Numerics.Vector3(m.M02, m.M12, m.M22);
            var x = System.Numerics.Vector3.Cross(c1, c2);
            // A mirroring matrix turns its cofactors inside out; the sign of its determinant turns them back.
            float sign = System.Numerics.Vector3.Dot(c0, x) < 0f ? -1f : 1f;
            var (cx, cy, cz) = (x * sign, System.Numerics.Vector3.Cross(c2, c0) * sign,
                System.Numerics.Vector3.Cross(c0, c1) * sign);
            var turn = new System.Numerics.Matrix4x4(
                cx.X, cx.Y, cx.Z, 0f,
                cy.X, cy.Y, cy.Z, 0f,
                cz.X, cz.Y, cz.Z, 0f,
                0f, 0f, 0f, 1f);
            var normals = _mesh.NormalsAs<System.Numerics.Vector3>().Slice(Count, part.Count);
            for (int i = 0; i < normals.Length; i++)
                normals[i] = System.Numerics.Vector3.TransformNormal(part.Normals[i], turn);
            if (textured)
                part.Uv.CopyTo(_mesh.TexCoordsAs<System.Numerics.Vector2>().Slice(Count, part.Count));
            part.Colors.CopyTo(_mesh.ColorsAs<Raylib_cs.Color>().Slice(Count, part.Count));
        }
        Count += part.Count;
    }

    /// <summary>Sends what was added to the GPU and draws it with the material; returns the triangles drawn.</summary>
    public int Draw(Raylib_cs.Material material, bool depthOnly, bool textured)
    {
        // The library's buffers, in its order: positions, texture coordinates, normals, colours.
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, Count * sizeof(System.Numerics.Vector3), 0);
        if (!depthOnly)
        {
            if (textured)
                Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, Count * sizeof(System.Numerics.Vector2), 0);
            Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, Count * sizeof(System.Numerics.Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, Count * sizeof(Raylib_cs.Color), 0);
        }
        var used = _mesh;
        used.VertexCount = Count;
        used.TriangleCount = Count / 3;
        Raylib.DrawMesh(used, material, System.Numerics.Matrix4x4.Identity);
        return Count / 3;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
