using Vardelin.Protocol.Links;

namespace Vardelin.Server.Rooms;

/// <summary>
/// One connected client and where it stands. The lobby's thread keeps where its messages go; the shard of its room
/// keeps its seat.
/// </summary>
internal sealed class RoomPeer(ILinkPeer peer, Lobby lobby, string userId, string? nickName, bool isMain, FloodGate gate)
{
    public ILinkPeer Peer { get; } = peer;

    public Lobby Lobby { get; } = lobby;

    /// <summary>For a main client the id its ticket proved; a side client's is only a label.</summary>
    public string UserId { get; } = userId;

    public string? NickName { get; } = nickName;

    /// <summary>A main client signed in with a ticket; a side client may only list rooms and find friends.</summary>
    public bool IsMain { get; } = isMain;

    public FloodGate Gate { get; } = gate;

    // Kept by the lobby's thread.

    public bool InLobby { get; set; }

    /// <summary>The shard its room messages go to: that of its room, or of the room it is joining or leaving.</summary>
    public RoomShard? Shard { get; set; }

    /// <summary>The room it sits in, as far as the lobby has heard; what a friend look-up tells.</summary>
    public string? RoomName { get; set; }

    /// <summary>
    /// A join or leave is with its shard: until the shard has settled it, what else the client sends waits here,
    /// so it is handled by whoever owns the client once it is settled, in the order it came.
    /// </summary>
    public bool InTransit { get; set; }

    public RoomBatch? Waiting { get; set; }

    /// <summary>Its link has ended; what a shard still says of it is of no more use.</summary>
    public bool IsGone { get; set; }

    // Kept by the shard of its room.

    public RoomSeat? Seat { get; set; }

    public ServerRoom? Room => Seat?.Room;
}
