using Vardelin.Content.Texts;

namespace Vardelin.Content.Views;

/// <summary>Registers the interface's drawn pictures, the views of its shell, popups and battle HUD, its settings
/// and the localization table.</summary>
public static class InterfaceViews
{
    public static void Register()
    {
        Icons.Register();
        Backdrops.Register();
        ShellViews.Register();
        PopupViews.Register();
        HudViews.Register();
        InterfaceSettings.Register();
        TextTable.Register();
    }
}
