using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>A depth picture of the scene from the sun, sampled to shade what stands in its shadow.</summary>
sealed class ShadowMap : IDisposable
{
    RenderTexture2D _target;

    public int Size { get; private set; }

    public Raylib_cs.Texture2D Depth => _target.Depth;

    /// <summary>Makes the map at this size, or frees it for size 0.</summary>
    public void Resize(int size)
    {
        if (size == Size)
            return;
        Free();
        Size = size;
        if (size == 0)
            return;
        _target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        _target.Texture.Width = _target.Texture.Height = size;
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        _target.Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 };
        Rlgl.FramebufferAttach(_target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D,
            0);
        if (!Rlgl.FramebufferComplete(_target.Id))
        {
            Free();
            Size = 0;
        }
        else
        {
            Raylib.SetTextureFilter(_target.Depth, TextureFilter.Point);
            Raylib.SetTextureWrap(_target.Depth, TextureWrap.Clamp);
        }
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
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
