/*
 * Passes link callbacks on to the server's private handlers, which find a link's state through the
 * peer's Tag.
 */
using Vardelin.Protocol.Links;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>Hands the link's events to the service, on the thread that steps it.</summary>
    private sealed class Listener(ChatServer server) : ILinkListener
    {
        public void OnRequest(ILinkRequest request) => server.OnConnectionRequest(request);

        /// <summary>
        /// Nothing is left to do, as OnConnectionRequest registers the connection when it accepts
        /// the link.
        /// </summary>
        public void OnConnected(ILinkPeer peer)
        {
        }

        /// <summary>
        /// Cleanup is the same whatever the end or reason.
        /// </summary>
        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) =>
            server.OnPeerDisconnected(peer);

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
            server.OnReceive(peer, message);
    }
}
