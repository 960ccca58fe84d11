using System;
using Online.Social;
using Sembrix;
using Social.Facebook;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Joins the social network's sign-in on the device to the game backend's account: signs in with the social
/// token (making a device account and linking it when the social account has none), links, force-links and
/// unlinks the social account, and signs out. Tokens and session tickets never reach the log.
/// </summary>
public sealed partial class SembrixFacebookAuth : MonoSingleton<SembrixFacebookAuth>
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("SembrixFacebookAuth");
    private static readonly string[] ReadPermissions = ["email", "public_profile", "user_friends"];

    private Action? onLoginSuccess;
    private Action? onLoginFail;
    private Action? onLinkSuccess;
    private Action? onLinkFail;
    private Action? onUnlinkSuccess;
    private Action? onUnlinkFail;
    private Action? safeLogOutComplete;
    private bool isLogin = true;

    /// <summary>Whether the flow under way is a sign-in (true) or a link (false).</summary>
    public bool IsLogin => isLogin;

    private static SocialSdk Sdk => Backend.Social;

    private static SembrixClient Client => Backend.Client;

    public void LoginWithFacebook(Action? onSuccess, Action? onFail)
    {
        Log("Initializing Facebook...");
        onLoginSuccess = onSuccess;
        onLoginFail = onFail;
        isLogin = true;
        InitThen(SignInToSocial);
    }

    public void LinkFacebook(Action? onSuccess, Action? onFail)
    {
        Log("Initializing Facebook...");
        onLinkSuccess = onSuccess;
        onLinkFail = onFail;
        isLogin = false;
        InitThen(SignInToSocial);
    }

    /// <summary>Signs out of the social network, then runs the callback.</summary>
    public void LogOut(Action? callback) => FBSafeLogOut(callback);

    private void InitThen(Action next)
    {
        if (Sdk.IsInitialized || AccessToken.IsValid)
            next();
        else
            Sdk.Init(next);
    }

    private void SignInToSocial()
    {
        Log("Logging into Facebook...");
        if (Sdk.IsLoggedIn || AccessToken.IsValid)
        {
            AfterSocialSignIn();
            return;
        }
        // The sign-in dialog takes the game to the background; that is no reason to show the reconnect popup.
        NetworkService.Instance.HideNextQuorelReconnect();
        Sdk.LogInWithReadPermissions(ReadPermissions, OnSocialAnswer);
    }

    private void OnSocialAnswer(SocialLoginResult result)
    {
        Time.TimeScale = 1f;
        if (!string.IsNullOrEmpty(result.Error))
        {
            AccessToken.Reset();
            LogError("Facebook Auth Failed: " + result.Error);
            FlowFailed();
            return;
        }
        if (result.Cancelled)
        {
            AccessToken.Reset();
            FlowFailed();
            return;
        }
        Log("Facebook sign-in completed");
        AfterSocialSignIn();
    }

    private void AfterSocialSignIn()
    {
        if (isLogin)
            SignInToBackend();
        else
            Link(false);
    }

    private void FlowFailed() => (isLogin ? onLoginFail : onLinkFail)?.Invoke();

    /// <summary>
    /// Takes the social network's current token when the stored one is stale; false, after signing out, when
    /// there is still no valid token.
    /// </summary>
    private bool RefreshToken(Action? onFail)
    {
        if (Sdk.CurrentAccessToken is { } current &&
            (!AccessToken.IsValid || AccessToken.TokenString != current.TokenString))
        {
            AccessToken.Update(current);
        }
        if (AccessToken.IsValid)
            return true;
        FBSafeLogOut(onFail);
        return false;
    }

    private static void Log(string text) => LogUtil.LogPrefix(LogPrefix, text);

    private static void LogError(string text) => LogUtil.DebugLogErrorPrefix(LogPrefix, text, null);
}
