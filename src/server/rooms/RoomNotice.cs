using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

internal enum RoomNoticeKind : byte
{
    /// <summary>A join or leave the lobby handed over is done: the client sits in the room named, or in none.</summary>
    Settled,

    /// <summary>The client lost its seat in the room named by another's doing (its user joined again elsewhere).</summary>
    Unseated,

    /// <summary>A room's entry in its region's list changed.</summary>
    Listing,
}

/// <summary>What a shard tells the lobby's thread, which owns the lobbies, the room lists and where clients are.</summary>
internal readonly record struct RoomNotice(RoomNoticeKind Kind, RoomPeer? Client, string? RoomName, Lobby? Lobby,
    RoomListEntry? Entry);
