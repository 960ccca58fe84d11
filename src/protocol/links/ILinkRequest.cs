using System.Net;

namespace Vardelin.Protocol.Links;

/// <summary>A connect that a listening host was asked for; answered at once, inside the event.</summary>
public interface ILinkRequest
{
    IPEndPoint Remote { get; }

    /// <summary>What the connecting end said with its connect.</summary>
    ReadOnlySpan<byte> Hello { get; }

    /// <summary>
    /// Accepts the connect. A non-empty <paramref name="secret"/> is the session's: the one the connecting end
    /// gave <see cref="ILinkHost.Connect"/>, and every datagram of the session must prove it.
    /// </summary>
    ILinkPeer Accept(ReadOnlySpan<byte> secret = default);

    /// <summary>Refuses the connect; the reason reaches the other end with its ending.</summary>
    void Reject(ReadOnlySpan<byte> reason);
}
