/*
 * Builds a fixed column of controls in one go and leaves them to run on their events. Build makes
 * the canvas and panel first, then hangs each control on the panel through helpers that all end in
 * Box, so positions count from the parent's upper left corner and go down as y falls. The
 * listeners added on the way hold the later behaviour: they write log lines, relabel the press
 * button or open the on-screen keyboard. KeyboardDemo and ImmediateDemoPanel are attached as
 * components and carry on by themselves each frame.
 */
using System.Globalization;
using Stage;
using Stage.Interface;
using Stage.Text;

namespace Vardelin.Pictures;

/// <summary>
/// A small view for the window tests: a button, a text field and a list, over the demo meadow. What the player
/// does to it is written to the log, where the tests read it.
/// </summary>
static class InterfaceDemo
{
    /// <summary>
    /// Static, so a second Build in the same process goes on counting from where the first stopped,
    /// though its new button reads "Press me" again.
    /// </summary>
    static int s_presses;

    public static void Build()
    {
        _ = EventSystem.Create();
        var canvas = Canvas.Create("Demo interface");
        var root = canvas.RectTransform;
        // The panel's column is laid out by hand from its top: title at 20, buttons from 84 to
        // 148, field from 168 to 224, list from 244 to 596, which leaves 24 of the panel's 620
        // below. A taller control means moving everything under it.
        var panel = Panel(root, new Vector2(40, -40), new Vector2(520, 620));
        Text(panel, "Title", "Interface", InterfaceTheme.TitleSize, new Vector2(24, -20), new Vector2(472, 44));

        var (press, label) = AccentButton(panel, "Press button", "Press me", new Vector2(24, -84), KeyCode.F);
        press.OnClick.AddListener(() =>
        {
            // Counted before the label and the log line are written, so both show the same number
            // and the first press reads 1.
            s_presses++;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"Pressed {s_presses}");
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo button pressed {s_presses}"));
        });

        KeyboardButton(panel);
        Field(panel);
        List(panel);
        // Stands on a scene object of its own, outside the canvas, because it draws itself in
        // OnGui.
        new SceneObject("Demo panel").AddComponent<ImmediateDemoPanel>();
    }

    // The HUD's keyboard button: Enter opens the one-line entry box.
    static void KeyboardButton(RectTransform panel)
    {
        // The component that opens the keyboard also watches in its OnFrame for the closing, so
        // the listener must call this very instance.
        var demo = panel.SceneObject.AddComponent<KeyboardDemo>();
        var (button, _) = AccentButton(panel, "Keyboard button", "Keyboard", new Vector2(268, -84), KeyCode.Enter);
        button.OnClick.AddListener(demo.Open);
    }

    /// <summary>
    /// Returns the label with the button so that the caller can change the caption later, as the
    /// press counter does.
    /// </summary>
    static (Button Button, Label Label) AccentButton(RectTransform panel, string name, string text, Vector2 at,
        KeyCode key)
    {
        var box = Box(panel, name, at, new Vector2(220, 64));
        var look = box.SceneObject.AddComponent<Image>();
        look.Color = InterfaceTheme.Accent;
        look.CornerRadius = InterfaceTheme.Radius;
        // Zero position and size, because Stretch on the next line gives the label its rectangle
        // from the button's box.
        var label = Text(box, "Label", text, InterfaceTheme.BodySize, Vector2.Zero, Vector2.Zero);
        label.RectTransform.Stretch();
        label.Color = InterfaceTheme.Panel;
        label.Weight = FontWeight.Bold;
        var button = box.SceneObject.AddComponent<Button>();
        box.SceneObject.AddComponent<KeyShortcut>().Key = key;
        return (button, label);
    }

    static void Field(RectTransform panel)
    {
        var box = Box(panel, "Name field", new Vector2(24, -168), new Vector2(472, 56));
        var back = box.SceneObject.AddComponent<Image>();
        back.Color = InterfaceTheme.PanelRaised;
        back.CornerRadius = InterfaceTheme.Radius * 0.5f;
        // The typed text and the hint below share one rectangle, so typing starts where the hint
        // stood. It is 440 wide from 16, which leaves 16 free on the right of the 472 box.
        var text = Text(box, "Text", "", InterfaceTheme.BodySize, new Vector2(16, 0), new Vector2(440, 56));
        text.Alignment = TextAlignment.MiddleLeft;
        // Keeps what the player types as plain text, not as markup.
        text.Rich = false;
        var hint = Text(box, "Hint", "Type a name", InterfaceTheme.BodySize, new Vector2(16, 0), new Vector2(440, 56));
        hint.Alignment = TextAlignment.MiddleLeft;
        hint.Color = InterfaceTheme.QuietText;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        field.OnEndEdit.AddListener(value => Log.Info($"Demo field: {value}"));
    }

    static void List(RectTransform panel)
    {
        // At 352 high the viewport shows a little over six of the 56-high rows at once.
        var viewport = Box(panel, "List", new Vector2(24, -244), new Vector2(472, 352));
        var back = viewport.SceneObject.AddComponent<Image>();
        back.Color = new Color(0.09f, 0.1f, 0.12f, 1);
        viewport.SceneObject.AddComponent<Mask>();
        var content = RectTransform.Create("Rows", viewport);
        // Anchored along the viewport's whole top edge, so the zero width in SizeDelta means "as
        // wide as the viewport", while the height is absolute: 40 rows of 56 make 2240. The row
        // count and height appear again in the loop below and must change together, or the scroll
        // range no longer fits the rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0, 40 * 56);
        var column = content.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = 0;
        for (int i = 0; i < 40; i++)
        {
            // Every row is placed at zero, since the ColumnLayout on the content stacks them.
            var row = Box(content, string.Create(CultureInfo.InvariantCulture,
                $"Row {i + 1}"), Vector2.Zero, new Vector2(472, 56));
            row.SceneObject.AddComponent<Image>().Color = i % 2 == 0
                ? new Color(0.16f, 0.17f, 0.2f, 1) : new Color(0.13f, 0.14f, 0.17f, 1);
            var name = Text(row, "Name", string.Create(CultureInfo.InvariantCulture,
                $"Row {i + 1}"), InterfaceTheme.BodySize, new Vector2(16, 0),
                new Vector2(440, 56));
            name.Alignment = TextAlignment.MiddleLeft;
        }
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        // Starts at 1, so the first line is written once the position has come down to about 0.9.
        float last = 1;
        view.OnValueChanged.AddListener(position =>
        {
            // Logged in steps of a tenth, so a long scroll writes a few lines rather than one per frame.
            if (MathF.Abs(position.Y - last) < 0.1f)
                return;
            // Moved only when a line is written, so slow scrolling adds up: from 1, a position of
            // 0.95 is passed over, 0.88 is logged, and the next line comes near 0.78 or 0.98.
            // Updating it on each event would lose small steps altogether.
            last = position.Y;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Demo list at {position.Y:F2}"));
        });
    }

    static RectTransform Panel(RectTransform root, Vector2 at, Vector2 size)
    {
        var panel = Box(root, "Panel", at, size);
        var image = panel.SceneObject.AddComponent<Image>();
        image.Color = InterfaceTheme.Panel;
        image.CornerRadius = InterfaceTheme.Radius;
        return panel;
    }

    /// <summary>A box hung from its parent's upper left corner.</summary>
    static RectTransform Box(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var box = RectTransform.Create(name, parent);
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0, 1);
        box.AnchoredPosition = at;
        box.SizeDelta = size;
        return box;
    }

    /// <summary>
    /// The last argument is the label's size, not a parent. The colour is the theme's normal text,
    /// which callers may override afterwards.
    /// </summary>
    static Label Text(Transform parent, string name, string text, float size, Vector2 at, Vector2 box)
    {
        var label = Box(parent, name, at, box).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = InterfaceTheme.Text;
        return label;
    }
}
