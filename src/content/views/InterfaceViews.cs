using Vardelin.Content.Texts;

namespace Vardelin.Content.Views;

/// <summary>
/// Registers the interface: its drawn pictures, the views of its shell, popups, battle HUD and menu screens, its
/// settings and the localization table.
/// </summary>
public static class InterfaceViews
{
    public static void Register()
    {
        Icons.Register();
        Backdrops.Register();
        ShellViews.Register();
        PopupViews.Register();
        HudViews.Register();
        Screens.ScreenViews.Register();
        InterfaceSettings.Register();
        TextTable.Register();
    }
}
