using System.Collections.Generic;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>The main menu's player tab: character choice, attributes and abilities.</summary>
public sealed class PlayerScreen : UiScreen
{
    public const int TAB_CUSTOMIZE = 0;
    public const int TAB_ATTRIBUTES = 1;
    public const int TAB_SKILLS = 2;

    private readonly Dictionary<int, UiElement> _tabContents = [];
    private PlayerScreenInformer _informer = null!;
    private TabBar? _tabBar;

    public override int Type => (int)ScreenType.None;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<PlayerScreenInformer>()!;
        var ui = GameContext.Instance.UiManager;
        var root = _informer.TabContentRoot;
        _tabContents[TAB_CUSTOMIZE] = ui.CreateElement<CustomizePlayerScreen>(root, ResourceType.CustomizePlayerScreen);
        _tabContents[TAB_ATTRIBUTES] =
            ui.CreateElement<AttributesPlayerScreen>(root, ResourceType.AttributesPlayerScreen);
        _tabContents[TAB_SKILLS] = ui.CreateElement<SkillsPlayerScreen>(root, ResourceType.SkillsPlayerScreen);
        _tabBar = new TabBar();
        _tabBar.AddTab(TAB_CUSTOMIZE, _informer.CustomizeTab);
        _tabBar.AddTab(TAB_ATTRIBUTES, _informer.AttributeTab);
        _tabBar.AddTab(TAB_SKILLS, _informer.SkillsTab);
        _tabBar.OnTabChanged += OnTabChanged;
        _tabBar.SimulateClick(TAB_CUSTOMIZE);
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
