using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// The open water's surface as triangles whose corners each carry a colour and, in their texture coordinates,
/// the depth of water there and how much the surface moves: the renderer swells and foams the water by them.
/// </summary>
sealed class WaterSheet
{
    readonly List<Vector3> _vertices = [];
    readonly List<Color> _colors = [];
    readonly List<Vector2> _uv = [];

    public int TriangleCount => _vertices.Count / 3;

    /// <summary>A corner of the surface: its place, colour, depth in metres (below 0 on the bank) and motion.</summary>
    public readonly record struct Corner(Vector3 Position, Color Color, float Depth, float Motion);

    /// <summary>Adds a triangle that looks up; its corners may come in either turn.</summary>
    public void Add(in Corner a, in Corner b, in Corner c)
    {
        var up = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Y;
        // In a left-handed space a face turning clockwise seen from above has its cross product pointing up.
        var (second, third) = up < 0f ? (c, b) : (b, c);
        foreach (var corner in (ReadOnlySpan<Corner>)[a, second, third])
        {
            _vertices.Add(corner.Position);
            _colors.Add(corner.Color);
            _uv.Add(new Vector2(corner.Depth, corner.Motion));
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(_vertices);
        mesh.SetNormals([.. Enumerable.Repeat(Vector3.Up, _vertices.Count)]);
        mesh.SetColors(_colors);
        mesh.SetUVs(_uv);
        mesh.Triangles = [.. Enumerable.Range(0, _vertices.Count)];
        return mesh;
    }
}
