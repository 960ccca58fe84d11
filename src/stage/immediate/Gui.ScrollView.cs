/*
 * Shows part of a larger content rectangle by shifting the shared drawing origin and narrowing the
 * clip. BeginScrollView handles the wheel and the thumb, clamps the scroll, draws the vertical bar
 * in the repaint, then saves the outer origin and clip on a fixed stack and sets its own;
 * EndScrollView restores them. The calls must pair up, innermost closed first. The scroll is not
 * kept here, so the caller passes the returned value to the next call.
 */
namespace Stage.Immediate;

// Scroll views: a window onto a larger content rectangle, moved by the wheel or by dragging the bar's thumb.
public static partial class Gui
{
    /// <summary>Lines the wheel moves per notch, in interface units.</summary>
    public const float WheelStep = 20;

    private const int MaxScrollDepth = 16;
    private static readonly (Vector2 Origin, Rect Clip, bool Clipped)[] Saved = new (Vector2, Rect, bool)[MaxScrollDepth];
    private static int _scrollDepth;

    /// <summary>
    /// Opens a scroll view showing <paramref name="view"/> (content space, from its upper left) through
    /// <paramref name="position"/>; returns the scroll, changed by the wheel or the bars. Controls up to
    /// <see cref="EndScrollView"/> are placed in content space and clipped to the view.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, bool alwaysHorizontal = false,
        bool alwaysVertical = false, GuiStyle? horizontalBar = null, GuiStyle? verticalBar = null)
    {
        var placed = Place(position);
        var vertical = verticalBar ?? Skin.VerticalScrollbar;
        var horizontal = horizontalBar ?? Skin.HorizontalScrollbar;
        var barWidth = vertical.FixedWidth > 0 ? vertical.FixedWidth : 12;
        var barHeight = horizontal.FixedHeight > 0 ? horizontal.FixedHeight : 12;
        var needVertical = alwaysVertical || view.Height > placed.Height;
        // The vertical bar is settled first because it narrows the room: content 195 wide fits a
        // width of 200, but not the 188 left beside a bar of 12.
        var needHorizontal = horizontalBar is not null
            && (alwaysHorizontal || view.Width > placed.Width - (needVertical ? barWidth : 0));
        var visible = new Rect(placed.X, placed.Y, placed.Width - (needVertical ? barWidth : 0),
            placed.Height - (needHorizontal ? barHeight : 0));
        var range = new Vector2(MathF.Max(0, view.Width - visible.Width), MathF.Max(0, view.Height - visible.Height));
        // Taken whatever the event is, so the ids of later controls do not shift between passes.
        var id = NextControlId();
        var current = GuiEvent.Current;
        var track = new Rect(visible.X + visible.Width, visible.Y, barWidth, visible.Height);
        // The thumb is to the track as the view is to the content: 100 shown of 400 gives 25.
        var thumbHeight = range.Y > 0 ? MathF.Max(barWidth, visible.Height * visible.Height / view.Height) : visible.Height;
        switch (current.Type)
        {
            // An outer view runs before the views inside it, so it takes the wheel first.
            case GuiEventType.ScrollWheel when Hovers(placed):
                scroll += current.Delta * WheelStep;
                current.Use();
                break;
            case GuiEventType.MouseDown when needVertical && current.Button == 0 && Hovers(track):
                HotControl = id;
                scroll.Y = ScrollAt(track, thumbHeight, range.Y);
                current.Use();
                break;
            case GuiEventType.MouseDrag when HotControl == id:
                scroll.Y = ScrollAt(track, thumbHeight, range.Y);
                current.Use();
                break;
            case GuiEventType.MouseUp when HotControl == id:
                HotControl = 0;
                current.Use();
                break;
        }
        // Done in every pass, so a scroll left too large by content that shrank is pulled back
        // too.
        scroll = new Vector2(Maths.Clamp(scroll.X, 0, range.X), Maths.Clamp(scroll.Y, 0, range.Y));
        if (needVertical && current.Type == GuiEventType.Repaint)
        {
            Draw(track, vertical, vertical.Normal, null);
            var thumbStyle = Skin.VerticalScrollbarThumb;
            var thumbTop = range.Y > 0 ? track.Y + ((track.Height - thumbHeight) * scroll.Y / range.Y) : track.Y;
            Draw(new Rect(track.X, thumbTop, barWidth, thumbHeight), thumbStyle, thumbStyle.Normal, null);
        }
        if (_scrollDepth >= MaxScrollDepth)
            throw new InvalidOperationException("Scroll views are nested too deep.");
        Saved[_scrollDepth++] = (_origin, _clip, _clipped);
        _clip = _clipped ? Interface.Canvas.Intersect(_clip, visible) : visible;
        _clipped = true;
        // With the view at y 20 and a scroll of 150 the origin is -130, so content y 150 appears
        // at 20.
        _origin = new Vector2(visible.X - scroll.X, visible.Y - scroll.Y);
        return scroll;
    }

    public static void EndScrollView()
    {
        if (_scrollDepth == 0)
            throw new InvalidOperationException("EndScrollView without BeginScrollView.");
        (_origin, _clip, _clipped) = Saved[--_scrollDepth];
    }

    /// <summary>
    /// Centres the thumb on the pointer: 50 down a track of 100 with a thumb of 25 gives (50 -
    /// 12.5) / 75 = 0.5, so a range of 300 scrolls to 150. The least travel of 1 avoids dividing by
    /// zero when the thumb fills the track.
    /// </summary>
    private static float ScrollAt(Rect track, float thumbHeight, float range)
    {
        var travel = MathF.Max(1, track.Height - thumbHeight);
        var t = Maths.Clamp01((GuiEvent.Current.MousePosition.Y - track.Y - (thumbHeight * 0.5f)) / travel);
        return t * range;
    }
}
