/*
 * Puts the player into a battle room and reports the outcome. JoinRoom checks the minimum version,
 * stores its callback in joinRoomCallBack and has SendJoin pick, join or create a room. The answer
 * arrives later: OnJoinedRoom takes the stored callback out and runs it, while a refusal goes to
 * AbortAfterFailedOperation. JoinFriendRoom shares that one callback field, so a newer request
 * replaces the callback of an older one.
 */
using System;
using System.Collections.Generic;
using Quorel;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// Finding, creating, joining and leaving rooms, and the master client's changes.
public sealed partial class NetworkService
{
    /// <summary>
    /// Marks debug rooms by name: SendJoin puts it in front of the configured name, and FindRoom
    /// skips names that contain it.
    /// </summary>
    private const string DebugRoomPrefix = "DebugRoom_";

    /// <summary>
    /// Joins the first open room with space for the arena (PvE) or the local player's level group (PvP, whatever
    /// the arena), or creates one. <paramref name="joinRoom"/> runs once with the joined room.
    /// </summary>
    public void JoinRoom(string? arenaName, bool pvpMode, Action<Room>? joinRoom, Action? OnFailed)
    {
        PlayerNetDataService.GetUpdatedTitleString(MinVersionKey,
            minimum =>
            {
                if (!PassesVersionGate(minimum, out var malformed))
                {
                    // Only a malformed minimum reports failure here; any other refusal returns
                    // with neither callback run.
                    if (malformed)
                        OnFailed?.Invoke();
                    return;
                }

                // Stored before the request goes out, because OnJoinedRoom has no other way to
                // reach it.
                joinRoomCallBack = joinRoom;
                // LevelIndex counts from 0 and GetPVPGroup expects levels from 1. With a threshold
                // of 5, index 4 is level 5 and group 4 / 5 = 0, while index 5 is level 6 and group
                // 1. PvE passes -1, which CreateRoomOptions turns into a false PvP mode.
                var group = pvpMode ? GetPVPGroup(GameContext.PlayerAccount.PlayerInfo.LevelIndex + 1) : -1;
                if (!SendJoin(arenaName ?? "", pvpMode, group))
                    OnFailed?.Invoke();
            },
            _ => OnFailed?.Invoke());
    }

    /// <summary>The PvP level group of a player level.</summary>
    public static int GetPVPGroup(int level) => (level - 1) / GameData.Settings.RoomLevelThresholdPvP;

    /// <summary>Developer operation: hands the master to the first other player of the room.</summary>
    public void SwitchMasterToOtherPlayer()
    {
        // Does nothing when the player is alone in the room.
        if (QuorelNetwork.PlayerListOthers is not [var other, ..])
            return;
        QuorelNetwork.SendOutgoingCommands();
        QuorelNetwork.SetMasterClient(other);
    }

    /// <summary>The options of a new battle room for an arena and a PvP group (-1 for PvE).</summary>
    public static RoomOptions CreateRoomOptions(string arenaName, int pvpGroup) => new()
    {
        IsVisible = true,
        MaxPlayers = (byte)GameData.Settings.MaxPlayersInArena,
        PublishUserId = true,
        EmptyRoomTtl = 500,
        PlayerTtl = 1000,
        CustomRoomPropertiesForLobby = [ARENA_NAME, PVP_MODE, PVP_ROOM_LEVEL_BUCKET],
        CustomRoomProperties = QuorelNetwork.Properties(
            (ARENA_NAME, arenaName), (PVP_MODE, pvpGroup >= 0), (PVP_ROOM_LEVEL_BUCKET, pvpGroup)),
    };

    /// <summary>The first room of the list that a player of that arena or group may join, or null.</summary>
    public static RoomInfo? FindRoom(IReadOnlyList<RoomInfo> rooms, string arenaName, bool pvpMode, int group)
    {
        foreach (var room in rooms)
        {
            if (!room.IsOpen || room.PlayerCount >= room.MaxPlayers
                || room.Name.Contains(DebugRoomPrefix, StringComparison.Ordinal))
                continue;
            var properties = room.CustomProperties;
            // PvP compares only the level group. PvE needs the same arena and a mode whose text is
            // "False", which is how a false bool prints, so a room without the mode property never
            // matches.
            var matches = pvpMode
                ? properties[PVP_ROOM_LEVEL_BUCKET] is int roomGroup && roomGroup == group
                : properties[ARENA_NAME]?.ToString() == arenaName && properties[PVP_MODE]?.ToString() == "False";
            if (matches)
                return room;
        }

        return null;
    }

    private bool SendJoin(string arenaName, bool pvpMode, int group)
    {
        var rooms = QuorelNetwork.GetRoomList();
        // A configured debug name overrides the search for both modes.
        if (GameContext.Config.DebugQuorelRoomName is { Length: > 0 } debugName)
            return SendDebugJoin(DebugRoomPrefix + debugName, rooms, arenaName, group);
        if (FindRoom(rooms, arenaName, pvpMode, group) is { } found)
            return QuorelNetwork.JoinRoom(found.Name);
        return QuorelNetwork.CreateRoom(null, CreateRoomOptions(arenaName, group));
    }

    private static bool SendDebugJoin(string name, IReadOnlyList<RoomInfo> rooms, string arenaName, int group)
    {
        // A listed debug room is joined with JoinOrCreateRoom, which still works if the room has
        // vanished since the list was received. An unlisted one is created below as PvE, whatever
        // mode was asked for, and without a level group.
        foreach (var room in rooms)
            if (room.Name == name)
                return QuorelNetwork.JoinOrCreateRoom(name, CreateRoomOptions(arenaName, group));
        return QuorelNetwork.CreateRoom(name, new RoomOptions
        {
            IsVisible = true,
            MaxPlayers = (byte)GameData.Settings.MaxPlayersInArena,
            PublishUserId = true,
            CustomRoomPropertiesForLobby = [ARENA_NAME, PVP_MODE],
            CustomRoomProperties = QuorelNetwork.Properties((ARENA_NAME, arenaName), (PVP_MODE, false)),
        });
    }

    void IQuorelCallbacks.OnJoinedRoom()
    {
        GlobalEventManager.Get.GetEvent<RoomJoinedEvent>().Publish(null);
        var callback = joinRoomCallBack;
        // Cleared before the call, so the callback runs once and may itself start another join
        // without losing the new callback.
        joinRoomCallBack = null;
        if (QuorelNetwork.CurrentRoom is { } room)
            callback?.Invoke(room);
    }

    void IQuorelCallbacks.OnLeftRoom() => OnRoomLeft?.Invoke();

    /// <summary>
    /// JoinRoom does not store its OnFailed, so a refusal by the server is handled here and does
    /// not reach that callback.
    /// </summary>
    void IQuorelCallbacks.OnQuorelCreateRoomFailed(short code, string message)
    {
        LogUtil.LogPrefix(LogPrefix, "OnQuorelCreateRoomFailed...");
        AbortAfterFailedOperation();
    }

    void IQuorelCallbacks.OnQuorelJoinRoomFailed(short code, string message)
    {
        LogUtil.LogPrefix(LogPrefix, "OnQuorelJoinRoomFailed...");
        AbortAfterFailedOperation();
    }

    void IQuorelCallbacks.OnQuorelRandomJoinFailed(short code, string message)
    {
        LogUtil.LogPrefix(LogPrefix, "OnQuorelRandomJoinFailed...");
        AbortAfterFailedOperation();
    }

    void IQuorelCallbacks.OnMasterClientSwitched(QuorelPlayer newMaster)
    {
        LogUtil.LogPrefix(LogPrefix, "OnMasterClientSwitched! "
            + (newMaster.IsLocal ? "New master is me!" : "New master is" + newMaster.NickName));
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Publish(newMaster);
    }
}
