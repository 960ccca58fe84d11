/*
 * Builds the window's pieces from three helpers: Box places a rectangle, Fill gives it a coloured,
 * rounded background, and Text lays a label over it. Each piece method combines these, adjusts the
 * label where the default inset does not suit, and returns the component its caller will work
 * with. Positions count from the parent's upper left corner, except for the panel itself, which
 * sits in the middle of the root.
 */
using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Content.Views;

// The pieces of the chat test window, each hung from its parent's upper left corner.
public static partial class ChatTestView
{
    static readonly Color Inset = new(0.08f, 0.09f, 0.11f, 1);

    /// <summary>
    /// Anchors and pivot all at one half keep the panel centred whatever the size of the root.
    /// </summary>
    static RectTransform Panel(RectTransform root)
    {
        var panel = RectTransform.Create("Chat panel", root);
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = PanelSize;
        Fill(panel, InterfaceTheme.Panel, InterfaceTheme.Radius * 1.5f);
        return panel;
    }

    /// <summary>
    /// The dropdown starts with "All" as its one option, and shows its choice through the caption
    /// label.
    /// </summary>
    static Dropdown Members(RectTransform panel, Vector2 at)
    {
        var box = Box(panel, "Members", at, new Vector2(MembersWidth, RowHeight));
        Fill(box, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var caption = Text(box, "Caption", InterfaceTheme.Text);
        // The caption stops 36 units short of the right edge, and the arrow below starts at
        // MembersWidth - 36, so the two never overlap: in a box 200 wide, both meet at 164. Change
        // both numbers together.
        caption.RectTransform.OffsetMax = new Vector2(-36, 0);
        var arrow = Text(box, "Arrow", InterfaceTheme.Accent);
        arrow.RectTransform.OffsetMin = new Vector2(MembersWidth - 36, 0);
        arrow.Text = "▼";
        arrow.FontSize = 14;
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["All"]);
        return dropdown;
    }

    /// <summary>
    /// The typed text and the hint cover the same area of the box; the field is given both, one as
    /// its text and one as its placeholder.
    /// </summary>
    static InputField MessageField(RectTransform panel, Vector2 at, float width)
    {
        var box = Box(panel, "Message field", at, new Vector2(width, RowHeight));
        Fill(box, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var text = Text(box, "Text", InterfaceTheme.Text);
        // Rich text is off so that markup typed into the field stays plain characters.
        text.Rich = false;
        var hint = Text(box, "Hint", InterfaceTheme.QuietText);
        hint.Text = "Type a message";
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        return field;
    }

    static Button SendButton(RectTransform panel, Vector2 at)
    {
        var box = Box(panel, "Send button", at, new Vector2(SendWidth, RowHeight));
        Fill(box, InterfaceTheme.Accent, InterfaceTheme.Radius);
        var label = Text(box, "Label", InterfaceTheme.Panel);
        label.Text = "Send";
        label.Weight = FontWeight.Bold;
        label.Alignment = TextAlignment.MiddleCenter;
        // Removes the left inset that Text adds; with it, the centred word would sit to the right
        // of the button's middle.
        label.RectTransform.OffsetMin = Vector2.Zero;
        return box.SceneObject.AddComponent<Button>();
    }

    /// <summary>The text of the chat, clipped to a darker inset so that old lines vanish at its foot.</summary>
    static Label Lines(RectTransform panel, Vector2 at, Vector2 size)
    {
        var box = Box(panel, "Lines", at, size);
        Fill(box, Inset, InterfaceTheme.Radius);
        box.SceneObject.AddComponent<Mask>();
        var text = Text(box, "Chat text", InterfaceTheme.Text);
        // Replaces the left-only inset from Text with one on all four sides; the maximum offsets
        // are negative because they pull the right and top edges inwards.
        text.RectTransform.OffsetMin = new Vector2(InterfaceTheme.Spacing * 2, InterfaceTheme.Spacing * 2);
        text.RectTransform.OffsetMax = new Vector2(-InterfaceTheme.Spacing * 2, -InterfaceTheme.Spacing * 2);
        text.Alignment = TextAlignment.UpperLeft;
        text.FontSize = 18;
        // Text turns wrapping off for one-line labels, so it is turned on again here for long
        // messages.
        text.Wrap = true;
        return text;
    }

    /// <summary>
    /// Anchors and pivot share the upper left corner, so a larger x moves the box right and a
    /// negative y moves it down: (10, -20) is 10 in and 20 below the corner.
    /// </summary>
    static RectTransform Box(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var box = RectTransform.Create(name, parent);
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0, 1);
        box.AnchoredPosition = at;
        box.SizeDelta = size;
        return box;
    }

    /// <summary>
    /// Adds the image to the box's own object, while labels go on child objects made by Text.
    /// </summary>
    static void Fill(RectTransform box, Color color, float radius)
    {
        var image = box.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
    }

    /// <summary>A label over the whole box, left-aligned and inset from its left edge.</summary>
    static Label Text(RectTransform box, string name, Color color)
    {
        var holder = RectTransform.Create(name, box);
        holder.Stretch();
        holder.OffsetMin = new Vector2(InterfaceTheme.Spacing * 2, 0);
        var label = holder.SceneObject.AddComponent<Label>();
        label.FontSize = InterfaceTheme.BodySize;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Wrap = false;
        return label;
    }
}
