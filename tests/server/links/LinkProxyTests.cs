/*
 * Checks the UDP relay LinkProxy over real loopback sockets. One test sends from two sockets
 * through one relay and answers each at the address the server saw. The other uses Cross to push
 * 60 numbered datagrams through a relay under given conditions, and judges loss and order from the
 * numbers that arrive. Every receive has a timeout, so a missing datagram ends in a
 * SocketException and not in a hang.
 */
using System.Net;
using System.Net.Sockets;
using Vardelin.Testing;

namespace Vardelin.Server.Tests.Links;

public sealed class LinkProxyTests
{
    [Fact]
    public void Two_sockets_behind_one_relay_reach_the_server_as_two_and_each_hears_only_its_own_answers()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        server.Client.ReceiveTimeout = 2000;
        using var proxy = new LinkProxy(((IPEndPoint)server.Client.LocalEndPoint!).Port, seed: 3)
        {
            Conditions = new LinkConditions { Delay = TimeSpan.FromMilliseconds(50) },
        };
        using var main = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var side = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        main.Client.ReceiveTimeout = side.Client.ReceiveTimeout = 2000;
        var relay = new IPEndPoint(IPAddress.Loopback, proxy.Port);

        main.Send([1], 1, relay);
        side.Send([2], 1, relay);
        var senders = new Dictionary<byte, IPEndPoint>();
        // The two datagrams may arrive in either order, so each sender is filed under the byte it
        // sent and not under its turn.
        for (var i = 0; i < 2; i++)
        {
            var from = new IPEndPoint(IPAddress.Any, 0);
            var datagram = server.Receive(ref from);
            senders[datagram[0]] = from;
        }
        // The relay must give each socket its own address towards the server; with a shared one it
        // could not tell whose answer is whose.
        Assert.NotEqual(senders[1], senders[2]);

        // Answered in the opposite order, as a delayed link would have it.
        server.Send([20], 1, senders[2]);
        server.Send([10], 1, senders[1]);
        var any = new IPEndPoint(IPAddress.Any, 0);
        Assert.Equal(10, main.Receive(ref any)[0]);
        Assert.Equal(20, side.Receive(ref any)[0]);
    }

    [Fact]
    public void A_link_passes_loses_reorders_or_cuts_as_told()
    {
        Assert.Equal(Enumerable.Range(0, 60), Cross(LinkConditions.Clear));

        var lossy = Cross(new LinkConditions { Loss = 0.5 });
        // At a loss of 0.5 about 30 of the 60 should arrive; the wide range leaves room for chance
        // while still ruling out a link that loses nothing or everything.
        Assert.InRange(lossy.Count, 10, 50);
        // Loss alone may leave gaps but must not reorder: 0, 2, 5 passes and 0, 5, 2 fails.
        Assert.Equal(lossy.Order(), lossy);

        var shuffled = Cross(new LinkConditions { Jitter = TimeSpan.FromMilliseconds(40) });
        Assert.Equal(60, shuffled.Count);
        // All 60 arrive, yet out of order, since uneven delays let datagrams sent back to back
        // overtake each other.
        Assert.NotEqual(shuffled.Order(), shuffled);

        Assert.Empty(Cross(new LinkConditions { Cut = true }));
    }

    // Sends 60 numbered datagrams through a relay and returns the numbers that reached the far end, in order of arrival.
    static List<int> Cross(LinkConditions conditions)
    {
        using var far = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var farPort = ((IPEndPoint)far.Client.LocalEndPoint!).Port;
        using var proxy = new LinkProxy(farPort, seed: 7);
        using var client = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The relay keeps real time on a thread of its own; on a busy machine its first datagram may take a while.
        client.Client.ReceiveTimeout = 2000;
        // This timeout is also the only way out of the receiving loop, so each call lasts about
        // two seconds beyond the last arrival, and anything later counts as lost.
        far.Client.ReceiveTimeout = 2000;
        // Set before the first send, so that all 60 datagrams meet the same conditions.
        proxy.Conditions = conditions;
        for (var i = 0; i < 60; i++)
            client.Send([(byte)i], 1, new IPEndPoint(IPAddress.Loopback, proxy.Port));
        var arrived = new List<int>();
        var from = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            while (true)
            {
                var datagram = far.Receive(ref from);
                arrived.Add(datagram[0]);
            }
        }
        catch (SocketException)
        {
            // Nothing more within the timeout.
        }
        return arrived;
    }
}
