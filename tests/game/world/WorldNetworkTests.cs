/*
 * Runs a server end and a client end over a simulated network with a clock that moves when told,
 * and checks what loss, delay, jitter and a cut line do to messages. Connected joins the client to
 * the server through a relay with fixed seeds, and a test then changes the conditions on that
 * relay. Step moves the clock and polls both ends; without it nothing is delivered, since time
 * stands still. Ends records the link events that the assertions read, and Cross wraps the whole
 * run for a burst of numbered messages.
 */
using System.Globalization;
using Vardelin.Protocol.Links;
using Vardelin.Testing;

namespace Vardelin.Tests.World;

public sealed class WorldNetworkTests
{
    /// <summary>
    /// A message carries its number in one byte, so a count above 256 would make numbers repeat and
    /// the comparisons with 0 to 59 fail.
    /// </summary>
    const int Messages = 60;

    [Fact]
    public void A_relay_loses_delays_and_reorders_only_what_its_conditions_say_and_the_same_seed_gives_the_same_arrivals()
    {
        var clear = Cross(LinkConditions.Clear, Delivery.Unreliable);
        Assert.Equal(Enumerable.Range(0, Messages), clear.Arrived);

        var lossy = Cross(new LinkConditions { Loss = 0.5 }, Delivery.Unreliable);
        // At a loss of one half about 30 of 60 are expected; the wide range tests the rate
        // roughly, while the recorded list in the next test pins the exact losses.
        Assert.InRange(lossy.Arrived.Count, 10, 50);
        Assert.Equal(lossy.Arrived.Order(), lossy.Arrived);

        var jittery = Cross(new LinkConditions { Jitter = TimeSpan.FromMilliseconds(40) }, Delivery.Unreliable);
        Assert.Equal(Messages, jittery.Arrived.Count);
        // Messages leave 2 ms apart, so jitter of up to 40 ms lets later ones overtake earlier
        // ones.
        Assert.NotEqual(jittery.Arrived.Order(), jittery.Arrived);

        // Reliable and ordered: every message, in order, however bad the line; later than on a clear one.
        var bad = new LinkConditions { Loss = 0.3, Delay = TimeSpan.FromMilliseconds(100), Jitter = TimeSpan.FromMilliseconds(60) };
        var reliable = Cross(bad, Delivery.ReliableOrdered);
        Assert.Equal(Enumerable.Range(0, Messages), reliable.Arrived);
        Assert.True(reliable.LastArrival > 0.1, string.Create(CultureInfo.InvariantCulture,
            $"the last message arrived after {reliable.LastArrival} s"));

        Assert.Equal(jittery.Arrived, Cross(new LinkConditions { Jitter = TimeSpan.FromMilliseconds(40) }, Delivery.Unreliable).Arrived);
        // The reliable list is 0 to 59 whatever was lost on the way, so the time of the last
        // arrival is what shows that the same losses and delays came again.
        Assert.Equal(reliable.LastArrival, Cross(bad, Delivery.ReliableOrdered).LastArrival);
    }

    [Fact]
    public void A_seeded_relay_loses_the_same_messages_in_every_process()
    {
        // Recorded once: a seed whose losses changed from one process to the next would replay no failure it found.
        int[] recorded = [2, 3, 7, 8, 9, 11, 13, 14, 15, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26, 29, 30, 31, 32, 34, 35,
            38, 39, 40, 43, 44, 47, 49, 50, 51, 53, 55, 56, 57, 59];
        Assert.Equal(recorded, Cross(new LinkConditions { Loss = 0.5 }, Delivery.Unreliable).Arrived);
    }

    [Fact]
    public void A_cut_shorter_than_the_timeout_delays_reliable_messages_and_a_longer_one_ends_both_ends_as_timed_out()
    {
        var (clock, network, server, client, line) = Connected();
        line.Conditions = new LinkConditions { Cut = true };
        client.Peer!.Send([7], 0, Delivery.ReliableOrdered);
        client.Peer.Send([8], 0, Delivery.Unreliable);
        Step(clock, server, client, 2);
        Assert.Empty(server.Received);

        line.Conditions = LinkConditions.Clear;
        Step(clock, server, client, 1);
        // Only the reliable message is sent again once the line is back; the unreliable 8 went
        // into the cut and is gone.
        Assert.Equal([7], server.Received);

        line.Conditions = new LinkConditions { Cut = true };
        // The two steps bracket the default timeout: no end after 4.9 s of silence, both ends
        // timed out by 5.1 s.
        Step(clock, server, client, 4.9);
        Assert.Null(client.Ended);
        Step(clock, server, client, 0.2);
        Assert.Equal(LinkEnd.TimedOut, client.Ended);
        Assert.Equal(LinkEnd.TimedOut, server.Ended);
    }

    [Fact]
    public void A_goodbye_ends_the_far_end_as_closed_and_a_refusal_carries_its_reason()
    {
        var (clock, network, server, client, _) = Connected();
        client.Peer!.Disconnect();
        Step(clock, server, client, 0.1);
        Assert.Equal(LinkEnd.ClosedHere, client.Ended);
        Assert.Equal(LinkEnd.ClosedThere, server.Ended);

        server.Refusal = [1, 2, 3];
        var refused = new Ends();
        // This host goes straight to the server's port, not through the relay, and is passed to
        // Step itself because its Ends never gets a Host.
        var host = network.Client().Open(refused, new LinkSettings());
        host.Connect("127.0.0.1", server.Host!.Port, [9]);
        Step(clock, server, host, 0.1);
        Assert.Equal(LinkEnd.Refused, refused.Ended);
        Assert.Equal([1, 2, 3], refused.Reason);
    }

    static (List<int> Arrived, double LastArrival) Cross(LinkConditions conditions, Delivery delivery)
    {
        var (clock, _, server, client, line) = Connected();
        // Set after the handshake, which ran on a clear line, so that bad conditions cannot stop
        // the link from being made.
        line.Conditions = conditions;
        for (var i = 0; i < Messages; i++)
        {
            client.Peer!.Send([(byte)i], 0, delivery);
            Step(clock, server, client, 0.002);
        }
        // Starts at the end of the sending, so a run whose messages all came during the sends
        // returns this time.
        var last = clock.Now;
        // Waits 4 s in steps of 20 ms for late and repeated messages; an arrival time is therefore
        // known to the nearest step.
        for (var i = 0; i < 200; i++)
        {
            var count = server.Received.Count;
            Step(clock, server, client, 0.02);
            if (server.Received.Count > count)
                last = clock.Now;
        }
        return (server.Received, Math.Round(last, 6));
    }

    static (WorldClock, WorldNetwork, Ends Server, Ends Client, WorldLine) Connected()
    {
        var clock = new WorldClock();
        var network = new WorldNetwork(clock, seed: 5);
        var server = new Ends();
        server.Host = network.Listen(server, new LinkSettings(), "127.0.0.1", 0);
        // The relay needs the server's port, which is known once Listen has returned, and the
        // client must connect to the relay's port for the conditions to touch its traffic.
        var line = network.Relay(server.Host.Port, seed: 7);
        var client = new Ends();
        client.Host = network.Client().Open(client, new LinkSettings());
        client.Host.Connect("127.0.0.1", line.Port, [1]);
        Step(clock, server, client, 0.1);
        Assert.True(client.Connected && server.Peer is { IsConnected: true });
        return (clock, network, server, client, line);
    }

    static void Step(WorldClock clock, Ends server, Ends client, double seconds) =>
        Step(clock, server, client.Host!, seconds);

    static void Step(WorldClock clock, Ends server, ILinkHost clientHost, double seconds)
    {
        // In turns of 10 ms at most, each polling both ends, as a world's frames do.
        var end = clock.Ticks + (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        while (clock.Ticks < end)
        {
            // The last turn is cut to what remains: 0.002 s is one turn of 2 ms, and 0.025 s is
            // turns of 10, 10 and 5 ms.
            clock.Advance(Math.Min(end - clock.Ticks, TimeSpan.TicksPerMillisecond * 10) / (double)TimeSpan.TicksPerSecond);
            server.Host!.Poll();
            clientHost.Poll();
        }
    }

    /// <summary>One end's events: the link it holds, what came, how it ended.</summary>
    sealed class Ends : ILinkListener
    {
        /// <summary>
        /// Set after construction, because Listen and Open take this listener before they return
        /// the host; Step needs it.
        /// </summary>
        public ILinkHost? Host { get; set; }

        public ILinkPeer? Peer { get; private set; }

        public bool Connected { get; private set; }

        /// <summary>
        /// While null, requests are accepted; any array, even an empty one, turns them away with
        /// its bytes as the reason.
        /// </summary>
        public byte[]? Refusal { get; set; }

        public List<int> Received { get; } = [];

        public LinkEnd? Ended { get; private set; }

        public byte[] Reason { get; private set; } = [];

        public void OnRequest(ILinkRequest request)
        {
            if (Refusal is { } reason)
                request.Reject(reason);
            else
                Peer = request.Accept();
        }

        public void OnConnected(ILinkPeer peer)
        {
            Peer = peer;
            Connected = true;
        }

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
            Received.Add(message[0]);

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
        {
            Ended = end;
            // The span cannot be kept beyond this call, so its bytes are copied.
            Reason = reason.ToArray();
        }
    }
}
