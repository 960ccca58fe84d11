using Stage.Text;

namespace Stage.Immediate;

/// <summary>How a control looks in one of its states: its background (none when fully clear) and text colour.</summary>
public sealed class GuiStyleState
{
    public Color Background { get; set; }

    public Color TextColor { get; set; } = Interface.InterfaceTheme.Text;

    internal GuiStyleState Copy() => new() { Background = Background, TextColor = TextColor };
}

/// <summary>Space on the four sides of a rectangle, in interface units.</summary>
public record struct GuiOffset(float Left, float Right, float Top, float Bottom)
{
    public static GuiOffset All(float value) => new(value, value, value, value);

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// The look of a kind of control: text size, alignment and wrapping, padding, a look per state (normal, hovered,
/// pressed), rounded corners, and the sizes automatic layout gives it. Copy a skin's style to change it for one use.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Normal = other.Normal.Copy();
        Hover = other.Hover.Copy();
        Active = other.Active.Copy();
        (FontSize, Alignment, WordWrap, RichText, Padding, CornerRadius) =
            (other.FontSize, other.Alignment, other.WordWrap, other.RichText, other.Padding, other.CornerRadius);
        (FixedWidth, FixedHeight, StretchWidth, StretchHeight) =
            (other.FixedWidth, other.FixedHeight, other.StretchWidth, other.StretchHeight);
        Bold = other.Bold;
    }

    public GuiStyleState Normal { get; set; } = new();

    public GuiStyleState Hover { get; set; } = new();

    public GuiStyleState Active { get; set; } = new();

    /// <summary>Text size in interface units; 0 takes <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }

    public const int DefaultFontSize = 16;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleLeft;

    public bool WordWrap { get; set; }

    /// <summary>Reads colour tags in the text.</summary>
    public bool RichText { get; set; } = true;

    public GuiOffset Padding { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>A width (or height) that automatic layout always gives; 0 for none.</summary>
    public float FixedWidth { get; set; }

    public float FixedHeight { get; set; }

    public bool StretchWidth { get; set; } = true;

    public bool StretchHeight { get; set; }

    internal float Size => FontSize > 0 ? FontSize : DefaultFontSize;

    internal Font Font => Bold ? Fonts.Bold : Fonts.Regular;

    /// <summary>The room the text needs on one line per explicit line break, padding included.</summary>
    public Vector2 CalcSize(GuiContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return CalcSize(content.Text);
    }

    internal Vector2 CalcSize(string text)
    {
        var layout = GuiText.Measure(this, text, float.MaxValue / 4, false);
        var width = FixedWidth > 0 ? FixedWidth : layout.PreferredWidth + Padding.Horizontal;
        var height = FixedHeight > 0 ? FixedHeight : TextHeight(layout) + Padding.Vertical;
        return new Vector2(width, height);
    }

    /// <summary>The height the text takes at a width, padding included, wrapped when the style wraps.</summary>
    public float CalcHeight(GuiContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        return CalcHeight(content.Text, width);
    }

    internal float CalcHeight(string text, float width)
    {
        if (FixedHeight > 0)
            return FixedHeight;
        var layout = GuiText.Measure(this, text, MathF.Max(1, width - Padding.Horizontal), WordWrap);
        return TextHeight(layout) + Padding.Vertical;
    }

    private float TextHeight(TextLayout layout) => MathF.Max(layout.Height, Font.LineHeight(Size));
}

/// <summary>What a control shows: its text.</summary>
public sealed class GuiContent(string? text)
{
    public string Text { get; set; } = text ?? "";
}
