namespace Stage;

// World, screen and viewport conversions. The view matrix flips z so that the camera looks down -z, as
// projection matrices expect; the left-handed world itself is never mirrored.
public sealed partial class Camera
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.Scale(new Vector3(1f, 1f, -1f));

    /// <summary>From world space to the camera's view space (x right, y up, looking down -z).</summary>
    /// <remarks>
    /// The camera's own placement is a turn and a shift with no scale, so it is undone by the opposite turn after
    /// the opposite shift, which is far cheaper than a general inverse and is asked for every frame.
    /// </remarks>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var transform = Transform;
            return FlipZ * Matrix4x4.TRS(Vector3.Zero, Quaternion.Inverse(transform.Rotation), Vector3.One)
                * Matrix4x4.Translate(-transform.Position);
        }
    }

    /// <summary>From view space to clip space, with depth mapped to -1..1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (!Orthographic)
                return Matrix4x4.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);
            float halfHeight = OrthographicSize, halfWidth = OrthographicSize * Aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, NearClipPlane, FarClipPlane);
        }
    }

    /// <summary>From world space straight to clip space.</summary>
    public Matrix4x4 WorldToClipMatrix => ProjectionMatrix * WorldToCameraMatrix;

    /// <summary>A world point as viewport x, y (0..1 over the picture) and z, metres in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = WorldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = ProjectionMatrix * new Vector4(view.X, view.Y, view.Z, 1f);
        // A point in the camera's own plane has w zero; a tiny stand-in keeps the answer finite.
        float w = Orthographic ? 1f : MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, -view.Z);
    }

    /// <summary>A world point as screen pixels from the bottom left, and its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreen(WorldToViewportPoint(position));

    /// <summary>The world point at viewport x, y and z metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(position.Z);
        var view = new Vector3((position.X * 2f - 1f) * halfWidth, (position.Y * 2f - 1f) * halfHeight, position.Z);
        return CameraToWorld(view);
    }

    /// <summary>The world point at screen pixel x, y and z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewport(position));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var near = ViewportToWorldPoint(new Vector3(position.X, position.Y, NearClipPlane));
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        return new Ray(near, near - Transform.Position);
    }

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewport(position));

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    (float Width, float Height) HalfExtentsAt(float distance)
    {
        float halfHeight = Orthographic
            ? OrthographicSize
            : distance * MathF.Tan(FieldOfView * 0.5f * Maths.Deg2Rad);
        return (halfHeight * Aspect, halfHeight);
    }

    /// <summary>A point given as right, up and forward metres from the camera, in the world.</summary>
    Vector3 CameraToWorld(Vector3 local) => Transform.Position + (Transform.Rotation * local);

    Vector3 ViewportToScreen(Vector3 viewport)
    {
        var rect = PointRect;
        return new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + (viewport.Y * rect.Height), viewport.Z);
    }

    Vector3 ScreenToViewport(Vector3 screen)
    {
        var rect = PointRect;
        return new Vector3(rect.Width > 0 ? (screen.X - rect.X) / rect.Width : 0f,
            rect.Height > 0 ? (screen.Y - rect.Y) / rect.Height : 0f, screen.Z);
    }

    /// <summary>
    /// Whether any of a ball of world space may fall in the camera's view, between its near and far planes: false
    /// only when the whole ball is outside. Cheap enough to ask every frame for every animated rig.
    /// </summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var transform = Transform;
        // In the camera's own space: x right, y up, z ahead.
        var local = Quaternion.Inverse(transform.Rotation) * (center - transform.Position);
        if (local.Z < NearClipPlane - radius || local.Z > FarClipPlane + radius)
            return false;
        var aspect = Aspect;
        if (Orthographic)
            return MathF.Abs(local.X) <= (OrthographicSize * aspect) + radius
                && MathF.Abs(local.Y) <= OrthographicSize + radius;
        // The distance past each side plane, which leans out from the axis by the half angle of its side.
        var tanHalfHeight = MathF.Tan(FieldOfView * 0.5f * Maths.Deg2Rad);
        return PastSide(MathF.Abs(local.X), local.Z, tanHalfHeight * aspect) <= radius
            && PastSide(MathF.Abs(local.Y), local.Z, tanHalfHeight) <= radius;
    }

    private static float PastSide(float across, float ahead, float tanHalf) =>
        (across - (ahead * tanHalf)) / MathF.Sqrt(1f + (tanHalf * tanHalf));
}
