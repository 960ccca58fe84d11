namespace Stage.Interface;

/// <summary>Takes points of one element's rectangle space to screen pixels, through its canvas.</summary>
internal readonly struct ScreenMapping(Matrix4x4 toCanvas, Vector2 canvasOrigin, float scale, Camera? camera,
    Matrix4x4 toWorld)
{
    public Vector2 Map(Vector2 local)
    {
        if (camera is not null)
        {
            var screen = camera.WorldToScreenPoint(toWorld.MultiplyPoint3x4(local));
            return new Vector2(screen.X, screen.Y);
        }
        var point = toCanvas.MultiplyPoint3x4(local);
        return (new Vector2(point.X, point.Y) - canvasOrigin) * scale;
    }

    /// <summary>How many screen pixels one layout unit spans, for sizing text.</summary>
    public float PixelsPerUnit(Vector2 at)
    {
        var a = Map(at);
        var b = Map(at + new Vector2(0, 1));
        return (b - a).Magnitude;
    }
}
