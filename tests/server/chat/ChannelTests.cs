/*
 * Runs several chat clients against one server and checks who hears a line, what a newcomer is
 * given and how room channels follow the seats. Sends and joins take effect only while the world
 * runs, so steps are separated by RunUntil on something a client can see. The shared collection
 * keeps these tests from running beside other chat tests.
 */
using System.Globalization;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class ChannelTests
{
    private const string Main = "MainChannel";

    [Fact]
    public void Every_member_hears_a_channel_line_once_and_in_order_the_sender_too()
    {
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        var bob = world.LoggedIn("Bob");
        // Both must be members before the first line goes out, or Bob could miss it as a live
        // line.
        world.RunUntil(() => ann.Lists(Main, "Ann", "Bob") && bob.Lists(Main, "Ann", "Bob"));

        var lines = Enumerable.Range(1, 5).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"line {i}")).ToList();
        foreach (var line in lines)
            ann.Engine.SendChatMessage(Main, line);
        ann.Engine.SendChatMessage("Elsewhere", "nobody is here");
        // One character too long: the expected text below has 127, so the line is cut and not
        // refused.
        ann.Engine.SendChatMessage(Main, new string('x', 128));
        world.RunUntil(() => bob.Heard.Count >= 6);
        // Running on after the sixth line gives a duplicate or a stray line time to show up.
        world.RunFor(200);

        var expected = lines.Select(line => $"{Main} Ann: {line}").Append($"{Main} Ann: {new string('x', 127)}");
        Assert.Equal(expected, bob.Heard);
        Assert.Equal(expected, ann.Heard);
    }

    [Fact]
    public void A_newcomer_gets_the_last_twenty_lines_and_everyone_hears_of_each_change()
    {
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        for (var i = 1; i <= 25; i++)
            ann.Engine.SendChatMessage(Main, string.Create(CultureInfo.InvariantCulture, $"line {i}"));
        world.RunUntil(() => ann.Heard.Count == 25);

        var carl = world.LoggedIn("Carl");
        world.RunUntil(() => carl.History.ContainsKey(Main) && ann.Lists(Main, "Ann", "Carl"));
        // Of 25 lines the last twenty are 6 to 25, oldest first; Range takes a start and a count.
        Assert.Equal(Enumerable.Range(6, 20).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"Ann: line {i}")), carl.History[Main]);
        Assert.True(carl.Lists(Main, "Ann", "Carl"));

        carl.Engine.Disconnect();
        world.RunUntil(() => ann.Lists(Main, "Ann"));
    }

    [Fact]
    public void A_room_channel_is_for_the_players_seated_in_that_room()
    {
        const string room = "RoomChanal_Meadow";
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        var bob = world.LoggedIn("Bob");
        var carl = world.LoggedIn("Carl");
        // Seats come before the joins because the seat is what admits a player. Carl gets none, so
        // his join and his line come to nothing.
        world.Rooms.Seat("Meadow", "Ann");
        world.Rooms.Seat("Meadow", "Bob");
        ann.Engine.JoinChannel(room);
        bob.Engine.JoinChannel(room);
        carl.Engine.JoinChannel(room);
        world.RunUntil(() => ann.Lists(room, "Ann", "Bob") && bob.Lists(room, "Ann", "Bob"));

        bob.Engine.SendChatMessage(room, "in the meadow");
        carl.Engine.SendChatMessage(room, "let me in");
        world.RunUntil(() => ann.Heard.Count == 1 && bob.Heard.Count == 1);
        Assert.Equal($"{room} Bob: in the meadow", ann.Heard.Single());
        Assert.Empty(carl.Engine.ExtraChannels);

        // One room at a time: joining another leaves the first.
        world.Rooms.Seat("Forest", "Bob");
        // Bob still has his seat in Meadow, so it is the second join that takes him out of the
        // first channel.
        bob.Engine.JoinChannel("RoomChanal_Forest");
        world.RunUntil(() => ann.Lists(room, "Ann") && bob.Engine.ExtraChannels.SequenceEqual(["RoomChanal_Forest"]));

        // A player who has left the room hears nothing more from its channel and is told it is out.
        world.Rooms.Unseat("Forest", "Bob");
        world.Rooms.Seat("Forest", "Ann");
        ann.Engine.JoinChannel("RoomChanal_Forest");
        world.RunUntil(() => ann.Engine.ExtraChannels.SequenceEqual(["RoomChanal_Forest"]));
        ann.Engine.SendChatMessage("RoomChanal_Forest", "anyone?");
        // Ann's second line is her own; Bob, unseated, must still have only the one from Meadow.
        world.RunUntil(() => bob.Engine.ExtraChannels.Length == 0 && ann.Heard.Count == 2);
        world.RunFor(100);
        Assert.Single(bob.Heard);
        Assert.Empty(carl.Heard);
    }
}
