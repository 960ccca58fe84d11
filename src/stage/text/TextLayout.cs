namespace Stage.Text;

/// <summary>
/// Lays text out in a rectangle: lines broken at explicit breaks and, when wrapping, at spaces; aligned; shrunk to
/// fit when asked. Its buffers are kept and reused, so laying the same kind of text out again allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<TextCell> _cells = [];
    private readonly List<LaidLine> _lines = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private float[] _cellX = [];
    private int[] _cellLine = [];

    /// <summary>The visible glyphs, in reading order.</summary>
    public IReadOnlyList<LaidGlyph> Glyphs => _glyphs;

    public IReadOnlyList<LaidLine> Lines => _lines;

    /// <summary>How many characters the text shows (tags removed).</summary>
    public int CharacterCount => _cells.Count;

    /// <summary>The size the text was laid out at: the asked size, or less when shrunk to fit.</summary>
    public float Size { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>The widest explicit line unwrapped, at the asked size: the width the text would like.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>True when the text does not fit its rectangle even at the size it ended at.</summary>
    public bool Overflows { get; private set; }

    public void Layout(string? text, in TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings.Font);
        RichText.Parse(text ?? "", settings.Rich, settings.Color, _cells);
        if (_cellX.Length < _cells.Count + 1)
        {
            _cellX = new float[Math.Max(_cells.Count + 1, _cellX.Length * 2)];
            _cellLine = new int[_cellX.Length];
        }
        var size = MathF.Max(settings.Size, 0);
        PreferredWidth = MeasureUnwrapped(settings, size);
        Break(settings, size);
        Overflows = !Fits(settings, size);
        if (Overflows && settings.ShrinkToFit && settings.MinSize < size)
        {
            // Sizes in whole units, largest that fits; fitting grows no worse as the size falls.
            int low = (int)MathF.Max(1, MathF.Ceiling(settings.MinSize)), high = (int)MathF.Floor(size) - 1;
            var best = low;
            while (low <= high)
            {
                var middle = (low + high) / 2;
                Break(settings, middle);
                if (Fits(settings, middle))
                    (best, low) = (middle, middle + 1);
                else
                    high = middle - 1;
            }
            size = best;
            Break(settings, size);
            Overflows = !Fits(settings, size);
        }
        Size = size;
        Place(settings, size);
    }

    /// <summary>
    /// Where the caret stands before a character (0 to <see cref="CharacterCount"/>): x and the baseline of its
    /// line, in the rectangle's units.
    /// </summary>
    public (float X, float Baseline, int Line) CaretPosition(int index)
    {
        if (_lines.Count == 0)
            return (0, 0, 0);
        index = Math.Clamp(index, 0, _cells.Count);
        var line = _cellLine[index];
        return (_cellX[index], _lines[line].Baseline, line);
    }

    /// <summary>The character boundary nearest a point in the rectangle's units.</summary>
    public int IndexAt(float x, float y)
    {
        if (_lines.Count == 0)
            return 0;
        var step = _lines.Count > 1 ? _lines[0].Baseline - _lines[1].Baseline : 1;
        var line = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            line = i;
            if (y >= _lines[i].Baseline - (step * 0.3f))
                break;
        }
        var (start, end) = (_lines[line].Start, _lines[line].End);
        for (var i = start; i < end; i++)
        {
            var middle = (_cellX[i] + _cellX[i + 1]) * 0.5f;
            if (x < middle)
                return i;
        }
        return end;
    }

    private static Font FontOf(in TextSettings settings, TextCell cell) =>
        cell.Bold && settings.BoldFont is { } bold ? bold : settings.Font;

    private float MeasureUnwrapped(in TextSettings settings, float size)
    {
        float widest = 0, x = 0;
        var previous = -1;
        foreach (var cell in _cells)
        {
            if (cell.Codepoint == '\n')
            {
                (widest, x, previous) = (MathF.Max(widest, x), 0, -1);
                continue;
            }
            var font = FontOf(settings, cell);
            if (previous >= 0)
                x += font.Kerning(previous, cell.Codepoint, size);
            x += font.Advance(cell.Codepoint, size);
            previous = cell.Codepoint;
        }
        return MathF.Max(widest, x);
    }
}
