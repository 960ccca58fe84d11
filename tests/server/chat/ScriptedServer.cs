using System.Net;
using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>
/// A stand-in chat server that answers nothing by itself: a test reads what the client sent and says what it
/// likes, as an older or a misbehaving server would.
/// </summary>
internal sealed class ScriptedServer : TestPeer
{
    private NetPeer? _peer;

    public ScriptedServer() => Net.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);

    public int Port => Net.LocalPort;

    public void Say(string json) => _peer!.Send(ChatWire.EncodeString(json), DeliveryMethod.ReliableOrdered);

    public override void OnConnectionRequest(ConnectionRequest request) =>
        _peer = request.AcceptIfKey(Consts.ChatAppId);
}
