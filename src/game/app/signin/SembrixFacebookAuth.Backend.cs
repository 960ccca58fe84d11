/*
 * Carries the Facebook sign-in, link and unlink flows through the backend and ends them by signing
 * out or calling back. AfterSocialSignIn enters at SignInToBackend or Link, while UnlinkFacebook
 * starts its own path through SignInToUnlink and Unlink. The callbacks wait in fields and are read
 * when an answer arrives, so a new flow of the same kind replaces those of the one before. Several
 * endings pass through FBSafeLogOut, which clears the token before the caller hears the outcome.
 */
using System;
using System.Globalization;
using Sembrix;
using Social.Facebook;
using Stage;
using Tovik.Core;
using Vardelin.Protocol.Backend;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// The backend side: sign-in with the social token, the device account for a new social player, and the links.
public sealed partial class SembrixFacebookAuth
{
    private void SignInToBackend()
    {
        // On false, RefreshToken has already signed out and passed on onLoginFail, so calling it
        // here would report the failure twice.
        if (!RefreshToken(onLoginFail))
            return;
        // With CreateAccount false an unknown social account comes back as AccountNotFound, which
        // OnSocialSignInError turns into a device sign-in.
        Client.LoginWithSocial(new LoginWithSocialRequest { AccessToken = AccessToken.TokenString, CreateAccount = false },
            _ =>
            {
                Log("Sembrix sign-in with Facebook completed");
                // Success is reported before the device link is tried; that link's outcome is only
                // logged and cannot undo the sign-in.
                onLoginSuccess?.Invoke();
                Client.LinkDevice(new LinkDeviceRequest { DeviceId = Device.Id, ForceLink = false },
                    _ => Log("OnLinkAndroidDeviceIDError Success"),
                    error => Log("OnLinkAndroidDeviceIDError Failed: " + error.GenerateErrorReport()));
            },
            OnSocialSignInError);
    }

    /// <summary>
    /// After the device sign-in, LinkFacebook takes the login callbacks as its link callbacks and
    /// sets isLogin to false, so the player's sign-in then ends through Link and OnLinkError.
    /// </summary>
    private void OnSocialSignInError(SembrixError error)
    {
        Log(error.GenerateErrorReport());
        if (error.ErrorCode == (int)BackendErrorCode.AccountNotFound)
        {
            // No account has this social link yet: the device's account (made when missing) gets it.
            Client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = Device.Id, CreateAccount = true },
                _ => LinkFacebook(onLoginSuccess, onLoginFail),
                deviceError =>
                {
                    LogError("OnLoginWithAndroidDeviceIDFailure Failed: " + deviceError.GenerateErrorReport());
                    onLoginFail?.Invoke();
                });
            // Returning here skips the sign-out below, which would clear the token that
            // LinkFacebook still needs.
            return;
        }
        FBSafeLogOut(onLoginFail);
    }

    /// <summary>
    /// The token is refreshed on each call because the forced link may come long after the first
    /// try, once the player has answered the popup.
    /// </summary>
    private void Link(bool force)
    {
        Log(force ? "ForceLinkFacebook" : "LinkFacebook");
        if (!RefreshToken(onLinkFail))
            return;
        Client.LinkSocial(new LinkSocialRequest { AccessToken = AccessToken.TokenString, ForceLink = force },
            _ =>
            {
                Log("LinkFacebookResult");
                onLinkSuccess?.Invoke();
            },
            OnLinkError);
    }

    private void ForceLinkFacebook() => Link(true);

    /// <summary>
    /// Only LinkedAccountAlreadyClaimed gives the player a choice; other errors sign out and run
    /// onLinkFail. A forced link reports its errors here too.
    /// </summary>
    private void OnLinkError(SembrixError error)
    {
        Log("LinkfacebookError" + error.GenerateErrorReport() + " : " + error.ErrorCode.ToString(CultureInfo.InvariantCulture));
        if (error.ErrorCode != (int)BackendErrorCode.LinkedAccountAlreadyClaimed)
        {
            FBSafeLogOut(onLinkFail);
            return;
        }
        Log("Account already linked");
        var ui = GameContext.Instance?.UiManager;
        // With no interface to ask through, the conflict counts as a refusal, so the waiting
        // caller still gets its answer.
        if (ui == null)
        {
            FBSafeLogOut(onLinkFail);
            return;
        }
        // Neither link callback runs until the player answers: OK repeats the link with force,
        // closing signs out and then runs onLinkFail.
        ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localizator.GetString(ui.Settings.IdPopupWarningHeader) ?? "",
            Message = Localizator.GetString(ui.Settings.IDReLinkFacebookMessage) ?? "",
            onOkButtonClick = ForceLinkFacebook,
            onCloseButtonClick = () => FBSafeLogOut(onLinkFail),
            // The back key answers as the close button, so the sign-in that waits on this choice ends.
            backKey = MessageBackKey.CloseButton,
        });
    }

    public void UnlinkFacebook(Action? onSuccess, Action? onFail)
    {
        Log("Initializing Facebook...");
        onUnlinkSuccess = onSuccess;
        onUnlinkFail = onFail;
        isLogin = false;
        if (Sdk.IsInitialized)
            SignInToUnlink();
        else
            Sdk.Init(SignInToUnlink);
    }

    private void SignInToUnlink()
    {
        Log("LoginIntoFacebookToUnlink...");
        // A valid stored token is enough to skip the dialog, since UnlinkSocial is called without
        // a token.
        if (Sdk.IsLoggedIn || AccessToken.IsValid)
        {
            Unlink();
            return;
        }
        Sdk.LogInWithReadPermissions(["email", "public_profile", "user_friends"], result =>
        {
            // Normal game speed is restored before the result is examined, so it also returns
            // after an error or a cancel.
            Time.TimeScale = 1f;
            if (!string.IsNullOrEmpty(result.Error))
            {
                LogError("Facebook Auth Failed (unlink): " + result.Error);
                onUnlinkFail?.Invoke();
            }
            else if (result.Cancelled)
            {
                onUnlinkFail?.Invoke();
            }
            else
            {
                Log("Facebook sign-in completed");
                Unlink();
            }
        });
    }

    private void Unlink()
    {
        Log("UnlinkFacebook");
        Client.UnlinkSocial(_ =>
        {
            Log("UnlinkFacebook");
            FBSafeLogOut(onUnlinkSuccess);
        }, error =>
        {
            Log("UnlinkfacebookError: " + error.GenerateErrorReport());
            // An account that has no link is already in the wanted state, so these two codes count
            // as success. Other errors leave the social sign-in as it is.
            if (error.ErrorCode is (int)BackendErrorCode.AccountNotLinked or (int)BackendErrorCode.AccountNotFound)
                FBSafeLogOut(onUnlinkSuccess);
            else
                onUnlinkFail?.Invoke();
        });
    }

    /// <summary>Signs out of the social network and clears the stored token, then runs the callback once.</summary>
    private void FBSafeLogOut(Action? callback)
    {
        Log("FBSafeLogOut");
        // The callback waits in a field because Sdk.Init may run the parameterless FBLogOut later.
        safeLogOutComplete = callback;
        if (Sdk.IsInitialized)
        {
            FBLogOut();
            return;
        }
        try
        {
            Sdk.Init(FBLogOut);
        }
        catch (Exception exception)
        {
            // A failed initialization still goes on to FBLogOut, so the token is cleared and the
            // callback runs.
            LogUtil.DebugLogWarningPrefix(LogPrefix, exception.Message, null);
            FBLogOut();
        }
    }

    private void FBLogOut()
    {
        Log("FBLogOut");
        // Clearing the token and signing out have separate try blocks, so an exception in one
        // skips neither the other nor the callback.
        try
        {
            AccessToken.Reset();
        }
        catch (Exception exception)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, exception.Message, null);
        }
        try
        {
            if (Sdk.IsLoggedIn)
                Sdk.LogOut();
        }
        catch (Exception exception)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, exception.Message, null);
        }
        var complete = safeLogOutComplete;
        // Emptied before the call, so a callback that starts another sign-out keeps its own entry
        // and a repeated FBLogOut finds nothing to run.
        safeLogOutComplete = null;
        complete?.Invoke();
    }
}
