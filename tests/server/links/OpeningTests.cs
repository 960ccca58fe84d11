using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Links;

public sealed class OpeningTests
{
    private static readonly byte[] Secret = Encoding.UTF8.GetBytes("the session's secret");

    // Kinds of datagram as the transport marks them in the low bits of the first byte.
    private const byte Unreliable = 0, ConnectRequest = 6;

    [Fact]
    public void What_the_far_end_sends_before_the_transport_has_the_link_is_held_back_unanswered()
    {
        using var far = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        far.Client.ReceiveTimeout = 5000;
        var farPort = ((IPEndPoint)far.Client.LocalEndPoint!).Port;
        using var host = (UdpHost)UdpNetwork.Instance.Open(new Silent(), new LinkSettings { Name = "opener" });
        var opener = new IPEndPoint(IPAddress.Loopback, host.Port);
        var early = Signed(opener, [Unreliable, 1, 2, 3]);
        var first = true;
        // The connecting thread stalls as its request leaves, as a busy machine may stall it, until the far end's
        // datagram, proven with the session's secret, has been dealt with: held back, or answered.
        host.Proof.Leaving = _ =>
        {
            if (!first)
                return;
            first = false;
            far.Send(early, early.Length, opener);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (host.Proof.HeldBack == 0 && far.Available == 0 && waited.ElapsedMilliseconds < 5000)
                Thread.Sleep(1);
        };

        Assert.NotNull(host.Connect("127.0.0.1", farPort, [1, 2, 3], Secret));

        // Answered as a stranger's, it would have told the far end that its session is unknown here.
        var from = new IPEndPoint(IPAddress.Any, 0);
        Assert.Equal(ConnectRequest, far.Receive(ref from)[0] & 0x1F);
        Assert.Equal((1, 0), (host.Proof.HeldBack, host.Proof.Dropped));
    }

    [Fact]
    public void What_the_far_end_sends_on_hearing_its_acceptance_before_the_transport_has_the_link_is_held_back()
    {
        var accepting = new Accepting();
        using var listening = (UdpHost)UdpNetwork.Instance.Listen(accepting, new LinkSettings { Name = "listener" },
            "127.0.0.1", 0);
        var opening = new Recording();
        using var connecting = (UdpHost)UdpNetwork.Instance.Open(opening, new LinkSettings { Name = "opener" });
        ILinkPeer? link = null;
        var first = true;
        // The transport sends its acceptance before it has the link. The accepting thread stalls just then, as a busy
        // machine may stall it, until what the connecting end sent on hearing the acceptance has been dealt with:
        // held back, or answered as a stranger's, which ends the link at the connecting end.
        listening.Proof.Accepting = (to, acceptance) =>
        {
            if (!first)
                return;
            first = false;
            SocketOf(listening).SendTo(acceptance, to);
            var waited = Stopwatch.StartNew();
            while (link?.IsConnected != true && waited.ElapsedMilliseconds < 5000)
                Thread.Sleep(1);
            link!.Send([1, 2, 3], 0, Delivery.ReliableOrdered);
            connecting.Flush();
            while (listening.Proof.HeldBack == 0 && link.IsConnected && waited.ElapsedMilliseconds < 5000)
                Thread.Sleep(1);
        };

        link = connecting.Connect("127.0.0.1", listening.Port, Secret, Secret);
        var clock = Stopwatch.StartNew();
        while (accepting.Received.Count == 0 && opening.Ends.Count == 0 && clock.ElapsedMilliseconds < 10_000)
        {
            listening.Poll();
            connecting.Poll();
            Thread.Sleep(1);
        }

        Assert.False(first);
        Assert.Empty(opening.Ends);
        Assert.True(link!.IsConnected);
        // Held back, it was as good as lost, and the transport sent it again once it had the link.
        Assert.Equal([[1, 2, 3]], accepting.Received);
        Assert.True(listening.Proof.HeldBack >= 1);
    }

    // The transport's socket, which the listening end's acceptance leaves from.
    private static Socket SocketOf(UdpHost host)
    {
        var net = typeof(UdpHost).GetField("_net", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(host);
        return (Socket)typeof(LiteNetLib.LiteNetManager)
            .GetField("_udpSocketv4", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(net)!;
    }

    /// <summary>A datagram as the listening end sends it within the session: with the session's proof.</summary>
    private static byte[] Signed(IPEndPoint to, byte[] datagram)
    {
        var proof = new SessionProof();
        proof.Bind(to, Secret, opened: false);
        var data = new byte[datagram.Length + SessionProof.TagBytes];
        datagram.CopyTo(data, 0);
        var (offset, length) = (0, datagram.Length);
        proof.ProcessOutBoundPacket(ref to, ref data, ref offset, ref length);
        return data[..length];
    }

    /// <summary>Accepts every connect, with the secret its hello names, and keeps what arrives.</summary>
    private sealed class Accepting : ILinkListener
    {
        public List<byte[]> Received { get; } = [];

        public void OnRequest(ILinkRequest request) => request.Accept(request.Hello);

        public void OnConnected(ILinkPeer peer)
        {
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
        {
        }

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
            Received.Add(message.ToArray());
    }

    /// <summary>Keeps how its links ended.</summary>
    private sealed class Recording : ILinkListener
    {
        public List<LinkEnd> Ends { get; } = [];

        public void OnRequest(ILinkRequest request) => request.Reject([]);

        public void OnConnected(ILinkPeer peer)
        {
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) => Ends.Add(end);

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery)
        {
        }
    }

    private sealed class Silent : ILinkListener
    {
        public void OnRequest(ILinkRequest request) => request.Reject([]);

        public void OnConnected(ILinkPeer peer)
        {
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
        {
        }

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery)
        {
        }
    }
}
