/*
 * Checks that a server with small limits refuses property changes and joins that exceed them,
 * telling the client that asked and leaving the rest of the room untouched. Both tests build their
 * own RoomWorld, act through its clients and wait with RunUntil for a line in a client's Recorder.
 * An absence proves something only once the server has had time to act, so a later accepted change
 * or an extra RunFor comes before the checks that nothing arrived.
 */
using Quorel;
using Vardelin.Protocol;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

public sealed class PropertyBoundsTests
{
    private static readonly PackedFloats Origin = new(ValueTag.Vector3, 0, 0, 0);
    private static readonly PackedFloats Upright = new(ValueTag.Quaternion, 0, 0, 0, 1);

    /// <summary>
    /// The limits are picked so that a change can break one at a time. Four strings of 80
    /// characters stay under 100 apiece and within 4 keys, yet come to 320 against a total of 300.
    /// </summary>
    private static RoomServerOptions Bounded => new()
    {
        BindAddress = "127.0.0.1",
        MaxPropertyBytes = 100,
        MaxPropertyKeys = 4,
        MaxPlayerPropertiesBytes = 300,
        MaxRoomPropertiesBytes = 300,
    };

    public static TheoryData<string, bool> Excesses => new()
    {
        { "one value too large", false },
        { "too many keys", false },
        { "too many bytes in all", false },
        { "one value too large", true },
        { "too many keys", true },
        { "too many bytes in all", true },
    };

    [Theory]
    [MemberData(nameof(Excesses))]
    public void Properties_over_a_bound_are_refused_to_their_sender_and_reach_nobody(string excess, bool ofRoom)
    {
        using var world = new RoomWorld(Bounded);
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        // Each passes alone; it is what the table would come to that is over.
        Hashtable change = excess switch
        {
            "one value too large" => new() { ["big"] = new string('x', 200) },
            "too many keys" => new() { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4, ["e"] = 5 },
            _ => new()
            {
                ["a"] = new string('x', 80),
                ["b"] = new string('x', 80),
                ["c"] = new string('x', 80),
                ["d"] = new string('x', 80)
            },
        };
        // Reads the given client's own copy of the table. Player 1 is ann, who joined first.
        Hashtable TableOf(TestClient client) => ofRoom ? client.Quorel.CurrentRoom!.CustomProperties
            : client.Quorel.CurrentRoom!.GetPlayer(1)!.CustomProperties;
        // The sender is ann in both cases; as first in the room she is its master, which a write
        // to the room's properties needs.
        bool Set(Hashtable changes) => ofRoom ? ann.Quorel.CurrentRoom!.SetCustomProperties(changes)
            : ann.Quorel.LocalPlayer!.SetCustomProperties(changes);

        Set(change);
        world.RunUntil(() => ann.Recorder.Lines.Contains("refused"));
        // An accepted change sent after the refused one acts as a marker: once bob has the score,
        // a relayed copy of the earlier change would have reached him too.
        Set(new Hashtable { ["score"] = 7 });
        world.RunUntil(() => Equals(TableOf(bob)["score"], 7));

        Assert.DoesNotContain(change.Keys, TableOf(bob).ContainsKey);
        Assert.DoesNotContain("refused", bob.Recorder.Lines);
        // A newcomer is given the table as the server holds it: without the refused change.
        var carl = world.InRoom("carl", "meadow");
        Assert.Equal([7], TableOf(carl).Values);
    }

    [Fact]
    public void A_room_too_large_to_send_a_newcomer_is_refused_before_anyone_hears_of_the_join()
    {
        using var world = new RoomWorld(new RoomServerOptions { BindAddress = "127.0.0.1", MaxJoinBytes = 2000 });
        var ann = world.InRoom("ann", "meadow");
        // Four objects with 600 bytes of data each come to at least 2400, past the 2000 a join may
        // take.
        for (var i = 0; i < 4; i++)
            ann.Quorel.Instantiate("Mob", 1, Origin, Upright, 0, [new byte[600]], roomObject: true);
        var bob = world.InLobby("bob");

        bob.Quorel.JoinRoom("meadow");
        world.RunUntil(() => bob.Recorder.Lines.Contains("join failed 8"));
        // Leaves time for a stray "entered" line to reach ann before its absence is checked.
        world.RunFor(200);

        Assert.False(bob.Quorel.InRoom);
        Assert.DoesNotContain(ann.Recorder.Lines, line => line.StartsWith("entered", StringComparison.Ordinal));
        Assert.Single(ann.Quorel.CurrentRoom!.Players);
        // The room and the refused client both go on.
        ann.Quorel.RaiseEvent(1, "still here", new RaiseEventOptions { Receivers = EventReceivers.All },
            SendOptions.SendReliable);
        world.RunUntil(() => ann.Recorder.Events.Count == 1);
        Assert.True(bob.Quorel.JoinOrCreateRoom("field", new RoomOptions { MaxPlayers = 8 }));
        world.RunUntil(() => bob.Quorel.InRoom);
    }
}
