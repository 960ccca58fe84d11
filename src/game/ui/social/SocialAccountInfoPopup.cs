/*
 * Shows a signed-in account and offers to log out, unlink or close. OnInit fetches the informer,
 * wraps the buttons and passes a matching DataContext to SetData, which stores the two actions and
 * paints the account. Both action buttons go through RunThenClose, while the close button disposes
 * the popup without running either action.
 */
using System;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The signed-in social account with log-out and unlink. Those two run the opener's action first and close
/// afterwards, so that a loading popup the action opens stands over this one.
/// </summary>
public sealed class SocialAccountInfoPopup : UiPopup
{
    private SocialAccountInfoPopupInformer _informer = null!;
    private ButtonBase? _closeButton;
    private ButtonBase? _logoutButton;
    private ButtonBase? _unlinkButton;
    private Action? onLogoutClick;
    private Action? onUnlinkClick;

    public override int Type => (int)PopupType.SocialAccountInfoPopup;

    public void SetData(SocialAccountDataArgs data)
    {
        onLogoutClick = data.OnLogoutClick;
        onUnlinkClick = data.OnUnlinkClick;
        _informer.Name.Text = data.UserName;
        var settings = GameContext.Instance.UiManager.Settings!;
        // Modes other than these two leave the network text as it was.
        if (data.SocialNetwork == AuthMode.Google)
            _informer.SocialNetwork.Key = settings.IdFromGoogle;
        else if (data.SocialNetwork == AuthMode.Facebook)
            _informer.SocialNetwork.Key = settings.IdFromFacebook;
        // Without an icon the image keeps the sprite it already has.
        if (data.UserIcon is not null)
            _informer.Image.Sprite = data.UserIcon;
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SocialAccountInfoPopupInformer>()!;
        _closeButton = ButtonWrap.Of(_informer.CloseButton, _ => Dispose());
        // The field is read at the click, not now, so an action stored by a later SetData is the
        // one that runs.
        _logoutButton = ButtonWrap.Of(_informer.LogoutButton, _ => RunThenClose(onLogoutClick));
        _unlinkButton = ButtonWrap.Of(_informer.UnlinkButton, _ => RunThenClose(onUnlinkClick));
        if (DataContext is SocialAccountDataArgs data)
            SetData(data);
    }

    protected override void OnDispose()
    {
        _closeButton?.Dispose();
        _logoutButton?.Dispose();
        _unlinkButton?.Dispose();
        base.OnDispose();
    }

    private void RunThenClose(Action? action)
    {
        // A null action is allowed; the button then just closes the popup.
        action?.Invoke();
        Dispose();
    }
}
