using Stage;

namespace Vardelin.Content.Scenery;

/// <summary>
/// Gathers single-coloured triangles, each with corners of its own, into one mesh: the faceted look, drawn with
/// flat shading and in one draw. Points go through the placement, so parts can be laid into a larger whole.
/// </summary>
public sealed partial class FacetMesh
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Color> _colors = [];

    /// <summary>Where added points go: the identity, or a part's place within the whole.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int TriangleCount => _vertices.Count / 3;

    /// <summary>
    /// Adds a triangle facing away from inside (a point within the solid), whatever the order of its corners.
    /// A triangle of no area is left out: it could only flicker.
    /// </summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.SqrMagnitude < 1e-14f)
            return;
        if (Vector3.Dot(normal, ((a + b + c) / 3f) - inside) < 0f)
            (b, c) = (c, b);
        Add(a, b, c, color);
    }

    /// <summary>Adds a triangle as given: its front is the side from which the corners run clockwise.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        _vertices.Add(Placement.MultiplyPoint3x4(a));
        _vertices.Add(Placement.MultiplyPoint3x4(b));
        _vertices.Add(Placement.MultiplyPoint3x4(c));
        _colors.Add(color);
        _colors.Add(color);
        _colors.Add(color);
    }

    /// <summary>Adds both sides of a thin sheet, such as a leaf, an ear or a blade of grass.</summary>
    public void Sheet(Vector3 a, Vector3 b, Vector3 c, Color front, Color back)
    {
        Add(a, b, c, front);
        Add(a, c, b, back);
    }

    /// <summary>Runs build with the placement moved by a local one, then puts it back.</summary>
    public void Within(Matrix4x4 local, Action<FacetMesh> build)
    {
        var before = Placement;
        Placement = before * local;
        try
        {
            build(this);
        }
        finally
        {
            Placement = before;
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(_vertices);
        mesh.SetColors(_colors);
        var indices = new int[_vertices.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
        mesh.Triangles = indices;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A colour made a little lighter or darker by a hash of a point, so neighbouring facets differ.</summary>
    public static Color Vary(Color color, Vector3 at, float amount = 0.06f)
    {
        var h = Hash(at);
        var shade = 1f + (amount * ((h * 2f) - 1f));
        return new Color(color.R * shade, color.G * shade, color.B * shade, color.A);
    }

    /// <summary>A number from 0 to 1 that depends only on where a point is.</summary>
    public static float Hash(Vector3 at)
    {
        var n = MathF.Sin((at.X * 127.1f) + (at.Y * 311.7f) + (at.Z * 74.7f)) * 43758.547f;
        return n - MathF.Floor(n);
    }
}
