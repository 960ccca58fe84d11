/*
 * Builds the interface manager that OnAwake passes to the GameContext. CreateUiManager loads the
 * settings asset, initializes a manager from it, ties each screen, popup and panel value to the
 * class behind it, and then opens the first screen. The game states open windows by those
 * enumeration values alone, so a new window needs its registration here as well as its class.
 */
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

// The interface manager with every window class the game opens by its enumeration value.
public sealed partial class StartService
{
    public const string UiSettingsPath = "Prefabs/UI/Data/UiSettings";

    /// <summary>The interface manager with its window classes, showing the loading screen; null without settings.</summary>
    private static UiManager? CreateUiManager()
    {
        var settings = Assets.Load<UiSettings>(UiSettingsPath);
        // Without the asset the context holds a null manager; the states call it through Ui?. and
        // so skip their windows instead of throwing.
        if (settings == null)
            return null;
        var ui = new UiManager(settings);
        ui.Init();
        ui.RegisterScreenClass<MainScreen>(ScreenType.MainMenu);
        ui.RegisterScreenClass<LoadingScreen>(ScreenType.LoadingScreen);
        ui.RegisterScreenClass<StartScreen>(ScreenType.StartScreen);
        ui.RegisterScreenClass<SelectMapScreen>(ScreenType.SelectMapScreen);
        ui.RegisterScreenClass<InGameScreen>(ScreenType.InGameScreen);
        ui.RegisterPopupClass<MessagePopup>(PopupType.MessagePopup);
        ui.RegisterPopupClass<QuitPopup>(PopupType.QuitPopup);
        ui.RegisterPopupClass<OfferPopup>(PopupType.OfferPopup);
        ui.RegisterPopupClass<GameModeInfoPopup>(PopupType.GameModeInfoPopup);
        ui.RegisterPopupClass<ShopPopup>(PopupType.ShopPopup);
        ui.RegisterPopupClass<MapPopup>(PopupType.MapPopup);
        ui.RegisterPopupClass<AddFriendPopup>(PopupType.AddFriendPopup);
        ui.RegisterPopupClass<AddFriendResultPopup>(PopupType.AddFriendResultPopup);
        ui.RegisterPopupClass<LoadingPopup>(PopupType.LoadingPopup);
        ui.RegisterPopupClass<SocialNetworkLoginPopup>(PopupType.SocialNetworkLoginPopup);
        ui.RegisterPopupClass<SocialAccountInfoPopup>(PopupType.SocialAccountInfoPopup);
        ui.RegisterPopupClass<DialogPopup>(PopupType.DialogPopup);
        ui.RegisterPanelClass<PersistentHeaderPanel>(PanelType.PersistentHeader);
        ui.RegisterPanelClass<GetOfferPanel>(PanelType.GetOffer);
        // Comes after the registrations, because the loading screen is itself opened by its value.
        ui.TransitionToScreen(ScreenType.LoadingScreen);
        return ui;
    }
}
