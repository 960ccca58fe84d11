namespace Vardelin.Protocol.Rooms;

/// <summary>The options a room is created with.</summary>
public sealed record RoomSettings
{
    public bool IsVisible { get; init; } = true;

    public bool IsOpen { get; init; } = true;

    /// <summary>0 means no limit but the server's own.</summary>
    public byte MaxPlayers { get; init; }

    public bool PublishUserId { get; init; }

    /// <summary>Milliseconds an empty room stays before it is removed.</summary>
    public int EmptyRoomTtl { get; init; }

    /// <summary>Milliseconds a dropped player keeps its seat.</summary>
    public int PlayerTtl { get; init; }

    /// <summary>The property keys the lobby lists.</summary>
    public string[] LobbyKeys { get; init; } = [];

    public Hashtable Properties { get; init; } = [];

    public void Write(WireWriter writer)
    {
        writer.WriteBool(IsVisible);
        writer.WriteBool(IsOpen);
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(PublishUserId);
        writer.WriteInt(EmptyRoomTtl);
        writer.WriteInt(PlayerTtl);
        writer.WriteValue(LobbyKeys);
        writer.WriteValue(Properties);
    }

    public static RoomSettings Read(ref WireReader reader) => new()
    {
        IsVisible = reader.ReadBool(),
        IsOpen = reader.ReadBool(),
        MaxPlayers = reader.ReadByte(),
        PublishUserId = reader.ReadBool(),
        EmptyRoomTtl = reader.ReadInt(),
        PlayerTtl = reader.ReadInt(),
        LobbyKeys = reader.ReadValue() is string?[] keys
            ? Array.ConvertAll(keys, key => key ?? throw new WireFormatException("A lobby key is null"))
            : throw new WireFormatException("Lobby keys were expected"),
        Properties = reader.ReadTable() ?? [],
    };
}
