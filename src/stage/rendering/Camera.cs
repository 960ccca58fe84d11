namespace Stage;

/// <summary>
/// Looks along its transform's forward (+z) and draws what its culling mask lets through, into the window or a
/// <see cref="TargetTexture"/>. Cameras draw in order of <see cref="Depth"/>, the lowest first.
/// Screen points count pixels from the bottom left; viewport points run 0..1 over the camera's picture.
/// </summary>
public sealed partial class Camera : Behaviour, ILiveMember
{
    public const string MainCameraTag = "MainCamera";

    static readonly LiveList<Camera> s_live = new();

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60f;

    [Authored]
    public float NearClipPlane { get; set; } = 0.3f;

    [Authored]
    public float FarClipPlane { get; set; } = 1000f;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in metres, for an orthographic camera.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5f;

    [Authored]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    [Authored]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draws into this picture instead of the window when set.</summary>
    [Authored]
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The drawing order among cameras: lower first, so higher ones draw over them.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>The layers this camera draws.</summary>
    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The part of the target this camera draws into, in viewport units (0..1).</summary>
    [Authored]
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera; null without one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_live.Span)
            {
                if (camera.SceneObject.CompareTag(MainCameraTag))
                    return camera;
            }
            return s_live.Count > 0 ? s_live.Span[0] : null;
        }
    }

    /// <summary>Every enabled camera, in no set order; read without copying.</summary>
    public static ReadOnlySpan<Camera> AllCameras => s_live.Span;

    public static int AllCamerasCount => s_live.Count;

    /// <summary>The width of the target in pixels: the texture's, or the window's.</summary>
    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>
    /// The target's picture is shown stretched over the whole window: screen points of this camera (hits,
    /// marks over the world) are then the window's pixels, not the target's.
    /// </summary>
    public bool TargetOnScreen { get; set; }

    /// <summary>The camera's picture in target pixels, from the bottom left.</summary>
    public Rect PixelRect => RectIn(TargetWidth, TargetHeight);

    /// <summary>Where screen points of this camera lie: in the window when the target is stretched over it.</summary>
    internal Rect PointRect => TargetOnScreen && TargetTexture is not null ? RectIn(Screen.Width, Screen.Height) : PixelRect;

    Rect RectIn(float w, float h)
    {
        var r = Rect;
        float left = Maths.Clamp01(r.X) * w, bottom = Maths.Clamp01(r.Y) * h;
        float right = Maths.Clamp01(r.X + r.Width) * w, top = Maths.Clamp01(r.Y + r.Height) * h;
        return new Rect(left, bottom, Math.Max(0f, right - left), Math.Max(0f, top - bottom));
    }

    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Width over height of the camera's picture; 1 while it has no size.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Width > 0 && rect.Height > 0 ? rect.Width / rect.Height : 1f;
        }
    }

    int ILiveMember.LiveSlot { get; set; } = -1;

    internal static void ResetLive() => s_live.Clear();

    protected override void OnEnabled() => s_live.Add(this);

    protected override void OnDisabled() => s_live.Remove(this);
}
