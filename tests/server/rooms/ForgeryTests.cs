using Quorel;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Tests.Rooms;

public sealed class ForgeryTests
{
    [Fact]
    public void Datagrams_forged_with_a_players_address_and_port_are_neither_relayed_nor_end_its_link()
    {
        using var world = new RoomWorld();
        using var relay = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow", port: relay.Port);

        // What a forger sends in bob's name: a state for the room, then nonsense that would end a link that
        // speaks it. Each goes with every connection number the transport may expect.
        foreach (var message in new[] { ForgedState(), [99] })
            for (var number = 0; number < 4; number++)
                relay.Forge([(byte)(number << 5), .. message]);
        world.RunFor(300);
        bob.Quorel.RaiseEvent(1, "bob himself", new RaiseEventOptions(), SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Events.Count > 0);
        world.RunFor(100);

        Assert.Equal(["bob himself"], ann.Recorder.Events.Select(received => received.Content));
        Assert.True(bob.Quorel.InRoom);
    }

    private static byte[] ForgedState()
    {
        var writer = new WireWriter();
        writer.WriteByte((byte)RoomOp.Relay);
        writer.WriteByte((byte)RelayKind.Event);
        writer.WriteByte((byte)Receivers.Others);
        writer.WriteValue(null);
        writer.WriteByte(1);
        writer.WriteValue("forged");
        return writer.ToArray();
    }
}
