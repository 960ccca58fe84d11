/*
 * Checks the shared Regular and Bold interface fonts for metrics, character coverage and kerning,
 * and then the refusal of malformed data. The refusal test works on copies, a shortened slice of
 * the Regular font's bytes and a small bundle written in memory, so the shared fonts stay as they
 * were for the other tests.
 */
using Stage.Text;

namespace Stage.Tests.Interface;

public class FontTests
{
    [Fact]
    public void The_interface_font_reads_its_metrics_and_maps_latin_and_cyrillic()
    {
        var font = Fonts.Regular;
        Assert.True(font.UnitsPerEm >= 1000);
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        foreach (var c in "AZaz09Привет ЖжЁё")
            Assert.True(font.HasCharacter(c), $"'{c}' should be in the font");
        Assert.True(font.Advance('W', 20) > font.Advance('i', 20));
        Assert.Equal(2 * font.Advance('M', 10), font.Advance('M', 20), 3);
        Assert.NotSame(Fonts.Regular, Fonts.Bold);
        Assert.True(Fonts.Bold.Advance('a', 20) >= font.Advance('a', 20));
    }

    [Fact]
    public void Missing_characters_are_reported_once_in_order()
    {
        // Neither the spaces nor the line break counts as missing, and the second 中 adds nothing
        // to the result.
        Assert.Equal("中文", Fonts.Regular.MissingCharacters("Hi 中文 中 Ёж\n"));
        var set = new HashSet<int>();
        Fonts.Regular.FindMissingCharacters("ok \U0001F600", set);
        // The emoji is two UTF-16 units in the string but must arrive as one code point.
        Assert.Equal([0x1F600], set);
    }

    [Fact]
    public void Pairs_are_kerned_from_the_position_table()
    {
        var font = Fonts.Regular;
        Assert.True(font.Kerning('A', 'V', 100) < 0, "A followed by V should move closer");
        Assert.Equal(0, font.Kerning('H', 'H', 100));
    }

    [Fact]
    public void A_file_that_is_no_font_or_a_bundle_that_lies_about_its_files_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => Font.Load([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], "junk"));
        var cut = Fonts.Regular.Data[..2000].ToArray();
        Assert.Throws<InvalidDataException>(() => Font.Load(cut, "cut"));

        using var packed = new MemoryStream();
        using (var writer = new BinaryWriter(packed, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(0);
            writer.Write(2);
            writer.Write(1);
            writer.Write("/Assets/Big.ttf");
            writer.Write(0);
            writer.Write(1_000_000);
        }
        var bytes = packed.ToArray();
        // The leading zero is replaced once the length is known: 36 bytes less the field's own 4
        // gives 32. That leaves the 1,000,000 as the false claim.
        BitConverter.GetBytes(bytes.Length - 4).CopyTo(bytes, 0);
        Assert.Throws<InvalidDataException>(() => Fonts.Unpack(bytes));
    }
}
