using System.Net;
using System.Net.Sockets;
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
