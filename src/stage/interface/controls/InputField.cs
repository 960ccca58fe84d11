namespace Stage.Interface;

/// <summary>
/// A one-line (or multi-line) text entry: pressing it selects it and places the caret; typed text goes in at the
/// caret, replacing the selection; arrows, Home and End move the caret (with Shift, the selection); Backspace and
/// Delete remove; Ctrl+A, C, X and V select all, copy, cut and paste. Enter ends a one-line entry.
/// Its text label shows the text literally, whatever it holds; its placeholder shows while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    [Authored]
    private string _text = "";

    [Authored]
    private Label? _textLabel;

    [Authored]
    private Label? _placeholder;

    [Authored]
    private int _characterLimit;

    [Authored]
    private bool _readOnly;

    private int _caret;
    private int _anchor;
    private CaretGraphic? _caretGraphic;
    private float _blinkClock;

    public InterfaceEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when editing ends: Enter on a one-line field, or the field losing the keyboard.</summary>
    public InterfaceEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised when the field gets the keyboard.</summary>
    public InterfaceEvent<string> OnSelect { get; } = new();

    /// <summary>Raised by Enter on a one-line field, before editing ends.</summary>
    public InterfaceEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised by Escape, before editing ends; the text stays as it is.</summary>
    public InterfaceEvent<string> OnCancel { get; } = new();

    /// <summary>
    /// Getting the keyboard selects the whole text, so typing replaces it;
    /// off, the caret goes to the end.
    /// </summary>
    [Authored]
    public bool SelectAllOnFocus { get; set; } = true;

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            ShowText();
        }
    }

    public Label? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set => _characterLimit = Math.Max(0, value);
    }

    public bool ReadOnly
    {
        get => _readOnly;
        set => _readOnly = value;
    }

    /// <summary>Where the caret stands, 0 to the text's length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = Math.Clamp(value, 0, _text.Length);
            ShowCaret();
        }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Gives this field the keyboard.</summary>
    public void Focus() => EventSystem.Current?.Select(SceneObject);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable() || _textLabel is not { } label || data.Canvas is not { } canvas)
            return;
        if (!canvas.LocalPoint(label.RectTransform, data.Position, out var local))
            return;
        var rect = label.RectTransform.Rect;
        CaretPosition = label.Layout.IndexAt(local.X - rect.X, local.Y - rect.Y);
    }

    void ISelectHandler.OnSelect()
    {
        if (!IsInteractable())
            return;
        IsFocused = true;
        _anchor = SelectAllOnFocus ? 0 : _text.Length;
        _caret = _text.Length;
        ShowCaret();
        OnSelect.Invoke(_text);
    }

    void ISelectHandler.OnDeselect()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        ShowCaret();
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        if (_characterLimit > 0 && value.Length > _characterLimit)
            value = value[.._characterLimit];
        if (value == _text)
            return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        ShowText();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowText();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFocused || Caret() is not { } caret)
            return;
        // The caret blinks about twice a second, on real time.
        _blinkClock += Time.UnscaledDeltaTime;
        var on = _blinkClock % 1.06f < 0.53f;
        if (on != caret.BlinkOn)
        {
            caret.BlinkOn = on;
            caret.SetDirty();
        }
    }

    /// <summary>Shows the caret where it now stands, lit.</summary>
    private void ShowCaret()
    {
        _blinkClock = 0;
        if (Caret() is { } caret)
        {
            caret.BlinkOn = true;
            caret.SetDirty();
        }
    }

    // The caret's graphic: made on first need, over the text label, last among its children.
    private CaretGraphic? Caret()
    {
        if (_caretGraphic is not null && IsAlive(_caretGraphic))
            return _caretGraphic;
        if (_textLabel is null || !IsAlive(_textLabel) || !SceneObject.IsLive)
            return null;
        // A copied field finds the caret copied with its label.
        _caretGraphic = _textLabel.GetComponentInChildren<CaretGraphic>(true);
        if (_caretGraphic is null)
        {
            var holder = RectTransform.Create("Caret", _textLabel.Transform);
            holder.Stretch();
            _caretGraphic = holder.SceneObject.AddComponent<CaretGraphic>();
        }
        _caretGraphic.Field = this;
        _caretGraphic.Color = _textLabel.Color;
        return _caretGraphic;
    }

    private void ShowText()
    {
        if (_textLabel is not null && IsAlive(_textLabel))
            _textLabel.Text = _textLabel.Rich ? Stage.Text.RichText.Escape(_text) : _text;
        if (_placeholder is not null && IsAlive(_placeholder))
            _placeholder.Enabled = _text.Length == 0;
    }
}
