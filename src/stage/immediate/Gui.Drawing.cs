/*
 * Turns a control's rectangle and look into items in the shared draw list. Controls call Place
 * first, which adds _origin; Hovers, _clip and Draw then work in that placed space. In the
 * repaint, Draw maps it to window pixels and adds the background before the text, each item naming
 * its own range of vertices or glyphs.
 */
using Stage.Interface;
using Stage.Text;

namespace Stage.Immediate;

// Drawing: rounded backgrounds and text, through the toolkit's shape builder, into one draw list.
public static partial class Gui
{
    private static Vector2 _origin;
    private static Rect _clip;
    private static bool _clipped;

    private static ScreenMapping Mapping()
    {
        // Interface units, y down, to window pixels from the lower left, y up.
        var flip = Matrix4x4.Translate(new Vector3(0, Screen.Height, 0)) * Matrix4x4.Scale(new Vector3(1, -1, 1));
        // The flip is applied after _matrix: with an identity _matrix and a screen 600 high, y =
        // 100 becomes -100 + 600 = 500.
        return new ScreenMapping(flip * _matrix, Vector2.Zero, 1, null, default);
    }

    /// <summary>A rectangle of the current control space in the pass's own space (scroll views moved).</summary>
    private static Rect Place(Rect rect) => new(rect.X + _origin.X, rect.Y + _origin.Y, rect.Width, rect.Height);

    private static bool Hovers(Rect placed)
    {
        var mouse = GuiEvent.Current.MousePosition;
        // What lies outside the clip is cut from view, so it must not react to the mouse either.
        return Inside(placed, mouse) && (!_clipped || Inside(_clip, mouse));
    }

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border of two touching rectangles
    /// hits only one, and an empty rectangle hits nothing.
    /// </summary>
    private static bool Inside(Rect rect, Vector2 point) => point.X >= rect.X && point.X < rect.X + rect.Width
        && point.Y >= rect.Y && point.Y < rect.Y + rect.Height;

    /// <summary>Draws a control's background and text in a state's look; only in the repaint.</summary>
    private static void Draw(Rect placed, GuiStyle style, GuiStyleState state, string? text)
    {
        // DrawText relies on this test for _panel being set.
        if (GuiEvent.Current.Type != GuiEventType.Repaint || _panel is null)
            return;
        var mapping = Mapping();
        var clip = _clipped ? ScreenClip(mapping) : default;
        if (state.Background.A > 0)
        {
            // Taken before the builder appends, so that the difference afterwards counts this
            // item's own vertices.
            var first = DrawList.VertexCount;
            new ShapeBuilder(DrawList, mapping, Color.White).Rounded(placed, style.CornerRadius, new Rect(0, 0, 1, 1),
                state.Background);
            DrawList.AddItem(new DrawItem(DrawKind.Triangles, first, DrawList.VertexCount - first, null, clip, _clipped,
                _panel.SceneObject));
        }
        if (!string.IsNullOrEmpty(text))
            DrawText(placed, style, state, text, mapping, clip);
    }

    private static void DrawText(Rect placed, GuiStyle style, GuiStyleState state, string text, ScreenMapping mapping,
        Rect clip)
    {
        var padding = style.Padding;
        // Padding wider than the control leaves an empty box, not a negative one: 10 wide with 16
        // of padding gives 0.
        var box = new Rect(placed.X + padding.Left, placed.Y + padding.Top,
            MathF.Max(0, placed.Width - padding.Horizontal), MathF.Max(0, placed.Height - padding.Vertical));
        var layout = GuiText.Lay(style, text, box.Width, box.Height, style.WordWrap, style.Alignment, state.TextColor);
        var pixels = mapping.PixelsPerUnit(box.Center);
        var first = DrawList.GlyphCount;
        // The layout counts up from the box's lower left; the interface counts down from the top.
        var bottom = box.Y + box.Height;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            DrawList.AddGlyph(new GlyphQuad(glyph.Codepoint, glyph.Font, glyph.Size * pixels,
                mapping.Map(new Vector2(box.X + glyph.X, bottom - glyph.Y)),
                mapping.Map(new Vector2(box.X + glyph.XMin, bottom - glyph.YMin)),
                mapping.Map(new Vector2(box.X + glyph.XMin, bottom - glyph.YMax)),
                mapping.Map(new Vector2(box.X + glyph.XMax, bottom - glyph.YMax)),
                mapping.Map(new Vector2(box.X + glyph.XMax, bottom - glyph.YMin)), glyph.Color));
        }
        DrawList.AddItem(new DrawItem(DrawKind.Text, first, DrawList.GlyphCount - first, null, clip, _clipped,
            _panel!.SceneObject));
    }

    /// <summary>
    /// The flip puts the top corner higher in pixels, so the corners are sorted again: with an
    /// identity _matrix and a screen 600 high, y from 20 to 50 becomes 550 to 580.
    /// </summary>
    private static Rect ScreenClip(ScreenMapping mapping)
    {
        var a = mapping.Map(new Vector2(_clip.X, _clip.Y));
        var b = mapping.Map(new Vector2(_clip.X + _clip.Width, _clip.Y + _clip.Height));
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// The hover look needs HotControl to be 0, so dragging a slider across a button does not light
    /// the button up.
    /// </summary>
    private static GuiStyleState StateOf(GuiStyle style, bool hot, bool hover) =>
        hot ? style.Active : hover && HotControl == 0 ? style.Hover : style.Normal;
}
