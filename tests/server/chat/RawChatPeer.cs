using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>A bare chat client that sends whatever bytes a test gives it.</summary>
internal sealed class RawChatPeer : TestPeer
{
    /// <summary>Connects from <paramref name="from"/>, another loopback address standing for another household.</summary>
    public RawChatPeer(int port, string key = Consts.ChatAppId, string from = "127.0.0.1")
    {
        Net.Start(System.Net.IPAddress.Parse(from), System.Net.IPAddress.IPv6None, 0);
        Peer = Net.Connect("127.0.0.1", port, key);
    }

    public NetPeer? Peer { get; }

    public bool Connected => Peer?.ConnectionState == ConnectionState.Connected;

    public void Send(byte[] data) => Peer!.Send(data, DeliveryMethod.ReliableOrdered);

    public void SendJson(string json) => Send(ChatWire.EncodeString(json));
}
