using System.Globalization;

namespace Stage.Text;

/// <summary>
/// The markup a rich label understands: <c>&lt;color=#rrggbb&gt;</c> or <c>&lt;color=#rrggbbaa&gt;</c> up to
/// <c>&lt;/color&gt;</c> (nesting), <c>&lt;b&gt;</c> and <c>&lt;/b&gt;</c>, and the escapes <c>&amp;lt;</c> and
/// <c>&amp;amp;</c>. Anything else that looks like a tag is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Makes text safe to put inside rich text: it shows exactly as typed, and no tag in it takes effect. For
    /// anything a player wrote.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('<', '&') < 0)
            return text ?? "";
        return text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);
    }

    /// <summary>The text as shown, with tags removed and escapes undone.</summary>
    public static string Strip(string text)
    {
        var cells = new List<TextCell>();
        Parse(text, true, Color.White, cells);
        var builder = new System.Text.StringBuilder(cells.Count);
        foreach (var cell in cells)
            builder.Append(char.ConvertFromUtf32(cell.Codepoint));
        return builder.ToString();
    }

    /// <summary>Reads text into characters with their colours; the list is cleared first and reused.</summary>
    internal static void Parse(string text, bool rich, Color baseColor, List<TextCell> cells)
    {
        cells.Clear();
        Span<Color> colors = stackalloc Color[16];
        var depth = 0;
        var color = baseColor;
        var bold = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<' && TryTag(text, i, out var length, out var tag, out var value))
            {
                switch (tag)
                {
                    case Tag.Color:
                        if (depth < colors.Length)
                            colors[depth] = color;
                        depth++;
                        color = value;
                        break;
                    case Tag.EndColor when depth > 0:
                        depth--;
                        color = depth < colors.Length ? colors[depth] : baseColor;
                        break;
                    case Tag.Bold:
                        bold++;
                        break;
                    case Tag.EndBold when bold > 0:
                        bold--;
                        break;
                }
                i += length - 1;
                continue;
            }
            if (rich && c == '&')
            {
                if (string.CompareOrdinal(text, i, "&lt;", 0, 4) == 0)
                {
                    cells.Add(new TextCell('<', color, bold > 0));
                    i += 3;
                    continue;
                }
                if (string.CompareOrdinal(text, i, "&amp;", 0, 5) == 0)
                {
                    cells.Add(new TextCell('&', color, bold > 0));
                    i += 4;
                    continue;
                }
            }
            if (c == '\r')
                continue;
            cells.Add(new TextCell(char.ConvertToUtf32OrReplacement(text, ref i), color, bold > 0));
        }
    }

    private enum Tag
    {
        Color,
        EndColor,
        Bold,
        EndBold,
    }

    private static bool TryTag(string text, int start, out int length, out Tag tag, out Color color)
    {
        (length, tag, color) = (0, default, default);
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        length = close - start + 1;
        if (body.SequenceEqual("/color"))
        {
            tag = Tag.EndColor;
            return true;
        }
        if (body.SequenceEqual("b"))
        {
            tag = Tag.Bold;
            return true;
        }
        if (body.SequenceEqual("/b"))
        {
            tag = Tag.EndBold;
            return true;
        }
        if (body.StartsWith("color=") && TryColor(body[6..].Trim('"'), out color))
        {
            tag = Tag.Color;
            return true;
        }
        return false;
    }

    /// <summary>Reads #rrggbb or #rrggbbaa.</summary>
    public static bool TryColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        color = new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        return true;
    }
}

/// <summary>One character of parsed text with the colour it is drawn in.</summary>
internal readonly record struct TextCell(int Codepoint, Color Color, bool Bold);
