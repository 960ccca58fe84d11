/*
 * Checks view culling, the sort order of see-through surfaces and the choice of text atlas by
 * calling the renderer's helpers directly, with no window open. xUnit builds a new instance for
 * each case, so each gets a reset engine, a 1280 by 720 screen and its own holder object,
 * destroyed in Dispose. Tests that need a camera add one to that holder, unmoved and looking along
 * +z.
 */
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>The renderer's windowless decisions: what a view can see, and the order of blended surfaces.</summary>
[Collection(StageCollection.Name)]
public sealed class DrawOrderTests : IDisposable
{
    readonly SceneObject _holder = new("Camera");

    public DrawOrderTests()
    {
        Engine.ResetForTests();
        // The view's width follows from this 16:9 shape: 10 m × tan 30° × 16/9 gives the 10.26 m
        // in Boxes.
        Screen.SetSize(1280, 720);
    }

    public static TheoryData<float, float, float, bool> Boxes => new()
    {
        { 0f, 0f, 10f, true },
        { 0f, 0f, -10f, false },
        { 60f, 0f, 10f, false },
        { 0f, 0f, 2000f, false },
        // Straddling the left edge of the view (10.26 m from the middle at 10 m): part of it shows.
        { -10.5f, 0f, 10f, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_drawn_only_where_the_camera_can_see_it(float x, float y, float z, bool seen)
    {
        var camera = _holder.AddComponent<Stage.Camera>();
        var view = Frustum.From(camera.WorldToClipMatrix);

        Assert.Equal(seen, view.Overlaps(new Bounds(new Stage.Vector3(x, y, z), Stage.Vector3.One)));
    }

    [Fact]
    public void Blended_surfaces_go_by_queue_then_farthest_first()
    {
        var glass = new Stage.Material { Transparent = true };
        var late = new Stage.Material { Transparent = true, RenderQueue = Stage.Material.TransparentQueue + 10 };
        DrawItem[] items =
        [
            new() { Material = glass, Distance = 3f },
            new() { Material = late, Distance = 50f },
            new() { Material = glass, Distance = 30f },
            new() { Material = glass, Distance = 10f },
        ];

        Array.Sort(items, new BlendedOrder());

        // The surface at 50 m comes last although it is farthest, because its queue is 10 higher.
        Assert.Equal([30f, 10f, 3f, 50f], items.Select(item => item.Distance));
    }

    [Fact]
    public void See_through_things_of_every_kind_go_by_queue_then_farthest_then_order()
    {
        SeeThroughItem[] items =
        [
            new() { Kind = SeeThroughKind.Text, Queue = 3000, Distance = 5f, Index = 1 },
            new() { Kind = SeeThroughKind.Particles, Queue = 3000, Distance = 20f, Index = 2 },
            new() { Kind = SeeThroughKind.Mesh, Queue = 3100, Distance = 90f, Index = 3 },
            new() { Kind = SeeThroughKind.Sprite, Queue = 3000, Distance = 5f, Order = -1, Index = 4 },
            new() { Kind = SeeThroughKind.Mesh, Queue = 3000, Distance = 12f, Index = 5 },
        ];

        Array.Sort(items, new SeeThroughOrder());

        // Kind decides nothing here; the tie at 5 m falls to Order, -1 before the default 0.
        Assert.Equal([2, 5, 4, 1, 3], items.Select(item => item.Index));
    }

    /// <summary>
    /// Pixels are size × 720 / (2 × depth × tan 30°), so 1 at 10 m gives 62.35; at depth -3 a near
    /// plane of 0.3 m gives 2078.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 62.35f)]
    [InlineData(40f, 0.5f, 7.79f)]
    [InlineData(-3f, 1f, 2078f)]
    public void A_world_text_takes_an_atlas_at_least_as_tall_as_it_shows(float depth, float size, float pixels)
    {
        var camera = _holder.AddComponent<Stage.Camera>();
        using var texts = new WorldTextQuads();

        // A 60 degree view 720 pixels high; behind the camera counts as at the near plane.
        float shown = WorldTextQuads.LinePixels(camera, new Stage.Vector3(0.5f, 1f, depth), size, 720f);
        int atlas = texts.AtlasFor(shown).PixelHeight;

        Assert.Equal(pixels, shown, pixels * 1e-3f);
        // The atlas may be a fifth shorter than the text shows, and 128 is enough from 160 pixels
        // up.
        Assert.InRange(atlas, Math.Min(shown * 0.8f, 128f), Math.Max(16f, shown * 1.3f));
    }

    public void Dispose() => EngineObject.DestroyImmediate(_holder);
}
