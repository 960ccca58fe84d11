using System.Net;
using System.Net.Sockets;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Vardelin.Server.Tests.Links;

public sealed class SharedPortTests
{
    [Fact]
    public void Hosts_that_share_a_port_of_the_systems_choosing_never_get_one_that_another_program_shares()
    {
        // Another program's sockets that share their ports too, as other servers on the machine would hold them.
        var held = new List<Socket>();
        var heldPorts = new HashSet<int>();
        try
        {
            for (var i = 0; i < 1500; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                held.Add(socket);
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                heldPorts.Add(((IPEndPoint)socket.LocalEndPoint!).Port);
            }

            // Without a port chosen for them, about one in twenty such hosts would land on a held port here.
            var landed = new List<int>();
            for (var i = 0; i < 150; i++)
            {
                var settings = new LinkSettings { Name = "A shared host", Channels = 1, PortShare = new object() };
                using var host = UdpNetwork.Instance.Listen(new Silent(), settings, "127.0.0.1", 0);
                landed.Add(host.Port);
            }

            Assert.DoesNotContain(landed, heldPorts.Contains);
        }
        finally
        {
            foreach (var socket in held)
                socket.Dispose();
        }
    }

    [Fact]
    public void Another_programs_sockets_that_share_ports_and_ask_for_any_never_land_beside_hosts_that_share_one()
    {
        // Such a socket landing on a shared port joins the hosts and silently takes part of their far ends; with
        // ports from the system's range, about seven of these would land on one of the hosts' ports.
        var hosts = new List<ILinkHost>();
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < 100; i++)
            {
                var settings = new LinkSettings
                {
                    Name = "A shared host",
                    Channels = 1,
                    PortShare = new object(),
                    Manual = true,
                };
                hosts.Add(UdpNetwork.Instance.Listen(new Silent(), settings, "127.0.0.1", 0));
            }

            var hostPorts = hosts.Select(host => host.Port).ToHashSet();
            var landed = new List<int>();
            for (var i = 0; i < 2000; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                held.Add(socket);
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                landed.Add(((IPEndPoint)socket.LocalEndPoint!).Port);
            }

            Assert.Equal(100, hostPorts.Count);
            Assert.DoesNotContain(landed, hostPorts.Contains);
        }
        finally
        {
            foreach (var socket in held)
                socket.Dispose();
            foreach (var host in hosts)
                host.Dispose();
        }
    }

    [Fact]
    public void A_shared_port_taken_between_its_choice_and_its_bind_gives_way_to_another()
    {
        using var taker = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var taken = 0;
        using var host = new UdpHost(new Silent(), new LinkSettings { Name = "A shared host", PortShare = new object() })
        {
            // Another program binds the very port first, as one may on a busy machine.
            PortChosen = port =>
            {
                if (taken != 0)
                    return;
                taken = port;
                taker.Bind(new IPEndPoint(IPAddress.Loopback, port));
            },
        };

        host.Listen("127.0.0.1", 0);

        Assert.NotEqual(0, taken);
        Assert.NotEqual(taken, host.Port);
    }

    private sealed class Silent : ILinkListener
    {
        public void OnRequest(ILinkRequest request) => request.Reject([1]);

        public void OnConnected(ILinkPeer peer)
        {
        }

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery)
        {
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
        {
        }
    }
}
