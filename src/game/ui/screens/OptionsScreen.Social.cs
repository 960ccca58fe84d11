/*
 * Drives the account block of the options screen by the account's AuthMode. SocialLogin takes the
 * mode chosen in the login popup, while LogoutFromSocial and UnlinkFromSocial lead back to guest.
 * Facebook steps run through callbacks under a loading popup, and AuthMode changes only when they
 * succeed; the Google steps set it at once. User details arrive through
 * Account_UserSocialNetInfoUpdate, which fills and shows the account panel.
 */
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The social-account block: signing in with a network, logging out and unlinking.
public sealed partial class OptionsScreen
{
    private void ShowSocialBlock()
    {
        // Three cases: no social sign-in shows the login panel, a sign-in with details shows them,
        // and one without details yet hides both until the account's update event brings them.
        if (Account.AuthMode is not (AuthMode.Google or AuthMode.Facebook))
            User.ShowLoginPanel();
        else if (Account.UserSocialNetInfo is { } info)
            Account_UserSocialNetInfoUpdate(info);
        else
            User.HideSocialInfoPanels();
    }

    public void Account_UserSocialNetInfoUpdate(UserSocialNetInfo info)
    {
        User.Name.Text = info.Name;
        // Without an icon the picture already in the view stays.
        if (info.Icon is not null)
            User.Image.Sprite = info.Icon;
        if (Account.AuthMode == AuthMode.Google)
            User.SocialNetwork.Key = _settings.IdFromGoogle;
        else if (Account.AuthMode == AuthMode.Facebook)
            User.SocialNetwork.Key = _settings.IdFromFacebook;
        User.ShowAccountInfoPanel();
    }

    public void LoginButton_OnClick(ButtonBase sender)
    {
        LogUtil.DebugLogPrefix(LogPrefix, "LoginButton_OnClick");
        Ui.ShowPopup(PopupType.SocialNetworkLoginPopup, new SocialNetworkLoginDataArgs(SocialLogin));
    }

    public void LogoutButton_OnClick(ButtonBase sender)
    {
        LogUtil.DebugLogPrefix(LogPrefix, "LogoutButton_OnClick");
        LogoutFromSocial();
    }

    public void UnlinkButton_OnClick(ButtonBase sender)
    {
        LogUtil.DebugLogPrefix(LogPrefix, "UnlinkButton_OnClick");
        UnlinkFromSocial();
    }

    public void SocialLogin(AuthMode mode)
    {
        switch (mode)
        {
            case AuthMode.Guest:
                // OK runs the logout path, which ends at the login panel; Cancel reopens the
                // network choice with this same method as its handler.
                GuestDialog.Show(_settings, LogoutFromSocial,
                    () => Ui.ShowPopup(PopupType.SocialNetworkLoginPopup, new SocialNetworkLoginDataArgs(SocialLogin)));
                break;
            case AuthMode.Google:
                Account.AuthMode = AuthMode.Google;
                User.ShowAccountInfoPanel();
                break;
            case AuthMode.Facebook:
                User.HideSocialInfoPanels();
                var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
                // On success no panel is shown here: the details are requested, and the account
                // panel appears with their update event. On failure AuthMode has not been touched,
                // so only the login panel has to come back.
                SembrixFacebookAuth.Instance.LinkFacebook(() =>
                {
                    loading.Dispose();
                    Account.AuthMode = AuthMode.Facebook;
                    Account.LoadUserSocialNetInfo();
                }, () =>
                {
                    loading.Dispose();
                    User.ShowLoginPanel();
                    ShowErrorPopup();
                });
                break;
            default:
                LogoutFromSocial();
                break;
        }
    }

    public void LogoutFromSocial()
    {
        User.HideSocialInfoPanels();
        // Google needs no callback, so the mode and the panel change at once and the connection
        // stays up. Facebook goes on to SignedOut, which also leaves for the start screen.
        switch (Account.AuthMode)
        {
            case AuthMode.Google:
                Account.AuthMode = AuthMode.Guest;
                User.ShowLoginPanel();
                break;
            case AuthMode.Facebook:
                var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
                SembrixFacebookAuth.Instance.LogOut(() => SignedOut(loading));
                break;
            default:
                User.ShowLoginPanel();
                break;
        }
    }

    public void UnlinkFromSocial()
    {
        // Only a Facebook link is undone through the service; in other modes unlinking is the same
        // as logging out.
        if (Account.AuthMode != AuthMode.Facebook)
        {
            LogoutFromSocial();
            return;
        }
        User.HideSocialInfoPanels();
        var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
        // A failed unlink leaves AuthMode at Facebook, so the account panel is shown again along
        // with the error.
        SembrixFacebookAuth.Instance.UnlinkFacebook(() => SignedOut(loading), () =>
        {
            loading.Dispose();
            User.ShowAccountInfoPanel();
            ShowErrorPopup();
        });
    }

    /// <summary>Back to a guest, and out of the realtime connection to the start screen.</summary>
    private void SignedOut(UiPopup loading)
    {
        loading.Dispose();
        Account.AuthMode = AuthMode.Guest;
        User.ShowLoginPanel();
        // Last, since it leaves for the start screen; the popup, the mode and the panel are
        // settled before that.
        NetworkService.Instance.DisconnectFromQuorelNetworkAndGoToStartScreen();
    }
}
