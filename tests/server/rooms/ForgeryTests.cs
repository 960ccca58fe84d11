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
        world.Server.Friends = new TestFriends { ["device-hash_eu"] = ["ann"] };
        using var relay = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        using var sideRelay = new UdpImpairment(world.Server.Port, loss: 0, delayMs: 0, jitterMs: 0);
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow", port: relay.Port);
        // A side client names its own secret in its connect, and its session proves it as a main client's does.
        var side = world.Connect("device-hash_eu", side: true, port: sideRelay.Port, manual: true);
        world.RunUntil(() => side.Quorel.IsConnected);

        // What a forger sends in bob's name and in the side client's: a state for the room, then nonsense that
        // would end a link that speaks it. Each goes with every connection number the transport may expect.
        foreach (var message in new[] { ForgedState(), [99] })
            for (var number = 0; number < 4; number++)
            {
                relay.Forge([(byte)(number << 5), .. message]);
                sideRelay.Forge([(byte)(number << 5), .. message]);
            }

        world.RunFor(300);
        bob.Quorel.RaiseEvent(1, "bob himself", new RaiseEventOptions(), SendOptions.SendReliable);
        side.Quorel.FindFriends(["ann"]);
        world.RunUntil(() => ann.Recorder.Events.Count > 0 && side.Quorel.FriendList is not null);
        world.RunFor(100);

        Assert.Equal(["bob himself"], ann.Recorder.Events.Select(received => received.Content));
        Assert.True(bob.Quorel.InRoom);
        Assert.Equal([new FriendInfo("ann", true, "meadow")], side.Quorel.FriendList!);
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
