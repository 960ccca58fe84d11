namespace Stage;

/// <summary>A picture a camera draws into instead of the screen; the desktop keeps its GPU side.</summary>
public sealed class RenderTexture(int width, int height) : Asset
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));

    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
}
