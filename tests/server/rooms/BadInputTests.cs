using System.Text;
using Quorel;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Tests.Rooms;

public sealed class BadInputTests
{
    [Theory]
    [InlineData(new byte[] { 99 })]
    [InlineData(new byte[] { (byte)RoomOp.FindFriends, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    [InlineData(new byte[] { (byte)RoomOp.Relay, 0, 0, 0, 0, (byte)ValueTag.String, 200 })]
    public void A_malformed_message_ends_only_its_own_connection(byte[] message)
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        using var raw = new RawPeer(world, "side_eu");

        raw.Send(message);
        world.RunUntil(() => raw.Pump() && raw.Disconnected);
        ann.Quorel.RaiseEvent(1, "still here", new RaiseEventOptions { Receivers = EventReceivers.All },
            SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Events.Count == 1);
    }

    [Fact]
    public void A_message_that_only_comes_out_of_turn_is_refused_and_the_link_stays()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        using var raw = new RawPeer(world, "side_eu");
        var writer = new WireWriter();
        writer.WriteByte((byte)RoomOp.LeaveRoom);

        raw.Send(writer.ToArray());
        world.RunUntil(() => raw.Pump() && raw.Received.Any(data => data[0] == (byte)RoomMessage.OperationFailed));
        world.RunFor(200);

        Assert.False(raw.Disconnected);
        Assert.True(ann.Quorel.InRoom);
    }

    [Fact]
    public void A_flooding_client_is_let_go_and_the_room_goes_on()
    {
        using var world = new RoomWorld(new() { BindAddress = "127.0.0.1", MessagesPerSecond = 100, MessageBurst = 50 });
        var ann = world.InRoom("ann", "meadow");
        using var raw = new RawPeer(world, "side_eu");
        var ping = new byte[] { (byte)RoomOp.Ping, 0, 0, 0, 0 };

        for (var i = 0; i < 500; i++)
            raw.Send(ping);
        world.RunUntil(() => raw.Pump() && raw.Disconnected);

        Assert.True(raw.Received.Count < 200);
        Assert.True(ann.Quorel.InRoom);
    }

    /// <summary>A bare link that says whatever a test wants to the server, as a side client with its own secret.</summary>
    private sealed class RawPeer : ILinkListener, IDisposable
    {
#pragma warning disable CA2213 // Drop is how a link host is let go.
        private readonly ILinkHost _host;
#pragma warning restore CA2213
        private readonly ILinkPeer _peer;
        private bool _connected;

        public RawPeer(RoomWorld world, string user)
        {
            _host = UdpNetwork.Instance.Open(this, new LinkSettings { Channels = RoomChannel.Count });
            var writer = new WireWriter();
            const string secret = "a raw peer's own secret";
            new ConnectRequest("vardelin", "1_1.94", "eu", user, null, null, secret).Write(writer);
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
}
