/*
 * Paints the selected friend and decides whether the join button or a refusal reason is shown.
 * UpdateData writes the friend's own details, then calls ShowRoom if the friend is online and the
 * account finds them in a game. ShowRoom fills the room informer first and then reuses the same
 * level, mode and player counts for the join decision. Both rely on the informer, account and
 * buttons that FillOut assigns.
 */
using System;
using System.Globalization;
using Quorel;
using Stage;
using Stage.Text;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The friend's room and whether the player may join it.
public sealed partial class FriendHeaderPanel
{
    /// <summary>The span of levels a PvP group covers in the room's level text.</summary>
    private const int GroupSpan = 5;

    public void UpdateData()
    {
        // OnSelectedFriendLine stores the friend before calling here; with none stored nothing is
        // repainted.
        if (_friendData is not { } friend)
            return;
        var informer = _informer;
        informer.FriendInfoPanel.SetActive(true);
        informer.Name.Text = friend.Name;
        // The level is the friend's own stored text: it is shown as it stands, never read as markup.
        informer.LevelLoc.SetParameter("level", RichText.Escape(friend.Level ?? ""));
        var stateColor = friend.IsOnline ? Color.Green : Color.Red;
        informer.Marker.Color = stateColor;
        informer.IcoOnline.Color = stateColor;
        informer.OnlineText.Color = stateColor;
        informer.OnlineTextLoc.Key = friend.IsOnline ? "id_online" : "id_offline";

        var inRoom = _account.IsFriendInGame(friend.Name) && friend.IsOnline;
        informer.AdditionalPanel.SetActive(inRoom);
        if (!inRoom)
            return;
        ShowRoom(friend);
    }

    private void ShowRoom(FriendData friend)
    {
        var room = friend.Room ?? "";
        var network = NetworkService.Instance;
        var roomInformer = _informer.FriendRoomInformer;
        // Nothing but a result of true counts as PvP; otherwise the room is shown as co-op.
        var isPvp = network.GetRoomMode(room) == true;
        roomInformer.CoopModeIcon.Enabled = !isPvp;
        roomInformer.PvPModeIcon.Enabled = isPvp;
        roomInformer.RoomMode.Key = isPvp ? "Pvp_ChooseMode_Button" : "Coop_ChooseMode_Button";

        var roomLevel = network.GetRoomRequiredLevel(room);
        var friendLevelKnown = int.TryParse(friend.Level, NumberStyles.Integer, CultureInfo.InvariantCulture,
            out var friendLevel);
        var pvpAllowed = _account.IsPVPAvailable();
        if (isPvp && friendLevelKnown && pvpAllowed)
        {
            // Group 2 gives "11 - 15": 2 * 5 + 1 and 2 * 5 + 5. Group 0 gives "1 - 5".
            var group = NetworkService.GetPVPGroup(friendLevel);
            roomInformer.Level.Text = string.Format(CultureInfo.CurrentCulture, "{0} - {1}",
                (group * GroupSpan) + 1, (group * GroupSpan) + GroupSpan);
        }
        else
        {
            roomInformer.Level.Text = roomLevel.ToString(CultureInfo.CurrentCulture) + "+";
        }
        roomInformer.Region.Text = RegionChoice.NameOf(network.GetFriendRegion(friend.Name));
        var (players, maximum) = network.GetRoomPlayersCount(room);
        roomInformer.Online.Text = players.ToString(CultureInfo.CurrentCulture) + "/" +
            maximum.ToString(CultureInfo.CurrentCulture);

        var level = _account.PlayerInfo.Level;
        // PvP being unavailable to the player is reported with the same text as a level that is
        // too low.
        var byLevel = level < roomLevel || (isPvp && !pvpAllowed);
        var inThisRoom = QuorelNetwork.CurrentRoom is { } current && current.Name == room;
        var full = players >= maximum;
        // In a PvP room with a parsed friend level, the two players must share a group. In the
        // remaining cases this is true exactly when the friend's level did not parse.
        var bucket = isPvp && friendLevelKnown
            ? NetworkService.GetPVPGroup(level) != NetworkService.GetPVPGroup(friendLevel)
            : !friendLevelKnown;
        if (!byLevel && !inThisRoom && !full && !bucket)
        {
            _joinGameButton!.Show();
            _informer.RestrictJoinPanel.SetActive(false);
            return;
        }
        _joinGameButton!.Hide();
        _informer.RestrictJoinPanel.SetActive(true);
        var settings = GameContext.Instance.UiManager.Settings!;
        // Several reasons can hold at once and the first match wins. With free places left at the
        // third test, the bucket is the one reason remaining; a full room of another group
        // therefore reports that it is full.
        _informer.RestrictJoinPanelTextLoc.Key = byLevel ? settings.IDRestrictJoinFriendRoomByLevel
            : inThisRoom ? settings.IDRestrictJoinFriendRoomIsNowInThisRoom
            : players < maximum ? settings.IDRestrictJoinFriendPVPBucket
            : settings.IDRestrictJoinFriendRoomIsFull;
    }
}
