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

        Assert.Equal([30f, 10f, 3f, 50f], items.Select(item => item.Distance));
    }

    public void Dispose() => EngineObject.DestroyImmediate(_holder);
}
