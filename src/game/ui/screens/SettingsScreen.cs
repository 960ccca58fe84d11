/*
 * Creates the language and options screens under one content root and ties each to its button
 * through a shared tab id.
 */
namespace Tovik.Vardelin;

/// <summary>The settings tab: the language list and the system options, options first.</summary>
public sealed class SettingsScreen : TabbedSubScreen<SettingsScreenInformer>
{
    public const int TAB_LANGUAGE = 0;
    public const int TAB_SETTINGS = 1;

    protected override void BuildTabs(UiManager ui)
    {
        _tabContents.Add(TAB_LANGUAGE,
            ui.CreateElement<LanguageSelectScreen>(_informer.TabContentRoot, ResourceType.LanguageSelectScreen));
        _tabContents.Add(TAB_SETTINGS,
            ui.CreateElement<OptionsScreen>(_informer.TabContentRoot, ResourceType.SystemSettingsScreen));
        _tabBar = TabBars.Build(new TabBar(), OnTabChanged, (TAB_LANGUAGE, _informer.LanguageBtn),
            (TAB_SETTINGS, _informer.SettingsBtn));
        // Opens the options although the language tab has the lower id; contents and bar must both
        // exist by now.
        _tabBar.SimulateClick(TAB_SETTINGS);
    }
}
