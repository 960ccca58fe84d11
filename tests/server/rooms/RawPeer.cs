using System.Text;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>
/// A bare link that says whatever a test wants to the server: a side client with its own secret, or, given a ticket,
/// a main client with the ticket's.
/// </summary>
internal sealed class RawPeer : ILinkListener, IDisposable
{
#pragma warning disable CA2213 // Drop is how a link host is let go.
    private readonly ILinkHost _host;
#pragma warning restore CA2213
    private readonly ILinkPeer _peer;
    private bool _connected;

    public RawPeer(RoomWorld world, string user, string? ticket = null)
    {
        _host = UdpNetwork.Instance.Open(this, new LinkSettings { Channels = RoomChannel.Count });
        var writer = new WireWriter();
        var secret = ticket is null ? "a raw peer's own secret" : TestTickets.SecretOf(ticket);
        new ConnectRequest("vardelin", ticket is null ? "1_1.94" : "1", "eu", user, null, ticket,
            ticket is null ? secret : null).Write(writer);
        _peer = _host.Connect("127.0.0.1", world.Server.Port, writer.Span, Encoding.UTF8.GetBytes(secret))!;
        world.RunUntil(() => Pump() && _connected);
    }

    public List<byte[]> Received { get; } = [];

    public bool Disconnected { get; private set; }

    public void Send(byte[] data) => _peer.Send(data, RoomChannel.Reliable, Delivery.ReliableOrdered);

    /// <summary>Polls, and gives true so that it reads well inside a wait's condition.</summary>
    public bool Pump()
    {
        _host.Poll();
        return true;
    }

    public void Dispose() => _host.Drop();

    public void OnRequest(ILinkRequest request) => request.Reject([]);

    public void OnConnected(ILinkPeer peer) => _connected = true;

    public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
        Received.Add(message.ToArray());

    public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) => Disconnected = true;
}
