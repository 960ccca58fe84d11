namespace Stage.Interface;

/// <summary>
/// A control that raises <see cref="OnClick"/> when pressed and released over it, while interactable. Game buttons
/// derive from it to add looks of their own (see <see cref="Press"/>).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Run-time listeners; a clone starts with none.</summary>
    public InterfaceEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data) => Press();

    /// <summary>What a click does: raises <see cref="OnClick"/> unless the button cannot be used.</summary>
    protected virtual void Press()
    {
        if (!IsInteractable())
            return;
        OnClick.Invoke();
    }
}
