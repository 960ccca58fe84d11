/*
 * Checks LinkProxy over real loopback UDP sockets. The test calls Cross once per link condition,
 * and each call builds its own sockets and a proxy with the same seed. It then judges the link by
 * which numbers arrived and in what order.
 */
using System.Net;
using System.Net.Sockets;
using Vardelin.Testing;

namespace Vardelin.Tests.World;

public sealed class LinkProxyTests
{
    [Fact]
    public void A_link_passes_loses_reorders_or_cuts_as_told()
    {
        Assert.Equal(Enumerable.Range(0, 60), Cross(LinkConditions.Clear));

        var lossy = Cross(new LinkConditions { Loss = 0.5 });
        // Half of 60 is about 30, so the bounds leave wide room for chance; the survivors must
        // still arrive in sending order.
        Assert.InRange(lossy.Count, 10, 50);
        Assert.Equal(lossy.Order(), lossy);

        var shuffled = Cross(new LinkConditions { Jitter = TimeSpan.FromMilliseconds(40) });
        Assert.Equal(60, shuffled.Count);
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
        // The receive loop below ends only when Receive throws, here after 400 ms of silence, well
        // beyond the 40 ms jitter.
        client.Client.ReceiveTimeout = 400;
        far.Client.ReceiveTimeout = 400;
        proxy.Conditions = conditions;
        // Each number travels as one byte, so a count above 256 would repeat numbers.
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
