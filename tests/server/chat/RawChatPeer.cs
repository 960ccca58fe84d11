using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>A bare transport client that sends whatever bytes a test gives it and keeps what comes back.</summary>
internal sealed class RawChatPeer : INetEventListener, IDisposable
{
    private readonly NetManager _net;

    public RawChatPeer(int port, string key = Consts.ChatAppId)
    {
        _net = new NetManager(this) { AutoRecycle = true };
        _net.Start();
        Peer = _net.Connect("127.0.0.1", port, key);
    }

    public NetPeer? Peer { get; }

    public bool Connected => Peer?.ConnectionState == ConnectionState.Connected;

    public List<ChatProtocol> Received { get; } = [];

    public void Pump() => _net.PollEvents();

    public void Send(byte[] data) => Peer!.Send(data, DeliveryMethod.ReliableOrdered);

    public void SendJson(string json) => Send(ChatWire.EncodeString(json));

    public void Dispose() => _net.Stop(true);

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (ChatWire.TryDecode(reader.GetRemainingBytesSpan()) is { } packet)
            Received.Add(packet);
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
    }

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

    public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
}
