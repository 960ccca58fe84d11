using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>
/// A stand-in chat server that answers nothing by itself: a test reads what the client sent and says what it
/// likes, as an older or a misbehaving server would. Its events run when it is pumped.
/// </summary>
internal sealed class ScriptedServer : INetEventListener, IDisposable
{
    private readonly NetManager _net;
    private NetPeer? _peer;

    public ScriptedServer()
    {
        _net = new NetManager(this) { AutoRecycle = true };
        _net.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
    }

    public int Port => _net.LocalPort;

    public List<ChatProtocol> Received { get; } = [];

    public void Pump() => _net.PollEvents();

    public void Say(string json) => _peer!.Send(ChatWire.EncodeString(json), DeliveryMethod.ReliableOrdered);

    public void Dispose() => _net.Stop(true);

    public void OnConnectionRequest(ConnectionRequest request) => _peer = request.AcceptIfKey(Consts.ChatAppId);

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
}
