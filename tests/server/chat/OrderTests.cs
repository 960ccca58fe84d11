/*
 * Runs chat clients against a server in a ChatWorld and checks that each receiver hears one
 * sender's lines once and in the order they were sent. The first test notes the expected lines
 * beside each random send, then compares those lists with what the clients wrote down in Heard.
 * The second sends requests after the link is up but before the login is counted. Both wait
 * through world.RunUntil for a state the clients can see before they send or compare.
 */
using System.Globalization;
using Vardelin.Server.Tests.Rooms;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class OrderTests
{
    private const string Room = "RoomChanal_Meadow";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Room_private_and_friend_request_lines_arrive_once_and_in_order_over_a_lossy_link(int seed)
    {
        using var world = new ChatWorld();
        var impaired = new UdpImpairment(world.Port, loss: 0.2, delayMs: 15, jitterMs: 10);
        world.Track(impaired);
        // Only Ann is given the impaired port. She is one end of every exchange, so each line
        // between the two still has to cross the lossy link.
        var ann = world.LoggedIn("Ann", port: impaired.Port);
        var bob = world.LoggedIn("Bob");
        world.Rooms.Seat("Meadow", "Ann");
        world.Rooms.Seat("Meadow", "Bob");
        ann.Engine.JoinChannel(Room);
        bob.Engine.JoinChannel(Room);
        // Both member lists must be in first, because the private sends below look up their target
        // with Member and assume it is found.
        world.RunUntil(() => ann.Lists(Room, "Ann", "Bob") && bob.Lists(Room, "Ann", "Bob") &&
            ann.Member("Bob") is not null && bob.Member("Ann") is not null, 20_000);

        // Each receiver keeps each sender's lines in the order sent; two senders may interleave.
        var expected = new Dictionary<(TestChatClient To, TestChatClient From), List<string>>
        {
            [(ann, ann)] = [],
            [(ann, bob)] = [],
            [(bob, ann)] = [],
            [(bob, bob)] = [],
        };
        var random = new Random(seed);
        for (var step = 0; step < 40; step++)
        {
            var (from, to) = random.Next(2) == 0 ? (ann, bob) : (bob, ann);
            var text = string.Create(CultureInfo.InvariantCulture, $"{step}");
            switch (random.Next(3))
            {
                case 0:
                    from.Engine.SendChatMessage(Room, text);
                    // The server echoes a room line to its sender, so one send is due twice; a
                    // private line is due only at the other end. If Ann sends step 7 to the room,
                    // both lists gain "RoomChanal_Meadow Ann: 7".
                    expected[(from, from)].Add($"{Room} {from.Name}: {text}");
                    expected[(to, from)].Add($"{Room} {from.Name}: {text}");
                    break;
                case 1:
                    from.Engine.SendChatMessageTo(from.Member(to.Name)!, text);
                    expected[(to, from)].Add($"private {from.Name}: {text}");
                    break;
                default:
                    // This text carries no step number, so two in a row look alike; a lost or
                    // repeated one still shows in the count and in its place among the numbered
                    // lines.
                    from.Engine.SendChatMessageTo(from.Member(to.Name)!, $"!##RequestNotification:{from.Name}");
                    expected[(to, from)].Add($"private {from.Name}: !##RequestNotification:{from.Name}");
                    break;
            }

            if (random.Next(4) == 0)
                world.RunFor(random.Next(30));
        }

        int Due(TestChatClient to) => expected.Where(pair => pair.Key.To == to).Sum(pair => pair.Value.Count);
        world.RunUntil(() => ann.Heard.Count >= Due(ann) && bob.Heard.Count >= Due(bob), 30_000);
        // The wait above ends as soon as enough lines are in, so a late second copy would go
        // unseen without this extra time.
        world.RunFor(300);
        foreach (var ((to, from), lines) in expected)
            Assert.Equal(lines, to.Heard.Where(line => line.Contains($" {from.Name}: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Requests_made_before_the_login_is_accepted_follow_it_in_order()
    {
        using var world = new ChatWorld();
        var bob = world.LoggedIn("Bob");
        var ann = world.Client("Ann");
        world.Rooms.Seat("Meadow", "Ann");
        ann.Connect();
        world.RunUntil(() => ann.Engine.IsConnected);
        // Connected without a login is the state under test: the three requests below are made
        // before the server has accepted the name.
        Assert.Equal(0, ann.Logins);

        ann.Engine.SendChatMessage("MainChannel", "first");
        ann.Engine.JoinChannel(Room);
        ann.Engine.SendChatMessage("MainChannel", "second");
        world.RunUntil(() => bob.Heard.Count == 2 && ann.Engine.ExtraChannels.Length == 1);
        Assert.Equal(["MainChannel Ann: first", "MainChannel Ann: second"], bob.Heard);
    }
}
