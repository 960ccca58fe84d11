using System.Globalization;

namespace Stage;

/// <summary>
/// A picture held in memory: pixels bottom row first, as texture coordinates count from the bottom left.
/// Every change bumps <see cref="Version"/>, so a renderer knows to upload again.
/// </summary>
public sealed class Texture2D : Asset
{
    [Authored]
    Color32[] _pixels;

    /// <summary>For cloning and asset tables; a 1x1 picture.</summary>
    public Texture2D()
        : this(1, 1)
    {
    }

    public Texture2D(int width, int height)
    {
        CheckSize(width, height);
        (Width, Height) = (width, height);
        _pixels = new Color32[width * height];
    }

    [Authored]
    public int Width { get; private set; }

    [Authored]
    public int Height { get; private set; }

    /// <summary>Counts the changes; starts at 0.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling, or hard pixels when false.</summary>
    [Authored]
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats beyond 0..1 when true, clamps to the edge when false.</summary>
    [Authored]
    public bool Repeat { get; set; } = true;

    public Color32 GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        _pixels[Index(x, y)] = color;
        Version++;
    }

    /// <summary>A copy of every pixel, bottom row first.</summary>
    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                $"{Width}x{Height} needs {_pixels.Length} pixels, not {pixels.Length}."),
                nameof(pixels));
        _pixels = (Color32[])pixels.Clone();
        Version++;
    }

    /// <summary>Read without copying; for the renderer's upload.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    /// <summary>
    /// Replaces size and pixels with a PNG picture decoded from its bytes. False, leaving the texture as it was,
    /// when the bytes are not a sound PNG.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PngDecoder.TryDecode(data, out int width, out int height, out byte[] rgba))
            return false;
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32(rgba[i * 4], rgba[(i * 4) + 1], rgba[(i * 4) + 2], rgba[(i * 4) + 3]);
        (Width, Height, _pixels) = (width, height, pixels);
        Version++;
        return true;
    }

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x),
                string.Create(CultureInfo.InvariantCulture, $"({x}, {y}) is outside {Width}x{Height}."));
        return (y * Width) + x;
    }

    static void CheckSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, PngDecoder.MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, PngDecoder.MaxSide);
    }
}
