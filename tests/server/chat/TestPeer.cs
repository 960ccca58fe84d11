using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>A bare transport end that keeps the packets it receives; its events run when it is pumped.</summary>
internal abstract class TestPeer : INetEventListener, IDisposable
{
    protected TestPeer() => Net = new NetManager(this) { AutoRecycle = true };

    public List<ChatProtocol> Received { get; } = [];

    protected NetManager Net { get; }

    public void Pump() => Net.PollEvents();

    public void Dispose() => Net.Stop(true);

    public virtual void OnConnectionRequest(ConnectionRequest request) => request.Reject();

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (ChatWire.TryDecode(reader.GetRemainingBytesSpan()) is { } packet)
            Received.Add(packet);
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    /// <summary>Whether the other end turned the connection down.</summary>
    public bool Rejected { get; private set; }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo) =>
        Rejected |= disconnectInfo.Reason == DisconnectReason.ConnectionRejected;

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
        UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }
}
