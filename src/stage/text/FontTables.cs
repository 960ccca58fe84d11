/*
 * Reads the table directory once and keeps each table's position by tag. Find suits optional
 * tables, Require those the font can't do without.
 */
namespace Stage.Text;

/// <summary>The table directory of a TrueType file: where each four-letter table starts, and how long it is.</summary>
internal sealed class FontTables
{
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);

    public FontTables(BigEndian file)
    {
        var version = file.U32(0);
        if (version != 0x00010000 && version != 0x74727565)
            throw new InvalidDataException("Not a TrueType font.");
        int count = file.U16(4);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + (16 * i);
            // Checked here because reads past the end give 0 and would pass for a real entry.
            if (entry + 16 > file.Data.Length)
                throw new InvalidDataException("The font's table directory is cut short.");
            var tag = System.Text.Encoding.ASCII.GetString(file.Data, entry, 4);
            var offset = file.Offset32(entry + 8);
            var length = file.Offset32(entry + 12);
            // Summed as long, since two values near int.MaxValue would overflow an int and slip
            // past the check.
            if (offset + (long)length > file.Data.Length)
                throw new InvalidDataException($"The font's '{tag}' table runs past the end of the file.");
            // A repeated tag keeps its last entry.
            _tables[tag] = (offset, length);
        }
    }

    /// <summary>Where the table starts; -1 when the font has none.</summary>
    public int Find(string tag) => _tables.TryGetValue(tag, out var table) ? table.Offset : -1;

    public int Require(string tag) =>
        Find(tag) is var at and >= 0 ? at : throw new InvalidDataException($"The font has no '{tag}' table.");
}
