/*
 * Picks one of three ways into the menu. With connectScreen set it prepares the sign-in screen;
 * otherwise it opens the start screen at once, or after a battle reloads the start scene,
 * reconnects and shows an advert. The two longer ways hold the next-state lock until their last
 * step, so no other state begins while a scene loads or a connect is pending.
 */
using Stage;
using Tovik.Core;
using Vorn.States;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The main menu: the sign-in screen, the start screen, or the menu after a battle with its advert.</summary>
public class MainMenuGameState : GameStateSoBase
{
    [Authored] internal bool connectScreen;
    [Authored] internal bool showReconnectPopup = true;

    public bool ConnectScreen
    {
        get => connectScreen;
        set => connectScreen = value;
    }

    public bool ShowReconnectPopup
    {
        get => showReconnectPopup;
        set => showReconnectPopup = value;
    }

    protected override void OnBegin(IState? previous)
    {
        // Tested first, so a drop out of a battle with connectScreen set leads to sign-in, not to
        // the reconnect and advert.
        if (connectScreen)
            BeginSignIn();
        else if (previous is not BattleArenaGameState)
            Ui?.TransitionToScreen(ScreenType.StartScreen);
        else
            BeginAfterBattle();
    }

    private void BeginSignIn()
    {
        LockNext();
        ShowLoadingScreen();
        // Set before the start screen appears, so a connect begun there finds the stored region; a
        // stored 3, for example, becomes none.
        Quorel.QuorelNetwork.PreferredRegion = StoredRegion();
        if (Scenes.Active.Name == Config.StartScene.Path)
            ShowSignIn();
        else
            LoadStartScene(_ => ShowSignIn());
    }

    private void ShowSignIn()
    {
        Ui?.TransitionToScreen(ScreenType.StartScreen);
        if (showReconnectPopup)
        {
            var settings = Ui?.Settings;
            if (settings != null)
                Ui?.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
                {
                    Header = Localizator.GetString(settings.IDPopupErrorHeader),
                    Message = StartScreen.ConnectFailureText(settings),
                    hideCloseButton = true,
                });
        }
        UnlockNext();
    }

    private void BeginAfterBattle()
    {
        LockNext();
        ShowLoadingScreen();
        LoadStartScene(_ =>
        {
            Ui?.TransitionToScreen(ScreenType.MainMenu);
            // Kept so that AfterReconnect can close this popup; null when there is no interface
            // manager.
            var loading = Ui?.ShowPopup(PopupType.LoadingPopup, null);
            // A failed reconnect leaves the player in the menu all the same; the realtime service reports it.
            NetworkService.Instance.ChangeRegionAndConnectSkippingSembrix(StoredRegion(),
                () => AfterReconnect(loading), () => AfterReconnect(loading));
        });
    }

    /// <summary>
    /// Serves as both the success and the failure callback, so the popup closes and the lock is
    /// freed whichever way the reconnect goes.
    /// </summary>
    private void AfterReconnect(UiElement? loading)
    {
        loading?.Dispose();
        GameContext.Instance.AdsController?.ShowAd();
        UnlockNext();
    }
}
