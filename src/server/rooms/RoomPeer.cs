using Vardelin.Protocol.Links;

namespace Vardelin.Server.Rooms;

/// <summary>One connected client and where it stands.</summary>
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

    public bool InLobby { get; set; }

    public RoomSeat? Seat { get; set; }

    public ServerRoom? Room => Seat?.Room;
}
