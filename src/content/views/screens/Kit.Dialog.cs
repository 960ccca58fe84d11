using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Content.Views.Screens;

// The frame every popup of this family shares: a centred panel with its title and a close button.
public static partial class Kit
{
    /// <summary>A popup's root over the whole screen and its centred panel; the dim layer lies under it.</summary>
    public static RectTransform Dialog(string name, Vector2 size, string titleKey, out RectTransform panel,
        out Button close)
    {
        var root = View.Root(name);
        panel = Panel(root, "Panel", Pin.Centre, Vector2.Zero, size);
        var title = Box(panel, "Title", Pin.Top, new Vector2(0, -20), new Vector2(size.X - 140, 48));
        Caption(title, "Text", titleKey, InterfaceTheme.TitleSize, bold: true);
        close = IconButton(panel, "Close", Icons.Cross, Style.Bare, Pin.TopRight, new Vector2(-16, -16), 52);
        return root;
    }

    /// <summary>A wrapped text block.</summary>
    public static Label Paragraph(RectTransform parent, string name, Pin pin, Vector2 at, Vector2 size, float textSize,
        Color? color = null)
    {
        var label = Text(Box(parent, name, pin, at, size), "", textSize, color ?? InterfaceTheme.QuietText);
        label.Wrap = true;
        return label;
    }

    /// <summary>A one-line entry field with a hint.</summary>
    public static InputField Field(RectTransform parent, string name, string hintKey, Pin pin, Vector2 at,
        Vector2 size, out Label text)
    {
        var box = Box(parent, name, pin, at, size);
        box.Paint(Look.Backdrop);
        text = Text(Fill(box, "Text", 16, 0, 16, 0), "", Look.Body, InterfaceTheme.Text, TextAlignment.MiddleLeft);
        text.Rich = false;
        var hint = Text(Fill(box, "Hint", 16, 0, 16, 0), "", Look.Body, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft);
        Localized(hint, hintKey);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        return field;
    }
}
