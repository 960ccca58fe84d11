/*
 * Exercises mesh storage, normal calculation, sub-meshes and combining on a small unit square.
 * Quad builds a fresh four-vertex mesh with two triangles and no normals or colours, so a test can
 * change it freely and add just the attributes it needs. Vertices are set before triangles,
 * because the triangle indices are checked against the vertex count.
 */
using Stage;

namespace Stage.Tests;

public class MeshTests
{
    private static Mesh Quad()
    {
        var mesh = new Mesh { Name = "quad" };
        // Clockwise seen from -z, so the front faces -z.
        mesh.Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)];
        // Both triangles share the diagonal from vertex 0 to vertex 2 and keep the same winding,
        // so their normals agree.
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    [Fact]
    public void Arrays_are_copied_in_and_out_and_every_change_counts()
    {
        var vertices = new[] { Vector3.Zero, Vector3.Up, Vector3.Right };
        var mesh = new Mesh();
        var version = mesh.Version;
        mesh.Vertices = vertices;
        vertices[0] = new Vector3(9f, 9f, 9f);
        // The getter hands out a copy, so this edit is lost and does not raise the version.
        mesh.Vertices[1] = new Vector3(8f, 8f, 8f);
        mesh.Triangles = [0, 1, 2];

        Assert.Equal([Vector3.Zero, Vector3.Up, Vector3.Right], mesh.Vertices);
        // Two assignments, vertices and triangles, make two steps; the edits to outside arrays add
        // none.
        Assert.Equal(version + 2, mesh.Version);
        Assert.Equal(3, mesh.VertexCount);
        Expect.Near(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void Normals_ignore_degenerate_triangles_and_face_the_clockwise_side()
    {
        var mesh = Quad();
        // The second sub-mesh has to exist before SetTriangles can fill index 1.
        mesh.SubMeshCount = 2;
        // A zero-area sliver sharing vertex 0 must not tilt its normal.
        mesh.Vertices = [.. mesh.Vertices, new Vector3(0f, 0f, 5f)];
        // Both triangles repeat a vertex, so their area is zero and they have no direction to add.
        mesh.SetTriangles([0, 4, 4, 0, 0, 0], 1);

        mesh.RecalculateNormals();

        Assert.All(mesh.Normals.Take(4), n => Expect.Near(Vector3.Back, n));
        // Vertex 4 is used by zero-area triangles alone, so its normal comes out as zero and not
        // as NaN.
        Expect.Near(Vector3.Zero, mesh.Normals[4]);
    }

    [Fact]
    public void Sub_meshes_and_bad_triangle_lists()
    {
        var mesh = Quad();
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([1, 2, 3], 1);

        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetTriangles(0));
        // The whole-mesh list is the sub-meshes' lists joined in index order.
        Assert.Equal([0, 1, 2, 0, 2, 3, 1, 2, 3], mesh.Triangles);
        // Two indices do not make a triangle; on the next line, index 4 is one past the last of
        // four vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 4], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(2));

        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Triangles);
        // Clear empties the geometry but leaves the name.
        Assert.Equal("quad", mesh.Name);
    }

    [Fact]
    public void Combining_moves_each_part_and_offsets_its_indices()
    {
        var first = Quad();
        // One part has colours alone and the other normals alone, which makes combining fill in
        // what a part lacks.
        first.Colors32 = [new(255, 0, 0, 255), new(255, 0, 0, 255), new(255, 0, 0, 255), new(255, 0, 0, 255)];
        var second = Quad();
        second.RecalculateNormals();
        var combined = new Mesh();

        combined.CombineMeshes([
            new CombineInstance(first, Matrix4x4.Identity),
            new CombineInstance(second, Matrix4x4.TRS(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 180f, 0f),
                Vector3.One)),
        ]);

        Assert.Equal(8, combined.VertexCount);
        // The second part's indices go up by 4, the number of vertices placed before it.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], combined.Triangles);
        // Vertex 6 is the second part's vertex 2: (1, 1, 0) turned half round is (-1, 1, 0), and
        // moved by 10 is (9, 1, 0).
        Expect.Near(new Vector3(9f, 1f, 0f), combined.Vertices[6]);
        Expect.Near(Vector3.Forward, combined.Normals[4]);
        Assert.Equal(Color.Red, combined.Colors[0]);
        // The second part had no colours, so its vertices are filled with white.
        Assert.Equal(Color.White, combined.Colors[7]);
        Expect.Near(new Vector3(10f, 1f, 0f), combined.Bounds.Max);
    }
    [Fact]
    public void Combining_apart_keeps_each_parts_chosen_sub_mesh_and_skips_empty_parts()
    {
        var split = Quad();
        split.SubMeshCount = 2;
        split.SetTriangles([0, 1, 2], 0);
        split.SetTriangles([0, 2, 3], 1);
        var combined = new Mesh();

        combined.CombineMeshes([
            new CombineInstance(Quad(), Matrix4x4.Identity),
            new CombineInstance(null!, Matrix4x4.Identity),
            new CombineInstance(split, Matrix4x4.Identity) { SubMeshIndex = 1 },
        ], mergeSubMeshes: false);

        // The chosen sub-mesh limits the triangles, not the vertices: split still brings its four,
        // including vertex 1, which its triangle does not use.
        Assert.Equal(8, combined.VertexCount);
        // The null part leaves no empty sub-mesh behind, so split's triangles land at index 1.
        Assert.Equal(2, combined.SubMeshCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], combined.GetTriangles(0));
        // Indices 0, 2, 3 of the chosen sub-mesh are raised by the first part's 4 vertices.
        Assert.Equal([4, 6, 7], combined.TrianglesView(1).ToArray());
        Assert.Empty(combined.Normals);
        Assert.Empty(combined.Colors);
    }
}
