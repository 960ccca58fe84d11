/*
 * Turns parsed cells into lines and then into positioned glyphs for Layout. Break fills _lines for
 * one size and Fits judges them; Layout may repeat that pair at smaller sizes before Place runs
 * once on the final lines. They share _cells and _lines, so Fits and Place must be given the size
 * Break last ran with. Place also fills _cellX and _cellLine, which CaretPosition and IndexAt
 * read.
 */
namespace Stage.Text;

// Breaking into lines, fitting, and placing the glyphs.
public sealed partial class TextLayout
{
    /// <summary>
    /// Line ranges exclude their End, and a newline or space that a line breaks at belongs to no
    /// line. X and baseline stay 0 until Place sets them.
    /// </summary>
    private void Break(in TextSettings settings, float size)
    {
        _lines.Clear();
        var wrap = settings.Wrap && settings.Width > 0;
        int lineStart = 0, lastSpace = -1;
        float x = 0;
        var count = _cells.Count;
        for (var i = 0; i < count; i++)
        {
            var cell = _cells[i];
            if (cell.Codepoint == '\n')
            {
                _lines.Add(new LaidLine(lineStart, i, 0, 0, x));
                (lineStart, x, lastSpace) = (i + 1, 0, -1);
                continue;
            }
            var advance = Step(settings, i, lineStart, size);
            // A space never starts a wrap, so trailing spaces may overhang the width. Requiring i
            // > lineStart leaves a character wider than the rectangle on a line of its own instead
            // of breaking before it again.
            if (wrap && i > lineStart && cell.Codepoint != ' ' && x + advance > settings.Width + 0.01f)
            {
                if (lastSpace >= lineStart)
                {
                    _lines.Add(new LaidLine(lineStart, lastSpace, 0, 0, WidthOf(settings, lineStart, lastSpace, size)));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    _lines.Add(new LaidLine(lineStart, i, 0, 0, x));
                    lineStart = i;
                }
                lastSpace = -1;
                // The part of the word already read moves down with the break, so its width is
                // measured afresh; the new line's first character loses its kerning.
                x = WidthOf(settings, lineStart, i, size);
                advance = Step(settings, i, lineStart, size);
            }
            if (cell.Codepoint == ' ')
                lastSpace = i;
            x += advance;
        }
        // Added even when empty, so there is at least one line for empty text or after a final
        // newline.
        _lines.Add(new LaidLine(lineStart, count, 0, 0, x));
    }

    // The advance of a character, with the kerning against the one before it on the same line.
    private float Step(in TextSettings settings, int index, int lineStart, float size)
    {
        var cell = _cells[index];
        var font = FontOf(settings, cell);
        var advance = font.Advance(cell.Codepoint, size);
        if (index > lineStart)
            advance += font.Kerning(_cells[index - 1].Codepoint, cell.Codepoint, size);
        return advance;
    }

    private float WidthOf(in TextSettings settings, int start, int end, float size)
    {
        float width = 0;
        for (var i = start; i < end; i++)
            width += Step(settings, i, start, size);
        return width;
    }

    private float LineStep(in TextSettings settings, float size) =>
        settings.Font.LineHeight(size) * (settings.LineSpacing > 0 ? settings.LineSpacing : 1);

    /// <summary>
    /// Three lines with a step of 20, ascent 15 and descent 5 give 2 * 20 + 15 + 5 = 60.
    /// </summary>
    private float BlockHeight(in TextSettings settings, float size) =>
        ((_lines.Count - 1) * LineStep(settings, size)) + settings.Font.AscentAt(size) + settings.Font.DescentAt(size);

    private bool Fits(in TextSettings settings, float size)
    {
        if (BlockHeight(settings, size) > settings.Height + 0.01f)
            return false;
        foreach (var line in _lines)
        {
            // The same tolerance as in Break, so a line accepted there is not rejected here by
            // rounding.
            if (line.Width > settings.Width + 0.01f)
                return false;
        }
        return true;
    }

    private void Place(in TextSettings settings, float size)
    {
        _glyphs.Clear();
        var block = BlockHeight(settings, size);
        Height = block;
        // Relies on the order of TextAlignment, three columns to a row: MiddleRight is 5, so
        // column 2, row 1.
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        // Y grows upwards from the rectangle's bottom. With height 100 and block 60, the top lies
        // at 100, 80 or 60.
        var top = row switch
        {
            0 => settings.Height,
            1 => (settings.Height + block) * 0.5f,
            _ => block,
        };
        var baseline = top - settings.Font.AscentAt(size);
        var step = LineStep(settings, size);
        float widest = 0;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            var x = column switch
            {
                0 => 0,
                1 => (settings.Width - line.Width) * 0.5f,
                _ => settings.Width - line.Width,
            };
            _lines[l] = line with { X = x, Baseline = baseline };
            for (var i = line.Start; i < line.End; i++)
            {
                var cell = _cells[i];
                var font = FontOf(settings, cell);
                if (i > line.Start)
                    x += font.Kerning(_cells[i - 1].Codepoint, cell.Codepoint, size);
                _cellX[i] = x;
                _cellLine[i] = l;
                var glyph = font.Glyph(cell.Codepoint);
                var (xMin, yMin, xMax, yMax) = font.Bounds(glyph);
                // Glyphs with empty bounds are not emitted, but their cells still get a caret
                // position and advance x.
                if (xMax > xMin && yMax > yMin)
                {
                    var scale = size / font.UnitsPerEm;
                    _glyphs.Add(new LaidGlyph(cell.Codepoint, font, x, baseline, size, cell.Color,
                        x + (xMin * scale), baseline + (yMin * scale), x + (xMax * scale), baseline + (yMax * scale)));
                }
                x += font.Advance(cell.Codepoint, size);
            }
            // The boundary after the line's last character, where a caret at its end stands.
            _cellX[line.End] = x;
            // After a break inside a word this index is also the next line's Start, so the next
            // pass overwrites it and the caret stands on the lower line.
            _cellLine[line.End] = l;
            baseline -= step;
        }
        Width = widest;
    }
}
