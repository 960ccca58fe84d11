/*
 * Holds the references SkillItem draws into, together with the name that ties the view to an
 * ability.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One ability's item view; <see cref="NameSkill"/> names the ability it stands for.</summary>
public sealed class SkillItemInformer : UiInformer
{
    [Authored]
    internal Button Button = null!;
    [Authored]
    internal Image BackAbility = null!;
    [Authored]
    internal Outline Outline = null!;
    [Authored]
    internal SceneObject MarkLocked = null!;
    [Authored]
    internal SceneObject MarkNew = null!;
    [Authored]
    internal SceneObject MarkActive = null!;
    /// <summary>
    /// SkillPanel looks the ability up by this name and makes no item when none is found.
    /// </summary>
    [Authored]
    internal string NameSkill = "";
    [Authored]
    internal ProgressBarDots ProgressBarDots = null!;
}
