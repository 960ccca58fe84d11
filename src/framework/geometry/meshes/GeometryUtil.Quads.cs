/*
 * Builds flat quads and three-part strips in the x-y plane, either into segments the caller
 * supplies or straight into a mesh. The FillQuad overloads all end in the one that takes four
 * corner UVs, which writes the arrays. The CreateQuad overloads fill the static scratch segments
 * and then copy them to the mesh, so a fill and its assignment must stay together with no other
 * quad built in between. Normals are optional: a segment whose Array is null turns them off.
 */
using Stage;

namespace Vorn.Velto;

public static partial class GeometryUtil
{
    // Scratch segments, overwritten by every call; meshes copy what they are given.
    private static Segment<Vector3> _verts4 = new(4);
    private static Segment<Vector3> _norms4 = new(4);
    private static Segment<Vector2> _uvs4 = new(4);
    private static Segment<int> _tris6 = new(6);
    private static Segment<Vector3> _verts8 = new(8);
    private static Segment<Vector3> _norms8 = new(8);
    private static Segment<Vector2> _uvs8 = new(8);
    private static Segment<int> _tris18 = new(18);
    /// <summary>
    /// Left at its default so that its Array is null, which the fill methods read as a request to
    /// write no normals. Assigning it would turn normals on for each overload that passes it.
    /// </summary>
    private static Segment<Vector3> nullVector3;
    /// <summary>
    /// Filled on the first read of QuadOne and kept from then on.
    /// </summary>
    private static Mesh? _quadOne;

    /// <summary>
    /// Gives access to the scratch array itself, not to a private copy: the contents last until the
    /// next quad is built, so use them at once.
    /// </summary>
    public static Segment<Vector3> Verts4 => _verts4;

    public static Segment<Vector3> Norms4 => _norms4;

    public static Segment<Vector2> Uvs4 => _uvs4;

    public static Segment<int> Tris6 => _tris6;

    /// <summary>
    /// The quad (xMin, yMin), (xMin, yMax), (xMax, yMin), (xMax, yMax) at verts.Start, facing -z, with the two
    /// triangles S, S+1, S+3 and S, S+3, S+2.
    /// </summary>
    public static void FillQuad(float xMin, float xMax, float yMin, float yMax, float uMin, float uMax, float vMin,
        float vMax, ref Segment<Vector3> verts, ref Segment<Vector3> norms, ref Segment<Vector2> uvs,
        ref Segment<int> tris) =>
        FillQuad(xMin, xMax, yMin, yMax, new Vector2(uMin, vMin), new Vector2(uMin, vMax), new Vector2(uMax, vMax),
            new Vector2(uMax, vMin), ref verts, ref norms, ref uvs, ref tris);

    /// <summary>
    /// Leaves the normals out by passing nullVector3; positions, UVs and triangles are the same as
    /// in the overload with normals.
    /// </summary>
    public static void FillQuad(float xMin, float xMax, float yMin, float yMax, float uMin, float uMax, float vMin,
        float vMax, ref Segment<Vector3> verts, ref Segment<Vector2> uvs, ref Segment<int> tris) =>
        FillQuad(xMin, xMax, yMin, yMax, uMin, uMax, vMin, vMax, ref verts, ref nullVector3, ref uvs, ref tris);

    /// <summary>The quad between two corners; no normals are written, whatever norms holds.</summary>
    public static void FillQuad(Vector2 min, Vector2 max, Vector2 uMin, Vector2 uMax, ref Segment<Vector3> verts,
        ref Segment<Vector3> norms, ref Segment<Vector2> uvs, ref Segment<int> tris) =>
        FillQuad(min.X, max.X, min.Y, max.Y, uMin.X, uMax.X, uMin.Y, uMax.Y, ref verts, ref nullVector3, ref uvs,
            ref tris);

    /// <summary>The quad with corner UVs given round it: lower left, upper left, upper right, lower right.</summary>
    public static void FillQuad(float xMin, float xMax, float yMin, float yMax, Vector2 uv0, Vector2 uv1, Vector2 uv2,
        Vector2 uv3, ref Segment<Vector3> verts, ref Segment<Vector3> norms, ref Segment<Vector2> uvs,
        ref Segment<int> tris)
    {
        // Each segment is written from its own Start, and no Start is moved, so a caller who packs
        // several quads into one array must advance the segments between calls. Each needs room
        // for four vertices, normals and UVs and six indices.
        var s = verts.Start;
        verts.Array[s] = new Vector3(xMin, yMin, 0f);
        verts.Array[s + 1] = new Vector3(xMin, yMax, 0f);
        verts.Array[s + 2] = new Vector3(xMax, yMin, 0f);
        verts.Array[s + 3] = new Vector3(xMax, yMax, 0f);
        // A null array means the caller wants no normals; the positions and triangles do not
        // depend on them.
        if (norms.Array != null)
        {
            for (var i = 0; i < 4; i++) norms.Array[norms.Start + i] = new Vector3(0f, 0f, -1f);
        }
        uvs.Array[uvs.Start] = uv0;
        uvs.Array[uvs.Start + 1] = uv1;
        // The UVs arrive in order round the quad but the vertices run in columns, so the third
        // vertex, lower right, takes uv3 and the fourth, upper right, takes uv2. Without this swap
        // the right edge of the texture would be upside down.
        uvs.Array[uvs.Start + 2] = uv3;
        uvs.Array[uvs.Start + 3] = uv2;
        var t = tris.Start;
        // Indices count from the beginning of the vertex array, not from the segment: with
        // verts.Start = 4 they are 4, 5, 7 and 4, 7, 6. The mesh must therefore receive the whole
        // array.
        tris.Array[t] = s;
        tris.Array[t + 1] = s + 1;
        tris.Array[t + 2] = s + 3;
        tris.Array[t + 3] = s;
        tris.Array[t + 4] = s + 3;
        tris.Array[t + 5] = s + 2;
    }

    /// <summary>
    /// Corner UVs in the same order round the quad, without normals. Separate corners allow a
    /// rotated or mirrored texture, which a plain u and v range with fixed axes cannot turn by 90
    /// degrees.
    /// </summary>
    public static void FillQuad(float xMin, float xMax, float yMin, float yMax, Vector2 uv0, Vector2 uv1, Vector2 uv2,
        Vector2 uv3, ref Segment<Vector3> verts, ref Segment<Vector2> uvs, ref Segment<int> tris) =>
        FillQuad(xMin, xMax, yMin, yMax, uv0, uv1, uv2, uv3, ref verts, ref nullVector3, ref uvs, ref tris);

    /// <summary>The quad with every UV at (0, 0) and no normals; the UVs go to the shared scratch.</summary>
    public static void FillQuad(float xMin, float xMax, float yMin, float yMax, ref Segment<Vector3> verts,
        ref Segment<int> tris) =>
        FillQuad(xMin, xMax, yMin, yMax, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, ref verts,
            ref nullVector3, ref _uvs4, ref tris);

    public static void CreateQuad(Mesh mesh, float xMin, float xMax, float yMin, float yMax, float uMin, float uMax,
        float vMin, float vMax, bool updateBoundAndNormals)
    {
        // The normals go to the scratch, but Assign does not copy them; the mesh gets its normals
        // from Recalculate, and so only when updateBoundAndNormals is true.
        FillQuad(xMin, xMax, yMin, yMax, uMin, uMax, vMin, vMax, ref _verts4, ref _norms4, ref _uvs4, ref _tris6);
        Assign(mesh, updateBoundAndNormals);
    }

    public static void CreateQuad(Mesh mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax,
        bool updateBoundAndNormals)
    {
        // This path leaves _norms4 as it was, since the corner overload of FillQuad writes no
        // normals.
        FillQuad(min, max, uvMin, uvMax, ref _verts4, ref nullVector3, ref _uvs4, ref _tris6);
        Assign(mesh, updateBoundAndNormals);
    }

    /// <summary>A quad with zero UVs; it also takes the scratch normals, (0, 0, -1) once any quad wrote them.</summary>
    public static void CreateQuad(Mesh mesh, float xMin, float xMax, float yMin, float yMax, bool updateBoundAndNormals)
    {
        // The fill also resets _uvs4 to zero, which is why that array can be assigned below
        // without showing UVs from an earlier quad.
        FillQuad(xMin, xMax, yMin, yMax, ref _verts4, ref _tris6);
        mesh.Vertices = _verts4.Array;
        mesh.Normals = _norms4.Array;
        mesh.Uv = _uvs4.Array;
        mesh.Triangles = _tris6.Array;
        if (updateBoundAndNormals) Recalculate(mesh);
    }

    /// <summary>Fills the object's mesh with a unit-UV quad, first making the object and its mesh if needed.</summary>
    public static void CreateQuad(ref SceneObject? rectangleObject, string name, float xMin, float xMax, float yMin,
        float yMax)
    {
        MeshFilter filter;
        // A reference that fails this test is replaced through the ref parameter, so the caller's
        // variable holds the new object afterwards. The name is used only in that case.
        if (EngineObject.IsAlive(rectangleObject))
        {
            // A reused object must have a MeshFilter with a mesh, as the branch below sets up. Its
            // mesh is emptied first, so nothing of the previous shape remains when the new arrays
            // are assigned.
            filter = rectangleObject!.GetComponent<MeshFilter>()!;
            filter.Mesh!.Clear();
        }
        else
        {
            rectangleObject = new SceneObject(name);
            filter = rectangleObject.AddComponent<MeshFilter>();
            // This mesh is created directly and not taken from the pool, unlike the one behind
            // QuadOne.
            filter.Mesh = new Mesh();
            rectangleObject.AddComponent<MeshRenderer>();
        }
        CreateQuad(filter.Mesh!, xMin, xMax, yMin, yMax, 0f, 1f, 0f, 1f, true);
    }

    /// <summary>The shared unit quad round the origin, from the mesh pool.</summary>
    internal static Mesh QuadOne
    {
        get
        {
            // All callers share one instance, so it must not be cleared, refilled or handed back
            // to the pool: that would change the quad for everyone who uses it.
            if (_quadOne != null) return _quadOne;
            _quadOne = GetMesh();
            CreateQuad(_quadOne, -0.5f, 0.5f, -0.5f, 0.5f, 0f, 1f, 0f, 1f, true);
            return _quadOne;
        }
    }

    public static void CreateQuad3(Mesh mesh, float xMin, float xMax, float yMin, float yMax, float x1, float x2,
        float minU, float maxU, float minV, float maxV, float u1, float u2)
    {
        CreateQuad3(xMin, xMax, yMin, yMax, x1, x2, minU, maxU, minV, maxV, u1, u2, ref _verts8, ref _norms8,
            ref _uvs8, ref _tris18);
        // The eight-vertex scratch is copied whole, vertices before the triangles that refer to
        // them. Normals are not set on the mesh, so a caller whose material needs them must add
        // them.
        mesh.Vertices = _verts8.Array;
        mesh.Uv = _uvs8.Array;
        mesh.Triangles = _tris18.Array;
        mesh.RecalculateBounds();
    }

    /// <summary>Three quads side by side, split at x1 and x2 (u1, u2): eight vertices, bottom then top each.</summary>
    public static void CreateQuad3(float xMin, float xMax, float yMin, float yMax, float x1, float x2, float minU,
        float maxU, float minV, float maxV, float u1, float u2, ref Segment<Vector3> verts,
        ref Segment<Vector3> norms, ref Segment<Vector2> uvs, ref Segment<int> tris)
    {
        // The four vertical edges from left to right, each with its u. Keep xMin <= x1 <= x2 <=
        // xMax: an edge out of order folds a quad over and reverses its winding.
        System.Span<float> xs = [xMin, x1, x2, xMax];
        System.Span<float> us = [minU, u1, u2, maxU];
        var s = verts.Start;
        for (var k = 0; k < 4; k++)
        {
            // Neighbouring quads share the two vertices on their common edge, which is why eight
            // are enough and u runs on without a break across x1 and x2.
            verts.Array[s + 2 * k] = new Vector3(xs[k], yMin, 0f);
            verts.Array[s + 2 * k + 1] = new Vector3(xs[k], yMax, 0f);
            uvs.Array[uvs.Start + 2 * k] = new Vector2(us[k], minV);
            uvs.Array[uvs.Start + 2 * k + 1] = new Vector2(us[k], maxV);
        }
        if (norms.Array != null)
        {
            for (var i = 0; i < 8; i++) norms.Array[norms.Start + i] = new Vector3(0f, 0f, -1f);
        }
        var t = tris.Start;
        for (var k = 0; k < 3; k++)
        {
            // The lower left vertex of quad k, whose right edge is the next pair. For k = 1 and s
            // = 0 the indices are 2, 3, 5 and 2, 5, 4, the same winding as in FillQuad.
            var b = s + 2 * k;
            tris.Array[t++] = b;
            tris.Array[t++] = b + 1;
            tris.Array[t++] = b + 3;
            tris.Array[t++] = b;
            tris.Array[t++] = b + 3;
            tris.Array[t++] = b + 2;
        }
    }

    private static void Assign(Mesh mesh, bool updateBoundAndNormals)
    {
        // Whole arrays are passed, so this suits just the scratch segments sized for one quad.
        // Vertices go first because the triangles index into them.
        mesh.Vertices = _verts4.Array;
        mesh.Uv = _uvs4.Array;
        mesh.Triangles = _tris6.Array;
        if (updateBoundAndNormals) Recalculate(mesh);
    }

    private static void Recalculate(Mesh mesh)
    {
        // Normals are derived from the triangles and bounds from the vertices, so this must run
        // after both have been assigned.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
