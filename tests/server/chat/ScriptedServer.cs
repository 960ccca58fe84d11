using System.Text;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Chat;

/// <summary>
/// A stand-in chat server that answers nothing by itself: a test reads what the client sent and says what it
/// likes, as an older or a misbehaving server would. It accepts a connect as the service does, with its secret.
/// </summary>
internal sealed class ScriptedServer : TestPeer
{
    private ILinkPeer? _peer;

    public ScriptedServer() => Host = UdpNetwork.Instance.Listen(this, Settings, "127.0.0.1", 0);

    public int Port => Host.Port;

    /// <summary>The secrets the connects named, in the order they came.</summary>
    public List<string> Secrets { get; } = [];

    public void Say(string json) => _peer!.Send(ChatWire.EncodeString(json), 0, Delivery.ReliableOrdered);

    public override void OnRequest(ILinkRequest request)
    {
        if (!ChatHello.TryRead(request.Hello, out var secret))
        {
            request.Reject(default);
            return;
        }

        Secrets.Add(secret);
        _peer = request.Accept(Encoding.UTF8.GetBytes(secret));
    }
}
