using System.Collections.Generic;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>One ability group's tab: an item for every ability view placed in it that the account knows.</summary>
public sealed class SkillPanel : UiElement
{
    private readonly List<SkillItem> _skills = [];
    private AbilitiesGroup _group;
    private Skills.Colors _abilitiesColors;

    public IReadOnlyList<SkillItem> Items => _skills;

    public void SetData(AbilitiesGroup group, SceneObject resource, Skills.Colors colors)
    {
        _group = group;
        _abilitiesColors = colors;
        Init(resource);
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        var info = GameContext.Instance.Account.PlayerInfo;
        foreach (var informer in Resource!.GetComponentsInChildren<SkillItemInformer>(true))
        {
            var ability = info.GetAbilityInfo(informer.NameSkill);
            if (ability is null)
                continue;
            var item = new SkillItem();
            item.SetData(ability, informer, _abilitiesColors, _group);
            _skills.Add(item);
        }
    }

    /// <summary>Shows the tab and selects its group's slot ability, or its first ability when the slot is empty.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        var account = GameContext.Instance.Account;
        var chosen = account.PlayerInfo.GetCurrentAbility(_group) ?? (_skills.Count > 0 ? _skills[0].AbilityInfo : null);
        if (chosen is not null)
            account.SelectAbility(chosen);
    }

    protected override void OnDispose()
    {
        foreach (var item in _skills)
            item.Dispose();
        _skills.Clear();
        base.OnDispose();
    }
}
