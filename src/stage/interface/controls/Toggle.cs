namespace Stage.Interface;

/// <summary>
/// An on/off control: a click flips it; <see cref="OnValueChanged"/> is raised only when the value changes. Its
/// checkmark graphic shows while it is on. In a group, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Authored]
    private bool _isOn;

    [Authored]
    private Graphic? _checkmark;

    [Authored]
    private ToggleGroup? _group;

    public InterfaceEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheck();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set => _group = value;
    }

    /// <summary>Changes the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowCheck();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheck();
        if (value)
            _group?.TurnOthersOff(this);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowCheck()
    {
        if (_checkmark is not null && IsAlive(_checkmark))
            _checkmark.Enabled = _isOn;
    }
}
