using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Rooms;

public sealed partial class RoomServer
{
    private void JoinLobby(RoomPeer client, ref WireReader reader)
    {
        reader.ExpectEnd();
        if (Refused(client, RoomOp.JoinLobby, client.Shard is null, "A player in a room is not in the lobby"))
            return;
        client.InLobby = true;
        client.Lobby.Members.Add(client);
        Send(client, Begin(RoomMessage.JoinedLobby));
        // The full list goes out even when it is empty: its arrival is what completes a connect.
        var writer = Begin(RoomMessage.RoomList);
        writer.WriteBool(true);
        writer.WriteCount(client.Lobby.Listed.Count);
        foreach (var entry in client.Lobby.Listed.Values)
            entry.Write(writer);
        Send(client, writer);
    }

    private void LeaveLobby(RoomPeer client, ref WireReader reader)
    {
        reader.ExpectEnd();
        if (Refused(client, RoomOp.LeaveLobby, client.InLobby, "Not in the lobby"))
            return;
        client.InLobby = false;
        client.Lobby.Members.Remove(client);
        Send(client, Begin(RoomMessage.LeftLobby));
    }

    /// <summary>
    /// Hands a join to the shard of the room: which one the name says, so no other shard can make a room of the same
    /// name. A room asked for without a name is named here. Until the shard has settled it, the client's other
    /// messages wait.
    /// </summary>
    private void EnterRoom(RoomPeer client, RoomOp op, ref WireReader reader, ReadOnlySpan<byte> data)
    {
        var name = reader.ReadString();
        if (op != RoomOp.JoinRoom)
            RoomSettings.Read(ref reader);
        reader.ExpectEnd();
        if (Refused(client, op, client.IsMain, "Side clients cannot enter rooms")
            || Refused(client, op, client.Shard is null, "Already in a room"))
            return;
        if (op == RoomOp.JoinRoom && name is null)
            throw new WireFormatException("A join needs a room name");
        var named = name is null ? Options.NewRoomName?.Invoke() ?? Guid.NewGuid().ToString("N") : null;
        var shard = ShardOf(client.Lobby, named ?? name!);
        client.Shard = shard;
        client.InTransit = true;
        shard.Add(RoomWork.Message, client, data, RoomChannel.Reliable, named);
    }

    /// <summary>
    /// A shard has done the client's join or leave: the client is in the room named, or in none, and what it sent
    /// meanwhile is handled now, in its order, up to its next join or leave.
    /// </summary>
    private void Settle(RoomPeer client, string? roomName)
    {
        if (client.IsGone)
            return;
        client.InTransit = false;
        client.RoomName = roomName;
        if (roomName is null)
        {
            client.Shard = null;
        }
        else if (client.InLobby)
        {
            client.InLobby = false;
            client.Lobby.Members.Remove(client);
        }

        if (client.Waiting is not { } waiting)
            return;
        client.Waiting = null;
        for (var i = 0; i < waiting.Count && !client.IsGone; i++)
        {
            var item = waiting[i];
            Dispatch(client, waiting.Data(item), item.Channel);
        }
    }

    /// <summary>Whose presence each client may learn; set before the service starts.</summary>
    public IRoomFriends Friends { get; set; } = NoRoomFriends.Instance;

    /// <summary>
    /// Tells where the asked-for players are, but only those who are friends of the player the client stands for:
    /// anyone else is told as offline, so presence is no open list of who plays and where.
    /// </summary>
    private void FindFriends(RoomPeer client, ref WireReader reader)
    {
        var count = reader.ReadCount(FriendRecord.MaxPerRequest);
        var friends = Friends.FriendsOf(client.UserId, client.IsMain);
        var writer = Begin(RoomMessage.FriendList);
        writer.WriteCount(count);
        for (var i = 0; i < count; i++)
        {
            var userId = reader.ReadRequiredString();
            RoomPeer? friend = null;
            var found = friends is not null && friends.Contains(NameKeys.Key(userId))
                && client.Lobby.Online.TryGetValue(userId, out friend);
            new FriendRecord(userId, found, found ? friend!.RoomName : null).Write(writer);
        }

        reader.ExpectEnd();
        Send(client, writer);
    }

    private void SendLobbyChanges(Lobby lobby)
    {
        if (lobby.Changes.Count == 0)
            return;
        if (lobby.Members.Count > 0)
        {
            var writer = Begin(RoomMessage.RoomList);
            writer.WriteBool(false);
            writer.WriteCount(lobby.Changes.Count);
            foreach (var entry in lobby.Changes.Values)
                entry.Write(writer);
            foreach (var member in lobby.Members)
                Send(member, writer);
        }

        lobby.Changes.Clear();
    }
}
