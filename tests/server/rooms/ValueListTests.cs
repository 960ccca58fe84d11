/*
 * Sends one event with nested content to two receivers in the same room and compares the forms in
 * which it arrives. Bob reads it as boxed object arrays, while cid has asked for that event code
 * as value lists. A callback target on cid copies each list into plain arrays during the call, so
 * both results can be compared after pumping.
 */
using Quorel;
using Stage;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

public sealed class ValueListTests
{
    [Fact]
    public void Value_lists_cross_as_their_object_arrays_and_arrive_as_lists_for_the_codes_that_ask()
    {
        using var world = new RoomWorld();
        var ann = world.InRoom("ann", "meadow");
        var bob = world.InRoom("bob", "meadow");
        var cid = world.InRoom("cid", "meadow");
        var kept = new List<object?[]>();
        // Only cid asks for code 3, so the single event is read both ways.
        cid.Quorel.ReadEventAsValues(3);
        cid.Quorel.AddCallbackTarget(new Keeper(kept));
        var entry = new QuorelValues();
        entry.Add(1001);
        entry.Add(2.5f);
        entry.Add(true);
        entry.Add(new Vector3(1, 2, 3));
        entry.Add((object?)null);
        entry.Add("Run");

        ann.Quorel.RaiseEvent(3, new object?[] { entry, new object?[] { 7 } },
            new RaiseEventOptions { Receivers = EventReceivers.Others }, SendOptions.SendReliable);
        world.RunUntil(() => bob.Recorder.Events.Count == 1 && kept.Count == 1);

        // A client that reads boxed values sees the object arrays an older build sent.
        Assert.Equal(
            new object?[]
            {
                new object?[] { 1001, 2.5f, true, new PackedFloats(ValueTag.Vector3, 1, 2, 3), null, "Run" },
                new object?[] { 7 },
            },
            (object?[])bob.Recorder.Events[0].Content!);
        // The vector arrives here as the engine's Vector3, where bob's boxed form holds
        // PackedFloats.
        Assert.Equal(
            new object?[]
            {
                new object?[] { 1001, 2.5f, true, new Vector3(1, 2, 3), null, "Run" },
                new object?[] { 7 },
            },
            kept[0]);
    }

    /// <summary>Copies a value list while it is valid: during the receiver's call.</summary>
    private sealed class Keeper(List<object?[]> kept) : IQuorelEventReceiver
    {
        public void OnQuorelEvent(QuorelEvent received)
        {
            // Content in another form is ignored, so the wait on kept would then time out.
            if (received.Content is QuorelValues values)
                kept.Add(Flatten(values));
        }

        private static object?[] Flatten(QuorelValues values)
        {
            var items = values.ToArray();
            // Lists inside lists are copied too: here slot 0 becomes a six-item array and slot 1
            // the array holding 7.
            for (var i = 0; i < items.Length; i++)
                if (values.Nested(i) is { } nested)
                    items[i] = Flatten(nested);
            return items;
        }
    }
}
