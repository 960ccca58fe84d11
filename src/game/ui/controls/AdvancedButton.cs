/*
 * Holds one of three states and raises the matching event on assignment; the look of each state
 * comes from the listeners bound to these events.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A button with three visual states (locked, normal, active), each running what its view binds to it.</summary>
public sealed class AdvancedButton : Button
{
    public enum AdvancedState
    {
        Locked = 0,
        Normal = 1,
        Active = 2,
    }

    [Authored]
    private AdvancedState _advancedState = AdvancedState.Normal;

    public InterfaceEvent OnLockedState { get; } = new();

    public InterfaceEvent OnNormalState { get; } = new();

    public InterfaceEvent OnActiveState { get; } = new();

    public AdvancedState CurrentAdvancedState
    {
        get => _advancedState;
        set
        {
            // The state is stored before the event, so a listener reading it sees the new value.
            // There is no equality check: assigning the current state raises its event again.
            _advancedState = value;
            switch (value)
            {
                case AdvancedState.Active:
                    OnActiveState.Invoke();
                    break;
                case AdvancedState.Normal:
                    OnNormalState.Invoke();
                    break;
                case AdvancedState.Locked:
                    OnLockedState.Invoke();
                    break;
            }
        }
    }
}
