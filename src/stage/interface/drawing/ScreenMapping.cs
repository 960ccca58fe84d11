namespace Stage.Interface;

/// <summary>
/// Takes points of one element's rectangle space to screen pixels, through its canvas. A world canvas's mapping
/// takes the camera's view, projection and picture once, so mapping each corner costs two products, not the
/// camera's matrices again.
/// </summary>
internal readonly struct ScreenMapping
{
    private readonly Matrix4x4 _toCanvas;
    private readonly Vector2 _canvasOrigin;
    private readonly float _scale;
    private readonly bool _throughCamera;
    private readonly bool _orthographic;
    private readonly Matrix4x4 _toView;
    private readonly Matrix4x4 _projection;
    private readonly Rect _pixels;

    public ScreenMapping(Matrix4x4 toCanvas, Vector2 canvasOrigin, float scale, Camera? camera, Matrix4x4 toWorld)
    {
        (_toCanvas, _canvasOrigin, _scale) = (toCanvas, canvasOrigin, scale);
        if (camera is null)
            return;
        _throughCamera = true;
        _orthographic = camera.Orthographic;
        _toView = camera.WorldToCameraMatrix * toWorld;
        _projection = camera.ProjectionMatrix;
        // The window's pixels when the camera's picture is stretched over it: interfaces are drawn on the window.
        _pixels = camera.PointRect;
    }

    public Vector2 Map(Vector2 local)
    {
        if (_throughCamera)
        {
            // As the camera's own world-to-screen conversion, with the element's matrix folded into the view.
            var view = _toView.MultiplyPoint3x4(local);
            var clip = _projection * new Vector4(view.X, view.Y, view.Z, 1f);
            float w = _orthographic ? 1f : MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
            return new Vector2(_pixels.X + (((clip.X / w) + 1f) * 0.5f * _pixels.Width),
                _pixels.Y + (((clip.Y / w) + 1f) * 0.5f * _pixels.Height));
        }
        var point = _toCanvas.MultiplyPoint3x4(local);
        return (new Vector2(point.X, point.Y) - _canvasOrigin) * _scale;
    }

    /// <summary>How many screen pixels one layout unit spans, for sizing text.</summary>
    public float PixelsPerUnit(Vector2 at)
    {
        var a = Map(at);
        var b = Map(at + new Vector2(0, 1));
        return (b - a).Magnitude;
    }
}
