namespace Vardelin.Protocol.Links;

/// <summary>What a host tells its owner, always from inside <see cref="ILinkHost.Poll"/>.</summary>
public interface ILinkListener
{
    /// <summary>A connect to a listening host; answer it before returning. A connecting-only host refuses all.</summary>
    void OnRequest(ILinkRequest request);

    /// <summary>A link this end opened is connected (an accepted one is connected when accepted).</summary>
    void OnConnected(ILinkPeer peer);

    /// <summary>A message arrived; <paramref name="message"/> is valid only during the call.</summary>
    void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery);

    /// <summary>A link ended, once; <paramref name="reason"/> is the refusal's when the end is a refusal.</summary>
    void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason);
}
