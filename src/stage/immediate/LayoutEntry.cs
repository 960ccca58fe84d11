namespace Stage.Immediate;

/// <summary>One thing automatic layout places: a control, a space, or a group of further entries.</summary>
internal sealed class LayoutEntry
{
    public float MinWidth, MaxWidth, MinHeight, MaxHeight;
    public bool StretchWidth, StretchHeight;
    public Rect Rect;
    public LayoutGroup? Group;

    /// <summary>Wrapped text, measured again once the width is known.</summary>
    public GuiStyle? WrapStyle;
    public string? WrapText;

    public void Reset()
    {
        (MinWidth, MaxWidth, MinHeight, MaxHeight) = (0, float.MaxValue, 0, float.MaxValue);
        (StretchWidth, StretchHeight, Rect, Group, WrapStyle, WrapText) = (false, false, default, null, null, null);
    }

    public void Apply(ReadOnlySpan<GuiOption> options)
    {
        foreach (var option in options)
        {
            var value = option.Value;
            switch (option.Kind)
            {
                case GuiOptionKind.Width:
                    (MinWidth, MaxWidth, StretchWidth) = (value, value, false);
                    break;
                case GuiOptionKind.Height:
                    (MinHeight, MaxHeight, StretchHeight) = (value, value, false);
                    break;
                case GuiOptionKind.MinWidth:
                    (MinWidth, MaxWidth) = (value, MathF.Max(MaxWidth, value));
                    break;
                case GuiOptionKind.MaxWidth:
                    (MaxWidth, MinWidth) = (value, MathF.Min(MinWidth, value));
                    break;
                case GuiOptionKind.MinHeight:
                    (MinHeight, MaxHeight) = (value, MathF.Max(MaxHeight, value));
                    break;
                case GuiOptionKind.MaxHeight:
                    (MaxHeight, MinHeight) = (value, MathF.Min(MinHeight, value));
                    break;
                case GuiOptionKind.ExpandWidth:
                    StretchWidth = value != 0;
                    break;
                case GuiOptionKind.ExpandHeight:
                    StretchHeight = value != 0;
                    break;
            }
        }
    }
}

/// <summary>Entries one after another, down a column or along a row, inside padding.</summary>
internal sealed class LayoutGroup
{
    public readonly List<LayoutEntry> Entries = [];
    public bool Vertical;
    public GuiOffset Padding;
    public float Spacing;
    public int Cursor;
    public Rect Rect;

    /// <summary>Where the group itself stands in its parent, read back after layout: a scroll view's frame.</summary>
    public Rect Outer;

    /// <summary>Set for a scroll view's content, which is laid out in its own space from (0, 0).</summary>
    public bool ScrollContent;

    /// <summary>The width the group can give its children, as far as known while the pass lays out.</summary>
    public float Available;

    public void Reset(bool vertical)
    {
        Entries.Clear();
        (Vertical, Padding, Spacing, Cursor, Rect, ScrollContent, Available) = (vertical, default, 4, 0, default, false, 0);
    }
}
