/*
 * Supplies ScoreboardPanel with the templates, containers and sprites for its rows; the panel
 * calls SetModeState in OnInit, before it clones any row.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The scoreboard's view: row templates and containers for the two modes, titles and the friend icons.</summary>
public sealed class ScoreboardInformer : UiInformer
{
    /// <summary>
    /// Used for co-op rows; PvP takes the red and green templates instead. AddRow throws if the one
    /// it needs is missing.
    /// </summary>
    [Authored]
    internal SceneObject? playerScoreItem;

    [Authored]
    internal SceneObject? playerScoreItemRed;

    [Authored]
    internal SceneObject? playerScoreItemGreen;

    [Authored]
    internal SceneObject? scoresContent;

    [Authored]
    internal SceneObject? scoresRedContent;

    [Authored]
    internal SceneObject? scoresGreenContent;

    [Authored]
    internal SceneObject? pvpTitles;

    [Authored]
    internal SceneObject? pveTitles;

    [Authored]
    internal Sprite? AddFriendSprite;

    [Authored]
    internal Sprite? AddFriendPendingSprite;

    [Authored]
    internal Sprite? FriendSprite;

    [Authored]
    internal Sprite? maleIcon;

    [Authored]
    internal Sprite? femaleIcon;

    /// <summary>
    /// Shows one set of titles and hides the other.
    /// </summary>
    public void SetModeState(bool isPvp)
    {
        pvpTitles?.SetActive(isPvp);
        pveTitles?.SetActive(!isPvp);
    }
}
