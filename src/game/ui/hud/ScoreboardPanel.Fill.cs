/*
 * Puts the room's players into the rows that AddRow made. Fill sorts them by score, picks a row
 * index for each and hands it to FillRow, then hides the rows left over. Each button's DataContext
 * holds the id of the player in its row: the friend click reads it, and ShowLevel compares it when
 * the level arrives later. Rows are reused from one fill to the next, so whatever one player
 * changes must be set again for the next.
 */
using System.Globalization;
using Quorel;
using Stage;
using Stage.Text;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// Filling the rows from the room's players.
public sealed partial class ScoreboardPanel
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(ScoreboardPanel));

    public void Fill()
    {
        // CleanContent empties the lists, and a fill that came after it would index rows that no
        // longer exist.
        if (_players.Count < COOP_MAX_PLAYERS)
            return;
        var players = QuorelNetwork.PlayerList;
        // Highest score first; equal scores keep no particular order.
        System.Array.Sort(players, (a, b) => b.GetScore().CompareTo(a.GetScore()));
        // Marks the row indexes in use; the last loop clears and hides the others.
        var filled = new bool[COOP_MAX_PLAYERS];
        var (red, green) = (0, 0);
        for (var i = 0; i < players.Length; i++)
        {
            var player = players[i];
            int index;
            if (!_isPvpMode)
            {
                if (i >= COOP_MAX_PLAYERS)
                    break;
                index = i;
            }
            else
            {
                // Red takes rows 0 to 3 and green 4 to 7, while the rank stays that of the whole
                // room. Players sorted as red, green, red land in rows 0, 4 and 1 with ranks 1, 2
                // and 3. A player on neither team, or beyond four in a team, is passed over and
                // the loop goes on.
                var team = player.GetTeam();
                if (team == 1 && red < PVP_MAX_PLAYERS_IN_TEAM)
                    index = red++;
                else if (team == 2 && green < PVP_MAX_PLAYERS_IN_TEAM)
                    index = PVP_MAX_PLAYERS_IN_TEAM + green++;
                else
                    continue;
            }
            filled[index] = true;
            FillRow(index, i + 1, player);
        }
        for (var index = 0; index < COOP_MAX_PLAYERS; index++)
        {
            if (filled[index])
                continue;
            // Only rows that show nobody lose their name: an occupied row's add-friend button keeps its player.
            _inviteFriendButtons[index].DataContext = null;
            if (_players[index].SceneObject.ActiveSelf)
                _players[index].SceneObject.SetActive(false);
        }
    }

    private void FillRow(int index, int rank, QuorelPlayer player)
    {
        var row = _players[index];
        var button = _inviteFriendButtons[index];
        var userId = player.UserId ?? player.NickName;
        // Set before the level is requested, since ShowLevel drops an answer whose id differs from
        // this one.
        button.DataContext = userId;
        if (!row.SceneObject.ActiveSelf)
            row.SceneObject.SetActive(true);
        if (row.position is not null)
            row.position.Text = rank.ToString(CultureInfo.InvariantCulture);
        if (row.playerName is not null)
            row.playerName.Text = RichText.Escape(userId);
        if (row.score is not null)
        {
            var score = player.GetScore();
            // Co-op scores are grouped with dots, so 1234567 reads 1.234.567; PvP scores are
            // printed without grouping.
            row.score.Text = _isPvpMode ? score.ToString(CultureInfo.InvariantCulture) : score.ToString("N0", _nfi);
        }
        row.alfaIcon?.SetActive(IsAlfaPlayer(player));
        SetFriendPanelState(player.IsLocal, GameContext.PlayerAccount.GetFriendData(userId), row, button);
        PlayerNetDataService.GetOtherPlayerDataByName(userId, "Level", level => ShowLevel(row, button, userId, level),
            error => LogUtil.DebugLogErrorPrefix(LogPrefix, error.ErrorMessage, null));
    }

    // A late answer for a row that shows someone else by now is dropped.
    private static void ShowLevel(PlayerScoreItem row, ButtonBase button, string userId, string level)
    {
        if (!EngineObject.IsAlive(row) || !Equals(button.DataContext, userId) || row.level is null)
            return;
        row.level.Text = level;
    }

    /// <summary>
    /// In PvP a player is compared only with the alpha of their own team, and one on neither team
    /// is never marked.
    /// </summary>
    public bool IsAlfaPlayer(QuorelPlayer player)
    {
        var network = NetworkService.Instance;
        var id = player.UserId ?? "";
        if (!_isPvpMode)
            return id == network.GetAlfaPlayer();
        return player.GetTeam() switch
        {
            2 => id == network.GetAlfaPlayerGreenTeam(),
            1 => id == network.GetAlfaPlayerRedTeam(),
            _ => false,
        };
    }

    /// <summary>
    /// Chooses between three looks: the local player, someone with friend data, and a stranger.
    /// Only the stranger's button is enabled. Both backgrounds are turned off first because the row
    /// may have shown another kind of player before.
    /// </summary>
    public void SetFriendPanelState(bool me, FriendData? friendData, PlayerScoreItem row, ButtonBase addFriendButton)
    {
        var informer = _informer!;
        SetEnabled(row.PanelFriendBg, false);
        SetEnabled(row.PanelMeBg, false);
        if (me)
        {
            SetEnabled(row.FriendButtonBg, false);
            addFriendButton.Disable();
            row.FriendIcon?.SceneObject.SetActive(false);
            SetEnabled(row.PanelMeBg, true);
            return;
        }
        if (friendData is not null)
        {
            SetEnabled(row.FriendButtonBg, false);
            addFriendButton.Disable();
            // A request still open, in either of its two states, shows the pending icon; otherwise
            // the person is shown as a friend.
            ShowIcon(row, friendData.IsPendingRequest || friendData.IsConfirmingRequest
                ? informer.AddFriendPendingSprite : informer.FriendSprite);
            return;
        }
        SetEnabled(row.FriendButtonBg, true);
        addFriendButton.Enable();
        ShowIcon(row, informer.AddFriendSprite);
        SetEnabled(row.PanelFriendBg, true);
    }

    private static void ShowIcon(PlayerScoreItem row, Stage.Interface.Sprite? sprite)
    {
        if (row.FriendIcon is not { } icon)
            return;
        // The icon may have been switched off when this row last showed the local player, so
        // setting the sprite alone would not bring it back.
        icon.SceneObject.SetActive(true);
        icon.Sprite = sprite;
    }

    private static void SetEnabled(Stage.Interface.Image? image, bool enabled)
    {
        if (image is not null)
            image.Enabled = enabled;
    }
}
