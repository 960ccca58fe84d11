namespace Stage;

/// <summary>A picture a camera draws into instead of the screen; the desktop keeps its GPU side.</summary>
public sealed class RenderTexture : Asset
{
    /// <summary>For cloning and asset tables: a picture of one pixel.</summary>
    public RenderTexture()
        : this(1, 1)
    {
    }

    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        (Width, Height) = (width, height);
    }

    [Authored]
    public int Width { get; private set; }

    [Authored]
    public int Height { get; private set; }

    /// <summary>Sampled at the nearest pixel when stretched, for hard edges; else blended between pixels.</summary>
    [Authored]
    public bool PointFilter { get; init; }
}
