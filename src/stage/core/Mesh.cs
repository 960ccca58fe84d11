using System.Globalization;

namespace Stage;

/// <summary>
/// Triangle mesh data, with no GPU side. Arrays go in and come out as copies (the views read in place), and every change bumps
/// <see cref="Version"/> so that a renderer knows to upload again. An asset, so clones of what shows it share it.
/// </summary>
public sealed partial class Mesh : Asset
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[][] _subMeshes = [[]];
    private Bounds _bounds;

    /// <summary>Counts the changes; starts at 0.</summary>
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => Copy(_vertices);
        set => SetVertices(value);
    }

    /// <summary>One normal per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => Copy(_normals);
        set => Replace(ref _normals, Copy(value));
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] Uv
    {
        get => Copy(_uv);
        set => Replace(ref _uv, Copy(value));
    }

    /// <summary>One colour per vertex, or empty.</summary>
    public Color[] Colors
    {
        get => Copy(_colors);
        set => Replace(ref _colors, Copy(value));
    }

    /// <summary>The vertex colours as bytes; setting converts them.</summary>
    public Color32[] Colors32
    {
        get => Array.ConvertAll(_colors, c => (Color32)c);
        set => Replace(ref _colors, Array.ConvertAll(value ?? [], c => (Color)c));
    }

    /// <summary>
    /// The stored vertices, normals, texture coordinates and colours without a copy, for a reader such as a
    /// renderer's upload that only looks at them once: a large mesh's copies are megabytes each.
    /// </summary>
    public ReadOnlySpan<Vector3> VerticesView => _vertices;

    public ReadOnlySpan<Vector3> NormalsView => _normals;

    public ReadOnlySpan<Vector2> UvView => _uv;

    public ReadOnlySpan<Color> ColorsView => _colors;

    /// <summary>All triangles, every sub-mesh in turn; setting makes a single sub-mesh of them.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Length == 1 ? Copy(_subMeshes[0]) : [.. _subMeshes.SelectMany(t => t)];
        set
        {
            CheckTriangles(value);
            _subMeshes = [Copy(value)];
            Version++;
        }
    }

    /// <summary>How many triangle lists the mesh holds; growing adds empty ones, shrinking drops the last.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            var old = _subMeshes;
            _subMeshes = new int[value][];
            for (var i = 0; i < value; i++) _subMeshes[i] = i < old.Length ? old[i] : [];
            Version++;
        }
    }

    /// <summary>The box round the vertices as last computed by <see cref="RecalculateBounds"/> or set.</summary>
    public Bounds Bounds
    {
        get => _bounds;
        set => Replace(ref _bounds, value);
    }

    /// <summary>Replaces the vertices and recomputes the bounds.</summary>
    public void SetVertices(IReadOnlyList<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        _vertices = [.. vertices];
        RecalculateBoundsQuietly();
        Version++;
    }

    public void SetNormals(IReadOnlyList<Vector3> normals) => Normals = [.. normals];
    public void SetUVs(IReadOnlyList<Vector2> uvs) => Uv = [.. uvs];
    public void SetColors(IReadOnlyList<Color> colors) => Colors = [.. colors];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, _subMeshes.Length);
        CheckTriangles(triangles);
        _subMeshes[subMesh] = Copy(triangles);
        Version++;
    }

    public int[] GetTriangles(int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, _subMeshes.Length);
        return Copy(_subMeshes[subMesh]);
    }

    /// <summary>One sub-mesh's triangles without a copy, like <see cref="VerticesView"/>.</summary>
    public ReadOnlySpan<int> TrianglesView(int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, _subMeshes.Length);
        return _subMeshes[subMesh];
    }

    /// <summary>Empties the mesh, keeping its name.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _subMeshes = [[]];
        _bounds = default;
        Version++;
    }

    private void CheckTriangles(int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("A triangle list needs three indices per triangle.", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                    $"Triangle index {index} is outside the {_vertices.Length} vertices."),
                    nameof(triangles));
        }
    }

    private void Replace<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }

    private static T[] Copy<T>(T[]? source) => source == null ? [] : (T[])source.Clone();
}
