using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Shows an arena card's state: a locked card is dimmed with its lock and level, a normal one plain, an active
/// one framed in the accent.
/// </summary>
public sealed class ArenaButtonLook : Behaviour
{
    [Authored]
    internal AdvancedButton? _button;

    [Authored]
    internal Image? _picture;

    [Authored]
    internal SceneObject? _frame;

    [Authored]
    internal SceneObject? _lock;

    protected override void OnCreated()
    {
        if (_button is null)
            return;
        _button.OnLockedState.AddListener(() => Show(AdvancedButton.AdvancedState.Locked));
        _button.OnNormalState.AddListener(() => Show(AdvancedButton.AdvancedState.Normal));
        _button.OnActiveState.AddListener(() => Show(AdvancedButton.AdvancedState.Active));
        Show(_button.CurrentAdvancedState);
    }

    private void Show(AdvancedButton.AdvancedState state)
    {
        _frame?.SetActive(state == AdvancedButton.AdvancedState.Active);
        _lock?.SetActive(state == AdvancedButton.AdvancedState.Locked);
        if (_picture is not null)
        {
            _picture.Color = state == AdvancedButton.AdvancedState.Locked ? new Color(0.35f, 0.35f, 0.4f, 1)
                : Color.White;
        }
    }
}
