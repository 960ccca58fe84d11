namespace Tovik.Vardelin;

// The window catalogue: every subsystem opens a window by one of these values, which stay stable.

public enum ScreenType
{
    None = 0,
    MainMenu = 1,
    StartScreen = 2,
    LoadingScreen = 3,
    InGameScreen = 4,
    SelectMapScreen = 5,
}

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

/// <summary>The templates of sub-screens, which their host window creates and owns.</summary>
public enum ResourceType
{
    None = 0,
    PlayerSubScreen = 1,
    SocialSubScreen = 2,
    SettingsSubScreen = 3,
    CustomizePlayerScreen = 4,
    AttributesPlayerScreen = 5,
    SkillsPlayerScreen = 6,
    ScoreboardPanel = 7,
    DebugEnterText = 8,
    SystemSettingsScreen = 9,
    LanguageSelectScreen = 10,
}
