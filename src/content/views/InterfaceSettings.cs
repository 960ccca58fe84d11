using Stage;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

/// <summary>
/// The interface settings asset: every window's row with the template registered under its path, the text keys
/// of the messages, the links, and the quality rows.
/// </summary>
public static partial class InterfaceSettings
{
    // Screens left behind are disposed, so a hidden one never keeps listening to the back key; the loading
    // screen and the panels come back often and stay.
    private static readonly ScreenType[] CachedScreens = [ScreenType.LoadingScreen];

    public static void Register() => Assets.Register(ViewPaths.Settings, Build);

    private static UiSettings Build()
    {
        var settings = new UiSettings { Name = "UiSettings" };
        Keys(settings);
        Links(settings);
        settings.RootUIPrefab = Assets.Load<SceneObject>(ViewPaths.Root);
        settings.Blocker = Assets.Load<SceneObject>(ViewPaths.Blocker);
        settings.AdvertCard = Assets.Load<SceneObject>(ViewPaths.AdvertCard);
        settings.paymentFailedIcon = Icons.Sprite(Icon.Close);
        foreach (var type in Enum.GetValues<ScreenType>())
        {
            if (type != ScreenType.None)
                settings.Screens.Add(new ItemConfig(type, ViewPaths.Screen(type),
                    Array.IndexOf(CachedScreens, type) >= 0));
        }
        foreach (var type in Enum.GetValues<PopupType>())
        {
            if (type != PopupType.None)
                settings.Popups.Add(new PopupConfig(type, ViewPaths.Popup(type), false));
        }
        foreach (var type in Enum.GetValues<PanelType>())
        {
            if (type != PanelType.None)
                settings.Panels.Add(new PanelConfig(type, ViewPaths.Panel(type), true));
        }
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            if (type != ResourceType.None)
                settings.Resources.Add(new ResourceItem(type, ViewPaths.SubScreen(type), false));
        }
        // The window draws the world at its own resolution at every level; the levels differ in the density of
        // the ground's small plants and in the finishing pass.
        settings.QualityLevel.Add(new QualityLevelLocalization(GraphicsQualityLevel.Low, "id_quality_low", 0.3f, 1,
            false));
        settings.QualityLevel.Add(new QualityLevelLocalization(GraphicsQualityLevel.Medium, "id_quality_medium", 0.6f,
            1, false));
        settings.QualityLevel.Add(new QualityLevelLocalization(GraphicsQualityLevel.High, "id_quality_high", 1, 1,
            true));
        Shop(settings);
        return settings;
    }
}
