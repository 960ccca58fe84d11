using Stage;

namespace Vorn.Velto;

public static class MeshUtil
{
    /// <summary>A cube with corners at ±size on each axis (size is half the edge), normals and bounds worked out.</summary>
    public static Mesh CreateCube(float size)
    {
        var s = size;
        var mesh = new Mesh
        {
            Vertices =
            [
                new(-s, -s, -s), new(-s, s, -s), new(s, s, -s), new(s, -s, -s),
                new(s, -s, s), new(s, s, s), new(-s, s, s), new(-s, -s, s),
            ],
            Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(0, 0), new(1, 0), new(0, 1), new(1, 0)],
            Triangles =
            [
                0, 1, 3, 1, 2, 3, 3, 2, 5, 3, 5, 4, 5, 2, 1, 5, 1, 6, 3, 4, 7, 3, 7, 0, 0, 7, 6, 0, 6, 1, 4, 5, 6,
                4, 6, 7,
            ],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
