/*
 * Checks the path from polygons or tiles through a mesh buffer into a mesh, and the ribbon and
 * sliced-quad fills that write into segments directly. In the buffer, Start is the write cursor:
 * entries before it are used, and later shapes are appended there with their indices offset.
 * Arrays can be longer than their content, so many tests look at the tail as well. Polygons and
 * sets come from a pool and are disposed after use, and meshes are pooled too.
 */
using Stage;
using Vorn.Geometry;
using Vorn.Triangulation;
using Vorn.Velto;

namespace Vorn.Tests.Geometry;

public class MeshTests
{
    /// <summary>
    /// Returns a counter-clockwise square that is already triangulated into two triangles. It comes
    /// from the pool, so the test, or the set it is added to, has to dispose it.
    /// </summary>
    private static Polygon Square(float x, float y, float size = 1)
    {
        var polygon = ShapePool.NewPolygon();
        polygon.AddPoint(new Vector2(x, y));
        polygon.AddPoint(new Vector2(x + size, y));
        polygon.AddPoint(new Vector2(x + size, y + size));
        polygon.AddPoint(new Vector2(x, y + size));
        Triangulator.Triangulate(polygon);
        return polygon;
    }

    [Fact]
    public void A_filled_square_leaves_a_zeroed_tail_and_a_pure_mesh_has_no_uvs()
    {
        var buffer = new MeshBuffer(8, 4);
        var square = Square(0, 0);
        // The array is filled with nines first, so the zero tail checked below must come from
        // FillShape and not from a fresh array.
        buffer.Verts.Array.AsSpan().Fill(new Vector3(9, 9, 9));
        MeshBufferUtil.FillShape(buffer, square);
        Assert.Equal((4, 6), (buffer.Verts.Start, buffer.Tris.Start));
        Assert.All(buffer.Verts.Array[4..], v => Assert.Equal(Vector3.Zero, v));
        Assert.All(buffer.Tris.Array[6..], i => Assert.Equal(0, i));

        var mesh = new Mesh();
        // ToMesh hands over the whole arrays with their zeroed tail, 8 vertices and 4 * 3 indices.
        // ToMeshPure takes just the used part, 4 and 6, and leaves out the UVs.
        MeshBufferUtil.ToMesh(buffer, mesh);
        Assert.Equal((8, 12), (mesh.VertexCount, mesh.Triangles.Length));
        MeshBufferUtil.ToMeshPure(buffer, mesh);
        Assert.Equal((4, 6, 0), (mesh.VertexCount, mesh.Triangles.Length, mesh.Uv.Length));
        square.Dispose();
    }

    [Fact]
    public void A_second_polygon_is_offset_and_growth_keeps_uvs_as_long_as_vertices()
    {
        var set = ShapePool.NewSet();
        set.Add(Square(0, 0));
        set.Add(Square(2, 0));
        var buffer = new MeshBuffer(4, 2);
        // One at a time, so the vertex array grows past its cursor while the UV cursor stays at 0.
        MeshBufferUtil.AddShape(buffer, set.Polygons[0]);
        MeshBufferUtil.AddShape(buffer, set.Polygons[1]);
        buffer.FillUnused();
        Assert.Equal(buffer.Verts.Array.Length, buffer.UVs.Array.Length);
        // The second square's vertices start at 4, so its six indices must be shifted into 4 to 7;
        // unshifted they would draw the first square again.
        Assert.All(buffer.Tris.Array[6..12], i => Assert.InRange(i, 4, 7));
        Assert.Equal(new Vector3(2, 0, 0), buffer.Verts.Array[4]);
        set.Dispose();
    }

    [Fact]
    public void Tiles_become_mesh_data_in_one_step()
    {
        var buffer = new MeshBuffer(4, 2);
        // Tiles (0,0) and (1,0) join into one island and (3,3) is another. Each becomes a
        // rectangle with 4 vertices and 6 indices, hence 8 and 12.
        var tiles = new HashSet<(int, int)> { (0, 0), (1, 0), (3, 3) };
        MeshBufferUtil.FillShapesFromGrid(buffer, new Integer2(0, 0), new Integer2(4, 4), tiles,
            (p, t) => t.Contains((p.X, p.Y)));
        Assert.Equal((8, 12), (buffer.Verts.Start, buffer.Tris.Start));
    }

    /// <summary>
    /// Held in a static field so that the measured call does not create a delegate. The tiles
    /// arrive as state, row after row with 8 to a row.
    /// </summary>
    private static readonly Func<Integer2, bool[], bool> Accepts = (p, tiles) => tiles[p.X + p.Y * 8];

    [Fact]
    public void Rebuilding_a_tile_mesh_allocates_nothing_once_warm()
    {
        var random = new System.Random(3);
        var tiles = Enumerable.Range(0, 64).Select(_ => random.Next(100) < 60).ToArray();
        var buffer = new MeshBuffer(16, 16);
        // The first runs let buffers and pools grow to the size these tiles need. The same tiles
        // are then built again, so the measured run should find enough room everywhere.
        for (var i = 0; i < 3; i++)
            MeshBufferUtil.FillShapesFromGrid(buffer, new Integer2(0, 0), new Integer2(7, 7), tiles, Accepts);
        // The counter covers this thread alone, so tests running elsewhere do not disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MeshBufferUtil.FillShapesFromGrid(buffer, new Integer2(0, 0), new Integer2(7, 7), tiles, Accepts);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the run produced triangles, as an empty result would also allocate nothing.
        Assert.True(buffer.Tris.Start > 0);
    }

    /// <summary>
    /// Each line point gives two vertices, one on either side at distance 0.5, and each segment
    /// gives six indices. U follows the length along the line, here 0, 1 and 2. An open line with
    /// three points therefore needs 6 vertices and 12 indices.
    /// </summary>
    [Fact]
    public void A_ribbon_runs_along_a_line_and_mitres_its_corners()
    {
        var line = new Shape();
        foreach (var x in new[] { 0f, 1f, 2f }) line.AddPoint(new Vector2(x, 0));
        var verts = new Segment<Vector3>(6);
        var uvs = new Segment<Vector2>(6);
        var tris = new Segment<int>(12);
        MeshBufferUtil._addLineToBuffer(0.5f, 1, 0, 1, ref verts, ref uvs, ref tris, line, false);
        Assert.Equal([new(0, -0.5f, 0), new(0, 0.5f, 0), new(1, -0.5f, 0), new(1, 0.5f, 0), new(2, -0.5f, 0),
            new Vector3(2, 0.5f, 0)], verts.Array);
        Assert.Equal([0f, 0, 1, 1, 2, 2], uvs.Array.Select(uv => uv.X));
        Assert.Equal([0, 2, 1, 1, 2, 3, 2, 4, 3, 3, 4, 5], tris.Array);

        var corner = new Shape();
        corner.AddPoint(new Vector2(0, 0));
        corner.AddPoint(new Vector2(1, 0));
        corner.AddPoint(new Vector2(1, 1));
        verts = new Segment<Vector3>(6);
        uvs = new Segment<Vector2>(6);
        tris = new Segment<int>(12);
        MeshBufferUtil._addLineToBuffer(0.5f, 1, 0, 1, ref verts, ref uvs, ref tris, corner, false);
        var mitre = verts.Array[2];
        // At a right-angled corner the vertex moves out along the bisector by 0.5 / sin(45°),
        // about 0.707. That keeps both arms at their full width; a plain 0.5 would pinch the
        // ribbon at the bend.
        Assert.Equal(0.5f / MathF.Sin(MathF.PI / 4), new Vector2(mitre.X - 1, mitre.Y).Magnitude, 1e-5f);
    }

    [Fact]
    public void A_one_cell_sliced_quad_has_its_corners_in_row_order_and_spare_room_behind()
    {
        var mesh = new Mesh();
        // One cell uses 4 vertices and 6 indices, but the mesh gets 9 and 24. The spare entries
        // are zero, and the triangles made from them have no area.
        GeometryUtil.CreateSlicedQuad(mesh, 0, 1, 0, 1, 1, 1, 0, 1, 0, 1, false, null);
        var vertices = mesh.Vertices;
        Assert.Equal(9, vertices.Length);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new Vector3(1, 1, 0)], vertices[..4]);
        Assert.All(vertices[4..], v => Assert.Equal(Vector3.Zero, v));
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new Vector2(1, 1)], mesh.Uv[..4]);
        Assert.Equal([0, 2, 3, 0, 3, 1, .. new int[18]], mesh.Triangles);

        // Two by two cells use 3 * 3 = 9 vertices, so index 8 is the last one the delegate moves
        // and index 9 is spare and keeps z = 0.
        GeometryUtil.CreateSlicedQuad(mesh, 0, 2, 0, 2, 2, 2, 0, 1, 0, 1, true, v => v + new Vector3(0, 0, 1));
        Assert.Equal(1, mesh.Vertices[8].Z);
        Assert.Equal(0, mesh.Vertices[9].Z);
    }

    [Fact]
    public void Sliced_fills_honour_the_segment_starts_and_zero_slices()
    {
        // Writing begins at each segment's own Start, and the indices count from the vertex Start:
        // the corner order 0, 2, 3, 0, 3, 1 becomes 10, 12, 13, 10, 13, 11. UVs and normals start
        // at 0 independently of the vertices.
        var verts = new Segment<Vector3>(14) { Start = 10 };
        var uvs = new Segment<Vector2>(4);
        var norms = new Segment<Vector3>(4);
        var tris = new Segment<int>(8) { Start = 2 };
        GeometryUtil.FillQuadSliced(0, 1, 0, 1, 1, 1, 0, 1, 0, 1, ref verts, ref norms, ref uvs, ref tris);
        Assert.Equal([10, 12, 13, 10, 13, 11], tris.Array[2..]);
        Assert.Equal(new Vector3(1, 1, 0), verts.Array[13]);
        Assert.All(norms.Array, n => Assert.Equal(new Vector3(0, 0, -1), n));
        Assert.Equal((4, 6), (verts.Count, tris.Count));

        verts = new Segment<Vector3>(4);
        uvs = new Segment<Vector2>(4);
        tris = new Segment<int>(4);
        // A default segment has no array, and the fill then completes without writing normals.
        norms = default;
        // Zero slices in x and two in y leave one column of three vertices at x = 3 and no cells,
        // so Count is 3 for vertices and 0 for indices.
        GeometryUtil.FillQuadSliced(3, 5, 0, 2, 0, 2, 7, 8, 0, 1, ref verts, ref norms, ref uvs, ref tris);
        Assert.Equal([new(3, 0, 0), new(3, 1, 0), new Vector3(3, 2, 0)], verts.Array[..3]);
        Assert.Equal((3, 0), (verts.Count, tris.Count));
    }

    [Fact]
    public void Returned_meshes_come_back_empty_and_an_empty_pool_makes_new_ones()
    {
        var first = GeometryUtil.GetMesh();
        var second = GeometryUtil.GetMesh();
        Assert.NotSame(first, second);
        // The mesh gets a vertex before it is returned, so the zero count afterwards shows that
        // the round trip through the pool empties it.
        first.Vertices = [Vector3.One];
        GeometryUtil.ReturnMesh(first);
        var again = GeometryUtil.GetMesh();
        Assert.Same(first, again);
        Assert.Equal(0, again.VertexCount);
    }
}
