/*
 * Checks the helpers that build triangle lists, quads and small meshes, and the way a mesh filter
 * gets its mesh. The tests compare exact index and vertex orders, because triangles refer to
 * vertices by position and a reordered vertex would change the surface. Segments are passed by ref
 * to the fill methods, and the tests then read the arrays behind them.
 */
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.Geometry;

public class MeshHelperTests
{
    /// <summary>
    /// Coordinates come as x, y pairs. The first square runs counter-clockwise and the second
    /// clockwise, yet both give clockwise triangles: 3, 2, 1 in the first goes (0,1), (1,1), (1,0).
    /// Points on one line enclose no area, so the list is empty.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 1, 0, 1, 1, 0, 1 }, new[] { 3, 2, 1, 1, 0, 3 })]
    [InlineData(new float[] { 0, 0, 0, 1, 1, 1, 1, 0 }, new[] { 0, 1, 2, 2, 3, 0 })]
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2 }, new int[0])]
    public void Ear_clipping_gives_clockwise_triangles_and_nothing_for_collinear_points(float[] xy, int[] expected)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        Assert.Equal(expected, GeometryUtil.Triangulate(points));
    }

    [Fact]
    public void Triangle_lines_and_polygon_angles()
    {
        Assert.Equal(new int[6], GeometryUtil.GenerateTriangleLine(1));
        // Each point takes six indices and two vertices. The first six stay zero because no
        // segment ends at the first point; each later group joins a point to the one before, so 4,
        // 3, 2, 5, 3, 4 is the previous group plus two.
        Assert.Equal([0, 0, 0, 0, 0, 0, 2, 1, 0, 3, 1, 2, 4, 3, 2, 5, 3, 4], GeometryUtil.GenerateTriangleLine(3));
        Assert.Equal(MathF.PI / 2, GeometryUtil.GetAngleOfPolygon(4), 1e-6f);
    }

    [Fact]
    public void Quads_explicit_corner_uvs_match_the_plain_ones()
    {
        var verts = new Segment<Vector3>(4);
        var uvs = new Segment<Vector2>(4);
        var tris = new Segment<int>(6);
        GeometryUtil.FillQuad(0, 1, 0, 1, 0, 1, 0, 1, ref verts, ref uvs, ref tris);
        // Copied before the second call, which is given the same arrays and would otherwise
        // overwrite the values to compare.
        var plain = (Vector2[])uvs.Array.Clone();
        // The explicit corners go round the quad, while the vertices are stored column by column,
        // so the third and fourth corners land in swapped slots.
        GeometryUtil.FillQuad(0, 1, 0, 1, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0),
            ref verts, ref uvs, ref tris);
        Assert.Equal(plain, uvs.Array);
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new Vector3(1, 1, 0)], verts.Array);
        Assert.Equal([0, 1, 3, 0, 3, 2], tris.Array);
    }

    [Fact]
    public void Meshes_from_quads_cubes_and_the_shared_unit_quad()
    {
        // QuadOne hands out one shared instance, so a change to it would reach its other users. It
        // is centred on the origin, which puts the last corner at 0.5, 0.5.
        Assert.Same(GeometryUtil.QuadOne, GeometryUtil.QuadOne);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), GeometryUtil.QuadOne.Vertices[3]);

        var cube = GeometryUtil.CreateCube(2);
        // The six faces share the eight corners: 6 faces * 2 triangles * 3 indices = 36.
        Assert.Equal((8, 36), (cube.VertexCount, cube.Triangles.Length));

        var three = new Mesh();
        GeometryUtil.CreateQuad3(three, 0, 3, 0, 1, 1, 2, 0, 1, 0, 1, 0.25f, 0.75f);
        // Three quads side by side share their inner edges: four columns of two vertices, and 3 *
        // 6 indices. Vertex 5 is the top of the third column, where u is 0.75.
        Assert.Equal((8, 18), (three.VertexCount, three.Triangles.Length));
        Assert.Equal(new Vector2(0.75f, 1), three.Uv[5]);
    }

    [Fact]
    public void A_filter_keeps_its_own_mesh_and_one_without_gets_a_pooled_mesh()
    {
        var holder = new SceneObject("quad", typeof(MeshFilter));
        var filter = holder.GetComponent<MeshFilter>()!;
        var pooled = GeometryUtil.GetOrCreateMesh(holder);
        Assert.Same(pooled, filter.Mesh);

        pooled.Vertices = [Vector3.One];
        // The filter keeps its mesh but the call empties it, so a caller has to fill the mesh
        // again after each request.
        Assert.Same(pooled, GeometryUtil.GetOrCreateMesh(filter));
        Assert.Equal(0, pooled.VertexCount);
    }
}
