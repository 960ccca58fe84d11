using Stage;

namespace Stage.Tests;

public sealed class AnimatorCullingTests : RigFixture
{
    static AnimatorCullingTests() =>
        AnimationEvents.Register<Listener>("Step", listener => listener.Steps++);

    private sealed class Listener : Behaviour
    {
        public int Steps { get; set; }
    }

    private static Camera CameraAt(Vector3 position, float yaw)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        return camera;
    }

    // The body slides 0 -> 1 along x over a second, again and again, with a step event half way.
    private (Animator Animator, Listener Listener) Walker(bool cull)
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Walk", Slide("walk", 1f, 0f, slide: 1f, loop: true).AddEvent(0.5f, "Step"));
        var listener = Root.AddComponent<Listener>();
        var animator = AnimatorWith(controller);
        animator.CullWhenUnseen = cull;
        return (animator, listener);
    }

    [Fact]
    public void An_unseen_rig_keeps_its_clock_and_events_but_is_posed_only_once_a_camera_may_see_it()
    {
        Screen.SetSize(1280, 720);
        var camera = CameraAt(new Vector3(0, 0, -10), yaw: 180);
        var (_, listener) = Walker(cull: true);

        Frames(10, 0.1);
        Assert.Equal(0f, Body.LocalPosition.X);
        Assert.Equal(1, listener.Steps);

        camera.Transform.Rotation = Quaternion.Identity;
        Frames(2, 0.1);
        // Posed where the clock has got to, as if it had been posed all along.
        Assert.Equal(0.2f, Body.LocalPosition.X, 1e-4f);
        Assert.Equal(1, listener.Steps);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_rig_is_posed_with_no_camera_at_all_or_when_it_is_not_culled(bool cull, bool camera)
    {
        if (camera)
            CameraAt(new Vector3(0, 0, -10), yaw: 180);
        Walker(cull);

        Frames(3, 0.1);

        Assert.Equal(0.3f, Body.LocalPosition.X, 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_may_see_a_point_exactly_when_it_projects_inside_the_picture_between_the_planes(
        bool orthographic)
    {
        Screen.SetSize(1280, 720);
        var camera = CameraAt(new Vector3(3, 2, -12), yaw: -20);
        camera.Transform.Rotation = Quaternion.Euler(25, -20, 0);
        camera.Orthographic = orthographic;
        camera.FarClipPlane = 60f;
        var random = new System.Random(7);
        var (seen, unseen) = (0, 0);
        for (var i = 0; i < 2000; i++)
        {
            // Round the view and beyond it on every side, behind the camera and past the far plane.
            var point = camera.ViewportToWorldPoint(new Vector3(random.NextSingle() * 2 - 0.5f,
                random.NextSingle() * 2 - 0.5f, random.NextSingle() * 90 - 10));
            var viewport = camera.WorldToViewportPoint(point);
            var inside = viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1
                && viewport.Z >= camera.NearClipPlane && viewport.Z <= camera.FarClipPlane;
            Assert.Equal(inside, camera.MaySee(point, 0f));
            (seen, unseen) = inside ? (seen + 1, unseen) : (seen, unseen + 1);
        }
        Assert.True(seen > 50 && unseen > 50);

        // A ball whose middle is just outside a side is still seen by its edge, and not once it is clear of it.
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 20f));
        var outward = camera.Transform.Right;
        Assert.True(camera.MaySee(right + (outward * 0.5f), 1f));
        Assert.False(camera.MaySee(right + (outward * 3f), 1f));
    }
}
