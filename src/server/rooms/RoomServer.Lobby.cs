using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Rooms;

public sealed partial class RoomServer
{
    private void JoinLobby(RoomPeer client, ref WireReader reader)
    {
        reader.ExpectEnd();
        if (Refused(client, RoomOp.JoinLobby, client.Room is null, "A player in a room is not in the lobby"))
            return;
        client.InLobby = true;
        client.Lobby.Members.Add(client);
        Send(client, Begin(RoomMessage.JoinedLobby));
        // The full list goes out even when it is empty: its arrival is what completes a connect.
        var writer = Begin(RoomMessage.RoomList);
        writer.WriteBool(true);
        var listed = client.Lobby.Rooms.Values.Where(room => room.Listed).ToList();
        writer.WriteCount(listed.Count);
        foreach (var room in listed)
            room.ToListEntry(false).Write(writer);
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
            new FriendRecord(userId, found, found ? friend!.Room?.Name : null).Write(writer);
        }

        reader.ExpectEnd();
        Send(client, writer);
    }

    /// <summary>Marks a room's listing as changed; the lobby hears of it with the next update.</summary>
    private static void Touch(ServerRoom room) => room.Lobby.Changed.Add(room);

    private void SendLobbyChanges(Lobby lobby)
    {
        if (lobby.Changed.Count == 0)
            return;
        var entries = new List<RoomListEntry>();
        foreach (var room in lobby.Changed)
        {
            var shown = room.IsVisible && lobby.Rooms.ContainsKey(room.Name) && room.Seats.Count > 0;
            if (shown || room.Listed)
                entries.Add(room.ToListEntry(!shown));
            room.Listed = shown;
        }

        lobby.Changed.Clear();
        if (entries.Count == 0 || lobby.Members.Count == 0)
            return;
        var writer = Begin(RoomMessage.RoomList);
        writer.WriteBool(false);
        writer.WriteCount(entries.Count);
        foreach (var entry in entries)
            entry.Write(writer);
        foreach (var member in lobby.Members)
            Send(member, writer);
    }
}
