namespace Vardelin.Server.Rooms;

/// <summary>Whose presence a client may learn: only that of the friends of the player it stands for.</summary>
public interface IRoomFriends
{
    /// <summary>
    /// The name keys of the friends of the player behind this client, or null when the client stands for nobody
    /// known. A main client's user id is proven by its ticket; a side client's is the label its game made for it.
    /// </summary>
    IReadOnlySet<string>? FriendsOf(string userId, bool proven);
}

/// <summary>A service that knows nobody's friends: every friend it is asked about is offline.</summary>
public sealed class NoRoomFriends : IRoomFriends
{
    public static NoRoomFriends Instance { get; } = new();

    public IReadOnlySet<string>? FriendsOf(string userId, bool proven) => null;
}
