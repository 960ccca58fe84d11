namespace Vardelin.Server.Rooms;

/// <summary>A region: its rooms, the clients waiting in its lobby, and who is online in it.</summary>
internal sealed class Lobby(string region)
{
    public string Region { get; } = region;

    public Dictionary<string, ServerRoom> Rooms { get; } = new(StringComparer.Ordinal);

    public HashSet<RoomPeer> Members { get; } = [];

    /// <summary>Rooms whose listing changed since the last lobby update.</summary>
    public HashSet<ServerRoom> Changed { get; } = [];

    /// <summary>Main clients by their proven user id; the latest connection of a user counts.</summary>
    public Dictionary<string, RoomPeer> Online { get; } = new(StringComparer.Ordinal);
}
