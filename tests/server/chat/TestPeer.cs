using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;

namespace Vardelin.Server.Tests.Chat;

/// <summary>
/// A bare end of the chat's link, as the service and the client run it, that keeps the packets it receives; its
/// events run when it is pumped.
/// </summary>
internal abstract class TestPeer : ILinkListener, IDisposable
{
    public List<ChatProtocol> Received { get; } = [];

    /// <summary>Whether the other end turned the connection down.</summary>
    public bool Rejected { get; private set; }

    protected ILinkHost Host { get; init; } = null!;

    protected static LinkSettings Settings { get; } = new() { Name = "A test's chat peer" };

    public void Pump() => Host.Poll();

    public void Dispose() => Host.Dispose();

    public virtual void OnRequest(ILinkRequest request) => request.Reject(default);

    public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery)
    {
        if (ChatWire.TryDecode(message) is { } packet)
            Received.Add(packet);
    }

    public void OnConnected(ILinkPeer peer)
    {
    }

    public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) => Rejected |= end == LinkEnd.Refused;
}
