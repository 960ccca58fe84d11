using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Chat;

/// <summary>Settings of the chat service. The defaults suit a public server.</summary>
public sealed record ChatServerOptions
{
    /// <summary>"0.0.0.0" to serve everyone, "127.0.0.1" when the game embeds the server.</summary>
    public string BindAddress { get; init; } = "0.0.0.0";

    /// <summary>The UDP port; 0 takes a free one.</summary>
    public int Port { get; init; } = Consts.ChatPort;

    /// <summary>How long a refused login waits for its answer, so that guessing secrets is slow.</summary>
    public TimeSpan RefusalDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>A connection that has not logged in by then is let go.</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public int MaxConnections { get; init; } = 5000;

    /// <summary>Connections from one address (an IPv6 network of 64 bits counts as one), logged in or not.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>Older links an account keeps open after newer logins took over; past it the oldest is closed.</summary>
    public int MaxSupersededLinksPerAccount { get; init; } = 4;

    /// <summary>The largest message read; anything longer is ignored unread.</summary>
    public int MaxPacketBytes { get; init; } = 4096;

    /// <summary>The longest channel or player name.</summary>
    public int MaxNameLength { get; init; } = 64;

    /// <summary>The longest secret, in bytes.</summary>
    public int MaxSecretBytes { get; init; } = 256;

    /// <summary>Private lines kept for one absent player; the oldest go first.</summary>
    public int MaxStoredLinesPerPlayer { get; init; } = 50;

    /// <summary>Private lines one sender may have waiting for absent players, all of them together.</summary>
    public int MaxStoredLinesPerSender { get; init; } = 200;

    /// <summary>Private lines the players of one address may have waiting for absent players, all together.</summary>
    public int MaxStoredLinesPerAddress { get; init; } = 1000;

    /// <summary>Private lines kept for all absent players together; beyond it new ones are dropped.</summary>
    public int MaxStoredLines { get; init; } = 20_000;

    /// <summary>
    /// Accounts remembered after their players left, so lines still reach them, and as many guests apart; the
    /// longest gone go first.
    /// </summary>
    public int MaxAbsentPlayers { get; init; } = 20_000;

    /// <summary>Channels without members whose history is kept; the oldest go first.</summary>
    public int MaxIdleChannels { get; init; } = 1000;

    /// <summary>Messages a client may send a second on average; over it they are dropped.</summary>
    public int MessagesPerSecond { get; init; } = 100;

    public int MessageBurst { get; init; } = 200;

    /// <summary>Mutes a sender whose chat lines go over the flood rates, for longer each time.</summary>
    public bool FloodProtection { get; init; } = Consts.FloodProtection;

    /// <summary>Reliable messages waiting for one client before it counts as stalled and is let go.</summary>
    public int MaxPendingReliable { get; init; } = 2048;

    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Where the service's links are made: UDP, or a test world's network.</summary>
    public ILinkNetwork Network { get; init; } = UdpNetwork.Instance;
}
