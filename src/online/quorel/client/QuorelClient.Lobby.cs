/*
 * Sends the lobby and friend requests and holds the room list. A true result means only that the
 * request went out: the answer comes later through Receive, which sets the state and fills the
 * list.
 */
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    private readonly List<RoomInfo> _roomList = [];

    public bool JoinLobby()
    {
        if (!IsConnected || State != ClientState.ConnectedToMaster)
            return false;
        // Set before sending, so a second call before the answer fails the check above.
        State = ClientState.JoiningLobby;
        return Send(Begin(RoomOp.JoinLobby), reliable: true);
    }

    public bool LeaveLobby() => State == ClientState.JoinedLobby && Send(Begin(RoomOp.LeaveLobby), reliable: true);

    /// <summary>Asks where the given users are; <see cref="IQuorelCallbacks.OnUpdatedFriendList"/> answers.</summary>
    public bool FindFriends(IReadOnlyList<string> userIds)
    {
        if (!IsConnected || userIds.Count > FriendRecord.MaxPerRequest)
            return false;
        var writer = Begin(RoomOp.FindFriends);
        writer.WriteCount(userIds.Count);
        foreach (var id in userIds)
            writer.WriteString(id);
        return Send(writer, reliable: true);
    }
}
