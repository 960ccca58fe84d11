/*
 * Works out automatic layout when the layout pass ends, as EndPass calls Measure and then Arrange
 * on each root. Measure works up from the innermost groups, raising the minimums of the entries
 * that hold them; Arrange works down, turning minimums and spare room into rectangles. Measure
 * must come first, because Arrange relies on those minimums. The rectangles stay in the entries
 * and groups, where later passes read them back.
 */
namespace Stage.Immediate;

// Sizing groups from their children, then handing out rectangles from the roots down.
public static partial class GuiLayout
{
    /// <summary>The least room a group needs for its children, padding included; fills in the holders' minimums.</summary>
    private static Vector2 Measure(LayoutGroup group)
    {
        float main = 0, cross = 0;
        var count = 0;
        foreach (var entry in group.Entries)
        {
            if (entry.Group is { } inner)
            {
                var need = Measure(inner);
                // Equal limits other than float.MaxValue mean a fixed width, which the children
                // may not widen.
                if (entry.MinWidth != entry.MaxWidth || entry.MaxWidth == float.MaxValue)
                    entry.MinWidth = MathF.Max(entry.MinWidth, need.X);
                // A scroll view's content scrolls: it asks for no height of its own.
                if (!inner.ScrollContent && (entry.MinHeight != entry.MaxHeight || entry.MaxHeight == float.MaxValue))
                    entry.MinHeight = MathF.Max(entry.MinHeight, need.Y);
            }
            main += group.Vertical ? entry.MinHeight : entry.MinWidth;
            cross = MathF.Max(cross, group.Vertical ? entry.MinWidth : entry.MinHeight);
            count++;
        }
        // Children of 20 and 30 with a spacing of 4 come to 54; an empty group needs its padding
        // alone.
        main += group.Spacing * MathF.Max(0, count - 1);
        var size = group.Vertical ? new Vector2(cross, main) : new Vector2(main, cross);
        return size + new Vector2(group.Padding.Horizontal, group.Padding.Vertical);
    }

    private static void Arrange(LayoutGroup group, Rect rect)
    {
        group.Rect = rect;
        var inner = new Rect(rect.X + group.Padding.Left, rect.Y + group.Padding.Top,
            MathF.Max(0, rect.Width - group.Padding.Horizontal), MathF.Max(0, rect.Height - group.Padding.Vertical));
        var entries = group.Entries;
        var cross = group.Vertical ? inner.Width : inner.Height;
        // Cross sizes first: wrapped text needs its width before it knows its height.
        foreach (var entry in entries)
        {
            if (group.Vertical)
            {
                entry.Rect.Width = Size(entry.StretchWidth, cross, entry.MinWidth, entry.MaxWidth);
                // Equal limits keep wrapped text from stretching in height. This has to happen
                // before the minimums are summed below.
                if (entry.WrapStyle is { } style)
                    entry.MinHeight = entry.MaxHeight = style.CalcHeight(entry.WrapText ?? "",
                        entry.Rect.Width);
            }
            else
                entry.Rect.Height = Size(entry.StretchHeight, cross, entry.MinHeight, entry.MaxHeight);
        }
        float used = 0;
        var stretchers = 0;
        foreach (var entry in entries)
        {
            used += group.Vertical ? entry.MinHeight : entry.MinWidth;
            if (group.Vertical ? entry.StretchHeight : entry.StretchWidth)
                stretchers++;
        }
        used += group.Spacing * MathF.Max(0, entries.Count - 1);
        // With 200 of room, minimums of 40 and 60 and a spacing of 10, 90 is left, so two
        // stretchers get 45 each. When the minimums do not fit, the share is 0 and the entries run
        // past the group's edge. Room that an entry's maximum refuses is not handed to the others.
        var room = (group.Vertical ? inner.Height : inner.Width) - used;
        var share = stretchers > 0 && room > 0 ? room / stretchers : 0;
        var at = group.Vertical ? inner.Y : inner.X;
        foreach (var entry in entries)
        {
            if (group.Vertical)
            {
                var height = entry.StretchHeight ? MathF.Min(entry.MinHeight + share, entry.MaxHeight) : entry.MinHeight;
                entry.Rect = new Rect(inner.X, at, entry.Rect.Width, height);
                at += height + group.Spacing;
            }
            else
            {
                var width = entry.StretchWidth ? MathF.Min(entry.MinWidth + share, entry.MaxWidth) : entry.MinWidth;
                entry.Rect = new Rect(at, inner.Y, width, entry.Rect.Height);
                at += width + group.Spacing;
            }
            if (entry.Group is { } child)
                ArrangeChild(entry, child);
        }
    }

    private static void ArrangeChild(LayoutEntry entry, LayoutGroup child)
    {
        if (!child.ScrollContent)
        {
            Arrange(child, entry.Rect);
            return;
        }
        // Content space starts at (0, 0); it is as tall as its children, and at least as tall as the view.
        var need = Measure(child);
        // Leaves out the bar's width so the content is not stretched underneath it: a holder of
        // 300 by 200 with 500 of content and a bar of 12 gives 288 by 500.
        var bar = need.Y > entry.Rect.Height ? Gui.Skin.VerticalScrollbar.FixedWidth : 0;
        Arrange(child, new Rect(0, 0, MathF.Max(need.X, entry.Rect.Width - bar), MathF.Max(need.Y, entry.Rect.Height)));
    }

    /// <summary>
    /// The maximum is raised to the minimum because Math.Clamp throws when its bounds are reversed.
    /// Without stretch the room is ignored.
    /// </summary>
    private static float Size(bool stretch, float room, float min, float max) =>
        stretch ? Math.Clamp(room, min, MathF.Max(min, max)) : min;
}
