using System.Globalization;
using System.Reflection;
using Quorel;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Rooms;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

public sealed class RelayBoundsTests
{
    [Fact]
    public void A_state_that_fits_its_senders_datagram_but_not_the_relayed_one_is_refused_and_the_game_sends_it_whole()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        var peer = LinkOf(ann);

        // As large as one datagram takes: the server's stamp would make it two.
        peer.Send(StateOf(peer.MaxUnreliableBytes), RoomChannel.Unreliable, Delivery.Unreliable);
        world.RunUntil(() => ann.Recorder.Lines.Contains("refused"));
        // The room's own client sends the same size reliably instead, and it arrives.
        ann.Quorel.RaiseEvent(1, new byte[peer.MaxUnreliableBytes - 12], null, SendOptions.SendUnreliable);
        world.RunUntil(() => bob.Recorder.Events.Count > 0);
        world.RunFor(200);

        Assert.Single(bob.Recorder.Events);
        Assert.Equal(peer.MaxUnreliableBytes - 12, ((byte[])bob.Recorder.Events[0].Content!).Length);
    }

    [Fact]
    public void A_receiver_that_falls_behind_is_kept_and_the_sender_that_would_bury_it_is_refused()
    {
        using var world = new RoomWorld(new RoomServerOptions { BindAddress = "127.0.0.1", MaxPendingReliable = 40 });
        var ann = world.InRoom("ann", "meadow");
        var link = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        world.Track(link);
        var bob = world.InRoom("bob", "meadow", port: link.Port);

        link.Loss = 1;
        // More than the transport's window takes unacknowledged, so that the rest waits in the server's queue.
        for (var i = 0; i < 400; i++)
            ann.Quorel.RaiseEvent(1, i, null, SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Lines.Contains("refused"));
        link.Loss = 0;
        world.RunUntil(() => bob.Recorder.Events.Count >= 20);
        world.RunFor(300);

        Assert.True(bob.Quorel.InRoom);
        Assert.DoesNotContain(ann.Recorder.Lines, line => line.StartsWith("gone", StringComparison.Ordinal));
        // What got through came once and in order; what was refused, its sender heard of.
        var received = bob.Recorder.Events.Select(received => (int)received.Content!).ToList();
        Assert.Equal(received.Distinct().Order(), received);
    }

    private static ILinkPeer LinkOf(TestClient client) => (ILinkPeer)typeof(QuorelClient)
        .GetField("_peer", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(client.Quorel)!;

    /// <summary>A state for the others of exactly <paramref name="length"/> bytes, as a client would write it.</summary>
    private static byte[] StateOf(int length)
    {
        for (var content = length; content > 0; content--)
        {
            var writer = new WireWriter();
            writer.WriteByte((byte)RoomOp.Relay);
            writer.WriteByte((byte)RelayKind.Event);
            writer.WriteByte((byte)Receivers.Others);
            writer.WriteValue(null);
            writer.WriteByte(1);
            writer.WriteValue(new byte[content]);
            if (writer.Length == length)
                return writer.ToArray();
        }

        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
            $"No state is {length} bytes long"));
    }
}
