namespace Stage.Immediate;

// The two halves of automatic layout. In the layout pass each call records an entry; at the pass's end the
// entries get their rectangles. In every other pass the same calls, in the same order, read them back.
public static partial class GuiLayout
{
    private static readonly List<LayoutEntry> EntryPool = [];
    private static readonly List<LayoutGroup> GroupPool = [];
    private static readonly List<LayoutGroup> Roots = [];
    private static readonly List<LayoutGroup> Stack = [];
    private static int _entries;
    private static int _groups;
    private static int _root;
    private static bool _laying;
    private static Rect _last;

    /// <summary>The rectangle automatic layout gave the last control, in the current control space.</summary>
    public static Rect LastRect => _last;

    internal static void BeginPass(GuiEventType type)
    {
        Stack.Clear();
        _laying = type == GuiEventType.Layout;
        if (_laying)
        {
            (_entries, _groups) = (0, 0);
            Roots.Clear();
            var screen = NewGroup(true);
            screen.Rect = new Rect(0, 0, Screen.Width, Screen.Height);
            screen.Available = Screen.Width;
            Roots.Add(screen);
            Stack.Add(screen);
        }
        else
        {
            _root = 0;
            PushRoot();
        }
    }

    internal static void EndPass()
    {
        if (!_laying)
            return;
        foreach (var root in Roots)
        {
            Measure(root);
            Arrange(root, root.Rect);
        }
        _laying = false;
    }

    private static LayoutGroup Current => Stack[^1];

    private static LayoutGroup NewGroup(bool vertical)
    {
        if (_groups == GroupPool.Count)
            GroupPool.Add(new LayoutGroup());
        var group = GroupPool[_groups++];
        group.Reset(vertical);
        return group;
    }

    private static LayoutEntry NewEntry()
    {
        if (_entries == EntryPool.Count)
            EntryPool.Add(new LayoutEntry());
        var entry = EntryPool[_entries++];
        entry.Reset();
        return entry;
    }

    private static void PushRoot()
    {
        var root = _root < Roots.Count ? Roots[_root++] : NewGroup(true);
        root.Cursor = 0;
        root.Outer = root.Rect;
        Stack.Add(root);
    }

    /// <summary>The next entry of the current group in a pass after layout; an empty one when the calls changed.</summary>
    private static LayoutEntry Next()
    {
        var group = Current;
        if (group.Cursor < group.Entries.Count)
            return group.Entries[group.Cursor++];
        var spare = NewEntry();
        return spare;
    }

    /// <summary>Records (layout) or reads back (other passes) a control's rectangle.</summary>
    private static Rect Take(float width, float height, GuiStyle? style, ReadOnlySpan<GuiOption> options,
        string? wrapText = null)
    {
        if (!_laying)
            return _last = Next().Rect;
        var entry = NewEntry();
        (entry.MinWidth, entry.MinHeight, entry.MaxHeight) = (width, height, height);
        entry.StretchWidth = style?.StretchWidth ?? true;
        entry.MaxWidth = entry.StretchWidth ? float.MaxValue : width;
        entry.StretchHeight = style?.StretchHeight ?? false;
        if (entry.StretchHeight)
            entry.MaxHeight = float.MaxValue;
        entry.Apply(options);
        if (wrapText is not null && style is { WordWrap: true })
            (entry.WrapStyle, entry.WrapText) = (style, wrapText);
        Current.Entries.Add(entry);
        return default;
    }

    private static LayoutGroup OpenGroup(bool vertical, GuiStyle? style, ReadOnlySpan<GuiOption> options,
        bool scrollContent = false)
    {
        if (!_laying)
        {
            var entry = Next();
            var group = entry.Group ?? NewGroup(vertical);
            group.Cursor = 0;
            group.Outer = entry.Rect;
            Stack.Add(group);
            _last = entry.Rect;
            return group;
        }
        var parent = Current;
        var opened = NewGroup(vertical);
        opened.ScrollContent = scrollContent;
        // A scroll view's content is a list whose rows are measured ahead, so they stand edge to edge.
        if (scrollContent)
            opened.Spacing = 0;
        if (style is not null)
            opened.Padding = style.Padding;
        opened.Available = MathF.Max(0, (parent.Vertical ? parent.Available : 0) - opened.Padding.Horizontal
            - (scrollContent ? Gui.Skin.VerticalScrollbar.FixedWidth : 0));
        var holder = NewEntry();
        holder.Group = opened;
        holder.StretchWidth = true;
        holder.StretchHeight = scrollContent;
        holder.Apply(options);
        parent.Entries.Add(holder);
        Stack.Add(opened);
        return opened;
    }

    // After a group closes, the last rectangle is the group's own, as a control's would be.
    private static void CloseGroup()
    {
        if (Stack.Count <= 1)
            return;
        if (!_laying)
            _last = Current.Outer;
        Stack.RemoveAt(Stack.Count - 1);
    }
}
