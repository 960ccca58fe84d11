/*
 * Lists the states a control's look can be in.
 */
namespace Stage.Interface;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
