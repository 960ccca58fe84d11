using System.Collections.Generic;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>The settings tab: the language list and the system options, options first.</summary>
public sealed class SettingsScreen : UiScreen
{
    public const int TAB_LANGUAGE = 0;
    public const int TAB_SETTINGS = 1;

    private readonly Dictionary<int, UiElement> _tabContents = [];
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
        _tabContents[TAB_LANGUAGE] =
            ui.CreateElement<LanguageSelectScreen>(_informer.TabContentRoot, ResourceType.LanguageSelectScreen);
        _tabContents[TAB_SETTINGS] =
            ui.CreateElement<OptionsScreen>(_informer.TabContentRoot, ResourceType.SystemSettingsScreen);
        _tabBar = new TabBar();
        _tabBar.AddTab(TAB_LANGUAGE, _informer.LanguageBtn);
        _tabBar.AddTab(TAB_SETTINGS, _informer.SettingsBtn);
        _tabBar.OnTabChanged += OnTabChanged;
        _tabBar.SimulateClick(TAB_SETTINGS);
    }

    public void OnTabChanged(int id) => TabContents.Switch(_tabContents, id);

    protected override void OnDispose()
    {
        if (_tabBar is not null)
        {
            _tabBar.OnTabChanged -= OnTabChanged;
            _tabBar.Dispose();
        }
        foreach (var content in _tabContents.Values)
            content.Dispose();
        _tabContents.Clear();
        base.OnDispose();
    }
}
