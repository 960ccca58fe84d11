namespace Stage.Interface;

/// <summary>
/// The on-screen keyboard: a one-line entry box that opens over everything with a
/// starting text and takes the keyboard; Enter ends it as done, Escape as cancelled, a click beside it as focus
/// lost. Its status and text are polled. One is open at a time; opening another cancels the first.
/// </summary>
public sealed class OnScreenKeyboard
{
    private readonly Canvas _canvas;
    private readonly InputField _field;

    private OnScreenKeyboard(string text, string placeholder)
    {
        InterfaceSystem.Attach();
        var events = EventSystem.Current ?? EventSystem.Create();
        _canvas = Canvas.Create("On-screen keyboard", sortOrder: 10000);
        var root = _canvas.RectTransform;

        var shield = RectTransform.Create("Shield", root);
        shield.Stretch();
        shield.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        shield.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Close(KeyboardStatus.LostFocus));

        var panel = RectTransform.Create("Entry", root);
        panel.AnchorMin = new Vector2(0.15f, 0);
        panel.AnchorMax = new Vector2(0.85f, 0);
        panel.Pivot = new Vector2(0.5f, 0);
        panel.SizeDelta = new Vector2(0, 72);
        panel.AnchoredPosition = new Vector2(0, InterfaceTheme.Spacing * 4);
        var background = panel.SceneObject.AddComponent<Image>();
        background.Color = InterfaceTheme.PanelRaised;
        background.CornerRadius = InterfaceTheme.Radius;
        panel.SceneObject.AddComponent<Outline>().Color = InterfaceTheme.Accent;

        _field = panel.SceneObject.AddComponent<InputField>();
        _field.SelectAllOnFocus = false;
        _field.TextLabel = TextIn(panel, "Text", InterfaceTheme.Text);
        _field.Placeholder = TextIn(panel, "Placeholder", InterfaceTheme.QuietText);
        _field.Placeholder.Text = placeholder;
        _field.Text = text;
        _field.OnSubmit.AddListener(_ => Close(KeyboardStatus.Done));
        _field.OnCancel.AddListener(_ => Close(KeyboardStatus.Canceled));
        events.Select(panel.SceneObject);
    }

    /// <summary>The keyboard open now, or null.</summary>
    public static OnScreenKeyboard? Current { get; private set; }

    /// <summary>Whether an entry box is open: the game's own keys stay quiet meanwhile.</summary>
    public static bool IsOpen => Current is { Status: KeyboardStatus.Visible };

    public KeyboardStatus Status { get; private set; } = KeyboardStatus.Visible;

    public bool IsVisible => Status == KeyboardStatus.Visible;

    /// <summary>The text entered so far, or at the close.</summary>
    public string Text { get; private set; } = "";

    public static OnScreenKeyboard Open(string? text = "", string placeholder = "")
    {
        Current?.Close(KeyboardStatus.Canceled);
        return Current = new OnScreenKeyboard(text ?? "", placeholder);
    }

    /// <summary>Closes the box as cancelled, when it is still open.</summary>
    public void Cancel() => Close(KeyboardStatus.Canceled);

    private void Close(KeyboardStatus status)
    {
        if (Status != KeyboardStatus.Visible)
            return;
        Text = _field.Text;
        Status = status;
        if (EngineObject.IsAlive(_canvas))
            EngineObject.Destroy(_canvas.SceneObject);
        if (Current == this)
            Current = null;
    }

    private static Label TextIn(RectTransform panel, string name, Color color)
    {
        var box = RectTransform.Create(name, panel);
        box.Stretch();
        box.OffsetMin = new Vector2(InterfaceTheme.Spacing * 2, 0);
        box.OffsetMax = new Vector2(-InterfaceTheme.Spacing * 2, 0);
        var label = box.SceneObject.AddComponent<Label>();
        label.Color = color;
        label.FontSize = InterfaceTheme.BodySize;
        label.Alignment = Stage.Text.TextAlignment.MiddleLeft;
        label.Wrap = false;
        label.ShrinkToFit = true;
        return label;
    }

    internal static void Reset() => Current = null;
}
