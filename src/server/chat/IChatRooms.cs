namespace Vardelin.Server.Chat;

/// <summary>Who sits in which battle room, so that a room's channel is its members' alone.</summary>
public interface IChatRooms
{
    /// <summary>Whether the player of this name holds a seat in a room of this name, in any region.</summary>
    bool IsMember(string roomName, string playerName);
}
