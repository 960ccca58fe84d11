using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Stretches a camera's reduced picture over the window. A bilinear stretch alone doubles every stair of an
/// edge into a block two pixels high, so the picture is first smoothed along its edges at its own size, where
/// that costs a quarter of what it would over the window, and then stretched. A picture asked for with point
/// filtering is stretched as it is.
/// </summary>
sealed class UpscalePass : IDisposable
{
    readonly Shader _shader = Raylib.LoadShaderFromMemory(null, Shaders.Version + Shaders.EdgeSmoothFragment);
    readonly int _texel;
    RenderTexture2D _smoothed;

    public UpscalePass() => _texel = Raylib.GetShaderLocation(_shader, "texel");

    /// <summary>Draws the picture over the window's whole render size.</summary>
    public unsafe void Show(Raylib_cs.Texture2D picture, bool pointFilter)
    {
        if (!pointFilter)
        {
            Fit(picture.Width, picture.Height);
            var texel = new System.Numerics.Vector2(1f / picture.Width, 1f / picture.Height);
            Raylib.SetShaderValue(_shader, _texel, &texel, ShaderUniformDataType.Vec2);
            Raylib.BeginTextureMode(_smoothed);
            Raylib.BeginShaderMode(_shader);
            Copy(picture, picture.Width, picture.Height);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            picture = _smoothed.Texture;
        }
        Copy(picture, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // Offscreen pictures come out bottom row first, so the source is drawn with its height flipped. The picture is
    // opaque and covers where it goes, so it is copied rather than blended: blending would read back every pixel
    // only to throw it away.
    static void Copy(Raylib_cs.Texture2D picture, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void Fit(int width, int height)
    {
        if (_smoothed.Id != 0 && _smoothed.Texture.Width == width && _smoothed.Texture.Height == height)
            return;
        Free();
        _smoothed = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_smoothed.Texture, TextureFilter.Bilinear);
    }

    void Free()
    {
        if (_smoothed.Id != 0)
            Raylib.UnloadRenderTexture(_smoothed);
        _smoothed = default;
    }

    public void Dispose()
    {
        Free();
        Raylib.UnloadShader(_shader);
    }
}
