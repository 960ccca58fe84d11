using System.Text;
using LiteNetLib.Utils;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Chat;

/// <summary>A bare chat client that sends whatever bytes a test gives it, in a session proven as the game's is.</summary>
internal sealed class RawChatPeer : TestPeer
{
    /// <summary>
    /// Connects from <paramref name="from"/>, another loopback address standing for another household, naming a
    /// fresh secret unless one is given ("" names none, and proves nothing).
    /// </summary>
    public RawChatPeer(int port, string key = Consts.ChatAppId, string from = "127.0.0.1", string? secret = null)
    {
        Host = new UdpNetwork { LocalAddress = from }.Open(this, Settings);
        secret ??= ChatHello.NewSecret();
        var hello = new NetDataWriter();
        hello.Put(key);
        hello.Put(secret);
        Peer = Host.Connect("127.0.0.1", port, hello.CopyData(), Encoding.UTF8.GetBytes(secret));
    }

    public ILinkPeer? Peer { get; }

    public bool Connected => Peer?.IsConnected == true;

    public void Send(byte[] data) => Peer!.Send(data, 0, Delivery.ReliableOrdered);

    public void SendJson(string json) => Send(ChatWire.EncodeString(json));
}
