/*
 * Checks the VeltoUtil helpers for walking hierarchies, cloning, numbers, bounds and materials,
 * along with the cube and camera helpers. Most tests build small scene object trees and compare
 * the order of visits or the resulting values. Log.Sink is shared by the whole process, so each
 * test diverts it into a list and Dispose puts the earlier handler back; range checks report
 * through that sink and do not throw.
 */
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.EngineLayer.Velto;

public sealed class VeltoUtilTests : IDisposable
{
    private readonly List<string> _log = [];
    /// <summary>
    /// Read by a field initialiser, so it holds the handler from before the constructor resets the
    /// engine and installs its own.
    /// </summary>
    private readonly LogHandler? _sink = Log.Sink;

    public VeltoUtilTests()
    {
        Engine.ResetForTests();
        Log.Sink = (message, _, _) => _log.Add(message);
    }

    public void Dispose()
    {
        Log.Sink = _sink;
        Engine.ResetForTests();
    }

    // root ─ a ─ a1
    //      └ b (inactive) ─ b1
    private static (SceneObject Root, SceneObject A, SceneObject A1, SceneObject B, SceneObject B1) Tree()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a") { Transform = { Parent = root.Transform } };
        var a1 = new SceneObject("a1") { Transform = { Parent = a.Transform } };
        var b = new SceneObject("b") { Transform = { Parent = root.Transform } };
        var b1 = new SceneObject("b1") { Transform = { Parent = b.Transform } };
        // Only b is switched off itself; b1 is inactive through its parent, which lets the tests
        // see whether a walk skips the whole branch.
        b.SetActive(false);
        return (root, a, a1, b, b1);
    }

    [Fact]
    public void Walks_go_depth_first_and_stop_where_asked()
    {
        var (root, a, a1, b, b1) = Tree();
        var seen = new List<string>();
        // Returning true from the callback ends the walk, and the walk then returns true itself,
        // so b and b1 are never visited.
        Assert.True(VeltoUtil.ProcessWithChildren(root, o => { seen.Add(o.Name); return o == a1; }));
        Assert.Equal(["root", "a", "a1"], seen);

        seen.Clear();
        // This form leaves out the starting object but visits inactive ones.
        VeltoUtil.ProcessChildren(root, o => seen.Add(o.Name));
        Assert.Equal(["a", "a1", "b", "b1"], seen);

        Assert.Same(b1, VeltoUtil.FindChild(root, o => o.Name == "b1"));
        Assert.Null(VeltoUtil.FindParent(a1, _ => false));
        Assert.Same(root, VeltoUtil.FindParent(a1, o => o.Name == "root"));
        // The search begins above the given object, so root's own Transform doesn't count.
        Assert.Null(VeltoUtil.FindParent<Transform>(root));
        Assert.Same(root, VeltoUtil.GetRoot(b1));

        var children = VeltoUtil.FindChildren(root, o => { seen.Add("tested " + o.Name); return true; });
        // Clearing after the call proves that FindChildren is lazy: the tests run only when
        // ToArray enumerates it, and only direct children are tried.
        seen.Clear();
        Assert.Equal([a, b], children.ToArray());
        Assert.Equal(["tested a", "tested b"], seen);
        Assert.Throws<NotSupportedException>(() => children.GetEnumerator().Reset());
    }

    [Fact]
    public void A_walk_inside_a_walk_visits_both_hierarchies_and_leaves_the_shared_list_empty()
    {
        var (root, _, _, _, _) = Tree();
        var (other, _, _, _, _) = Tree();
        var outer = new List<string>();
        var inner = 0;
        VeltoUtil.ForAllObjects(root, o =>
        {
            outer.Add(o.Name);
            VeltoUtil.ForAllObjects(other, _ => inner++, includeInactive: true);
        });
        Assert.Equal(["root", "a", "a1"], outer);
        // The outer walk skips the inactive branch and makes three visits; each starts an inner
        // walk over all five objects, so 3 × 5 = 15.
        Assert.Equal(15, inner);
        var children = new List<string>();
        // Names left over from the nested walks would show up here; the starting transform itself
        // isn't visited.
        VeltoUtil.ForAllChildTransforms(root.Transform, t => children.Add(t.Name), includeInactive: true);
        Assert.Equal(["a", "a1", "b", "b1"], children);
    }

    [Fact]
    public void Clones_under_a_parent_add_the_template_position_only_in_the_object_form_by_default()
    {
        var template = Assets.MakeTemplate(() =>
        {
            var made = new SceneObject("t");
            made.Transform.LocalPosition = new Vector3(0, 5, 0);
            made.AddComponent<MeshFilter>();
            return made;
        });
        var parent = new SceneObject("p");
        var additive = VeltoUtil.Clone(template, parent.Transform, new Vector3(1, 0, 0));
        var plain = VeltoUtil.Clone(template.GetComponent<MeshFilter>()!, parent, new Vector3(1, 0, 0));
        // The object form adds the template's own offset, (0, 5, 0) + (1, 0, 0) = (1, 5, 0), while
        // the component form uses the given position alone.
        Assert.True(new Vector3(1, 5, 0) == additive.Transform.LocalPosition);
        Assert.True(new Vector3(1, 0, 0) == plain.Transform.LocalPosition);

        var array = new SceneObject?[] { additive, plain.SceneObject };
        VeltoUtil.ClearAndDestroy(array);
        Assert.Equal([null, null], array);
    }

    [Fact]
    public void Cube_range_checks_and_small_numeric_helpers()
    {
        var cube = MeshUtil.CreateCube(0.5f);
        // The argument is half the edge length. Corners are shared between faces, which gives 8
        // vertices, and 6 faces × 2 triangles × 3 corners make 36 indices.
        Assert.Equal((8, 8, 36), (cube.Vertices.Length, cube.Uv.Length, cube.Triangles.Length));
        Assert.True(new Vector3(-0.5f, -0.5f, -0.5f) == cube.Bounds.Min && new Vector3(0.5f, 0.5f, 0.5f) == cube.Bounds.Max);

        // The upper limit is inside the range, so this logs nothing. With only two numbers the
        // call checks that they are in order.
        VeltoUtil.CheckRange(5, 1, 5, "in");
        VeltoUtil.CheckRange(0, 5, "ordered");
        VeltoUtil.CheckRange(5, 0, "swapped");
        VeltoUtil.CheckRange(7.5f, 1, 5, "speed");
        Assert.Equal(["Error in min:5max:0 - swapped", "7.5is out of range (1 - 5) - speed"], _log);

        // Gives the index of the highest set bit: 6 is binary 110, so 2, and 256 gives 8. Zero and
        // negative values give 31.
        Assert.Equal([31, 31, 0, 2, 8], new[] { 0, -4, 1, 6, 256 }.Select(VeltoUtil.ToLayer));
        // Angles are brought between -π and π by a full turn: 4 becomes about -2.283 and 7 about
        // 0.717.
        Assert.Equal(4 - 6.2831855f, VeltoUtil.RadNormalize(4), 5);
        Assert.Equal(-4 + 6.2831855f, VeltoUtil.RadNormalize(-4), 5);
        Assert.Equal(7 - 6.2831855f, VeltoUtil.RadNormalize(7), 5);
        // The signed short way from the first angle to the second: 6.1 minus a full turn is about
        // -0.183.
        Assert.Equal(-0.183f, VeltoUtil.DeltaAngle(0.1f, 6.2f), 3);
    }

    [Fact]
    public void Boxes_cameras_and_materials()
    {
        var holder = new SceneObject("box");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        // The box spans x from 9 to 11, and its surface counts as inside.
        Assert.True(VeltoUtil.IsInsideBounds(box, new Vector3(11, 0, 0)));
        Assert.False(VeltoUtil.IsInsideBounds(box, new Vector3(11.01f, 0, 0)));

        var bare = new SceneObject("bare");
        bare.Transform.Position = new Vector3(3, 4, 5);
        var bounds = default(Bounds);
        // With no renderer at all the result is a zero-size box at the object's position and still
        // true; a disabled renderer, as below, gives false.
        Assert.True(VeltoUtil.CalculateRenderBounds(bare, ref bounds));
        Assert.Equal(new Bounds(new Vector3(3, 4, 5), Vector3.Zero), bounds);
        var off = new SceneObject("off") { Transform = { Parent = bare.Transform } }.AddComponent<MeshRenderer>();
        off.Enabled = false;
        Assert.False(VeltoUtil.CalculateRenderBounds(bare, ref bounds));
        Assert.Equal(default, VeltoUtil.CombineRenderBounds([]));

        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -7);
        CameraUtil.SetBounds(camera, Vector2.Zero, new Vector2(4, 2));
        // The orthographic size is half the height of the area, 2 / 2 = 1; the camera moves to its
        // centre and keeps its z.
        Assert.Equal(1, camera.OrthographicSize);
        Assert.True(new Vector3(2, 1, -7) == camera.Transform.Position);

        var material = new Material();
        Assert.NotEqual(VeltoUtil.MaterialHash(material, Color.Red, Color.Blue),
            VeltoUtil.MaterialHash(material, Color.Blue, Color.Red));
        var pool = new Dictionary<int, Material>();
        var painted = VeltoUtil.GetFromPool(pool, material, "_A", Color.Red, "_B", Color.Blue);
        Assert.Same(painted, VeltoUtil.GetFromPool(pool, material, "_A", Color.Red, "_B", Color.Blue));
        // The order of the colours is part of the key, so swapping them must yield a different
        // material.
        Assert.NotSame(painted, VeltoUtil.GetFromPool(pool, material, "_A", Color.Blue, "_B", Color.Red));
        Assert.Equal(Color.Red, painted.GetColor("_A"));
    }
}
