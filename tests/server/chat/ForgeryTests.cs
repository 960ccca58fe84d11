using System.Net;
using System.Net.Sockets;
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Server.Tests.Rooms;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class ForgeryTests
{
    [Fact]
    public void Datagrams_forged_with_a_players_address_and_port_neither_speak_for_it_nor_end_its_link()
    {
        using var world = new ChatWorld();
        using var relay = new UdpImpairment(world.Port, loss: 0, delayMs: 0, jitterMs: 0);
        var ann = world.LoggedIn("Ann", port: relay.Port);
        var bob = world.LoggedIn("Bob");
        world.RunUntil(() => bob.Lists("MainChannel", "Ann", "Bob"));

        // What a forger sends in Ann's name: a line for the channel, with every connection number the transport
        // may expect, more of them than the flood gate lets through in a burst; then a fresh connect, as if Ann's
        // client had started again.
        var line = ChatWire.Encode(new ChatProtocol(CommandType.Message, DateTime.UtcNow)
        {
            ChannelName = "MainChannel",
            Body = "forged",
        });
        for (var copy = 0; copy < 100; copy++)
            for (var number = 0; number < 4; number++)
                relay.Forge([(byte)(number << 5), .. line]);
        relay.Forge(CapturedConnect());
        world.RunFor(500);
        ann.Engine.SendChatMessage("MainChannel", "Ann herself");
        world.RunUntil(() => bob.Heard.Count > 0);
        world.RunFor(200);

        Assert.Equal(["MainChannel Ann: Ann herself"], bob.Heard);
        Assert.Equal((ChatClientUdrel.STATE.CONNECTED, 0), (ann.Engine.State, ann.Disconnects));
    }

    /// <summary>The first datagram a chat client sends to connect, caught on its way, to send again as a forger.</summary>
    private static byte[] CapturedConnect()
    {
        using var catcher = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        catcher.Client.ReceiveTimeout = 5000;
        var port = ((IPEndPoint)catcher.Client.LocalEndPoint!).Port;
        var chat = new ChatClientUdrel { Network = UdpNetwork.Instance, FailedAttemptTime = TimeSpan.Zero };
        chat.Init("Ann", "127.0.0.1", port);
        chat.Connect("MainChannel", "a connect to catch"u8.ToArray());
        IPEndPoint? from = null;
        var datagram = Task.Run(() => catcher.Receive(ref from));
        while (!datagram.IsCompleted)
        {
            chat.Update();
            Thread.Sleep(1);
        }

        chat.Disconnect();
        return datagram.Result;
    }
}
