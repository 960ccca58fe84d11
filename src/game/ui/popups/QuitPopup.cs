/*
 * Asks for confirmation before the battle is left. OnInit wraps three buttons: no and close share
 * OnStay, which just disposes the popup, while yes runs OnLeave. OnDispose has to release each
 * wrapper with the handler it was wrapped with, or the removal would not match.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>Asks whether to leave the battle; yes returns to the main menu.</summary>
public sealed class QuitPopup : UiPopup
{
    private QuitPopupInformer? _informer;
    private ButtonBase? _yesButton;
    private ButtonBase? _noButton;
    private ButtonBase? _closeButton;

    public override int Type => (int)PopupType.QuitPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<QuitPopupInformer>();
        _closeButton = PopupButtons.Wrap(_informer?.CloseButton, OnStay);
        _yesButton = PopupButtons.Wrap(_informer?.YesButton, OnLeave);
        _noButton = PopupButtons.Wrap(_informer?.NoButton, OnStay);
    }

    private void OnStay(ButtonBase button) => Dispose();

    private void OnLeave(ButtonBase button)
    {
        // The popup goes first, so its buttons are released before the move to the main menu
        // begins.
        Dispose();
        NetworkService.Instance.GotoMainMenu();
    }

    protected override void OnDispose()
    {
        PopupButtons.Release(_closeButton, OnStay);
        PopupButtons.Release(_yesButton, OnLeave);
        PopupButtons.Release(_noButton, OnStay);
        base.OnDispose();
    }
}
