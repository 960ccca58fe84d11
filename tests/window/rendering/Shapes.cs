using Stage;

namespace Window.Tests;

/// <summary>Meshes and objects for the drawing tests' own scenes.</summary>
static class Shapes
{
    /// <summary>A box with flat faces, wound clockwise as seen from outside.</summary>
    public static Stage.Mesh Box(Stage.Vector3 centre, Stage.Vector3 size)
    {
        var vertices = new List<Stage.Vector3>();
        var triangles = new List<int>();
        var half = size * 0.5f;
        (Stage.Vector3 Out, Stage.Vector3 Up)[] faces =
        [
            (Stage.Vector3.Up, Stage.Vector3.Forward), (Stage.Vector3.Down, Stage.Vector3.Forward),
            (Stage.Vector3.Left, Stage.Vector3.Up), (Stage.Vector3.Right, Stage.Vector3.Up),
            (Stage.Vector3.Forward, Stage.Vector3.Up), (Stage.Vector3.Back, Stage.Vector3.Up),
        ];
        foreach (var (outward, up) in faces)
        {
            // Seen from outside, looking in along -outward: right is up crossed with the way the eye looks.
            var right = Stage.Vector3.Cross(up, -outward);
            var middle = centre + Scale(outward, half);
            var (r, u) = (Scale(right, half), Scale(up, half));
            int first = vertices.Count;
            vertices.AddRange([middle - r - u, middle - r + u, middle + r + u, middle + r - u]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Stage.Mesh { Name = "Box" };
        mesh.SetVertices([.. vertices]);
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        return mesh;
    }

    static Stage.Vector3 Scale(Stage.Vector3 a, Stage.Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>A flat four-cornered board facing the camera that looks along +z, its two triangles sharing corners.</summary>
    public static Stage.Mesh Quad(string name, float left, float bottom, float right, float top)
    {
        var mesh = new Stage.Mesh { Name = name };
        mesh.SetVertices([new(left, bottom, 0f), new(left, top, 0f), new(right, top, 0f), new(right, bottom, 0f)]);
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>An object showing the mesh with the material, placed, turned (in degrees) and scaled.</summary>
    public static SceneObject Place(Stage.Mesh mesh, Stage.Material material, Stage.Vector3 at, Stage.Vector3 turn,
        Stage.Vector3 scale)
    {
        var thing = new SceneObject(mesh.Name);
        thing.Transform.SetPositionAndRotation(at, Stage.Quaternion.Euler(turn));
        thing.Transform.LocalScale = scale;
        thing.AddComponent<MeshFilter>().Mesh = mesh;
        thing.AddComponent<MeshRenderer>().Material = material;
        return thing;
    }
}
