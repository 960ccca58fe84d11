/*
 * Fills a TextSettings from a GuiStyle and runs it through one shared TextLayout, so a result has
 * to be read before the next Measure or Lay call lays other text into the same object.
 */
using Stage.Text;

namespace Stage.Immediate;

/// <summary>Lays text out for the immediate-mode controls with the interface font; one layout, reused.</summary>
internal static class GuiText
{
    private static readonly TextLayout Shared = new();

    /// <summary>
    /// The height of 1e6 is in effect no limit, which leaves the width as the only bound on the
    /// text.
    /// </summary>
    public static TextLayout Measure(GuiStyle style, string text, float width, bool wrap) =>
        Lay(style, text, width, 1e6f, wrap, TextAlignment.UpperLeft, style.Normal.TextColor);

    public static TextLayout Lay(GuiStyle style, string text, float width, float height, bool wrap,
        TextAlignment alignment, Color color)
    {
        Shared.Layout(text, new TextSettings
        {
            Font = style.Font,
            BoldFont = Fonts.Bold,
            Size = style.Size,
            Color = color,
            Width = width,
            Height = height,
            Alignment = alignment,
            Wrap = wrap,
            Rich = style.RichText,
            LineSpacing = 1,
        });
        return Shared;
    }
}
