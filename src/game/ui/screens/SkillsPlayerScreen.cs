/*
 * Builds one panel per ability group and a details panel from the authored view, then lets a tab
 * bar choose which panel shows. OnInit ends by simulating a click on the basic tab; a tab change
 * runs through OnTabChanged to TabContents.Switch, which finds the panel by the tab's id. The TAB_
 * constants are thus the keys of both the tab bar and _tabContents, and the two must agree.
 */
using System.Collections.Generic;
using Stage;

namespace Tovik.Vardelin;

/// <summary>The abilities sub-screen: one tab per ability group and the details of the selected ability.</summary>
public sealed class SkillsPlayerScreen : UiScreen
{
    public const int TAB_BASIC = 0;
    public const int TAB_AURAS = 1;
    public const int TAB_SPECIAL = 2;

    private readonly Dictionary<int, SkillPanel> _tabContents = [];
    private SkillsPlayerScreenInformer _informer = null!;
    private ColorTabBar? _colorTabBar;
    private SkillDetailsPanel? _detailsPanel;

    public override int Type => (int)ScreenType.None;

    public SkillDetailsPanel? DetailsPanel => _detailsPanel;

    /// <summary>
    /// Gives null for an id that has no panel.
    /// </summary>
    public SkillPanel? Panel(int id) => _tabContents.GetValueOrDefault(id);

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SkillsPlayerScreenInformer>()!;
        var colors = _informer.Colors;

        // Set up before the panels, so that it hears the first selection.
        _detailsPanel = new SkillDetailsPanel(colors);
        _detailsPanel.Init(_informer.DetailsPanel);

        _tabContents[TAB_BASIC] = MakePanel(AbilitiesGroup.Basic, _informer.BasicTabContent, colors);
        _tabContents[TAB_AURAS] = MakePanel(AbilitiesGroup.Auras, _informer.AurasTabContent, colors);
        _tabContents[TAB_SPECIAL] = MakePanel(AbilitiesGroup.Special, _informer.SpecialTabContent, colors);
        foreach (var panel in _tabContents.Values)
            panel.Hide();

        _colorTabBar = new ColorTabBar();
        _colorTabBar.AddTab(TAB_BASIC, _informer.BasicTab);
        _colorTabBar.AddTab(TAB_AURAS, _informer.AuraTab);
        _colorTabBar.AddTab(TAB_SPECIAL, _informer.SpecialTab);
        // Subscribed before the simulated click, so that a change it raises reaches OnTabChanged
        // and shows the basic panel; the loop above has hidden them all.
        _colorTabBar.OnTabChanged += OnTabChanged;
        _colorTabBar.SimulateClick(TAB_BASIC);
        SetState(ScreenState.Menu);
    }

    /// <summary>
    /// Needs _informer, so it can only be called once OnInit has fetched it.
    /// </summary>
    public override void SetState(ScreenState state)
    {
        ScreenState = state;
        _informer.Header.SetActive(state == ScreenState.Game);
    }

    public void OnTabChanged(int id) => TabContents.Switch(_tabContents, id);

    protected override void OnDispose()
    {
        if (_colorTabBar is not null)
        {
            _colorTabBar.OnTabChanged -= OnTabChanged;
            _colorTabBar.Dispose();
        }
        _detailsPanel?.Dispose();
        foreach (var panel in _tabContents.Values)
            panel.Dispose();
        // With the dictionary empty, a late OnTabChanged finds no panel and returns without
        // touching a disposed one.
        _tabContents.Clear();
        base.OnDispose();
    }

    private static SkillPanel MakePanel(AbilitiesGroup group, SceneObject view, Skills.Colors colors)
    {
        var panel = new SkillPanel();
        panel.SetData(group, view, colors);
        return panel;
    }
}
