using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Collects flat-shaded triangles, each with its own colour, for the faceted look; every face is turned to look
/// away from a point inside its shape.
/// </summary>
sealed class Facets
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Color> _colors = [];

    public int TriangleCount => _vertices.Count / 3;

    /// <summary>Adds a triangle facing away from inside; a degenerate one is dropped.</summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.SqrMagnitude < 1e-12f)
            return;
        if (Vector3.Dot(normal, ((a + b + c) / 3f) - inside) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = normal.Normalized;
        _vertices.AddRange([a, b, c]);
        _normals.AddRange([normal, normal, normal]);
        _colors.AddRange([color, color, color]);
    }

    /// <summary>A face that looks up, for ground and water: its winding follows the sky.</summary>
    public void Up(Vector3 a, Vector3 b, Vector3 c, Color color) => Face(a, b, c, ((a + b + c) / 3f) - Vector3.Up, color);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(_vertices);
        mesh.SetNormals(_normals);
        mesh.SetColors(_colors);
        mesh.Triangles = [.. Enumerable.Range(0, _vertices.Count)];
        return mesh;
    }
}
