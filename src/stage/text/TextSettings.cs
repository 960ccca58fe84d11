namespace Stage.Text;

/// <summary>Everything a text layout depends on besides the text.</summary>
public record struct TextSettings
{
    public Font Font;

    /// <summary>Font size in layout units (pixels of the em square at a scale of 1).</summary>
    public float Size;

    public Color Color;

    /// <summary>The rectangle the text lays out in.</summary>
    public float Width;

    public float Height;

    public TextAlignment Alignment;

    /// <summary>Breaks lines at spaces (or inside a word longer than a line) to keep within the width.</summary>
    public bool Wrap;

    /// <summary>Reads the markup of <see cref="RichText"/>; off, tags are shown as they stand.</summary>
    public bool Rich;

    /// <summary>Shrinks the size, down to <see cref="MinSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit;

    public float MinSize;

    /// <summary>A factor on the distance between baselines.</summary>
    public float LineSpacing;

    /// <summary>Drawn with the bold weight of the font family when the font is the interface font.</summary>
    public Font? BoldFont;
}
