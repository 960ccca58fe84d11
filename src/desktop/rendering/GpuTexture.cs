using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>The GPU side of one Stage texture, uploaded again when its version moves on.</summary>
sealed unsafe class GpuTexture
{
    public Raylib_cs.Texture2D Texture { get; private set; }

    public int Version { get; private set; } = -1;

    public long LastUsedFrame { get; set; }

    public void Upload(Stage.Texture2D source)
    {
        var pixels = source.Pixels;
        bool sameSize = Texture.Id != 0 && Texture.Width == source.Width && Texture.Height == source.Height;
        fixed (Stage.Color32* data = pixels)
        {
            // Stage's pixels are bytes R, G, B, A in rows from the bottom: the order GL takes them in.
            if (sameSize)
                Raylib.UpdateTexture(Texture, data);
            else
            {
                Free();
                var image = new Image
                {
                    Data = data,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                Texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(Texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = source.Version;
    }

    public void Free()
    {
        if (Texture.Id != 0)
            Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
