/*
 * Finds the kerning of a glyph pair by searching the font file's own tables. The constructor
 * gathers the positions of the pair subtables in GPOS, and reads the old kern table into a
 * dictionary only if there are none. Adjust then uses whichever source was filled: a plain
 * dictionary lookup for the old table, or a search through the subtables in order, whose result is
 * remembered. BigEndian gives 0 for reads outside the file, so a damaged offset leads to zeros
 * rather than an exception.
 */
using System.Numerics;

namespace Stage.Text;

/// <summary>
/// Kerning between two glyphs, from the horizontal pair adjustments of the font's 'kern' feature (glyph pairs and
/// class pairs), or from an old-style kern table. Answers are worked out on first use and kept.
/// </summary>
internal sealed class PairKerning
{
    private readonly BigEndian _file;
    /// <summary>
    /// Absolute positions in the file, in the order they are tried; the first to give an answer
    /// wins.
    /// </summary>
    private readonly List<int> _subtables = [];
    private readonly Dictionary<int, short> _legacy = [];
    /// <summary>
    /// Holds zeros as well, so a pair without kerning is searched for only once.
    /// </summary>
    private readonly Dictionary<uint, short> _known = [];

    public PairKerning(BigEndian file, FontTables tables)
    {
        _file = file;
        if (tables.Find("GPOS") is var gpos and >= 0)
            FindPairSubtables(gpos);
        if (_subtables.Count == 0 && tables.Find("kern") is var kern and >= 0)
            ReadLegacy(kern);
    }

    /// <summary>The change to the first glyph's advance, in font units, when the second follows it.</summary>
    public short Adjust(ushort left, ushort right)
    {
        if (_subtables.Count == 0)
            return _legacy.TryGetValue((left << 16) | right, out var old) ? old : (short)0;
        var key = ((uint)left << 16) | right;
        if (_known.TryGetValue(key, out var known))
            return known;
        short found = 0;
        foreach (var subtable in _subtables)
        {
            // Null means this subtable has nothing to say and the next is asked; a value, even 0,
            // ends the search.
            if (Lookup(subtable, left, right) is { } value)
            {
                found = value;
                break;
            }
        }
        _known[key] = found;
        return found;
    }

    private void FindPairSubtables(int gpos)
    {
        var features = gpos + _file.U16(gpos + 6);
        var lookups = gpos + _file.U16(gpos + 8);
        // Several 'kern' features may name the same lookup. The set keeps each index once and in
        // ascending order, which becomes the order of the search.
        var wanted = new SortedSet<int>();
        int featureCount = _file.U16(features);
        for (var i = 0; i < featureCount; i++)
        {
            var record = features + 2 + (6 * i);
            if (_file.U32(record) != 0x6B65726E) // 'kern'
                continue;
            var feature = features + _file.U16(record + 4);
            int count = _file.U16(feature + 2);
            for (var j = 0; j < count; j++)
                wanted.Add(_file.U16(feature + 4 + (2 * j)));
        }
        int lookupCount = _file.U16(lookups);
        foreach (var index in wanted)
        {
            if (index >= lookupCount)
                continue;
            var lookup = lookups + _file.U16(lookups + 2 + (2 * index));
            int type = _file.U16(lookup);
            int subtableCount = _file.U16(lookup + 4);
            for (var s = 0; s < subtableCount; s++)
            {
                var subtable = lookup + _file.U16(lookup + 6 + (2 * s));
                // Type 9 wraps another lookup type, here pair adjustment (2), behind a 32-bit
                // offset counted from the wrapper itself.
                if (type == 9 && _file.U16(subtable + 2) == 2)
                    _subtables.Add(subtable + _file.Offset32(subtable + 4));
                else if (type == 2)
                    _subtables.Add(subtable);
            }
        }
    }

    private short? Lookup(int subtable, ushort left, ushort right)
    {
        int format = _file.U16(subtable);
        var coverage = Coverage(subtable + _file.U16(subtable + 2), left);
        if (coverage < 0)
            return null;
        int format1 = _file.U16(subtable + 4), format2 = _file.U16(subtable + 6);
        var size1 = ValueSize(format1);
        var size2 = ValueSize(format2);
        // A value record holds two bytes for each set format bit, in bit order. The advance is bit
        // 4, so the set bits among 1 and 2 come before it: format 5 puts it 2 bytes in. It is -1
        // when the format has no advance.
        var advanceAt = (format1 & 4) == 0 ? -1 : 2 * BitOperations.PopCount((uint)(format1 & 3));
        if (format == 1)
        {
            if (coverage >= _file.U16(subtable + 8))
                return null;
            // The coverage index picks the first glyph's own set of pairs, which must be sorted by
            // second glyph for the halving search below.
            var set = subtable + _file.U16(subtable + 10 + (2 * coverage));
            int count = _file.U16(set);
            var recordSize = 2 + size1 + size2;
            int low = 0, high = count - 1;
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var record = set + 2 + (middle * recordSize);
                int second = _file.U16(record);
                // An exact pair is final even at 0, so it can override class kerning in a later
                // subtable.
                if (second == right)
                    return advanceAt < 0 ? (short)0 : _file.S16(record + 2 + advanceAt);
                if (second < right)
                    low = middle + 1;
                else
                    high = middle - 1;
            }
            return null;
        }
        if (format == 2)
        {
            var class1 = ClassOf(subtable + _file.U16(subtable + 8), left);
            var class2 = ClassOf(subtable + _file.U16(subtable + 10), right);
            int class1Count = _file.U16(subtable + 12), class2Count = _file.U16(subtable + 14);
            if (class1 >= class1Count || class2 >= class2Count)
                return null;
            // The records form a grid with one row per first class: class 2 and class 3 with 5
            // columns give record 13.
            var record = subtable + 16 + (((class1 * class2Count) + class2) * (size1 + size2));
            var value = advanceAt < 0 ? (short)0 : _file.S16(record + advanceAt);
            // Unlike an exact pair, a zero between classes counts as no answer, so later subtables
            // still get their turn.
            return value == 0 ? null : value;
        }
        return null;
    }

    private static int ValueSize(int format) => 2 * BitOperations.PopCount((uint)(format & 0xFF));

    /// <summary>
    /// Gives the glyph's index among those the table covers, or -1. Format 1 is a sorted list,
    /// where the position is the index. Otherwise each range stores the index of its first glyph: a
    /// range from 10 with index 5 gives glyph 12 the index 7.
    /// </summary>
    private int Coverage(int table, ushort glyph)
    {
        int count = _file.U16(table + 2);
        if (_file.U16(table) != 1)
            return FindRange(table + 4, count, glyph) is var range and >= 0
                ? _file.U16(range + 4) + glyph - _file.U16(range)
                : -1;
        int low = 0, high = count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            int value = _file.U16(table + 4 + (2 * middle));
            if (value == glyph)
                return middle;
            if (value < glyph)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }

    /// <summary>
    /// A glyph the table doesn't list belongs to class 0, which is a real class with its own row
    /// and column. Format 1 stores one class per glyph from a starting glyph; otherwise classes
    /// come in ranges.
    /// </summary>
    private int ClassOf(int table, ushort glyph)
    {
        if (_file.U16(table) == 1)
        {
            int start = _file.U16(table + 2), count = _file.U16(table + 4);
            return glyph >= start && glyph < start + count ? _file.U16(table + 6 + (2 * (glyph - start))) : 0;
        }
        return FindRange(table + 4, _file.U16(table + 2), glyph) is var range and >= 0 ? _file.U16(range + 4) : 0;
    }

    // The record (first glyph, last glyph, value) whose span holds the glyph, among sorted records; -1 for none.
    private int FindRange(int records, int count, ushort glyph)
    {
        int low = 0, high = count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var range = records + (6 * middle);
            if (glyph < _file.U16(range))
                high = middle - 1;
            else if (glyph > _file.U16(range + 2))
                low = middle + 1;
            else
                return range;
        }
        return -1;
    }

    private void ReadLegacy(int kern)
    {
        int tables = _file.U16(kern + 2);
        var at = kern + 4;
        for (var t = 0; t < tables; t++)
        {
            int length = _file.U16(at + 2), coverage = _file.U16(at + 4);
            // Accepts only format 0 (the high byte) with the horizontal bit set; the other low
            // bits are ignored.
            if ((coverage & 0xFF01) == 0x0001)
            {
                int pairs = _file.U16(at + 6);
                for (var p = 0; p < pairs; p++)
                {
                    var pair = at + 14 + (6 * p);
                    // The key must be built just as in Adjust: left glyph in the high 16 bits,
                    // right in the low.
                    _legacy[(_file.U16(pair) << 16) | _file.U16(pair + 2)] = _file.S16(pair + 4);
                }
            }
            // Moves on by at least the six-byte header, since a length of 0 would read the same
            // subtable again.
            at += Math.Max(length, 6);
        }
    }
}
