using Vardelin.Protocol.Links;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

public sealed partial class RoomServer
{
    /// <summary>Hands the link's events to the service, on the thread that steps it.</summary>
    private sealed class Listener(RoomServer server) : ILinkListener
    {
        public void OnRequest(ILinkRequest request) => server.OnConnectionRequest(request);

        public void OnConnected(ILinkPeer peer)
        {
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) =>
            server.OnPeerDisconnected(peer);

        // States come unreliably; whatever channel number the link gives them, the relay treats them as states.
        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
            server.OnReceive(peer, message, delivery == Delivery.Unreliable ? RoomChannel.Unreliable : channel);
    }
}
