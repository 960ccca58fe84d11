namespace Stage.Interface;

/// <summary>
/// The base of every control: it can be made not interactable (also by a group above it), and it shows its state
/// (normal, hovered, pressed, disabled) on its target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerHoverHandler, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    private bool _interactable = true;

    [Authored]
    private Graphic? _targetGraphic;

    private bool _hovered;
    private bool _pressed;
    private SelectionState _shown = (SelectionState)(-1);

    /// <summary>The graphic that shows the state; the object's own graphic when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (HasOwner ? GetComponent<Graphic>() : null);
        set
        {
            _targetGraphic = value;
            _shown = (SelectionState)(-1);
            ShowState();
        }
    }

    [Authored]
    public StateLooks Looks { get; set; } = StateLooks.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                _pressed = false;
            ShowState();
        }
    }

    /// <summary>Interactable, enabled on an active object, and allowed by every group above it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not an interface object: it has no layout transform.");

    protected override void OnCreated() => ShowState();

    /// <summary>Keeps the look in step with outside changes (a group above turned off); overrides call it.</summary>
    protected override void OnFrame()
    {
        if (State != _shown)
            ShowState();
    }

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled()
    {
        (_hovered, _pressed) = (false, false);
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        _pressed = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ShowState();
    }

    /// <summary>Puts the present state's look on the target graphic.</summary>
    protected void ShowState()
    {
        if (TargetGraphic is not { } graphic)
            return;
        var looks = Looks;
        _shown = State;
        switch (_shown)
        {
            case SelectionState.Disabled:
                graphic.SetStateLook(looks.DisabledTint, 0);
                break;
            case SelectionState.Pressed:
                graphic.SetStateLook(looks.PressedTint, 0);
                break;
            case SelectionState.Highlighted:
                graphic.SetStateLook(looks.NormalTint, looks.HighlightLift);
                break;
            default:
                graphic.SetStateLook(looks.NormalTint, 0);
                break;
        }
    }
}
