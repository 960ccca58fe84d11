namespace Stage.Immediate;

/// <summary>
/// Immediate-mode controls placed by automatic layout: areas, rows and columns, spaces, and the controls of
/// <see cref="Gui"/> sized from their text and from <see cref="GuiOption"/> wishes.
/// </summary>
public static partial class GuiLayout
{
    /// <summary>Lays the calls up to <see cref="EndArea"/> out in a column inside a fixed rectangle.</summary>
    public static void BeginArea(Rect area, GuiStyle? style = null)
    {
        if (_laying)
        {
            var group = NewGroup(true);
            group.Rect = area;
            if (style is not null)
                group.Padding = style.Padding;
            group.Available = MathF.Max(0, area.Width - group.Padding.Horizontal);
            Roots.Add(group);
            Stack.Add(group);
        }
        else
            PushRoot();
        if (style is not null)
            Gui.Box(area, "", style);
    }

    public static void EndArea() => CloseGroup();

    public static void BeginHorizontal(params ReadOnlySpan<GuiOption> options) => OpenGroup(false, null, options);

    public static void BeginHorizontal(GuiStyle style, params ReadOnlySpan<GuiOption> options)
    {
        var group = OpenGroup(false, style, options);
        Gui.Box(_laying ? default : Entry(group), "", style);
    }

    public static void EndHorizontal() => CloseGroup();

    public static bool Button(string text, params ReadOnlySpan<GuiOption> options) => Button(text, null, options);

    public static bool Button(string text, GuiStyle? style, params ReadOnlySpan<GuiOption> options)
    {
        var look = style ?? Gui.Skin.Button;
        var rect = Control(text, look, options);
        return !_laying && Gui.Button(rect, text, look);
    }

    public static void Label(string text, params ReadOnlySpan<GuiOption> options) => Label(text, null, options);

    public static void Label(string text, GuiStyle? style, params ReadOnlySpan<GuiOption> options)
    {
        var look = style ?? Gui.Skin.Label;
        var rect = Control(text, look, options);
        if (!_laying)
            Gui.Label(rect, text, look);
    }

    public static void Box(string text, GuiStyle? style, params ReadOnlySpan<GuiOption> options)
    {
        var look = style ?? Gui.Skin.Box;
        var rect = Control(text, look, options);
        if (!_laying)
            Gui.Box(rect, text, look);
    }

    /// <summary>Empty room of a fixed length along the current row or column.</summary>
    public static void Space(float pixels)
    {
        var vertical = Current.Vertical;
        _ = Take(vertical ? 0 : pixels, vertical ? pixels : 0, NoStretch, default);
    }

    public static float HorizontalSlider(float value, float left, float right, params ReadOnlySpan<GuiOption> options)
    {
        var thumb = Gui.Skin.HorizontalSliderThumb;
        var rect = Take(thumb.FixedWidth * 2, MathF.Max(thumb.FixedHeight, 20), Gui.Skin.HorizontalSlider, options);
        return _laying ? value : Gui.HorizontalSlider(rect, value, left, right);
    }

    /// <summary>A grid of buttons sized by automatic layout; see <see cref="Gui.SelectionGrid"/>.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> texts, int xCount, GuiStyle? style,
        params ReadOnlySpan<GuiOption> options)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var look = style ?? Gui.Skin.Button;
        var rows = (texts.Count + Math.Max(1, xCount) - 1) / Math.Max(1, xCount);
        var cell = look.CalcSize(texts.Count > 0 ? texts[0] : "X");
        var rect = Take(cell.X * Math.Max(1, xCount), (cell.Y + 4) * rows, look, options);
        return _laying ? selected : Gui.SelectionGrid(rect, selected, texts, xCount, look);
    }

    /// <summary>
    /// A scroll view that takes the room layout gives it; the calls up to <see cref="EndScrollView"/> are laid out
    /// in a column inside it, as tall as they need.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scroll, GuiStyle? horizontalBar, GuiStyle? verticalBar,
        params ReadOnlySpan<GuiOption> options)
    {
        var content = OpenGroup(true, Gui.Skin.ScrollView, options, scrollContent: true);
        if (_laying)
            return scroll;
        var view = _last;
        return Gui.BeginScrollView(view, scroll, content.Rect, false, false, horizontalBar, verticalBar);
    }

    public static Vector2 BeginScrollView(Vector2 scroll, params ReadOnlySpan<GuiOption> options) =>
        BeginScrollView(scroll, null, null, options);

    public static void EndScrollView()
    {
        CloseGroup();
        if (!_laying)
            Gui.EndScrollView();
    }

    private static readonly GuiStyle NoStretch = new() { StretchWidth = false };

    private static Rect Control(string text, GuiStyle style, ReadOnlySpan<GuiOption> options)
    {
        if (!_laying)
            return Take(0, 0, style, options);
        var size = style.CalcSize(text);
        if (style.WordWrap && Current.Vertical && Current.Available > 0)
            size = new Vector2(MathF.Min(size.X, Current.Available), style.CalcHeight(text, Current.Available));
        return Take(size.X, size.Y, style, options, text);
    }

    private static Rect Entry(LayoutGroup group) => group.Rect;
}
