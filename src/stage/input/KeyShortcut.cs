using Stage.Interface;
using Stage.Text;

namespace Stage;

/// <summary>
/// A key that presses the button on its object, so game code knows nothing of keys. It presses only when a click
/// at the button's middle could reach it (interactable, not covered), so cooldowns and popups hold, and never while
/// text is being typed. Several shortcuts may share a key: the one enabled last that can be pressed takes it, so a
/// menu opened over the game answers first. The key shows in a corner of the button.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    private static readonly List<KeyShortcut> Live = [];
    private static int _resolvedFrame = -1;

    [Authored]
    private KeyCode _key;

    public KeyCode Key
    {
        get => _key;
        set
        {
            _key = value;
            ShowName();
        }
    }

    /// <summary>Shows the key on the button, in a small label made when the shortcut first comes alive.</summary>
    [Authored]
    public bool ShowKey { get; set; } = true;

    /// <summary>The label that shows the key; made in the upper right corner when none is given.</summary>
    [Authored]
    public Label? KeyLabel { get; set; }

    /// <summary>How the key is written on a button: "F", "1", "Enter", "Tab".</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Escape => "Esc",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        _ => key.ToString(),
    };

    protected override void OnCreated()
    {
        if (ShowKey && KeyLabel is null && Transform is RectTransform)
            KeyLabel = MakeLabel();
        ShowName();
    }

    private void ShowName()
    {
        if (KeyLabel is null || !IsAlive(KeyLabel))
            return;
        var name = KeyName(_key);
        KeyLabel.Text = name;
        // The badge made here widens with the name: a letter is a square, "Enter" a short bar.
        if (KeyLabel.Transform.Parent is RectTransform { Name: "Key" } badge && badge.Parent == Transform)
            badge.SizeDelta = new Vector2(MathF.Max(22, 10 + (9 * name.Length)), 20);
    }

    protected override void OnEnabled()
    {
        Live.Remove(this);
        Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);

    protected override void OnDestroyed() => Live.Remove(this);

    protected override void OnFrame()
    {
        // The first shortcut to run in a frame answers for all of them.
        if (_resolvedFrame == Time.FrameCount)
            return;
        _resolvedFrame = Time.FrameCount;
        if (Input.GameKeysMuted)
            return;
        // Newest first; a key that pressed something is taken out of the frame, so older ones do not see it.
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            var shortcut = Live[i];
            if (Input.GetKeyDown(shortcut.Key) && shortcut.TryPress())
                Input.Consume(shortcut.Key);
        }
    }

    /// <summary>Presses the control as a click at its middle would; false when such a click could not reach it.</summary>
    public bool TryPress()
    {
        var control = GetComponent<Selectable>();
        if (control is not IPointerClickHandler clickable || !InterfaceHitTest.CanClick(control))
            return false;
        clickable.OnPointerClick(new PointerEventData());
        return true;
    }

    // A small dark badge in the upper right corner, readable on light and dark buttons alike.
    private Label MakeLabel()
    {
        var badge = RectTransform.Create("Key", Transform);
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new Vector2(1, 1);
        badge.AnchoredPosition = new Vector2(-4, -4);
        badge.SizeDelta = new Vector2(22, 20);
        var back = badge.SceneObject.AddComponent<Image>();
        back.Color = InterfaceTheme.Panel with { A = 0.8f };
        back.CornerRadius = 6;
        var text = RectTransform.Create("Name", badge);
        text.Stretch();
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = 13;
        label.Weight = FontWeight.Bold;
        label.Wrap = false;
        label.Rich = false;
        label.ShrinkToFit = true;
        label.MinSize = 8;
        label.Color = InterfaceTheme.Text;
        return label;
    }

    internal static void Reset()
    {
        Live.Clear();
        _resolvedFrame = -1;
    }
}
