using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Shows an arena card's state: an active card, the one kind a click chooses, is framed in the accent; a normal
/// one (an open arena in a mode where no card is chosen) greys out and fades as any disabled control does; a
/// locked one is darker still, with its lock and level.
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

    [Authored]
    internal Label? _name;

    private static readonly Color Disabled = new(0.55f, 0.55f, 0.6f, 0.55f);

    private static readonly Color Locked = new(0.35f, 0.35f, 0.4f, 1);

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
            _picture.Color = state switch
            {
                AdvancedButton.AdvancedState.Active => Color.White,
                AdvancedButton.AdvancedState.Locked => Locked,
                _ => Disabled,
            };
        }
        if (_name is not null)
            _name.Color = state == AdvancedButton.AdvancedState.Active ? InterfaceTheme.Text : InterfaceTheme.QuietText;
    }
}
