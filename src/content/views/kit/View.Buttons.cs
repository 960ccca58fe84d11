using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Content.Views;

// Buttons: a rounded face that brightens on hover, darkens when pressed and greys out when disabled; a label,
// an icon, or both; and on the battle screen the key that presses it.
public static partial class View
{
    public static Color Face(Style style) => style switch
    {
        Style.Accent => Look.Accent,
        Style.Danger => Look.Danger,
        Style.Good => Look.Good,
        Style.Bare => new Color(1, 1, 1, 0),
        _ => Look.Raised,
    };

    public static Color Ink(Style style) => style switch
    {
        Style.Accent or Style.Good => Look.OnAccent,
        _ => Look.Text,
    };

    /// <summary>A button filling the box, labelled with a text key.</summary>
    public static Button Button(RectTransform box, string key, Style style = Style.Quiet, Icon? icon = null,
        float fontSize = 0)
    {
        var face = box.Paint(Face(style));
        var button = box.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (style == Style.Bare)
            face.RaycastTarget = true;
        var textBox = Box(box, "Label");
        if (icon is { } drawn)
        {
            var size = MathF.Min(box.SizeDelta.Y * 0.6f, 40);
            var glyph = Image(box, "Icon", drawn, Ink(style), new Vector2(0, 0.5f), new Vector2(size, size),
                new Vector2(Look.Step(2), 0));
            glyph.RaycastTarget = false;
            if (key.Length == 0)
            {
                glyph.RectTransform.AnchorMin = glyph.RectTransform.AnchorMax = glyph.RectTransform.Pivot =
                    new Vector2(0.5f, 0.5f);
                glyph.RectTransform.AnchoredPosition = Vector2.Zero;
            }
            textBox.Inset(size + Look.Step(3), 0, Look.Step(2), 0);
        }
        else
        {
            textBox.Inset(Look.Step(2), 0, Look.Step(2), 0);
        }
        if (key.Length > 0)
            Local(textBox, "Label", key, fontSize > 0 ? fontSize : Look.Body, TextAlignment.MiddleCenter, Ink(style),
                FontWeight.SemiBold);
        return button;
    }

    /// <summary>A button of a size placed in its parent.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset,
        string key, Style style = Style.Quiet, Icon? icon = null, float fontSize = 0) =>
        Button(Box(parent, name, anchor, size, offset), key, style, icon, fontSize);

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(Transform parent, string name, Icon icon, Vector2 anchor, float size,
        Vector2 offset, Style style = Style.Quiet)
    {
        var box = Box(parent, name, anchor, new Vector2(size, size), offset);
        var face = box.Paint(Face(style), size / 2);
        face.RaycastTarget = true;
        var button = box.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var glyph = Image(box, "Icon", icon, Ink(style), new Vector2(0.5f, 0.5f), new Vector2(size, size) * 0.55f);
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>The round close button in a panel's upper right corner.</summary>
    public static Button CloseButton(Transform panel, string name = "Close") =>
        IconButton(panel, name, Icon.Close, new Vector2(1, 1), Look.Step(6), new Vector2(-Look.Step(2), -Look.Step(2)));

    /// <summary>Shows the key that presses the button in its corner; the key presses it only when a click could.</summary>
    public static Button Key(this Button button, KeyCode key)
    {
        button.SceneObject.AddComponent<KeyShortcut>().Key = key;
        return button;
    }

    /// <summary>A drawn icon in a box of its own, tinted.</summary>
    public static Image Image(Transform parent, string name, Icon icon, Color color, Vector2 anchor, Vector2 size,
        Vector2 offset = default)
    {
        var image = Box(parent, name, anchor, size, offset).SceneObject.AddComponent<Image>();
        image.Sprite = Icons.Sprite(icon);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
