using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Online;

/// <summary>
/// Where this program's clients of the services make their links, send their HTTP and keep their time: UDP, the
/// system's sockets and real time, unless a test world puts its own here before the game starts.
/// </summary>
public static class ClientNetwork
{
    public static ILinkNetwork Current { get; set; } = UdpNetwork.Instance;

    /// <summary>
    /// Where the game's clients of the backend and the social network send, handing each call over on the thread
    /// that asks; null: the system's sockets.
    /// </summary>
    public static HttpMessageHandler? Http { get; set; }

    /// <summary>What the room client measures its pings and the server's time by, and a backend call its time.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;
}
