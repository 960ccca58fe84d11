using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// The GPU side of one Stage mesh: one uploaded part per sub-mesh, or more where a sub-mesh has more vertices
/// than 16-bit indices reach. Rebuilt when the mesh's version moves on.
/// </summary>
sealed unsafe class GpuMesh
{
    /// <summary>16-bit indices reach 65,535 vertices; a part stops short of that.</summary>
    const int MaxPartVertices = 65_532;

    /// <summary>
    /// Stands in for a part's freed index array. The library draws a mesh by its indices only while that pointer
    /// is set, and otherwise takes its vertices three at a time, which garbles every mesh whose triangles share
    /// corners; the indices themselves stay in the part's buffer on the GPU, where the draw reads them.
    /// </summary>
    static readonly ushort* IndicesOnGpu = (ushort*)NativeMemory.Alloc(sizeof(ushort));

    /// <summary>
    /// Parts of up to this many triangles keep their corners here, to be drawn in a batch with others of their
    /// material: an animal is a score of such parts, one per bone. Larger parts, the ground's and the scenery's,
    /// are drawn on their own, where moving them each frame would cost more than the draw it saves.
    /// </summary>
    public const int MaxBatchedTriangles = 300;

    readonly List<Raylib_cs.Mesh> _parts = [];
    readonly List<int> _partSubMesh = [];
    readonly List<PartCorners?> _corners = [];

    public int Version { get; private set; } = -1;

    /// <summary>The frame it was last drawn in, so meshes no renderer uses any more can be freed.</summary>
    public long LastUsedFrame { get; set; }

    public int PartCount => _parts.Count;

    public Raylib_cs.Mesh Part(int index) => _parts[index];

    public int SubMeshOf(int part) => _partSubMesh[part];

    /// <summary>The corners of a part small enough to batch, or null.</summary>
    public PartCorners? Corners(int part) => _corners[part];

    /// <summary>Uploads the mesh afresh; faces without normals get flat ones, vertices without colour white.</summary>
    public void Upload(Stage.Mesh mesh)
    {
        Free();
        Version = mesh.Version;
        // Read in place: copies of an arena's meshes would be tens of megabytes for the collector, once each.
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var triangles = mesh.TrianglesView(sub);
            var source = new MeshSource(mesh.VerticesView, mesh.NormalsView, mesh.UvView, mesh.ColorsView, triangles);
            for (int start = 0; start < triangles.Length;)
            {
                var (part, corners) = BuildPart(source, ref start);
                _parts.Add(part);
                _partSubMesh.Add(sub);
                _corners.Add(corners);
            }
        }
    }

    public void Free()
    {
        foreach (var part in _parts)
        {
            // The stand-in index array is shared and never freed.
            var freed = part;
            freed.Indices = null;
            Raylib.UnloadMesh(freed);
        }
        _parts.Clear();
        _partSubMesh.Clear();
        _corners.Clear();
    }

    readonly ref struct MeshSource(ReadOnlySpan<Stage.Vector3> vertices, ReadOnlySpan<Stage.Vector3> normals,
        ReadOnlySpan<Stage.Vector2> uv, ReadOnlySpan<Stage.Color> colors, ReadOnlySpan<int> triangles)
    {
        public ReadOnlySpan<Stage.Vector3> Vertices { get; } = vertices;
        public ReadOnlySpan<Stage.Vector3> Normals { get; } = normals;
        public ReadOnlySpan<Stage.Vector2> Uv { get; } = uv;
        public ReadOnlySpan<Stage.Color> Colors { get; } = colors;
        public ReadOnlySpan<int> Triangles { get; } = triangles;
    }

    /// <summary>
    /// Takes triangles from start on until the part is full, and uploads them as one library mesh; a small part's
    /// corners are kept too.
    /// </summary>
    static (Raylib_cs.Mesh Part, PartCorners? Corners) BuildPart(in MeshSource s, ref int start)
    {
        bool flat = s.Normals.Length != s.Vertices.Length;
        var (order, indices) = MeshPartition.Next(s.Triangles, flat, ref start, MaxPartVertices);

        var mesh = new Raylib_cs.Mesh(order.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normalsOut = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvOut = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var colorsOut = mesh.ColorsAs<Color>();
        for (int i = 0; i < order.Count; i++)
        {
            int v = MeshPartition.VertexOf(order[i], s.Triangles);
            positions[i] = ToRaylib.Vector(s.Vertices[v]);
            normalsOut[i] = ToRaylib.Vector(flat ? FaceNormal(s, (-order[i] - 1) / 3 * 3) : s.Normals[v]);
            uvOut[i] = v < s.Uv.Length ? new(s.Uv[v].X, s.Uv[v].Y) : default;
            var c = v < s.Colors.Length ? (Stage.Color32)s.Colors[v] : new Stage.Color32(255, 255, 255, 255);
            colorsOut[i] = new Color(c.R, c.G, c.B, c.A);
        }
        var indicesOut = mesh.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++)
            indicesOut[i] = indices[i];
        PartCorners? corners = null;
        if (indices.Count <= MaxBatchedTriangles * 3)
        {
            corners = new PartCorners(indices.Count);
            for (int i = 0; i < indices.Count; i++)
            {
                int v = indices[i];
                (corners.Positions[i], corners.Normals[i]) = (positions[v], normalsOut[v]);
                (corners.Uv[i], corners.Colors[i]) = (uvOut[v], colorsOut[v]);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        ReleaseCpuSide(ref mesh);
        return (mesh, corners);
    }

    /// <summary>
    /// Frees the arrays the mesh was filled from. The buffers on the GPU side are what it is drawn from, and an
    /// arena's meshes would otherwise be held twice for as long as they show; unloading frees nothing twice, since
    /// the pointers are cleared, all but the indices' stand-in, which Free clears.
    /// </summary>
    static void ReleaseCpuSide(ref Raylib_cs.Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = IndicesOnGpu;
    }

    /// <summary>The unit normal of a clockwise (Stage) front face; zero for a degenerate one.</summary>
    static Stage.Vector3 FaceNormal(in MeshSource s, int first)
    {
        var a = s.Vertices[s.Triangles[first]];
        var b = s.Vertices[s.Triangles[first + 1]];
        var c = s.Vertices[s.Triangles[first + 2]];
        return Stage.Vector3.Cross(b - a, c - a).Normalized;
    }
}
