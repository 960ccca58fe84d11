using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// How the start screen asks for a sign-in mode, signs out of the network and reports failures.
public sealed partial class StartScreen
{
    public void ShowSocialNetworkLoginPopup() =>
        Ui.ShowPopup(PopupType.SocialNetworkLoginPopup, new SocialNetworkLoginDataArgs(SocialLogin));

    public void SocialLogin(AuthMode mode)
    {
        switch (mode)
        {
            case AuthMode.Guest:
                ShowDialogPopup();
                break;
            case AuthMode.Google:
                Account.AuthMode = AuthMode.Google;
                Connect(false);
                break;
            case AuthMode.Facebook:
                Account.AuthMode = AuthMode.Facebook;
                Connect(true);
                break;
        }
    }

    /// <summary>Asks the player to confirm playing as a guest; nothing is stored until they do.</summary>
    public void ShowDialogPopup() => GuestDialog.Show(_settings, () =>
    {
        Account.AuthMode = AuthMode.Guest;
        Connect(false);
    }, ShowSocialNetworkLoginPopup);

    public void LogoutFromSocial()
    {
        if (Account.AuthMode != AuthMode.Facebook)
            return;
        var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
        SembrixFacebookAuth.Instance.LogOut(() =>
        {
            loading.Dispose();
            HideLoginButton();
            Account.AuthMode = AuthMode.Guest;
        });
    }

    public void UnlinkFromSocial()
    {
        if (Account.AuthMode != AuthMode.Facebook)
            return;
        var loading = Ui.ShowPopup(PopupType.LoadingPopup, null);
        SembrixFacebookAuth.Instance.UnlinkFacebook(() =>
        {
            loading.Dispose();
            HideLoginButton();
            Account.AuthMode = AuthMode.Guest;
        }, () =>
        {
            loading.Dispose();
            ShowErrorPopup();
        });
    }

    public void ShowErrorPopup() => Ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
    {
        Header = Localizator.GetString(_settings.IDPopupErrorHeader),
        Message = Localizator.GetString(_settings.IDUnknownErrorMessage),
        hideCloseButton = true,
    });

    /// <summary>The failed connection's message, with where the game tried and what the server needs open.</summary>
    public static string ConnectFailureText(UiSettings settings)
    {
        var message = Localizator.GetString(settings.IDConnectionTimeOutMessage);
        var tried = NetworkService.IsInstantiated ? NetworkService.Instance.DescribeLastTry() : "";
        return tried.Length == 0 ? message : message + "\n" + tried;
    }

    /// <summary>
    /// A failed connection forgets the sign-in mode, so the next Play asks again; the loading popup stays behind
    /// the message until the player confirms it.
    /// </summary>
    public void OnCommandConnectError()
    {
        if (Destroyed)
            return;
        Account.AuthMode = AuthMode.None;
        HideLoginButton();
        Ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localizator.GetString(_settings.IDPopupErrorHeader),
            Message = ConnectFailureText(_settings),
            hideCloseButton = true,

            // Closing it without its callback would leave the loading popup behind it with nothing to close it.
            backKey = MessageBackKey.Ok,
            onOkButtonClick = () =>
            {
                _loadingPopup?.Dispose();
                _loadingPopup = null;
            },
        });
    }
}
