using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Online;

/// <summary>
/// Where this program's clients of the services make their links, and the clock their links keep: UDP on real
/// time, unless a test world puts a network and a clock of its own here before the game starts.
/// </summary>
public static class ClientNetwork
{
    public static ILinkNetwork Current { get; set; } = UdpNetwork.Instance;

    /// <summary>What the room client measures its pings and the server's time by.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;
}
