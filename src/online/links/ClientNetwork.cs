using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Online;

/// <summary>
/// Where this program's clients of the services make their links: UDP, unless a test world puts a network of its
/// own here before the game starts.
/// </summary>
public static class ClientNetwork
{
    public static ILinkNetwork Current { get; set; } = UdpNetwork.Instance;
}
