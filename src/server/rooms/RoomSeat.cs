using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>A player's place in a room. It outlives a dropped link for the room's player time to live.</summary>
internal sealed class RoomSeat(ServerRoom room, int id, string userId, string? nickName, RoomPeer peer)
{
    public ServerRoom Room { get; } = room;

    public int Id { get; } = id;

    public string UserId { get; } = userId;

    public string? NickName { get; } = nickName;

    public Hashtable Properties { get; } = [];

    /// <summary>The connected client, or null while the seat lingers after a drop.</summary>
    public RoomPeer? Peer { get; set; } = peer;

    /// <summary>When the seat lost its client (server milliseconds).</summary>
    public long InactiveSince { get; set; }

    public bool IsActive => Peer is not null;

    public PlayerRecord ToRecord() =>
        new(Id, Room.Settings.PublishUserId ? UserId : null, NickName, !IsActive, Properties);
}
