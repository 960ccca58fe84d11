using System.Collections.Concurrent;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>
/// A region: the clients waiting in its lobby, who is online in it, and the list of its rooms, all kept by the
/// lobby's thread. The rooms themselves live in the shards, which keep the region's two counts below by atomic
/// steps, so that a limit holds exactly across shards.
/// </summary>
internal sealed class Lobby(string region, int index)
{
    public string Region { get; } = region;

    /// <summary>Where the region's rooms sit in each shard's tables.</summary>
    public int Index { get; } = index;

    public HashSet<RoomPeer> Members { get; } = [];

    /// <summary>Main clients by their proven user id; the latest connection of a user counts.</summary>
    public Dictionary<string, RoomPeer> Online { get; } = new(StringComparer.Ordinal);

    /// <summary>The rooms the list shows now, by name, in the order they were first shown.</summary>
    public Dictionary<string, RoomListEntry> Listed { get; } = new(StringComparer.Ordinal);

    /// <summary>Changes of the list since the last lobby update, the latest of each room.</summary>
    public Dictionary<string, RoomListEntry> Changes { get; } = new(StringComparer.Ordinal);

    /// <summary>The region's rooms in every shard; a shard counts a room in before it makes it.</summary>
    public int RoomCount;

    /// <summary>
    /// By creator, the rooms that wait without an active player: empty, or held only by dropped seats. A room is
    /// counted in as it is made, before its creator takes its seat, so no two shards both let one more through.
    /// </summary>
    public ConcurrentDictionary<string, int> Lingering { get; } = new(StringComparer.Ordinal);

    /// <summary>Counts one more lingering room of <paramref name="userId"/>, unless that would pass the most.</summary>
    public bool TryAddLingering(string userId, int most)
    {
        while (true)
        {
            if (!Lingering.TryGetValue(userId, out var count))
            {
                if (most <= 0)
                    return false;
                if (Lingering.TryAdd(userId, 1))
                    return true;
            }
            else if (count >= most)
            {
                return false;
            }
            else if (Lingering.TryUpdate(userId, count + 1, count))
            {
                return true;
            }
        }
    }

    public void RemoveLingering(string userId)
    {
        while (Lingering.TryGetValue(userId, out var count))
        {
            if (count <= 1 ? Lingering.TryRemove(new KeyValuePair<string, int>(userId, count))
                : Lingering.TryUpdate(userId, count - 1, count))
                return;
        }
    }
}
