namespace Stage.Interface;

/// <summary>
/// A region of a texture to draw in the interface, with a border for nine-slicing (left, bottom, right, top, in
/// the texture's pixels) and a pixels-per-unit density. A sprite made from a texture path looks the texture up
/// again whenever the one it holds was unloaded, so an unloaded sprite loads again on its next use.
/// </summary>
public sealed class Sprite : Asset
{
    [Authored]
    private Texture2D? _texture;

    [Authored]
    private string? _texturePath;

    public Sprite()
    {
    }

    /// <summary>The whole texture, or a region of it in pixels from its lower left corner.</summary>
    public Sprite(Texture2D texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 100)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite over the texture registered under a resource path.</summary>
    public static Sprite FromPath(string texturePath, Rect region, Vector4 border = default, float pixelsPerUnit = 100)
    {
        ArgumentException.ThrowIfNullOrEmpty(texturePath);
        return new Sprite
        {
            _texturePath = texturePath,
            Region = region,
            Border = border,
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    /// <summary>The region of the texture, in pixels from its lower left corner.</summary>
    [Authored]
    public Rect Region { get; set; }

    /// <summary>Left, bottom, right and top border in pixels, kept unstretched by a sliced image.</summary>
    [Authored]
    public Vector4 Border { get; set; }

    [Authored]
    public float PixelsPerUnit { get; set; } = 100;

    public string? TexturePath => _texturePath;

    public bool HasBorder => Border.X > 0 || Border.Y > 0 || Border.Z > 0 || Border.W > 0;

    /// <summary>The texture, loaded again by path when the one held was destroyed or unloaded.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (_texturePath is null)
                return IsAlive(_texture) ? _texture : null;
            if (!IsAlive(_texture) || !ReferenceEquals(Assets.Load<Texture2D>(_texturePath), _texture))
                _texture = Assets.Load<Texture2D>(_texturePath);
            return _texture;
        }
    }

    /// <summary>The region as texture coordinates, 0 to 1 from the lower left.</summary>
    public Rect UvRect
    {
        get
        {
            var texture = Texture;
            if (texture is null)
                return new Rect(0, 0, 1, 1);
            return new Rect(Region.X / texture.Width, Region.Y / texture.Height, Region.Width / texture.Width,
                Region.Height / texture.Height);
        }
    }

    /// <summary>The border in texture coordinates (left, bottom, right, top).</summary>
    public Vector4 UvBorder
    {
        get
        {
            var texture = Texture;
            if (texture is null)
                return default;
            return new Vector4(Border.X / texture.Width, Border.Y / texture.Height, Border.Z / texture.Width,
                Border.W / texture.Height);
        }
    }
}
