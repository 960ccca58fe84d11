namespace Vardelin.Protocol.Rooms;

/// <summary>The first byte of every message a client sends the room service.</summary>
public enum RoomOp : byte
{
    Ping = 1,
    JoinLobby = 2,
    LeaveLobby = 3,
    CreateRoom = 4,
    JoinRoom = 5,
    JoinOrCreateRoom = 6,
    LeaveRoom = 7,
    SetRoomProperties = 8,
    SetPlayerProperties = 9,
    SetMaster = 10,
    Relay = 11,
    Instantiate = 12,
    Destroy = 13,
    FindFriends = 14,
}

/// <summary>The first byte of every message the room service sends a client.</summary>
public enum RoomMessage : byte
{
    Welcome = 1,
    Pong = 2,
    JoinedLobby = 3,
    LeftLobby = 4,
    RoomList = 5,
    JoinedRoom = 6,
    LeftRoom = 7,
    OperationFailed = 8,
    PlayerJoined = 9,
    PlayerLeft = 10,
    MasterChanged = 11,
    RoomPropertiesChanged = 12,
    PlayerPropertiesChanged = 13,
    Relayed = 14,
    Instantiated = 15,
    Destroyed = 16,
    FriendList = 17,
}

/// <summary>What a relayed message is to its receivers.</summary>
public enum RelayKind : byte
{
    /// <summary>A raised event with a byte code.</summary>
    Event = 0,

    /// <summary>A remote call on a view.</summary>
    Call = 1,
}

/// <summary>Who receives a relayed message.</summary>
public enum Receivers : byte
{
    Others = 0,
    All = 1,
    MasterClient = 2,

    /// <summary>The players listed by id.</summary>
    Players = 3,
}

/// <summary>The channels of the link: all reliable traffic shares one, so its order holds across kinds.</summary>
public static class RoomChannel
{
    public const byte Reliable = 0;
    public const byte Unreliable = 1;

    /// <summary>Unreliable messages too large for one datagram travel here, reliably but unordered.</summary>
    public const byte Oversized = 2;

    /// <summary>
    /// The most a relay grows on its way through the server, which stamps it with its sender and the time. A state
    /// leaves as one datagram only when it still fits after that; the server refuses one that does not.
    /// </summary>
    public const int RelayGrowth = 7;

    public const byte Count = 3;
}

/// <summary>Why an operation was refused.</summary>
public enum RoomError : short
{
    None = 0,
    NotAllowed = 1,
    RoomFull = 2,
    RoomClosed = 3,
    RoomMissing = 4,
    RoomExists = 5,
    Malformed = 6,
    ServerFull = 7,

    /// <summary>What was asked would outgrow a bound of the service (a table of properties, a room to join).</summary>
    TooLarge = 8,
}
