using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>Hands the transport's events to the service, on the polling thread.</summary>
    private sealed class Listener(ChatServer server) : INetEventListener
    {
        public void OnConnectionRequest(ConnectionRequest request) => server.OnConnectionRequest(request);

        public void OnPeerConnected(NetPeer peer)
        {
        }

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) => server.OnPeerDisconnected(peer);

        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
            server.OnReceive(peer, reader.GetRemainingBytesSpan());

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
