using Tovik.Vardelin;

namespace Vardelin.Content.Views;

/// <summary>
/// The resource paths of every view template. The interface settings take each window's template from here, so
/// a view registered under its path is the one the window manager makes.
/// </summary>
public static class ViewPaths
{
    public const string Settings = UiSettings.ResourcePath;
    public const string Root = "Prefabs/UI/RootUI";
    public const string Blocker = "Prefabs/UI/Blocker";

    /// <summary>The advert card drawn over every window while an advert shows.</summary>
    public const string AdvertCard = "Prefabs/UI/AdvertCard";

    /// <summary>The name plate above a unit in the arena.</summary>
    public const string NamePlate = "Prefabs/UI/UnitInfoPanel";

    /// <summary>One row of the scoreboard, in the look of its list: "Together", "Red" or "Green".</summary>
    public static string ScoreRow(string look) => "Prefabs/UI/Scoreboard/Row" + look;

    public static string Screen(ScreenType type) => "Prefabs/UI/Screens/" + type;

    public static string Popup(PopupType type) => "Prefabs/UI/Popups/" + type;

    public static string Panel(PanelType type) => "Prefabs/UI/Panels/" + type;

    public static string SubScreen(ResourceType type) => "Prefabs/UI/SubScreens/" + type;
}
