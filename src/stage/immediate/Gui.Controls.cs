/*
 * Handles and draws controls by the type of the current event. Each control places its rectangle,
 * and an interactive one takes an id; a press inside stores that id in HotControl, the release
 * clears it, and the repaint draws. A control must therefore get the same id in the press, drag,
 * release and repaint passes, or its release goes unnoticed. Values and selections live with the
 * caller, who passes them in and stores what comes back.
 */
namespace Stage.Immediate;

// Buttons, labels, boxes, sliders and selection grids at rectangles given by hand.
public static partial class Gui
{
    public static void Label(Rect position, string text, GuiStyle? style = null)
    {
        var look = style ?? Skin.Label;
        Draw(Place(position), look, look.Normal, text);
    }

    public static void Box(Rect position, string text, GuiStyle? style = null)
    {
        var look = style ?? Skin.Box;
        Draw(Place(position), look, look.Normal, text);
    }

    /// <summary>True on the pass where the button is let go over itself after being pressed there.</summary>
    public static bool Button(Rect position, string text, GuiStyle? style = null) =>
        Pressable(NextControlId(), Place(position), style ?? Skin.Button, text, false);

    /// <summary>
    /// Cells of buttons, <paramref name="xCount"/> a row, filling the rectangle; returns the cell clicked in this
    /// pass, else <paramref name="selected"/> (-1: none), which is drawn pressed.
    /// </summary>
    public static int SelectionGrid(Rect position, int selected, IReadOnlyList<string> texts, int xCount,
        GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var look = style ?? Skin.Button;
        var count = texts.Count;
        if (count == 0)
            return selected;
        var columns = Math.Max(1, xCount);
        // Rounds up, so 7 texts in 3 columns take (7 + 2) / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        const float Gap = 4;
        var width = (position.Width - (Gap * (columns - 1))) / columns;
        var height = (position.Height - (Gap * (rows - 1))) / rows;
        var chosen = selected;
        for (var i = 0; i < count; i++)
        {
            var cell = new Rect(position.X + ((i % columns) * (width + Gap)), position.Y + ((i / columns) * (height + Gap)),
                width, height);
            // Runs for the remaining cells even after a click, so that each still takes its id.
            // The pressed look follows the selected passed in, so a new choice shows once the
            // caller passes it back.
            if (Pressable(NextControlId(), Place(cell), look, texts[i], i == selected))
                chosen = i;
        }
        return chosen;
    }

    /// <summary>A value between two ends, set by pressing or dragging along the bar.</summary>
    public static float HorizontalSlider(Rect position, float value, float left, float right,
        GuiStyle? slider = null, GuiStyle? thumb = null)
    {
        var id = NextControlId();
        var bar = slider ?? Skin.HorizontalSlider;
        var knob = thumb ?? Skin.HorizontalSliderThumb;
        var placed = Place(position);
        var knobWidth = knob.FixedWidth > 0 ? knob.FixedWidth : 16;
        var current = GuiEvent.Current;
        switch (current.Type)
        {
            case GuiEventType.MouseDown when current.Button == 0 && Hovers(placed):
                HotControl = id;
                value = ValueAt(placed, knobWidth, left, right);
                current.Use();
                break;
            // Not tested against the bar, so a drag goes on when the mouse leaves it; ValueAt
            // holds the value at the nearer end.
            case GuiEventType.MouseDrag when HotControl == id:
                value = ValueAt(placed, knobWidth, left, right);
                current.Use();
                break;
            case GuiEventType.MouseUp when HotControl == id:
                HotControl = 0;
                current.Use();
                break;
            case GuiEventType.Repaint:
                {
                    var barHeight = bar.FixedHeight > 0 ? bar.FixedHeight : placed.Height * 0.4f;
                    Draw(new Rect(placed.X, placed.Y + ((placed.Height - barHeight) * 0.5f), placed.Width, barHeight),
                        bar, bar.Normal, null);
                    // Equal ends would divide by zero. Reversed ends work: left 10, right 0 and
                    // value 4 give -6 / -10 = 0.6. The clamp moves only the knob; a value outside
                    // the ends is still returned as it came.
                    var t = right == left ? 0 : Maths.Clamp01((value - left) / (right - left));
                    var knobHeight = knob.FixedHeight > 0 ? MathF.Min(knob.FixedHeight, placed.Height) : placed.Height;
                    var at = new Rect(placed.X + (t * (placed.Width - knobWidth)),
                        placed.Y + ((placed.Height - knobHeight) * 0.5f), knobWidth, knobHeight);
                    Draw(at, knob, StateOf(knob, HotControl == id, Hovers(at)), null);
                    break;
                }
        }
        return value;
    }

    /// <summary>
    /// Measures to the knob's centre, hence the half width. A bar at 10, 116 wide, with a knob of
    /// 16 has a travel of 100, so the mouse at 68 gives (68 - 10 - 8) / 100 = 0.5. The floor of 1
    /// keeps the divisor positive when the bar is no wider than its knob.
    /// </summary>
    private static float ValueAt(Rect placed, float knobWidth, float left, float right)
    {
        var travel = MathF.Max(1, placed.Width - knobWidth);
        var t = Maths.Clamp01((GuiEvent.Current.MousePosition.X - placed.X - (knobWidth * 0.5f)) / travel);
        return left + ((right - left) * t);
    }

    private static bool Pressable(int id, Rect placed, GuiStyle style, string text, bool on)
    {
        var current = GuiEvent.Current;
        switch (current.Type)
        {
            case GuiEventType.MouseDown when current.Button == 0 && Hovers(placed):
                HotControl = id;
                current.Use();
                return false;
            case GuiEventType.MouseUp when HotControl == id:
                HotControl = 0;
                current.Use();
                // Let go elsewhere, the press is dropped: HotControl is already cleared, but no
                // click is reported.
                return Hovers(placed);
            case GuiEventType.Repaint:
                var hover = Hovers(placed);
                // Unless it is on, a held button looks pressed only while the mouse is over it,
                // which is also when a release would count.
                Draw(placed, style, on ? style.Active : StateOf(style, HotControl == id && hover, hover), text);
                return false;
            default:
                return false;
        }
    }
}
