/*
 * Keeps eight scoreboard rows and refills them from the room while the tab is shown. OnInit reads
 * the mode, makes the rows with AddRow and fills them once; OnShow starts a repeating timer that
 * calls Fill, and OnHide stops it. _players and _inviteFriendButtons run in parallel, one index
 * standing for one row in both, and CleanContent empties them together on disposal.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The battle's scoreboard tab: the room's players ranked by score, with level, alpha mark and an add-friend
/// button; in PvP the teams stand in two lists. It refills every five seconds while shown.
/// </summary>
public sealed partial class ScoreboardPanel : UiElement
{
    /// <summary>
    /// Also the row count in PvP, so it must stay at least twice the team size: the last green row
    /// is 4 + 3 = 7.
    /// </summary>
    public const int COOP_MAX_PLAYERS = 8;
    public const int PVP_MAX_PLAYERS_IN_TEAM = 4;
    public const float DELAY_UPDATE_SECONDS = 5;

    private ScoreboardInformer? _informer;
    private NumberFormatInfo _nfi = NumberFormatInfo.InvariantInfo;
    private readonly List<PlayerScoreItem> _players = new(COOP_MAX_PLAYERS);
    private readonly List<ButtonBase> _inviteFriendButtons = new(COOP_MAX_PLAYERS);
    private bool _isPvpMode;
    private Tween? _tween;

    /// <summary>The rows, in row order (PvP: red 0 to 3, green 4 to 7).</summary>
    internal IReadOnlyList<PlayerScoreItem> Rows => _players;

    internal IReadOnlyList<ButtonBase> FriendButtons => _inviteFriendButtons;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<ScoreboardInformer>();
        // A private copy of the format, changed so that thousands are parted by dots; Fill uses it
        // for co-op scores.
        var format = (NumberFormatInfo)new CultureInfo("en-US", false).NumberFormat.Clone();
        format.NumberDecimalSeparator = ".";
        format.NumberGroupSeparator = ".";
        _nfi = format;
        // Read once, before the rows are made, because the mode decides which template and
        // container each row gets.
        _isPvpMode = ArenaController.Instance?.IsPvpMode ?? false;
        _informer?.SetModeState(_isPvpMode);
        for (var i = 0; i < COOP_MAX_PLAYERS; i++)
            AddRow(i);
        Fill();
    }

    private void AddRow(int index)
    {
        var informer = _informer!;
        var (template, container) = !_isPvpMode ? (informer.playerScoreItem, informer.scoresContent)
            : index < PVP_MAX_PLAYERS_IN_TEAM ? (informer.playerScoreItemRed, informer.scoresRedContent)
            : (informer.playerScoreItemGreen, informer.scoresGreenContent);
        ArgumentNullException.ThrowIfNull(template);
        var row = EngineObject.Clone(template, container?.Transform).GetComponent<PlayerScoreItem>()!;
        _players.Add(row);
        var button = new ButtonBase();
        if (row.FriendButton is { } widget)
        {
            button.Init(widget, false);
            button.OnClick += OnFriendButtonClick;
        }
        // Added even when the row has no button widget, so that the index still matches the one in
        // _players.
        _inviteFriendButtons.Add(button);
    }

    public void OnFriendButtonClick(ButtonBase button)
    {
        if (button.DataContext is string name)
            GameContext.PlayerAccount.AddFriend(name, OnFriendAddSuccess, null);
    }

    /// <summary>
    /// The answer can arrive after the panel is gone, hence the check; otherwise the refill shows
    /// the new friend state without waiting for the timer.
    /// </summary>
    public void OnFriendAddSuccess(string name)
    {
        if (!Destroyed)
            Fill();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Showing twice without a hide between would otherwise leave two timers running.
        _tween?.Kill();
        // Loops without end on unscaled time, so a changed time scale does not alter the five
        // seconds. The first tick comes only after that delay, which is why Fill is also called
        // directly.
        _tween = Tweens.Delay(DELAY_UPDATE_SECONDS, Fill).SetLoops(-1).SetUpdate(unscaled: true);
        Fill();
    }

    protected override void OnHide()
    {
        _tween?.Kill();
        _tween = null;
        base.OnHide();
    }

    protected override void OnDispose()
    {
        _tween?.Kill();
        _tween = null;
        CleanContent();
        base.OnDispose();
    }

    /// <summary>Destroys the rows and releases their add-friend buttons.</summary>
    public void CleanContent()
    {
        foreach (var row in _players)
        {
            // A row may already have been destroyed along with its parent, so only living ones are
            // destroyed here.
            if (EngineObject.IsAlive(row))
                EngineObject.Destroy(row.SceneObject);
        }
        _players.Clear();
        foreach (var button in _inviteFriendButtons)
        {
            button.OnClick -= OnFriendButtonClick;
            button.Dispose();
        }
        _inviteFriendButtons.Clear();
    }
}
