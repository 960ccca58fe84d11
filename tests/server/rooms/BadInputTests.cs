/*
 * Sends raw bytes to a running room server through a RawPeer and checks that the harm stays with
 * the sender. Ann is seated in a room by a real client first, so her state afterwards shows
 * whether the room lived through it. The wait conditions call raw.Pump() themselves, so the peer
 * takes in its traffic while the world runs.
 */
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
        // Ann is alone in the room, so Receivers.All matters: only her own event coming back
        // proves that the room still relays.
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
        // Running on gives a disconnect that might follow the refusal time to show.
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

        // Sent in one go, 500 pings are ten times the burst of 50.
        for (var i = 0; i < 500; i++)
            raw.Send(ping);
        world.RunUntil(() => raw.Pump() && raw.Disconnected);

        Assert.True(raw.Received.Count < 200);
        Assert.True(ann.Quorel.InRoom);
    }
}
