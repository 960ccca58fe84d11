using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Squares for particles and sprites, written into one dynamic mesh and drawn a batch at a time. The indices
/// never change; positions, colours and texture coordinates are written each frame.
/// </summary>
sealed unsafe class ParticleBatch : IDisposable
{
    // Every quad faces the sky for lighting: the normal of each corner points straight up.
    static readonly System.Numerics.Vector3 Up = new(0, 1, 0);

    /// <summary>Squares in one draw: four corners each, within reach of 16-bit indices.</summary>
    public const int Capacity = 4096;

    Raylib_cs.Mesh _mesh;
    int _count;

    public ParticleBatch()
    {
        _mesh = new Raylib_cs.Mesh(Capacity * 4, Capacity * 2);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var uv = _mesh.TexCoordsAs<System.Numerics.Vector2>();
        var normals = _mesh.NormalsAs<System.Numerics.Vector3>();
        var indices = _mesh.IndicesAs<ushort>();
        for (int q = 0; q < Capacity; q++)
        {
            uv[(q * 4) + 0] = new(0f, 0f);
            uv[(q * 4) + 1] = new(0f, 1f);
            uv[(q * 4) + 2] = new(1f, 1f);
            uv[(q * 4) + 3] = new(1f, 0f);
            for (int k = 0; k < 4; k++)
                normals[(q * 4) + k] = Up;
            // Corners 0 1 2 and 0 2 3: bottom left, top left, top right, bottom right, clockwise facing.
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++)
                indices[(q * 6) + k] = (ushort)((q * 4) + corners[k]);
        }
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool Full => _count == Capacity;

    public void Begin() => _count = 0;

    /// <summary>Adds a square round a centre, spanned by two half-edge vectors, in one colour.</summary>
    public void Add(Stage.Vector3 centre, Stage.Vector3 right, Stage.Vector3 up, Stage.Color color) =>
        Add(centre - right - up, centre - right + up, centre + right + up, centre + right - up, color, Whole);

    /// <summary>Adds a four-cornered piece from its corners, showing the given part of the texture.</summary>
    public void Add(Stage.Vector3 lowerLeft, Stage.Vector3 upperLeft, Stage.Vector3 upperRight,
        Stage.Vector3 lowerRight, Stage.Color color, Stage.Rect uv)
    {
        var positions = _mesh.VerticesAs<System.Numerics.Vector3>();
        var colors = _mesh.ColorsAs<Color>();
        var coordinates = _mesh.TexCoordsAs<System.Numerics.Vector2>();
        int v = _count * 4;
        positions[v] = ToRaylib.Vector(lowerLeft);
        positions[v + 1] = ToRaylib.Vector(upperLeft);
        positions[v + 2] = ToRaylib.Vector(upperRight);
        positions[v + 3] = ToRaylib.Vector(lowerRight);
        float left = uv.X, bottom = uv.Y, right = uv.X + uv.Width, top = uv.Y + uv.Height;
        coordinates[v] = new(left, bottom);
        coordinates[v + 1] = new(left, top);
        coordinates[v + 2] = new(right, top);
        coordinates[v + 3] = new(right, bottom);
        var c = ToRaylib.Color(color);
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
        _count++;
    }

    static readonly Stage.Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>Sends the squares written since <see cref="Begin"/> and draws them with the material.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        if (_count == 0)
            return 0;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _count * 4 * sizeof(System.Numerics.Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, _count * 4 * sizeof(System.Numerics.Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _count * 4 * 4, 0);
        var part = _mesh;
        part.TriangleCount = _count * 2;
        Raylib.DrawMesh(part, material, System.Numerics.Matrix4x4.Identity);
        _count = 0;
        return 1;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
