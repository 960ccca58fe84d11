using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Content.Views.Screens;

/// <summary>How a button looks at rest; hover, pressed and disabled follow from it.</summary>
public enum Look
{
    /// <summary>The warm accent: the one main action of a view.</summary>
    Main,

    /// <summary>A raised panel: every other action.</summary>
    Quiet,

    /// <summary>Red: leaving, removing, declining.</summary>
    Danger,

    /// <summary>Clear until hovered: tabs and small icon buttons.</summary>
    Bare,
}

// Buttons, switches and icons.
public static partial class Kit
{
    public static Color Fill(Look look) => look switch
    {
        Look.Main => InterfaceTheme.Accent,
        Look.Danger => Danger,
        Look.Bare => new Color(1, 1, 1, 0.04f),
        _ => InterfaceTheme.PanelRaised,
    };

    public static Color Ink(Look look) => look == Look.Main ? InterfaceTheme.Panel : InterfaceTheme.Text;

    /// <summary>A rounded button with a text key for its label.</summary>
    public static Button Button(RectTransform parent, string name, string key, Look look, Pin pin, Vector2 at,
        Vector2 size, float textSize = 0)
    {
        var box = Box(parent, name, pin, at, size);
        var button = Plain(box, look);
        Caption(box, "Label", key, textSize, Ink(look), TextAlignment.MiddleCenter, look == Look.Main);
        return button;
    }

    /// <summary>Makes the box a button drawn in the look, whose tint shows hover, press and disabled.</summary>
    public static Button Plain(RectTransform box, Look look)
    {
        var image = Paint(box, Fill(look), InterfaceTheme.Radius);
        var button = box.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A square button with a drawn icon.</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, Look look, Pin pin, Vector2 at,
        float size, Color? tint = null)
    {
        var box = Box(parent, name, pin, at, new Vector2(size, size));
        var button = Plain(box, look);
        Icon(box, "Icon", icon, Pin.Centre, Vector2.Zero, size * 0.62f, tint ?? Ink(look));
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

    /// <summary>An on-off switch: a track that turns to the accent and a knob that sits right while on.</summary>
    public static Toggle Switch(RectTransform parent, string name, Pin pin, Vector2 at, bool on = true)
    {
        var track = Box(parent, name, pin, at, new Vector2(76, 38));
        var trackImage = Paint(track, InterfaceTheme.PanelRaised, 19);
        var knob = Box(track, "Knob", Pin.Left, new Vector2(4, 0), new Vector2(30, 30));
        Paint(knob, InterfaceTheme.Text, 15).RaycastTarget = false;
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.IsOn = on;
        var look = track.SceneObject.AddComponent<SwitchLook>();
        look._toggle = toggle;
        look._track = trackImage;
        look._knob = knob;
        return toggle;
    }
}
