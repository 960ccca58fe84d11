using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// A depth picture of the scene from the sun, sampled to shade what stands in its shadow. Its depth has 16 bits:
/// over the sun's whole depth range that is a few millimetres a step, far under the shaders' bias, and half the
/// memory of a wider depth to clear, write and read. It is read by comparison, so a sample can weigh the four
/// nearest texels, which gives a soft edge from few samples.
/// </summary>
sealed class ShadowMap : IDisposable
{
    RenderTexture2D _target;
    bool _soft;

    public int Size { get; private set; }

    public Raylib_cs.Texture2D Depth => _target.Depth;

    /// <summary>Makes the map at this size, or frees it for size 0; without the calls it needs it stays at 0.</summary>
    public void Resize(int size)
    {
        if (size == Size || (size > 0 && !Gl.Available))
            return;
        Free();
        Size = size;
        if (size == 0)
            return;
        _target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        _target.Texture.Width = _target.Texture.Height = size;
        uint depth = Gl.GenTexture();
        Gl.BindTexture(depth);
        Gl.TexImage(Gl.DepthComponent16, size, size, Gl.DepthComponent, Gl.UnsignedShort);
        Gl.TexParameter(Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameter(Gl.TextureWrapT, Gl.ClampToEdge);
        Gl.TexParameter(Gl.TextureCompareMode, Gl.CompareRefToTexture);
        Gl.TexParameter(Gl.TextureCompareFunc, Gl.LessOrEqual);
        _soft = true;
        SetSoft(false);
        Gl.BindTexture(0);
        _target.Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 };
        Rlgl.FramebufferAttach(_target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D,
            0);
        if (!Rlgl.FramebufferComplete(_target.Id))
        {
            Free();
            Size = 0;
        }
    }

    /// <summary>
    /// Whether a sample weighs the four texels round it (a soft edge a texel wide) or takes the nearest one.
    /// </summary>
    public void Soften(bool soft)
    {
        if (Size == 0 || soft == _soft)
            return;
        Gl.BindTexture(_target.Depth.Id);
        SetSoft(soft);
        Gl.BindTexture(0);
    }

    void SetSoft(bool soft)
    {
        _soft = soft;
        Gl.TexParameter(Gl.TextureMinFilter, soft ? Gl.Linear : Gl.Nearest);
        Gl.TexParameter(Gl.TextureMagFilter, soft ? Gl.Linear : Gl.Nearest);
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        // The map has only depth to clear.
        Rlgl.ClearScreenBuffers();
    }

    public static void End() => Raylib.EndTextureMode();

    void Free()
    {
        if (_target.Id == 0)
            return;
        // Unloading the framebuffer deletes its depth attachment too.
        Rlgl.UnloadFramebuffer(_target.Id);
        _target = default;
    }

    public void Dispose() => Free();
}
