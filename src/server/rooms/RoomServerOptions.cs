using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Rooms;

/// <summary>Settings of the room service. The defaults suit a public server.</summary>
public sealed record RoomServerOptions
{
    /// <summary>"0.0.0.0" to serve everyone, "127.0.0.1" when the game embeds the server.</summary>
    public string BindAddress { get; init; } = "0.0.0.0";

    /// <summary>The UDP port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The regions served, each with a lobby of its own; the first is chosen for "none".</summary>
    public IReadOnlyList<string> Regions { get; init; } = ["eu", "us", "asia"];

    public int MaxConnections { get; init; } = 5000;

    /// <summary>Connections of every kind from one address; a game holds four (its own and three side clients).</summary>
    public int MaxConnectionsPerAddress { get; init; } = 64;

    public int MaxRoomsPerRegion { get; init; } = 5000;

    /// <summary>The ceiling of a room's size whatever its creator asks.</summary>
    public int MaxPlayersPerRoom { get; init; } = 64;

    /// <summary>The longest an empty room stays, in milliseconds, whatever its creator asks.</summary>
    public int MaxEmptyRoomTtlMs { get; init; } = 300_000;

    /// <summary>The longest a dropped player keeps its seat, in milliseconds, whatever the room's creator asks.</summary>
    public int MaxPlayerTtlMs { get; init; } = 300_000;

    /// <summary>
    /// Rooms one player made that may wait without an active player at once; past it that player's new rooms are
    /// refused until one of them is played in or gone.
    /// </summary>
    public int MaxLingeringRoomsPerPlayer { get; init; } = 8;

    /// <summary>The most network objects a room keeps for late joiners.</summary>
    public int MaxObjectsPerRoom { get; init; } = 4000;

    /// <summary>The most bytes one property (its key and value) takes on the wire.</summary>
    public int MaxPropertyBytes { get; init; } = 4 * 1024;

    /// <summary>The most keys in one player's or one room's properties.</summary>
    public int MaxPropertyKeys { get; init; } = 256;

    /// <summary>The most bytes of one player's properties; a newcomer is sent those of every seat.</summary>
    public int MaxPlayerPropertiesBytes { get; init; } = 8 * 1024;

    public int MaxRoomPropertiesBytes { get; init; } = 32 * 1024;

    /// <summary>
    /// The largest room a newcomer is sent on joining (seats, properties, live objects); a join above it is refused,
    /// well before so much would stall the newcomer's link.
    /// </summary>
    public int MaxJoinBytes { get; init; } = 1024 * 1024;

    /// <summary>Messages a client may send a second on average.</summary>
    public int MessagesPerSecond { get; init; } = 600;

    /// <summary>How far above the average a client may go for a moment before its messages are dropped.</summary>
    public int MessageBurst { get; init; } = 1200;

    /// <summary>Reliable messages waiting for one client before it counts as stalled and is let go.</summary>
    public int MaxPendingReliable { get; init; } = 2048;

    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>
    /// Hosts that share the service's port, each with its own threads for the transport's work; unset, one for
    /// every four cores (up to four) over UDP and one on any other network.
    /// </summary>
    public int? LinkHosts { get; init; }

    /// <summary>
    /// Threads that serve rooms, each a share of them by region and name; unset, one for every four cores (up to
    /// eight) over UDP and one on any other network. Stepped by its owner, the service serves them all on the
    /// owner's thread.
    /// </summary>
    public int? RoomThreads { get; init; }

    /// <summary>Where the service's links are made: UDP, or a test world's network.</summary>
    public ILinkNetwork Network { get; init; } = UdpNetwork.Instance;

    /// <summary>Names a room made without one; by default a new GUID.</summary>
    public Func<string>? NewRoomName { get; init; }

    /// <summary>How often changes of the room lists go out to the lobbies.</summary>
    public int LobbyUpdateMs { get; init; } = 100;
}
