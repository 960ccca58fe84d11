using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>The main menu's player tab: character choice, attributes and abilities.</summary>
public sealed class PlayerScreen : UiScreen
{
    public const int TAB_CUSTOMIZE = 0;
    public const int TAB_ATTRIBUTES = 1;
    public const int TAB_SKILLS = 2;

    private readonly TabContents<UiElement> _tabContents = new();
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
        _tabContents.Add(TAB_CUSTOMIZE,
            ui.CreateElement<CustomizePlayerScreen>(root, ResourceType.CustomizePlayerScreen));
        _tabContents.Add(TAB_ATTRIBUTES,
            ui.CreateElement<AttributesPlayerScreen>(root, ResourceType.AttributesPlayerScreen));
        _tabContents.Add(TAB_SKILLS, ui.CreateElement<SkillsPlayerScreen>(root, ResourceType.SkillsPlayerScreen));
        _tabBar = TabBars.Build(new TabBar(), OnTabChanged, (TAB_CUSTOMIZE, _informer.CustomizeTab),
            (TAB_ATTRIBUTES, _informer.AttributeTab), (TAB_SKILLS, _informer.SkillsTab));
        _tabBar.SimulateClick(TAB_CUSTOMIZE);
    }

    public void OnTabChanged(int id) => _tabContents.Switch(id);

    protected override void OnDispose()
    {
        TabBars.Release(_tabBar, OnTabChanged);
        _tabContents.Dispose();
        base.OnDispose();
    }
}
