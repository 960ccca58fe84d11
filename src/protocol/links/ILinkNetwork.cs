namespace Vardelin.Protocol.Links;

/// <summary>
/// Where links are made: UDP for players (<see cref="Udp.UdpNetwork"/>), or a network of a test world's own under
/// the same contract, which carries messages on the world's clock.
/// </summary>
public interface ILinkNetwork
{
    /// <summary>A host that accepts connects on the address and port (0: a free port). Throws, naming both, when it cannot bind.</summary>
    ILinkHost Listen(ILinkListener listener, LinkSettings settings, string bindAddress, int port);

    /// <summary>A host that only connects out, from a port of its own.</summary>
    ILinkHost Open(ILinkListener listener, LinkSettings settings);
}
