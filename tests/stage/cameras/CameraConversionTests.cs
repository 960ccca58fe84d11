/*
 * Checks that Camera's conversions between world, screen and viewport undo one another, in
 * perspective and orthographic view, and that a render target sets the pixel size.
 */
using Stage;

namespace Stage.Tests;

public sealed class CameraConversionTests : EngineFixture
{
    private static Camera Camera(bool orthographic)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // An off-centre position turned about two axes keeps swapped axes or signs from cancelling
        // out unnoticed.
        camera.Transform.Position = new Vector3(3, 8, -12);
        camera.Transform.Rotation = Quaternion.Euler(25, -15, 0);
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_points_come_back_from_the_screen_and_the_viewport(bool orthographic)
    {
        Screen.SetSize(1280, 720);
        var camera = Camera(orthographic);
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(5, 1, 4), new Vector3(-2, 6, 20) })
        {
            var screen = camera.WorldToScreenPoint(point);
            // The way back works because the screen point's Z carries the depth; X and Y alone
            // would fix only a line.
            Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)) < 1e-3f);
            var viewport = camera.WorldToViewportPoint(point);
            Assert.True(Vector3.Distance(point, camera.ViewportToWorldPoint(viewport)) < 1e-3f);
            var ray = camera.ScreenPointToRay(screen);
            // Projecting the point onto the ray gives the nearest place on it, so the distance
            // below measures how far the ray misses.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(point, ray.GetPoint(along)) < 1e-3f);
        }
    }

    [Fact]
    public void The_middle_of_a_render_target_is_the_middle_of_the_view()
    {
        var camera = Camera(false);
        camera.TargetTexture = new RenderTexture(960, 540);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;
        var screen = camera.WorldToScreenPoint(ahead);
        // Half of 960 by 540: pixels are counted on the target texture, not on the screen.
        Assert.Equal(480f, screen.X, 2);
        Assert.Equal(270f, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 3);
    }
}
