using Stage;
using Stage.Interface;
using Stage.Text;
using Vorn.Velto.Localization;

namespace Vardelin.Content.Views.Screens;

/// <summary>Where a box hangs from its parent: the anchor and the pivot are the same point.</summary>
public enum Pin
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The few pieces every menu view is made of: boxes, panels, labels, buttons and switches.</summary>
/// <summary>
/// The menus' way of placing the view builders: each box hangs at a <see cref="Pin"/> of its parent, moved by a
/// position. The building itself is <see cref="View"/>'s.
/// </summary>
public static partial class Kit
{
    /// <summary>A box of a fixed size hung at a point of its parent.</summary>
    public static RectTransform Box(RectTransform parent, string name, Pin pin, Vector2 at, Vector2 size) =>
        View.Box(parent, name, Point(pin), size, at);

    /// <summary>A box over the whole of its parent, less an inset on each side (left, bottom, right, top).</summary>
    public static RectTransform Fill(RectTransform parent, string name, float left = 0, float bottom = 0,
        float right = 0, float top = 0) => View.Box(parent, name).Inset(left, bottom, right, top);

    public static Image Paint(RectTransform box, Color color, float radius = 0) => box.Paint(color, radius);

    /// <summary>A rounded dark panel.</summary>
    public static RectTransform Panel(RectTransform parent, string name, Pin pin, Vector2 at, Vector2 size,
        bool raised = false)
    {
        var box = Box(parent, name, pin, at, size);
        box.Paint(raised ? Look.Raised : Look.Panel);
        return box;
    }

    /// <summary>A one-line label on the box, shrunk to fit rather than wrapped.</summary>
    public static Label Text(RectTransform box, string text, float size = 0, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = box.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size > 0 ? size : Look.Body;
        label.Color = color ?? Look.Text;
        label.Alignment = alignment;
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.MinSize = 12;
        if (bold)
            label.Weight = FontWeight.Bold;
        return label;
    }

    /// <summary>A label that shows a text key's text in the current language.</summary>
    public static LocalizedGlyphorQuib Localized(Label label, string key)
    {
        var localized = label.SceneObject.AddComponent<LocalizedGlyphorQuib>();
        localized.Key = key;
        return localized;
    }

    /// <summary>A label box over the whole of its parent showing a text key.</summary>
    public static LocalizedGlyphorQuib Caption(RectTransform parent, string name, string key, float size = 0,
        Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = Text(Fill(parent, name), "", size, color, alignment, bold);
        return Localized(label, key);
    }

    public static Vector2 Point(Pin pin) => pin switch
    {
        Pin.TopLeft => new Vector2(0, 1),
        Pin.Top => new Vector2(0.5f, 1),
        Pin.TopRight => new Vector2(1, 1),
        Pin.Left => new Vector2(0, 0.5f),
        Pin.Centre => new Vector2(0.5f, 0.5f),
        Pin.Right => new Vector2(1, 0.5f),
        Pin.BottomLeft => new Vector2(0, 0),
        Pin.Bottom => new Vector2(0.5f, 0),
        _ => new Vector2(1, 0),
    };
}
