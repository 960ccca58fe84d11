using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Content.Views.Screens;

// Buttons, switches and icons.
public static partial class Kit
{
    /// <summary>A rounded button with a text key for its label.</summary>
    public static Button Button(RectTransform parent, string name, string key, Style style, Pin pin, Vector2 at,
        Vector2 size, float textSize = 0)
    {
        var box = Box(parent, name, pin, at, size);
        var button = Plain(box, style);
        Caption(box, "Label", key, textSize, View.Ink(style), TextAlignment.MiddleCenter, style == Style.Accent);
        return button;
    }

    /// <summary>Makes the box a button drawn in the look, whose tint shows hover, press and disabled.</summary>
    public static Button Plain(RectTransform box, Style style)
    {
        var image = box.Paint(View.Face(style));
        // A bare face is clear until hovered, yet the whole of it takes the click.
        if (style == Style.Bare)
            image.RaycastTarget = true;
        var button = box.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A square button with a drawn icon.</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, Style style, Pin pin, Vector2 at,
        float size, Color? tint = null)
    {
        var box = Box(parent, name, pin, at, new Vector2(size, size));
        var button = Plain(box, style);
        Icon(box, "Icon", icon, Pin.Centre, Vector2.Zero, size * 0.62f, tint ?? View.Ink(style));
        return button;
    }

    public static Image Icon(RectTransform parent, string name, Sprite icon, Pin pin, Vector2 at, float size,
        Color? tint = null)
    {
        var box = Box(parent, name, pin, at, new Vector2(size, size));
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An on-off switch hung at a point of its parent.</summary>
    public static Toggle Switch(RectTransform parent, string name, Pin pin, Vector2 at, bool on = true) =>
        View.Switch(parent, name, Point(pin), at, on);
}
