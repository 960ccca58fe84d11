using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>The settings tab: the language list and the system options, options first.</summary>
public sealed class SettingsScreen : UiScreen
{
    public const int TAB_LANGUAGE = 0;
    public const int TAB_SETTINGS = 1;

    private readonly TabContents<UiElement> _tabContents = new();
    private SettingsScreenInformer _informer = null!;
    private TabBar? _tabBar;

    public override int Type => (int)ScreenType.None;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SettingsScreenInformer>()!;
        var ui = GameContext.Instance.UiManager;
        _tabContents.Add(TAB_LANGUAGE,
            ui.CreateElement<LanguageSelectScreen>(_informer.TabContentRoot, ResourceType.LanguageSelectScreen));
        _tabContents.Add(TAB_SETTINGS,
            ui.CreateElement<OptionsScreen>(_informer.TabContentRoot, ResourceType.SystemSettingsScreen));
        _tabBar = TabBars.Build(new TabBar(), OnTabChanged, (TAB_LANGUAGE, _informer.LanguageBtn),
            (TAB_SETTINGS, _informer.SettingsBtn));
        _tabBar.SimulateClick(TAB_SETTINGS);
    }

    public void OnTabChanged(int id) => _tabContents.Switch(id);

    protected override void OnDispose()
    {
        TabBars.Release(_tabBar, OnTabChanged);
        _tabContents.Dispose();
        base.OnDispose();
    }
}
