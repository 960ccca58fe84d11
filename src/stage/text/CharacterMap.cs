/*
 * Builds a dictionary from character to glyph once, in the constructor, so that later lookups
 * never touch the file. The constructor ranks the subtables, picks one and hands it to the reader
 * for its format. Characters that map to glyph 0 may be left out, since Glyph answers 0 for absent
 * ones anyway.
 */
namespace Stage.Text;

/// <summary>The font's map from characters to glyphs, read from a Unicode subtable of format 12 or 4.</summary>
internal sealed class CharacterMap
{
    private readonly Dictionary<int, ushort> _glyphs = [];

    public CharacterMap(BigEndian file, int cmap)
    {
        int count = file.U16(cmap + 2);
        int best = -1, bestRank = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            int platform = file.U16(record), encoding = file.U16(record + 2);
            var table = cmap + file.Offset32(record + 4);
            int format = file.U16(table);
            // The highest rank wins, and the strict comparison below keeps the earlier of two
            // equals. Unlisted combinations get -1, which can't beat the starting value, so only
            // formats 12 and 4 reach the readers.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank)
                (best, bestRank) = (table, rank);
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map.");
        if (file.U16(best) == 12)
            ReadFormat12(file, best);
        else
            ReadFormat4(file, best);
    }

    public int Count => _glyphs.Count;

    /// <summary>The glyph of a character; 0 (the missing-character glyph) when the font lacks it.</summary>
    public ushort Glyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : (ushort)0;

    private void ReadFormat12(BigEndian file, int table)
    {
        var groups = file.U32(table + 12);
        for (var i = 0L; i < groups; i++)
        {
            // Each 12-byte group maps a run of characters to consecutive glyphs: first 65 with
            // glyph 10 sends 67 to 12.
            var group = table + 16 + (int)(12 * i);
            var first = (int)file.U32(group);
            var last = (int)file.U32(group + 4);
            var glyph = file.U32(group + 8);
            // Checked before the loop, which writes one entry per character.
            if (last - first > 0x10FFFF)
                throw new InvalidDataException("The font's character map has an impossible range.");
            for (var c = first; c <= last; c++)
                _glyphs[c] = (ushort)(glyph + (uint)(c - first));
        }
    }

    private void ReadFormat4(BigEndian file, int table)
    {
        var segments = file.U16(table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var ranges = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = file.U16(ends + (2 * s)), start = file.U16(starts + (2 * s));
            var delta = file.S16(deltas + (2 * s));
            int rangeOffset = file.U16(ranges + (2 * s));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Without a range offset the glyph is the character plus delta, modulo 65536: 65
                // with delta -29 gives 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry in the table, hence the
                    // entry's address in the sum.
                    var at = ranges + (2 * s) + rangeOffset + (2 * (c - start));
                    glyph = file.U16(at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    _glyphs[c] = (ushort)glyph;
            }
        }
    }
}
