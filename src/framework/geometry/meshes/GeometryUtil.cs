using Stage;
using Vorn.Pooling;

namespace Vorn.Velto;

/// <summary>Engine mesh helpers: a process-wide pool of meshes and writers of quads and grids of quads.</summary>
public static partial class GeometryUtil
{
    private static readonly ResourcePool<Mesh> _meshPool = new(_ => new Mesh(), 16, 0);

    /// <summary>The mesh most recently returned, or a new empty one; it belongs to the caller until returned.</summary>
    internal static Mesh GetMesh() => _meshPool.Get();

    /// <summary>Empties the mesh and keeps it for the next <see cref="GetMesh"/>.</summary>
    internal static void ReturnMesh(Mesh mesh)
    {
        mesh.Clear();
        _meshPool.Return(mesh);
    }
}
