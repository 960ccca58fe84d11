using System.Net;
using System.Text;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Links;

public sealed class SessionProofTests
{
    private static readonly IPEndPoint Server = new(IPAddress.Loopback, 5055);
    private static readonly IPEndPoint Player = new(IPAddress.Loopback, 40001);
    private static readonly byte[] Secret = Encoding.UTF8.GetBytes("the session's secret");
    private static readonly byte[] Accepted = Encoding.UTF8.GetBytes("the accepted request's ticket");

    // Kinds of datagram as the transport marks them in the low bits of the first byte.
    private const byte Data = 1, ConnectRequest = 6, Disconnect = 8;

    [Fact]
    public void A_datagram_of_a_session_arrives_as_sent_only_with_the_sessions_proof()
    {
        var (client, server) = Pair();
        var sent = Outbound(client, Server, [Data, 1, 2, 3]);

        Assert.Equal([Data, 1, 2, 3], Inbound(server, Player, sent));
        Assert.Empty(Inbound(server, Player, [Data, 1, 2, 3]));
        Assert.Empty(Inbound(server, Player, [.. sent[..^1], (byte)(sent[^1] ^ 1)]));
        Assert.Empty(Inbound(server, Player, [(byte)(sent[0] ^ 2), .. sent[1..]]));
        // Sent back where it came from, a datagram proves nothing: each way has its own key.
        Assert.Empty(Inbound(client, Server, sent));
        // Another secret, or a session of another endpoint, proves nothing here either.
        var other = new SessionProof();
        other.Bind(Server, Encoding.UTF8.GetBytes("another secret"), opened: true);
        Assert.Empty(Inbound(server, Player, Outbound(other, Server, [Data, 1, 2, 3])));
        Assert.Equal(4, server.Dropped);
    }

    [Fact]
    public void The_bare_handshake_may_repeat_until_the_session_is_proven_and_not_after()
    {
        var (client, server) = Pair();

        // The listening end learns the secret from what the request carries, so the request itself is bare.
        Assert.Equal([ConnectRequest, 9], Outbound(client, Server, [ConnectRequest, 9]));
        // Its acceptance may be lost, and a request sent again is how the transport asks for it again.
        Assert.Equal([ConnectRequest, 9], Inbound(server, Player, [ConnectRequest, 9]));
        // A refusal comes bare from an end that never learnt the secret.
        Assert.Equal([Disconnect, 7], Inbound(client, Server, [Disconnect, 7]));

        Inbound(client, Server, Outbound(server, Player, [Data, 5]));
        Inbound(server, Player, Outbound(client, Server, [Data, 6]));

        // Once proven, a session is not to be replaced or refused by anyone who lacks its secret.
        Assert.Empty(Inbound(server, Player, [ConnectRequest, 9]));
        Assert.Empty(Inbound(client, Server, [Disconnect, 7]));
        // Only the request that was accepted may still repeat: its data (last in it) are what a forger lacks.
        Assert.Equal([ConnectRequest, 9, .. Accepted], Inbound(server, Player, [ConnectRequest, 9, .. Accepted]));
        Assert.Empty(Inbound(server, Player, [ConnectRequest, .. Accepted, 9]));
    }

    [Fact]
    public void What_comes_while_a_link_is_opening_is_held_back_and_proves_nothing()
    {
        var (client, server) = Pair();
        var accepted = Outbound(server, Player, [Data, 5]);

        client.Opening(Server);
        Assert.Empty(Inbound(client, Server, accepted));
        client.Opened(Server);

        // Not proven by what was held back, the session still takes a bare refusal, and then its proven datagrams.
        Assert.Equal([Disconnect, 7], Inbound(client, Server, [Disconnect, 7]));
        Assert.Equal([Data, 5], Inbound(client, Server, Outbound(server, Player, [Data, 5])));
        Assert.Equal((1, 0), (client.HeldBack, client.Dropped));
    }

    [Fact]
    public void An_endpoint_without_a_session_passes_bare_and_an_old_links_end_leaves_a_new_session_bound()
    {
        var proof = new SessionProof();
        Assert.Equal([Data, 4], Inbound(proof, Player, [Data, 4]));

        var old = proof.Bind(Player, Secret, opened: false);
        proof.Bind(Player, Encoding.UTF8.GetBytes("the next session"), opened: false);
        proof.Unbind(Player, old);

        Assert.True(proof.IsBound(Player));
        Assert.Empty(Inbound(proof, Player, [Data, 4]));
    }

    private static (SessionProof Client, SessionProof Server) Pair()
    {
        var client = new SessionProof();
        var server = new SessionProof();
        client.Bind(Server, Secret, opened: true);
        server.Bind(Player, Secret, opened: false, Accepted);
        return (client, server);
    }

    private static byte[] Outbound(SessionProof proof, IPEndPoint to, byte[] datagram)
    {
        var data = new byte[datagram.Length + SessionProof.TagBytes];
        datagram.CopyTo(data, 0);
        var (offset, length) = (0, datagram.Length);
        proof.ProcessOutBoundPacket(ref to, ref data, ref offset, ref length);
        return data[..length];
    }

    private static byte[] Inbound(SessionProof proof, IPEndPoint from, byte[] datagram)
    {
        var data = datagram.ToArray();
        var length = data.Length;
        proof.ProcessInboundPacket(ref from, ref data, ref length);
        return data[..length];
    }
}
