/*
 * Shows a static view and wires its close button. OnInit wraps the button with OnClose, which
 * disposes the popup, and OnDispose then releases the wrapper with the same handler.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>A fixed explanation of the game modes, with a close button.</summary>
public sealed class GameModeInfoPopup : UiPopup
{
    private GameModeInfoPopupInformer? _informer;
    private ButtonBase? _closeButton;

    public override int Type => (int)PopupType.GameModeInfoPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<GameModeInfoPopupInformer>();
        // Stays null when the view has no close button, which Release accepts.
        _closeButton = PopupButtons.Wrap(_informer?.BtnClose, OnClose);
    }

    private void OnClose(ButtonBase button) => Dispose();

    protected override void OnDispose()
    {
        PopupButtons.Release(_closeButton, OnClose);
        base.OnDispose();
    }
}
