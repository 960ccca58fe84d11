using System;
using Quorel;
using Vorn;

namespace Tovik.Vardelin;

// Following a friend into its room, in whatever region, and what the friends screens show of each friend's room.
public sealed partial class NetworkService
{
    /// <summary>
    /// Joins the room the friend is in, switching the main client to the friend's region first when needed.
    /// <paramref name="joinRoom"/> runs once with the joined room; <paramref name="OnFailed"/> when the friend
    /// cannot be followed.
    /// </summary>
    public void JoinFriendRoom(string friendName, Action<Room>? joinRoom, Action? OnFailed)
    {
        PlayerNetDataService.GetUpdatedTitleString(MinVersionKey,
            minimum =>
            {
                if (!PassesVersionGate(minimum, out var malformed))
                {
                    if (malformed)
                        OnFailed?.Invoke();
                    return;
                }

                joinRoomCallBack = joinRoom;
                if (FindFriend(friendName) is not { IsInRoom: true } friend)
                {
                    LogUtil.DebugLogErrorPrefix(LogPrefix, "Friend not found or he is not in room", null);
                    OnFailed?.Invoke();
                    return;
                }

                var region = QuorelSupportClient.GetFriendRegion(friendName);
                if (region != QuorelNetwork.PreferredRegion)
                {
                    ChangeRegionAndConnectSkippingSembrix(region,
                        () => JoinFriendRoom(friendName, joinRoom, OnFailed), OnFailed);
                    return;
                }

                var listed = FindListed(QuorelNetwork.GetRoomList(), friend.Room!);
                if (listed is null || listed.PlayerCount >= listed.MaxPlayers || !QuorelNetwork.JoinRoom(listed.Name))
                    OnFailed?.Invoke();
            },
            _ => OnFailed?.Invoke());
    }

    /// <summary>Whether the friend is in a room that the side clients list.</summary>
    public bool IsFriendInRoom(string friendName) =>
        FindFriend(friendName) is { IsInRoom: true } friend && FindSideRoom(friend.Room!) is not null;

    public RegionCode GetFriendRegion(string friendName) => QuorelSupportClient.GetFriendRegion(friendName);

    /// <summary>Players and places of the first listed room of that name; (0, 0) when none is listed.</summary>
    public (int players, int maxPlayers) GetRoomPlayersCount(string roomName) =>
        FindSideRoom(roomName) is { } room ? (room.PlayerCount, room.MaxPlayers) : (0, 0);

    public ArenaData? GetFriendArenaData(string friendName) =>
        FindFriend(friendName) is { Room: { } room } ? GetRoomArenaData(room) : null;

    /// <summary>The arena of a listed room; null when none is listed, it names none or names an unknown one.</summary>
    public ArenaData? GetRoomArenaData(string roomName)
    {
        if (FindSideRoom(roomName) is not { } room)
            return null;
        try
        {
            return room.GetArenaData();
        }
        catch (InvalidOperationException)
        {
            // A room made with other data tables; the friends screens show it without an arena.
            return null;
        }
    }

    public int GetRoomRequiredLevel(string roomName) => GetRoomArenaData(roomName)?.RequiredLevel ?? 0;

    /// <summary>The room's "pvpMode"; no value when no such room is listed or it has none.</summary>
    public bool? GetRoomMode(string roomName) =>
        FindSideRoom(roomName)?.CustomProperties[PVP_MODE] is bool pvp ? pvp : null;

    private FriendInfo? FindFriend(string friendName) =>
        QuorelSupportClient.Friends.Find(friend => friend.UserId == friendName);

    private RoomInfo? FindSideRoom(string roomName) => FindListed(QuorelSupportClient.Rooms, roomName);

    private static RoomInfo? FindListed(System.Collections.Generic.IReadOnlyList<RoomInfo> rooms, string name)
    {
        foreach (var room in rooms)
            if (room.Name == name)
                return room;
        return null;
    }
}
