using System.Diagnostics.CodeAnalysis;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>One room: its seats in id order, its master, its properties and the objects late joiners are given.</summary>
internal sealed class ServerRoom(Lobby lobby, string name, RoomSettings settings, int maxPlayers, string creatorId)
{
    private readonly Dictionary<int, RoomSeat> _byId = [];
    private readonly List<RoomSeat> _seats = [];
    private int _nextId = 1;

    public Lobby Lobby { get; } = lobby;

    public string Name { get; } = name;

    public RoomSettings Settings { get; } = settings;

    public int MaxPlayers { get; } = maxPlayers;

    /// <summary>The user id of the player who made it, whose lingering rooms are counted.</summary>
    public string CreatorId { get; } = creatorId;

    public bool IsOpen { get; set; } = settings.IsOpen;

    public bool IsVisible { get; set; } = settings.IsVisible;

    public Hashtable Properties { get; } = Copy(settings.Properties);

    /// <summary>
    /// The seats in the one order ids were given in, which every list of players follows. A list, not a sorted
    /// tree: the relay walks it for every message, and walking a tree allocates.
    /// </summary>
    public IReadOnlyList<RoomSeat> Seats => _seats;

    public int MasterId { get; set; }

    /// <summary>Live network objects in the order they were made, keyed by their first view id.</summary>
    public List<InstantiationRecord> Objects { get; } = [];

    /// <summary>Every view id of a live object, to its object.</summary>
    public Dictionary<int, InstantiationRecord> ViewOwners { get; } = [];

    /// <summary>When the last seat went (server milliseconds); the room goes after its empty time to live.</summary>
    public long EmptySince { get; set; }

    /// <summary>Whether the lobby lists this room now, so that hiding it sends a removal once.</summary>
    public bool Listed { get; set; }

    /// <summary>Whether its listing changed since its shard last told the lobby.</summary>
    public bool Touched { get; set; }

    /// <summary>Taken out of its shard: a room made later under its name is another.</summary>
    public bool IsGone { get; set; }

    /// <summary>Whether its creator's count of lingering rooms holds it now.</summary>
    public bool CountedLingering { get; set; }

    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var seat in _seats)
                if (seat.IsActive)
                    count++;
            return count;
        }
    }

    public bool IsFull => Seats.Count >= MaxPlayers;

    public RoomSeat AddSeat(string userId, string? nickName, RoomPeer peer)
    {
        // Ids only grow, so adding at the end keeps the list in id order.
        var seat = new RoomSeat(this, _nextId++, userId, nickName, peer);
        _byId.Add(seat.Id, seat);
        _seats.Add(seat);
        return seat;
    }

    public bool TryGetSeat(int id, [MaybeNullWhen(false)] out RoomSeat seat) => _byId.TryGetValue(id, out seat);

    /// <summary>Takes the seat out; false when it was out already.</summary>
    public bool RemoveSeat(RoomSeat seat)
    {
        if (!_byId.Remove(seat.Id))
            return false;
        _seats.Remove(seat);
        return true;
    }

    public bool HasRoomForIds => _nextId <= ViewIds.MaxOwner;

    public RoomListEntry ToListEntry(bool removed)
    {
        var listed = new Hashtable();
        foreach (var key in Settings.LobbyKeys)
            if (Properties.TryGetValue(key, out var value))
                listed[key] = value;
        return new RoomListEntry(Name, removed, IsOpen, Seats.Count, MaxPlayers, listed);
    }

    private static Hashtable Copy(Hashtable source)
    {
        var copy = new Hashtable(source.Count);
        copy.Merge(source);
        return copy;
    }
}
