/*
 * Holds the scene references that SkillDetailsPanel fills and switches, with no logic of its own.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class SkillDetailsPanelInformer : UiInformer
{
    [Authored]
    internal SceneObject ParametersPanel = null!;

    /// <summary>The first parameter line, and the template of the others.</summary>
    [Authored]
    internal ParameterLineInformer ParameterLine = null!;

    [Authored]
    internal LocalizedGlyphorQuib Header = null!;
    [Authored]
    internal LocalizedGlyphorQuib DescriptionText = null!;
    [Authored]
    internal LocalizedGlyphorQuib LevelProgress = null!;
    [Authored]
    internal LocalizedGlyphorQuib RequarementPlayerLevelText = null!;
    [Authored]
    internal Label PriceUnlockCost = null!;
    [Authored]
    internal Label PriceUpgradeCost = null!;
    /// <summary>
    /// Switched off at each redraw and on again only when the account's level is what keeps the
    /// ability locked.
    /// </summary>
    [Authored]
    internal SceneObject RequarementLevel = null!;
    [Authored]
    internal SceneObject RequarementAbility = null!;
    /// <summary>
    /// Parent of the icon clone. Its children are removed at each redraw, so nothing lasting can be
    /// placed under it; an Outline on it is optional and takes the type colour.
    /// </summary>
    [Authored]
    internal SceneObject SkillIconAnchor = null!;
    [Authored]
    internal SceneObject MaxLevelPanel = null!;
    [Authored]
    internal ProgressBarDots ProgressBar = null!;
    [Authored]
    internal Button UpgradeBtn = null!;
    [Authored]
    internal Button LockBtn = null!;
    [Authored]
    internal Button UnlockBtn = null!;
}
