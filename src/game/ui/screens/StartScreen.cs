/*
 * Wires the start screen's buttons and turns a Play click, or a pending automatic connect, into a
 * connection attempt. The stored AuthMode decides the path: a known mode goes to Connect, while no
 * mode opens the login popup, whose choice returns through SocialLogin. Connect puts up a loading
 * popup and passes on two callbacks: OnConnected closes it and moves to the main menu, and
 * OnCommandConnectError reports the failure. Both paths share _loadingPopup.
 */
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The screen before signing in: it chooses how the player signs in, starts the connection and offers the game's
/// links. On a successful connection it hands over to the main menu.
/// </summary>
public sealed partial class StartScreen : UiScreen
{
    private StartScreenInformer _informer = null!;
    private ButtonBase? _buttonPlay;
    private ButtonBase? _buttonLogin;
    private ButtonBase? _buttonPrivacyPolicy;
    private ButtonBase? _buttonMoreGames;
    private ButtonBase? _buttonInst;
    private ButtonBase? _buttonTwit;
    private ButtonBase? _buttonFb;
    private UiSettings _settings = null!;
    /// <summary>
    /// Set by Connect, then disposed and set back to null by OnConnected or by the OK button of the
    /// failure message.
    /// </summary>
    private UiPopup? _loadingPopup;

    public override int Type => (int)ScreenType.StartScreen;

    /// <summary>
    /// Looked up at each use and not kept, so the screen works with the account the context holds
    /// at that moment.
    /// </summary>
    private static Account Account => GameContext.Instance.Account;

    private static UiManager Ui => GameContext.Instance.UiManager;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<StartScreenInformer>()!;
        _settings = Ui.Settings!;
        _buttonPlay = ButtonWrap.Of(_informer.StartBtn, OnPlayClick);
        _buttonLogin = ButtonWrap.Of(_informer.LogInBtn, OnLoginClick);
        _buttonPrivacyPolicy = ButtonWrap.Of(_informer.PrivatePolicyBtn, _ => Links.Open(_settings.PrivacyPolicyURL));
        _buttonMoreGames = ButtonWrap.Of(_informer.MoreGamesBtn, _ => Links.Open(_settings.MoreGamesAndroidURL));
        _buttonInst = ButtonWrap.Of(_informer.InstagramBtn, _ => Links.Open(_settings.InstagramURL));
        _buttonTwit = ButtonWrap.Of(_informer.TwitterBtn, _ => Links.Open(_settings.TwitterURL));
        _buttonFb = ButtonWrap.Of(_informer.FacebookBtn, _ => Links.Open(_settings.FacebookURL));
        RegionChoice.FixOnce(GameContext.Instance.StorageService);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var mode = Account.AuthMode;
        var context = GameContext.Instance;
        if (context.AutoConnect)
        {
            // Cleared before connecting, so that the request counts once and showing the screen
            // again does not connect by itself.
            context.AutoConnect = false;
            if (mode is AuthMode.Google or AuthMode.Facebook)
                Connect(mode == AuthMode.Facebook);
            else
                HideLoginButton();
        }
        else if (mode is not (AuthMode.Google or AuthMode.Facebook) || !Account.UserSocialNetInfo.HasValue)
        {
            // The login button stays visible only for a Google or Facebook account whose social
            // info is present; without that info OnLoginClick would have nothing to show.
            HideLoginButton();
        }
    }

    protected override void OnDispose()
    {
        _buttonPlay?.Dispose();
        _buttonLogin?.Dispose();
        _buttonPrivacyPolicy?.Dispose();
        _buttonMoreGames?.Dispose();
        _buttonInst?.Dispose();
        _buttonTwit?.Dispose();
        _buttonFb?.Dispose();
        base.OnDispose();
    }

    /// <summary>One connection attempt behind a loading popup.</summary>
    public void Connect(bool useFacebook)
    {
        // Stored before the command starts, so that a callback arriving at once already finds the
        // popup to close.
        _loadingPopup = Ui.ShowPopup(PopupType.LoadingPopup, null);
        GameContext.Instance.GameController.CommandConnect(useFacebook, OnConnected, OnCommandConnectError);
    }

    private void OnConnected()
    {
        _loadingPopup?.Dispose();
        _loadingPopup = null;
        Account.LoadUserSocialNetInfo();
        Ui.TransitionToScreen(ScreenType.MainMenu);
    }

    private void OnPlayClick(ButtonBase sender)
    {
        switch (Account.AuthMode)
        {
            case AuthMode.Guest:
            case AuthMode.Google:
                Connect(false);
                break;
            case AuthMode.Facebook:
                Connect(true);
                break;
            // Reached for AuthMode.None, where there is no mode to connect with yet.
            default:
                ShowSocialNetworkLoginPopup();
                break;
        }
    }

    private void OnLoginClick(ButtonBase sender)
    {
        // Guests and accounts without social info get no popup; otherwise the pattern unwraps the
        // value into info for the call below.
        if (Account.AuthMode == AuthMode.Guest || Account.UserSocialNetInfo is not { } info)
            return;
        Ui.ShowPopup(PopupType.SocialAccountInfoPopup,
            new SocialAccountDataArgs(info.Icon, info.Name, Account.AuthMode, UnlinkFromSocial, LogoutFromSocial));
    }

    private void HideLoginButton() => _buttonLogin?.Hide();
}
