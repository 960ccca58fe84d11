using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

public sealed partial class RoomServer
{
    /// <summary>Hands the transport's events to the service, on the polling thread.</summary>
    private sealed class Listener(RoomServer server) : INetEventListener
    {
        public void OnConnectionRequest(ConnectionRequest request) => server.OnConnectionRequest(request);

        public void OnPeerConnected(NetPeer peer)
        {
        }

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) => server.OnPeerDisconnected(peer);

        // The transport carries unreliable messages outside its channels and hands them over as channel 0, which is
        // the reliable one here; taken at its word, the relay would pass every state on reliably and in order.
        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
            server.OnReceive(peer, reader.GetRemainingBytesSpan(),
                method == DeliveryMethod.Unreliable ? RoomChannel.Unreliable : channel);

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
            server._log.LogDebug("Socket error {Error} from {Endpoint}", socketError, endPoint);

        public void OnNetworkReceiveUnconnected(IPEndPoint endPoint, NetPacketReader reader,
            UnconnectedMessageType messageType)
        {
        }

        public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
        {
        }
    }
}
