using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// One font rasterised at one pixel size: the glyphs Stage has asked for so far, in one texture. A character not
/// yet in it is added by rasterising again with the larger set, so any text the font covers can be shown.
/// </summary>
sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Latin, Latin-1, Cyrillic, and the arrows and triangles the interface draws.</summary>
    static readonly int[] s_starting = [.. Enumerable.Range(0x20, 0x5f), .. Enumerable.Range(0xa0, 0x60),
        .. Enumerable.Range(0x400, 0x60), 0x2190, 0x2191, 0x2192, 0x2193, 0x25b2, 0x25bc, 0x2022, 0x2026];

    readonly Stage.Text.Font _font;
    readonly Dictionary<int, int> _index = [];
    readonly List<int> _codepoints = [.. s_starting];
    Font _raster;
    bool _stale = true;

    public GlyphAtlas(Stage.Text.Font font, int pixelHeight)
    {
        _font = font;
        PixelHeight = pixelHeight;
    }

    /// <summary>The height from the lowest descent to the highest ascent the font is rasterised for.</summary>
    public int PixelHeight { get; }

    public long LastUsedFrame { get; set; }

    public Texture2D Texture => _raster.Texture;

    /// <summary>Where the glyph lies in the texture, and its top left corner from the pen in pixels, y down.</summary>
    public bool TryGet(int codepoint, out Rectangle source, out float left, out float top)
    {
        if (_stale)
            Rasterise();
        if (!_index.TryGetValue(codepoint, out int at) && !_codepoints.Contains(codepoint))
        {
            // A character not asked for before: rasterise again with it.
            _codepoints.Add(codepoint);
            Rasterise();
        }
        if (!_index.TryGetValue(codepoint, out at))
        {
            (source, left, top) = (default, 0, 0);
            return false;
        }
        var glyph = _raster.Glyphs[at];
        source = _raster.Recs[at];
        left = glyph.OffsetX;
        // The library measures from the top of the line, which it puts at the font's ascent.
        top = glyph.OffsetY - (int)(_font.Ascender * Scale);
        return true;
    }

    float Scale => (float)PixelHeight / (_font.Ascender - _font.Descender);

    void Rasterise()
    {
        _stale = false;
        Free();
        byte[] data = _font.Data.ToArray();
        int[] codepoints = [.. _codepoints];
        _raster = Raylib.LoadFontFromMemory(".ttf", data, PixelHeight, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(_raster.Texture, TextureFilter.Bilinear);
        _index.Clear();
        for (int i = 0; i < _raster.GlyphCount; i++)
            _index[_raster.Glyphs[i].Value] = i;
    }

    void Free()
    {
        if (_raster.Texture.Id != 0)
            Raylib.UnloadFont(_raster);
        _raster = default;
    }

    public void Dispose() => Free();

    /// <summary>The pixel height the library needs for a font size measured on the em square, as Stage measures.</summary>
    public static int HeightFor(Stage.Text.Font font, float emSize) =>
        Math.Max(1, (int)MathF.Round(emSize * (font.Ascender - font.Descender) / font.UnitsPerEm));
}
