/*
 * Creates the three player screens under one content root and files each under its tab id, then
 * gives the tab bar the same ids with the view's buttons, so the id alone links a button to its
 * content.
 */
namespace Tovik.Vardelin;

/// <summary>The main menu's player tab: character choice, attributes and abilities.</summary>
public sealed class PlayerScreen : TabbedSubScreen<PlayerScreenInformer>
{
    public const int TAB_CUSTOMIZE = 0;
    public const int TAB_ATTRIBUTES = 1;
    public const int TAB_SKILLS = 2;

    protected override void BuildTabs(UiManager ui)
    {
        var root = _informer.TabContentRoot;
        _tabContents.Add(TAB_CUSTOMIZE,
            ui.CreateElement<CustomizePlayerScreen>(root, ResourceType.CustomizePlayerScreen));
        _tabContents.Add(TAB_ATTRIBUTES,
            ui.CreateElement<AttributesPlayerScreen>(root, ResourceType.AttributesPlayerScreen));
        _tabContents.Add(TAB_SKILLS, ui.CreateElement<SkillsPlayerScreen>(root, ResourceType.SkillsPlayerScreen));
        _tabBar = TabBars.Build(new TabBar(), OnTabChanged, (TAB_CUSTOMIZE, _informer.CustomizeTab),
            (TAB_ATTRIBUTES, _informer.AttributeTab), (TAB_SKILLS, _informer.SkillsTab));
        // Comes last, once contents and bar both exist, so the screen opens on the customize tab.
        _tabBar.SimulateClick(TAB_CUSTOMIZE);
    }
}
