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

    public int MaxRoomsPerRegion { get; init; } = 5000;

    /// <summary>The ceiling of a room's size whatever its creator asks.</summary>
    public int MaxPlayersPerRoom { get; init; } = 64;

    /// <summary>The most network objects a room keeps for late joiners.</summary>
    public int MaxObjectsPerRoom { get; init; } = 4000;

    /// <summary>Messages a client may send a second on average.</summary>
    public int MessagesPerSecond { get; init; } = 600;

    /// <summary>How far above the average a client may go for a moment before its messages are dropped.</summary>
    public int MessageBurst { get; init; } = 1200;

    /// <summary>Reliable messages waiting for one client before it counts as stalled and is let go.</summary>
    public int MaxPendingReliable { get; init; } = 2048;

    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Where the service's links are made: UDP, or a test world's network.</summary>
    public ILinkNetwork Network { get; init; } = UdpNetwork.Instance;

    /// <summary>Names a room made without one; by default a new GUID.</summary>
    public Func<string>? NewRoomName { get; init; }

    /// <summary>How often changes of the room lists go out to the lobbies.</summary>
    public int LobbyUpdateMs { get; init; } = 100;
}
