using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Renders the frame into an offscreen picture, then grades it onto the window.</summary>
sealed class PostPass : IDisposable
{
    readonly Shader _shader = Raylib.LoadShaderFromMemory(null, Shaders.Version + Shaders.PostFragment);
    RenderTexture2D _target;

    public RenderTexture2D Target => _target;

    /// <summary>Keeps the offscreen picture at the window's size.</summary>
    public void Fit(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        Free();
        _target = Raylib.LoadRenderTexture(width, height);
    }

    public void Composite()
    {
        var texture = _target.Texture;
        Raylib.BeginShaderMode(_shader);
        // Offscreen pictures come out bottom row first, so the source is drawn with its height flipped.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    void Free()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        Free();
        Raylib.UnloadShader(_shader);
    }
}
