/*
 * Checks how cameras map world points to screen, viewport and rays and back, for perspective and
 * orthographic views, render textures and partial rects, and which camera counts as the main one.
 * The class does not use the shared fixture: its constructor resets the engine and fixes the
 * window at 1280 by 720, so the middle is (640, 360). xUnit makes a new instance for each test, so
 * this happens before every one. Objects go into a list that `Dispose` destroys; what a test
 * creates without `MakeCamera` must be added by hand.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Scene objects to destroy after the test, so that their cameras don't show up in the next
    /// one's `Camera.Main`.
    /// </summary>
    readonly List<SceneObject> _made = [];

    public CameraTests()
    {
        Engine.ResetForTests();
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void Looking_along_z_puts_plus_x_to_the_right_and_plus_y_up()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);

        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));

        // The z of a screen point is the distance in front of the camera, here 10.
        Assert.True(ahead == new Vector3(640f, 360f, 10f), string.Create(CultureInfo.InvariantCulture,
            $"ahead went to {ahead}"));
        Assert.True(right.X > 640f, string.Create(CultureInfo.InvariantCulture, $"+x went to {right}"));
        Assert.True(up.Y > 360f, string.Create(CultureInfo.InvariantCulture, $"+y went to {up}"));
        // A 60 degree vertical view: the top edge at 10 m is 10 tan 30 metres up.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f));
        Assert.Equal(720f, top.Y, 0.01f);
    }

    [Fact]
    public void A_smaller_target_stretched_over_the_window_keeps_screen_points_in_window_pixels()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.TargetTexture = new RenderTexture(640, 360);
        var corner = new Vector3(2f, 10f * MathF.Tan(MathF.PI / 6f), 10f);
        // The point lies on the top edge of the view. Drawing into a texture, that is the
        // texture's own 360 pixels.
        Assert.Equal(360f, camera.WorldToScreenPoint(corner).Y, 0.01f);

        // From here the texture fills the window, so the same point is measured in window pixels
        // and its top edge becomes 720.
        camera.TargetOnScreen = true;

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)) == new Vector3(640f, 360f, 10f));
        Assert.Equal(720f, camera.WorldToScreenPoint(corner).Y, 0.01f);
        var ray = camera.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        Assert.True(ray.Direction == Vector3.Forward, string.Create(CultureInfo.InvariantCulture,
            $"the middle of the window looks along {ray.Direction}"));
    }

    /// <summary>
    /// Orthographic or not, then pitch, yaw and roll in degrees.
    /// </summary>
    public static TheoryData<bool, float, float, float> Views => new()
    {
        { false, 0f, 0f, 0f },
        { false, 20f, -35f, 10f },
        { true, 0f, 90f, 0f },
        { true, 45f, 30f, -15f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_and_viewport_points_go_back_to_the_world_points_they_came_from(bool orthographic, float pitch,
        float yaw, float roll)
    {
        var camera = MakeCamera(new Vector3(3f, 2f, -5f), Quaternion.Euler(pitch, yaw, roll));
        camera.Orthographic = orthographic;
        Vector3[] points = [new(0f, 0f, 0f), new(4f, 1f, 3f), new(-2f, 5f, 9f)];
        foreach (var offset in points)
        {
            // Each point stands in front of the camera, wherever it looks.
            var point = camera.Transform.Position + (camera.Transform.Rotation * (offset + new Vector3(0f, 0f, 6f)));
            var screen = camera.WorldToScreenPoint(point);
            // The screen point carries its depth in z, without which the way back would be
            // ambiguous.
            Assert.True((camera.ScreenToWorldPoint(screen) - point).Magnitude < 1e-3f, string.Create(CultureInfo.InvariantCulture,
                $"{point} came back wrong"));
            var viewport = camera.WorldToViewportPoint(point);
            Assert.True((camera.ViewportToWorldPoint(viewport) - point).Magnitude < 1e-3f);

            var ray = camera.ScreenPointToRay(screen);
            var along = point - ray.Origin;
            // Takes away the part of the offset that runs along the ray, which needs a direction
            // of length 1. What remains is the point's distance from the ray. In an orthographic
            // view the origin shifts with the screen point, so it is read from the ray.
            var off = along - (ray.Direction * Vector3.Dot(along, ray.Direction));
            Assert.True(off.Magnitude < 1e-3f, string.Create(CultureInfo.InvariantCulture,
                $"the ray through {screen} misses {point} by {off.Magnitude}"));
        }
    }

    [Fact]
    public void A_world_canvas_lands_where_the_camera_sees_its_corners()
    {
        var camera = MakeCamera(new Vector3(3f, 2f, -5f), Quaternion.Euler(20f, -35f, 10f));
        var canvas = Stage.Interface.Canvas.CreateInWorld("Plate", new Vector2(2f, 1f), camera);
        // Made without `MakeCamera`, so it is listed here for `Dispose`.
        _made.Add(canvas.SceneObject);
        // 8 m ahead and turned on its own, so that the plate is seen at a slant and its corners
        // form an uneven shape on screen.
        canvas.Transform.SetPositionAndRotation(camera.Transform.Position + (camera.Transform.Rotation
            * new Vector3(1f, 0.5f, 8f)), Quaternion.Euler(0f, 30f, 0f));
        var plate = (Stage.Interface.RectTransform)canvas.Transform;

        var bounds = Stage.Interface.Canvas.ScreenBounds(plate, canvas.MappingFor(plate));

        var corners = new Vector3[4];
        plate.GetWorldCorners(corners);
        var screen = corners.Select(camera.WorldToScreenPoint).ToArray();
        // The bounds must be the smallest upright rectangle round the four projected corners, with
        // its x and y at the low end.
        Assert.Equal(screen.Min(p => p.X), bounds.X, 0.01f);
        Assert.Equal(screen.Min(p => p.Y), bounds.Y, 0.01f);
        Assert.Equal(screen.Max(p => p.X), bounds.X + bounds.Width, 0.01f);
        Assert.Equal(screen.Max(p => p.Y), bounds.Y + bounds.Height, 0.01f);
    }

    [Fact]
    public void An_orthographic_camera_shows_its_size_above_and_below_the_middle()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;

        // The size is half the view's height, so y = 5 is the top edge and -5 the bottom. The
        // depths of 20 and 3 differ because depth must not matter.
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(0f, 5f, 20f)).Y, 0.01f);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0f, -5f, 3f)).Y, 0.01f);
        // Orthographic rays run parallel, even from a point well off the middle.
        Assert.True(camera.ViewportPointToRay(new Vector3(0.2f, 0.9f, 0f)).Direction == Vector3.Forward);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_takes_its_size_and_a_part_rect_its_share()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.TargetTexture = new Stage.RenderTexture(200, 100);
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);

        // The right half of 200 by 100 is a square of 100, and its middle lies at 100 + 50 = 150
        // pixels.
        Assert.Equal(1f, camera.Aspect, 1e-5f);
        Assert.Equal(150f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 4f)).X, 0.01f);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main()
    {
        var other = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var main = MakeCamera(Vector3.One, Quaternion.Identity);
        main.SceneObject.Tag = Camera.MainCameraTag;

        // The tagged camera wins although the other was made first.
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // With the tagged camera disabled, an enabled one without the tag stands in, and the count
        // covers enabled cameras alone.
        Assert.Same(other, Camera.Main);
        Assert.Equal(1, Camera.AllCamerasCount);
        // Immediate destruction takes the camera off the list at once. Its holder stays in
        // `_made`, so `Dispose` will pass it to `DestroyImmediate` a second time.
        EngineObject.DestroyImmediate(other.SceneObject);
        Assert.Null(Camera.Main);
    }

    Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var holder = new SceneObject("Camera");
        holder.Transform.SetPositionAndRotation(position, rotation);
        _made.Add(holder);
        return holder.AddComponent<Camera>();
    }

    public void Dispose()
    {
        // Destroying runs the disable hooks, which take the cameras off the live list for the next test.
        foreach (var holder in _made)
            EngineObject.DestroyImmediate(holder);
    }
}
