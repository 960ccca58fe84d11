/*
 * Holds the widgets and the two positions that PersistentHeaderPanel fetches from its resource in
 * OnInit. The panel writes the labels, bars and avatar from the account, wraps the four buttons,
 * and swaps NicknamePanel for the health bar when the battle view is set.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The header's view; the "gold" controls show and buy points.</summary>
public sealed class PersistentHeaderInformer : UiInformer
{
    /// <summary>
    /// Counts from the start of the current level, not from zero experience.
    /// </summary>
    [Authored]
    internal ProgressBar ExpiriencesProgressBar = null!;
    [Authored]
    internal ProgressBar HealthProgressBar = null!;
    [Authored]
    internal Button GoldBuyBtn = null!;
    [Authored]
    internal Button GemsBuyBtn = null!;
    [Authored]
    internal Button ChangePlayerNameButton = null!;
    [Authored]
    internal Label GoldCounterText = null!;
    [Authored]
    internal Label GemsCounterText = null!;
    [Authored]
    internal SceneObject NicknamePanel = null!;
    [Authored]
    internal Label PlayerLevelText = null!;
    [Authored]
    internal Label PlayerNameText = null!;
    [Authored]
    internal Button vipStatusBtn = null!;
    [Authored]
    internal Image Avatar = null!;

    /// <summary>Anchored Y of the hidden and the shown header.</summary>
    [Authored]
    internal float HidePosition;

    [Authored]
    internal float ShowPosition;
}
