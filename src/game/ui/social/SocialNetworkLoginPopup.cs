/*
 * Lets the player pick a sign-in mode and reports it through one callback. OnInit wraps the
 * buttons and takes the callback from the DataContext; each mode button passes its own AuthMode to
 * ChooseMode, which closes the popup before reporting. The close button disposes the popup without
 * reporting a choice.
 */
using System;
using Stage;

namespace Tovik.Vardelin;

/// <summary>The choice of how to sign in: with one of the two networks, or as a guest.</summary>
public sealed class SocialNetworkLoginPopup : UiPopup
{
    private SocialNetworkLoginPopupInformer _informer = null!;
    private ButtonBase? _closeButton;
    private ButtonBase? _googleButton;
    private ButtonBase? _facebookButton;
    private ButtonBase? _guestButton;
    private Action<AuthMode>? onChooseMode;

    public override int Type => (int)PopupType.SocialNetworkLoginPopup;

    public void SetData(SocialNetworkLoginDataArgs data) => onChooseMode = data.OnChooseMode;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SocialNetworkLoginPopupInformer>()!;
        _closeButton = ButtonWrap.Of(_informer.CloseButton, _ => Dispose());
        _googleButton = ButtonWrap.Of(_informer.GoogleButton, _ => ChooseMode(AuthMode.Google));
        _facebookButton = ButtonWrap.Of(_informer.FacebookButton, _ => ChooseMode(AuthMode.Facebook));
        _guestButton = ButtonWrap.Of(_informer.GuestButton, _ => ChooseMode(AuthMode.Guest));
        // Assigned even when the context is missing or of another type, so a callback stored
        // before initialisation is replaced, possibly by null.
        onChooseMode = (DataContext as SocialNetworkLoginDataArgs)?.OnChooseMode;
    }

    protected override void OnDispose()
    {
        _closeButton?.Dispose();
        _googleButton?.Dispose();
        _facebookButton?.Dispose();
        _guestButton?.Dispose();
        base.OnDispose();
    }

    private void ChooseMode(AuthMode mode)
    {
        // Taken before Dispose so the call does not depend on the popup's state afterwards. The
        // callback runs with this popup already disposed, and a null one is skipped.
        var choose = onChooseMode;
        Dispose();
        choose?.Invoke(mode);
    }
}
