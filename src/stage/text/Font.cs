namespace Stage.Text;

/// <summary>
/// A TrueType font's metrics, read by Stage itself so text lays out with no window: the character map, advances,
/// line metrics, glyph bounds and pair kerning. Sizes are in pixels of the em square; the desktop rasterises the
/// same file from <see cref="Data"/>.
/// </summary>
public sealed class Font
{
    private readonly BigEndian _file;
    private readonly CharacterMap _characters;
    private readonly PairKerning _kerning;
    private readonly int _hmtx;
    private readonly int _advanceCount;
    private readonly int _loca;
    private readonly int _glyf;
    private readonly bool _longOffsets;

    private Font(string name, byte[] data)
    {
        Name = name;
        _file = new BigEndian(data);
        var tables = new FontTables(_file);
        var head = tables.Require("head");
        var hhea = tables.Require("hhea");
        UnitsPerEm = Math.Max((int)_file.U16(head + 18), 16);
        _longOffsets = _file.S16(head + 50) != 0;
        Ascender = _file.S16(hhea + 4);
        Descender = _file.S16(hhea + 6);
        LineGap = _file.S16(hhea + 8);
        _advanceCount = Math.Max((int)_file.U16(hhea + 34), 1);
        GlyphCount = _file.U16(tables.Require("maxp") + 4);
        _hmtx = tables.Require("hmtx");
        _loca = tables.Find("loca");
        _glyf = tables.Find("glyf");
        _characters = new CharacterMap(_file, tables.Require("cmap"));
        _kerning = new PairKerning(_file, tables);
    }

    /// <summary>Reads a TrueType file's bytes; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Font Load(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Font(name, data);
    }

    public string Name { get; }

    /// <summary>The TrueType file itself, for whoever draws the glyphs.</summary>
    public ReadOnlySpan<byte> Data => _file.Data;

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, in font units; negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    /// <summary>How many characters the font maps to glyphs.</summary>
    public int CharacterCount => _characters.Count;

    /// <summary>The distance from one baseline to the next at a size in pixels.</summary>
    public float LineHeight(float size) => (Ascender - Descender + LineGap) * size / UnitsPerEm;

    public float AscentAt(float size) => Ascender * size / UnitsPerEm;

    public float DescentAt(float size) => -Descender * size / UnitsPerEm;

    public bool HasCharacter(int codepoint) => codepoint is '\n' or '\r' or '\t' || _characters.Glyph(codepoint) != 0;

    /// <summary>How far the pen moves after a character, in pixels at a size.</summary>
    public float Advance(int codepoint, float size) => AdvanceUnits(_characters.Glyph(codepoint)) * size / UnitsPerEm;

    /// <summary>The change to the first character's advance when the second follows, in pixels at a size.</summary>
    public float Kerning(int left, int right, float size) =>
        _kerning.Adjust(_characters.Glyph(left), _characters.Glyph(right)) * size / UnitsPerEm;

    /// <summary>Adds to the set every character of the text that the font cannot show (line breaks aside).</summary>
    public void FindMissingCharacters(string text, ISet<int> missing)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(missing);
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = char.ConvertToUtf32OrReplacement(text, ref i);
            if (!HasCharacter(codepoint))
                missing.Add(codepoint);
        }
    }

    /// <summary>The characters of the text the font cannot show, each once, in the order they first appear.</summary>
    public string MissingCharacters(string text)
    {
        var missing = new SortedSet<int>();
        var order = new System.Text.StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = char.ConvertToUtf32OrReplacement(text, ref i);
            if (!HasCharacter(codepoint) && missing.Add(codepoint))
                order.Append(char.ConvertFromUtf32(codepoint));
        }
        return order.ToString();
    }

    internal ushort Glyph(int codepoint) => _characters.Glyph(codepoint);

    internal int AdvanceUnits(ushort glyph) =>
        _file.U16(_hmtx + (4 * Math.Min((int)glyph, _advanceCount - 1)));

    /// <summary>The glyph's outline box in font units (x right, y up); empty for a blank glyph (a space).</summary>
    internal (short XMin, short YMin, short XMax, short YMax) Bounds(ushort glyph)
    {
        if (_loca < 0 || _glyf < 0 || glyph >= GlyphCount)
            return default;
        int start, end;
        if (_longOffsets)
            (start, end) = (_file.Offset32(_loca + (4 * glyph)), _file.Offset32(_loca + (4 * (glyph + 1))));
        else
            (start, end) = (_file.U16(_loca + (2 * glyph)) * 2, _file.U16(_loca + (2 * (glyph + 1))) * 2);
        if (end <= start)
            return default;
        var at = _glyf + start;
        return (_file.S16(at + 2), _file.S16(at + 4), _file.S16(at + 6), _file.S16(at + 8));
    }

    public override string ToString() => Name;
}
