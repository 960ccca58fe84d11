/*
 * Checks text layout from one settings helper: line breaking, alignment, shrinking, colour tags
 * and caret lookup. A TextLayout is filled by Layout and then read through its lines, glyphs and
 * sizes, and a second Layout call on the same object replaces the earlier result. Y grows upwards,
 * so a later line has a lower baseline.
 */
using Stage.Text;

namespace Stage.Tests.Interface;

public class TextLayoutTests
{
    /// <summary>
    /// Rich text is on, so tags in a test string are read as markup unless they are escaped.
    /// </summary>
    private static TextSettings Box(float width, float height, TextAlignment alignment = TextAlignment.UpperLeft,
        bool wrap = true) => new()
        {
            Font = Fonts.Regular,
            Size = 20,
            Color = Color.White,
            Width = width,
            Height = height,
            Alignment = alignment,
            Wrap = wrap,
            Rich = true,
        };

    [Fact]
    public void Wrapping_breaks_at_spaces_and_splits_a_word_longer_than_the_line()
    {
        var layout = new TextLayout();
        var word = Fonts.Regular.Advance('m', 20) * 4;
        // The line holds 4.4 letters. Two three-letter words cannot share it, and the ten-letter
        // word has to be split over at least three lines.
        layout.Layout("mmm mmm mmmmmmmmmm", Box(word * 1.1f, 500));
        Assert.True(layout.Lines.Count >= 4);
        // End is exclusive, and the space at index 3 where the line broke belongs to neither line.
        Assert.Equal((0, 3), (layout.Lines[0].Start, layout.Lines[0].End));
        Assert.Equal((4, 7), (layout.Lines[1].Start, layout.Lines[1].End));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= word * 1.1f + 0.01f));
        // 3 + 3 + 10 letters; the two spaces produce no glyphs.
        Assert.Equal(16, layout.Glyphs.Count);

        layout.Layout("one\ntwo", Box(1000, 500, wrap: false));
        Assert.Equal(2, layout.Lines.Count);
        Assert.True(layout.Lines[0].Baseline > layout.Lines[1].Baseline, "later lines stand lower");
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 1)]
    [InlineData(TextAlignment.MiddleCenter, 0.5, 0.5)]
    [InlineData(TextAlignment.LowerRight, 1, 0)]
    public void Alignment_places_the_block_in_its_rectangle(TextAlignment alignment, float column, float row)
    {
        var layout = new TextLayout();
        layout.Layout("Ag", Box(300, 200, alignment));
        var line = layout.Lines[0];
        Assert.Equal((300 - line.Width) * column, line.X, 2);
        var top = line.Baseline + Fonts.Regular.AscentAt(20);
        var bottom = line.Baseline - Fonts.Regular.DescentAt(20);
        // Row 1 puts the block's top at 200, row 0 puts it at the block's own height so that it
        // rests on the bottom edge, and 0.5 shares the spare height equally.
        Assert.Equal(((200 - layout.Height) * row) + layout.Height, top, 2);
        Assert.True(bottom >= -0.01f && top <= 200.01f);
    }

    [Fact]
    public void Shrink_to_fit_takes_the_largest_whole_size_that_fits()
    {
        var layout = new TextLayout();
        var settings = Box(120, 30, wrap: false) with { Size = 40, ShrinkToFit = true, MinSize = 8 };
        layout.Layout("Shrinking text", settings);
        Assert.True(layout.Size < 40);
        Assert.False(layout.Overflows);
        Assert.True(layout.Width <= 120.01f);
        // Laying out one size larger with shrinking off shows that the size found was the largest,
        // not merely one that fits.
        layout.Layout("Shrinking text", settings with { Size = layout.Size + 1, ShrinkToFit = false });
        Assert.True(layout.Overflows, "one size up should not fit");

        layout.Layout(new string('W', 200), settings);
        // Shrinking stops at MinSize even though the text still does not fit, and the overflow is
        // reported.
        Assert.Equal(8, layout.Size);
        Assert.True(layout.Overflows);
    }

    [Fact]
    public void Colour_tags_colour_their_span_and_escaped_player_text_shows_literally()
    {
        var layout = new TextLayout();
        var player = "<color=#00ff00ff>hack</color> & &lt;";
        // The player's text holds a real tag and an entity. Escaping it first means the layout
        // shows both as typed instead of acting on them.
        layout.Layout("<color=#ffa500ff>Bo</color>: " + RichText.Escape(player), Box(2000, 100, wrap: false));
        Assert.Equal("Bo: " + player, RichText.Strip("<color=#ffa500ff>Bo</color>: " + RichText.Escape(player)));
        Assert.Equal(new Color(1, 0xa5 / 255f, 0, 1), layout.Glyphs[0].Color);
        // Glyphs 0 and 1 are "Bo", so glyph 2 is the colon, the first one after the closing tag.
        Assert.Equal(Color.White, layout.Glyphs[2].Color);
        Assert.All(layout.Glyphs.Skip(2), glyph => Assert.Equal(Color.White, glyph.Color));
        Assert.Equal(("Bo: " + player).Length, layout.CharacterCount);

        // A tag that is not recognised stays as text, while a closing tag with no opening one is
        // dropped.
        Assert.Equal("<colour=red>x", RichText.Strip("<colour=red>x"));
        Assert.Equal("ab", RichText.Strip("<color=#ff0000>a</color>b</color>"));
    }

    [Fact]
    public void The_caret_stands_between_characters_and_a_point_finds_the_nearest_boundary()
    {
        var layout = new TextLayout();
        layout.Layout("abc\ndef", Box(1000, 200, wrap: false));
        var (x0, _, line0) = layout.CaretPosition(0);
        var (x3, _, _) = layout.CaretPosition(3);
        // Index 4 is just after the line break, so it stands at the start of the second line and
        // not at the end of the first.
        var (x4, b4, line4) = layout.CaretPosition(4);
        Assert.Equal((0f, 0, 1), (x0, line0, line4));
        Assert.True(x3 > 0 && x4 == 0);
        Assert.Equal(4, layout.IndexAt(0, b4));
        // A point far past the line's end gives the end of the text, 7.
        Assert.Equal(7, layout.IndexAt(999, b4));
        // The point lies half a unit left of the midpoint between boundaries 1 and 2, so boundary
        // 1 is the nearer.
        Assert.Equal(1, layout.IndexAt((layout.CaretPosition(1).X + layout.CaretPosition(2).X) * 0.5f - 0.5f,
            layout.CaretPosition(0).Baseline));
    }
}
