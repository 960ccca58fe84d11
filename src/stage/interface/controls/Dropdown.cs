/*
 * Keeps a list of options and the index of the chosen one, and mirrors that choice in a caption
 * label. A click toggles between Show, which builds a shield and a column of item buttons under
 * the canvas root, and Hide, which destroys both. Choosing an item closes the list and then goes
 * through Value into Set, which clamps the index, redoes the caption and raises the event. The
 * items are built afresh at each opening, so options changed while the list is open appear only at
 * the next one.
 */
using System.Globalization;

namespace Stage.Interface;

/// <summary>One choice of a drop-down.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>
/// Shows the chosen option in its caption; a click opens a list of the options under it (on top of the rest of
/// its canvas), and choosing one sets <see cref="Value"/>. A click beside the list closes it unchanged.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const float ItemHeight = 44;

    [Authored]
    private List<DropdownOption> _options = [];

    [Authored]
    private int _value;

    /// <summary>
    /// Both are null while the list is closed. The objects hang under the canvas root and can be
    /// destroyed without Hide, so uses check IsAlive as well.
    /// </summary>
    private RectTransform? _list;
    private RectTransform? _shield;

    [Authored]
    public Label? CaptionText { get; set; }

    public InterfaceEvent<int> OnValueChanged { get; } = new();

    /// <summary>The options; after changing them, <see cref="RefreshShownValue"/> redoes the caption.</summary>
    public List<DropdownOption> Options => _options;

    /// <summary>
    /// A set index is clamped to the options: with three of them, 7 becomes 2 and -1 becomes 0.
    /// Setting the index already held raises nothing.
    /// </summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool IsExpanded => _list is not null && IsAlive(_list);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            _options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    /// <summary>
    /// Writes the index directly instead of through Set, so OnValueChanged is not raised.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be shortened from outside without touching the index, so an index past the
        // end gives an empty caption. Escaping makes markup in an option show as plain characters.
        if (CaptionText is not null && IsAlive(CaptionText))
            CaptionText.Text = _value < _options.Count ? Text.RichText.Escape(_options[_value].Text) : "";
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list: a column of buttons named "Item i: text", over a shield that closes it.</summary>
    public void Show()
    {
        if (IsExpanded || InterfaceHitTest.CanvasOf(Transform) is not { } canvas)
            return;
        var root = canvas.RectTransform;
        // Made before the list, so that the list, as the later sibling, lies over it.
        _shield = RectTransform.Create("Dropdown Shield", root);
        _shield.Stretch();
        _shield.SceneObject.AddComponent<Image>().Color = Color.Clear;
        _shield.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);

        var own = (RectTransform)Transform;
        _list = RectTransform.Create("Dropdown List", root);
        _list.AnchorMin = _list.AnchorMax = Vector2.Zero;
        _list.Pivot = new Vector2(0, 1);
        _list.SizeDelta = new Vector2(own.Size.X, ItemHeight * _options.Count);
        var corner = root.InverseTransformPoint(own.TransformPoint(new Vector3(own.Rect.X, own.Rect.Y, 0)));
        // Anchors at the root's lower left and a top-left pivot make this the list's top-left
        // corner, measured from the root's lower-left corner. With a root rectangle starting at
        // (-400, -300) and this control's lower-left corner at (-100, 50), it is (300, 350), and
        // the list hangs down from there.
        _list.AnchoredPosition = new Vector2(corner.X, corner.Y) - root.Rect.Position;
        var panel = _list.SceneObject.AddComponent<Image>();
        panel.Color = InterfaceTheme.Panel;
        panel.CornerRadius = InterfaceTheme.Radius;
        _list.SceneObject.AddComponent<ColumnLayout>();
        for (var i = 0; i < _options.Count; i++)
            MakeItem(_list, i);
    }

    public void Hide()
    {
        if (_list is not null && IsAlive(_list))
            Destroy(_list.SceneObject);
        if (_shield is not null && IsAlive(_shield))
            Destroy(_shield.SceneObject);
        (_list, _shield) = (null, null);
    }

    /// <summary>
    /// The list is not a child of this object, so it would stay on screen if it were not closed
    /// here.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    private void MakeItem(RectTransform list, int index)
    {
        var option = _options[index];
        var item = RectTransform.Create(string.Create(CultureInfo.InvariantCulture,
            $"Item {index}: {option.Text}"), list);
        item.SizeDelta = new Vector2(list.Size.X, ItemHeight);
        var background = item.SceneObject.AddComponent<Image>();
        background.Color = index == _value ? InterfaceTheme.Accent : InterfaceTheme.Panel;
        background.CornerRadius = InterfaceTheme.Radius;
        item.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Closing comes first, so a listener of OnValueChanged finds the list closed and may
            // open it again.
            Hide();
            Value = index;
        });
        var label = RectTransform.Create("Label", item);
        label.Stretch();
        label.OffsetMin = new Vector2(InterfaceTheme.Spacing, 0);
        var text = label.SceneObject.AddComponent<Label>();
        text.Text = Text.RichText.Escape(option.Text);
        text.FontSize = InterfaceTheme.BodySize;
        text.Color = InterfaceTheme.Text;
        text.Alignment = Text.TextAlignment.MiddleLeft;
    }

    private void Set(int value, bool notify)
    {
        // The inner Max keeps the upper bound at 0 when there are no options; a bound of -1 would
        // make Clamp throw.
        value = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
