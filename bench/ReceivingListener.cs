/*
 * Gives LiteNetLib's listener interface empty handlers, so that a subclass has to write only what
 * happens to a received packet and may override the answer to connection requests.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Bench;

/// <summary>A transport listener that cares only for datagrams; it refuses connections unless told otherwise.</summary>
internal abstract class ReceivingListener : INetEventListener
{
    public abstract void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method);

    public virtual void OnConnectionRequest(ConnectionRequest request) => request.Reject();

    /// <summary>
    /// Not virtual, like the other empty handlers, so a subclass cannot override it to follow
    /// peers.
    /// </summary>
    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint endPoint, NetPacketReader reader,
        UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }
}
