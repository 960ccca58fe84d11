using Microsoft.Extensions.Logging;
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

    public int HttpPort { get; set; } = 8000;

    public int RoomPort { get; set; } = 5056;

    public int ChatPort { get; set; } = 8001;

    /// <summary>How long a refused chat login waits for its answer.</summary>
    public TimeSpan ChatRefusalDelay { get; set; } = TimeSpan.FromSeconds(3);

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
    };
}
