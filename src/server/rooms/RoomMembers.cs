using System.Collections.Concurrent;
using Vardelin.Server.Chat;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Rooms;

/// <summary>
/// Who holds a seat in which room, by room name and user id, for the chat to read from its own thread: the room
/// service writes it as seats come and go.
/// </summary>
public sealed class RoomMembers : IChatRooms
{
    private readonly ConcurrentDictionary<string, int> _seats = new(StringComparer.Ordinal);

    public bool IsMember(string roomName, string playerName) => _seats.ContainsKey(Key(roomName, playerName));

    internal void Add(string roomName, string userId) => _seats.AddOrUpdate(Key(roomName, userId), 1, (_, n) => n + 1);

    internal void Remove(string roomName, string userId)
    {
        var key = Key(roomName, userId);
        while (_seats.TryGetValue(key, out var count))
        {
            if (count <= 1 ? _seats.TryRemove(new KeyValuePair<string, int>(key, count))
                : _seats.TryUpdate(key, count - 1, count))
                return;
        }
    }

    private static string Key(string roomName, string userId) => roomName + "\n" + NameKeys.Key(userId);
}
