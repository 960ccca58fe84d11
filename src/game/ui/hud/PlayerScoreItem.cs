/*
 * Holds the widgets of one scoreboard row, which ScoreboardPanel clones from a template and fills
 * field by field, skipping those that are not set.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One scoreboard row: rank, level, name, score, the alpha mark and the add-friend button.</summary>
public sealed class PlayerScoreItem : Behaviour
{
    [Authored]
    internal Label? position;

    [Authored]
    internal Label? level;

    [Authored]
    internal Image? genderImage;

    [Authored]
    internal Label? playerName;

    [Authored]
    internal Label? score;

    [Authored]
    internal SceneObject? alfaIcon;

    [Authored]
    internal Button? FriendButton;

    [Authored]
    internal Image? FriendButtonBg;

    [Authored]
    internal Image? FriendIcon;

    [Authored]
    internal Image? PanelFriendBg;

    [Authored]
    internal Image? PanelMeBg;

    /// <summary>
    /// Also enables the image, so one that was authored switched off appears with its sprite; a row
    /// without the image ignores the call.
    /// </summary>
    public void SetGender(Sprite sprite)
    {
        if (genderImage is null)
            return;
        genderImage.Enabled = true;
        genderImage.Sprite = sprite;
    }
}
