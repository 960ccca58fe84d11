using Stage;

namespace Vardelin.Desktop;

/// <summary>Collects unshared, single-coloured triangles into a mesh: the faceted look.</summary>
sealed class TriangleBuilder
{
    readonly List<Vector3> _vertices = [];
    readonly List<Color> _colors = [];

    /// <summary>Adds a triangle whose corners run clockwise seen from its front.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _colors.Add(color);
        _colors.Add(color);
        _colors.Add(color);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(_vertices);
        mesh.SetColors(_colors);
        mesh.Triangles = [.. Enumerable.Range(0, _vertices.Count)];
        mesh.RecalculateNormals();
        return mesh;
    }
}
