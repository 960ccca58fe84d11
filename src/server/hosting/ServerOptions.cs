using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Backend;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Server.Backend;

namespace Vardelin.Server;

/// <summary>Where the server listens and keeps its file, and the game data it serves; port 0 is any free one.</summary>
public sealed class ServerOptions
{
    public const string DatabaseFileName = "vardelin.db";

    public string DataFolder { get; set; } = "data";

    /// <summary>"0.0.0.0" serves the network; the desktop's own server stays on "127.0.0.1".</summary>
    public string BindAddress { get; set; } = "0.0.0.0";

    public int HttpPort { get; set; } = DefaultPorts.Backend;

    public int RoomPort { get; set; } = DefaultPorts.Rooms;

    public int ChatPort { get; set; } = DefaultPorts.Chat;

    /// <summary>How long a refused chat login waits for its answer.</summary>
    public TimeSpan ChatRefusalDelay { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The key, in base64, that players' chat secrets are worked out with; without one the server makes a key
    /// and keeps it in the data folder. A new key gives every player a new secret.
    /// </summary>
    public string? ChatSecretKey { get; set; }

    /// <summary>Mutes a chat sender over the flood rates, for longer each time.</summary>
    public bool ChatFloodProtection { get; set; } = Vardelin.Protocol.Chat.Consts.FloodProtection;

    /// <summary>A PFX file; with one, the backend speaks HTTPS only.</summary>
    public string? CertificatePath { get; set; }

    public string? CertificatePassword { get; set; }

    /// <summary>Title keys laid over the defaults.</summary>
    public Dictionary<string, string>? TitleData { get; set; }

    /// <summary>A catalogue that replaces the default one.</summary>
    public List<CatalogueItem>? Catalogue { get; set; }

    public int? StartingGems { get; set; }

    /// <summary>Backend calls a second that one signed-in player may make, with bursts of twice as many.</summary>
    public int CallsPerSecond { get; set; } = 100;

    /// <summary>Room messages a second that one client may send, with bursts of twice as many.</summary>
    public int RoomMessagesPerSecond { get; set; } = 600;

    /// <summary>Open backend connections, all clients together.</summary>
    public int HttpConnections { get; set; } = 2048;

    /// <summary>Open backend connections from one address (an IPv6 network of 64 bits counts as one).</summary>
    public int HttpConnectionsPerAddress { get; set; } = 64;

    /// <summary>How long an idle backend connection is kept open for the client's next call.</summary>
    public int HttpKeepAliveSeconds { get; set; } = 60;

    /// <summary>New accounts, of the game or of the social network, that one address may make in an hour.</summary>
    public int NewAccountsPerAddressPerHour { get; set; } = 60;

    /// <summary>Chat connections from one address, logged in or not.</summary>
    public int ChatConnectionsPerAddress { get; set; } = 32;

    /// <summary>Private chat lines kept for one absent player; the oldest go first.</summary>
    public int ChatStoredLinesPerPlayer { get; set; } = 50;

    /// <summary>Private chat lines one player may have waiting for absent players, all of them together.</summary>
    public int ChatStoredLinesPerSender { get; set; } = 200;

    /// <summary>Private chat lines the players of one address may have waiting for absent players, all together.</summary>
    public int ChatStoredLinesPerAddress { get; set; } = 1000;

    /// <summary>Older chat links an account keeps open after newer logins took over.</summary>
    public int ChatSupersededLinksPerAccount { get; set; } = 4;

    /// <summary>The longest an empty room stays, in milliseconds, whatever its creator asks.</summary>
    public int RoomEmptyTtlMaxMs { get; set; } = 300_000;

    /// <summary>The longest a dropped player keeps a seat, in milliseconds, whatever the room's creator asks.</summary>
    public int RoomPlayerTtlMaxMs { get; set; } = 300_000;

    /// <summary>Rooms one player made that may wait at once without an active player in them.</summary>
    public int LingeringRoomsPerPlayer { get; set; } = 8;

    /// <summary>
    /// Sockets that share the room port, each with threads of its own; unset, one for every two cores, up to eight.
    /// </summary>
    public int? RoomSockets { get; set; }

    /// <summary>Threads that serve the rooms, each a share of them; unset, one for every four cores, up to eight.</summary>
    public int? RoomThreads { get; set; }

    /// <summary>Room-service connections from one address; one game holds four.</summary>
    public int RoomConnectionsPerAddress { get; set; } = 64;

    /// <summary>The largest single room or player property, in bytes.</summary>
    public int RoomPropertyBytes { get; set; } = 4 * 1024;

    /// <summary>The most properties a room, or a player in it, may hold.</summary>
    public int RoomPropertyKeys { get; set; } = 256;

    /// <summary>A player's properties in a room, all together, in bytes.</summary>
    public int RoomPlayerPropertiesBytes { get; set; } = 8 * 1024;

    /// <summary>A room's own properties, all together, in bytes.</summary>
    public int RoomPropertiesBytes { get; set; } = 32 * 1024;

    /// <summary>The largest room a newcomer is sent on joining (players, properties and objects), in bytes.</summary>
    public int RoomJoinBytes { get; set; } = 1024 * 1024;

    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>
    /// Where the ids of accounts, items and unnamed rooms are drawn from: names, never secrets. By default the
    /// system's random source; a test world seeds one, so that its runs repeat.
    /// </summary>
    public Random? Names { get; set; }

    /// <summary>Where the rooms and the chat make their links: UDP, or a test world's network.</summary>
    public ILinkNetwork Network { get; set; } = UdpNetwork.Instance;

    /// <summary>
    /// The rooms and the chat run on threads of their own. Without them the owner steps both by
    /// <see cref="ServerHost.Step"/>, as a test world does on its clock.
    /// </summary>
    public bool ServiceThreads { get; set; } = true;

    /// <summary>
    /// The backend listens on no socket and is reached through <see cref="ServerHost.BackendHandler"/> only, as a
    /// test world reaches it on its own clock.
    /// </summary>
    public bool InProcessBackend { get; set; }

    /// <summary>Where the server's log goes; by default the console.</summary>
    public Action<ILoggingBuilder>? Logging { get; set; }

    /// <summary>The private server of one desktop: loopback only, free ports, its file in the profile.</summary>
    public static ServerOptions Embedded(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        BindAddress = "127.0.0.1",
        HttpPort = 0,
        RoomPort = 0,
        ChatPort = 0,
        // One player and a few side clients need no more than one socket and one thread for their room.
        RoomSockets = 1,
        RoomThreads = 1,
    };
}
