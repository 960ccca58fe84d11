// Stand-ins for the interface core's types until its branch lands.
using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// Screen keys, taken by RegisterScreenClass and TransitionToScreen. None is 0, so a ScreenType
/// field that was never assigned reads as None, not as a real screen. The numbers are written out,
/// so inserting or reordering names leaves the existing values alone.
/// </summary>
public enum ScreenType
{
    None = 0,
    MainMenu = 1,
    StartScreen = 2,
    LoadingScreen = 3,
    InGameScreen = 4,
    SelectMapScreen = 5,
}

/// <summary>
/// Popup keys, taken by RegisterPopupClass and ShowPopup. As with ScreenType, 0 is kept for None so
/// that an unassigned value can't be mistaken for MessagePopup, which is 1.
/// </summary>
public enum PopupType
{
    None = 0,
    MessagePopup = 1,
    QuitPopup = 2,
    OfferPopup = 3,
    ShopPopup = 4,
    MapPopup = 5,
    AddFriendPopup = 6,
    LoadingPopup = 7,
    GameModeInfoPopup = 8,
    AddFriendResultPopup = 9,
    SocialAccountInfoPopup = 10,
    SocialNetworkLoginPopup = 11,
    DialogPopup = 12,
}

public enum PanelType
{
    None = 0,
    GetOffer = 1,
    PersistentHeader = 2,
}

public class UiElement
{
    public virtual void Dispose() => throw new NotImplementedException();
}

/// <summary>
/// UiScreen, UiPopup and UiPanel add no members of their own. They exist as separate bases so that
/// the generic constraints in UiManager can tell the three kinds apart at compile time.
/// </summary>
public class UiScreen : UiElement;

public class UiPopup : UiElement;

public class UiPanel : UiElement;

public sealed class UiRootInformer : Behaviour;

public sealed class QualityLevelLocalization
{
    public GraphicsQualityLevel Quality;
    public string LocalizationKey = "";
    public float TerrainDetailObjectDensity;
    public int ResolutionDivider;
    public bool PostProcessing;

    /// <summary>
    /// Dividing 1f rather than 1 keeps the division in floating point: a divider of 2 gives 0.5 and
    /// 4 gives 0.25, where integer division would give 0. A divider of 0, the field's default,
    /// gives positive infinity and no exception, so set ResolutionDivider to 1 or more before
    /// reading this.
    /// </summary>
    public float ResolutionCoef => 1f / ResolutionDivider;
}

/// <summary>
/// The text fields start as empty strings and the list starts empty, so readers of a fresh instance
/// meet no nulls here.
/// </summary>
public sealed class UiSettings : Asset
{
    public string IDPopupPermissionRequestHeader = "";
    public string IDPermissionRequestMessage = "";
    public string IDPopupErrorHeader = "";
    public string IDConnectionTimeOutMessage = "";
    public string IdPopupWarningHeader = "";
    public string IDReLinkFacebookMessage = "";
    public List<QualityLevelLocalization> QualityLevel = [];
}

/// <summary>
/// Header and Message start empty, while the icon and both callbacks start null and hideCloseButton
/// starts false. Code that invokes a callback has to allow for null.
/// </summary>
public sealed class MessageDataArgs
{
    public string Header = "";
    public string Message = "";
    public Sprite? icon;
    public bool hideCloseButton;
    public Action? onOkButtonClick;
    public Action? onCloseButtonClick;
}

public sealed class UiManager
{
    public UiManager(UiSettings settings) => Settings = settings;

    /// <summary>
    /// Set only by the constructor, so one manager keeps the same settings object for its whole
    /// life.
    /// </summary>
    public UiSettings Settings { get; }

    public UiRootInformer RootInformer => throw new NotImplementedException();

    public UiScreen? CurrentScreen => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    /// <summary>
    /// The constraint makes the compiler reject a popup or panel class registered under a screen
    /// key.
    /// </summary>
    public void RegisterScreenClass<T>(ScreenType id)
        where T : UiScreen => throw new NotImplementedException();

    public void RegisterPopupClass<T>(PopupType id)
        where T : UiPopup => throw new NotImplementedException();

    public void RegisterPanelClass<T>(PanelType id)
        where T : UiPanel => throw new NotImplementedException();

    public void TransitionToScreen(ScreenType type) => throw new NotImplementedException();

    /// <summary>
    /// The context is typed as object, so the compiler can't check that it suits the chosen
    /// popupId; the caller has to match the two.
    /// </summary>
    public UiPopup ShowPopup(PopupType popupId, object? dataContext) => throw new NotImplementedException();

    public void HidePanel(PanelType type) => throw new NotImplementedException();
}

public sealed class MainScreen : UiScreen;

public sealed class LoadingScreen : UiScreen;

public sealed class StartScreen : UiScreen;

public sealed class SelectMapScreen : UiScreen;

public sealed class InGameScreen : UiScreen;

public sealed class LanguageSelectScreen : UiScreen
{
    public const string LANGUAGE_OPTION = "LANGUAGE_OPTION";
}

public sealed class MessagePopup : UiPopup;

public sealed class QuitPopup : UiPopup;

public sealed class OfferPopup : UiPopup;

public sealed class GameModeInfoPopup : UiPopup;

public sealed class ShopPopup : UiPopup;

public sealed class MapPopup : UiPopup;

public sealed class AddFriendPopup : UiPopup;

public sealed class AddFriendResultPopup : UiPopup;

public sealed class LoadingPopup : UiPopup;

public sealed class SocialNetworkLoginPopup : UiPopup;

public sealed class SocialAccountInfoPopup : UiPopup;

public sealed class DialogPopup : UiPopup;

public sealed class PersistentHeaderPanel : UiPanel;

public sealed class GetOfferPanel : UiPanel;
