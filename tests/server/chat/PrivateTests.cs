/*
 * Checks who receives private lines and what the server keeps for players who are away. Clients
 * log in, take each other's member entries from the channel list and send to those entries, even
 * after the target has left. Live lines are read from Heard, while each login adds one list to
 * PrivateHistory, so the index there tells which login delivered the stored lines.
 */
using System.Globalization;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class PrivateTests
{
    [Fact]
    public void A_private_line_reaches_its_recipient_only()
    {
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        var bob = world.LoggedIn("Bob");
        var carl = world.LoggedIn("Carl");
        world.RunUntil(() => bob.Member("Ann") is not null);

        bob.Engine.SendChatMessageTo(bob.Member("Ann")!, "psst");
        bob.Engine.SendChatMessageTo(bob.Member("Ann")!, "!##RequestNotification:Bob");
        world.RunUntil(() => ann.Heard.Count == 2);
        // Gives a stray copy time to reach Bob or Carl before their lists are checked for being
        // empty.
        world.RunFor(100);

        Assert.Equal(["private Bob: psst", "private Bob: !##RequestNotification:Bob"], ann.Heard);
        Assert.Empty(bob.Heard);
        Assert.Empty(carl.Heard);
    }

    [Fact]
    public void Lines_to_an_absent_player_wait_for_one_login_and_system_lines_do_not()
    {
        using var world = new ChatWorld();
        var bob = world.LoggedIn("Bob");
        var carl = world.LoggedIn("Carl");
        world.RunUntil(() => bob.Member("Carl") is not null);
        // Taken while Carl is still listed; once he leaves, Member no longer finds him, but the
        // entry still addresses him.
        var away = bob.Member("Carl")!;
        Assert.Equal([[]], carl.PrivateHistory);

        carl.Engine.Disconnect();
        // Until the server's list drops Carl, a line could still be treated as sent to a player
        // who is present.
        world.RunUntil(() => bob.Lists("MainChannel", "Bob"));
        bob.Engine.SendChatMessageTo(away, "while you were away");
        bob.Engine.SendChatMessageTo(away, "!##ConfirmNotification:Bob");
        bob.Engine.SendChatMessageTo(away, "and again");
        world.RunFor(200);

        carl.Connect();
        world.RunUntil(() => carl.PrivateHistory.Count == 2);
        // Index 1 is the second login. The notification sent between the two lines is missing
        // because system lines are not stored.
        Assert.Equal(["Bob: while you were away", "Bob: and again"], carl.PrivateHistory[1]);

        carl.Engine.Disconnect();
        carl.Connect();
        world.RunUntil(() => carl.PrivateHistory.Count == 3);
        // The second login used up the stored lines, so the third gets an empty list and not the
        // same lines again.
        Assert.Empty(carl.PrivateHistory[2]);
        Assert.Empty(carl.Heard);
    }

    [Fact]
    public void A_sender_fills_only_its_own_share_of_the_lines_kept_for_absent_players()
    {
        using var world = new ChatWorld(new ChatServerOptions
        {
            RefusalDelay = TimeSpan.FromMilliseconds(300),
            MaxStoredLinesPerSender = 5,
            MaxStoredLines = 12,
        });
        var mallory = world.LoggedIn("Mallory");
        var bob = world.LoggedIn("Bob");
        var absent = new[] { "Ada", "Ben", "Cy", "Carl" }.Select(name => world.LoggedIn(name)).ToList();
        world.RunUntil(() => absent.All(player => mallory.Member(player.Name) is not null));
        var tokens = absent.ToDictionary(player => player.Name, player => mallory.Member(player.Name)!);
        absent.ForEach(player => player.Engine.Disconnect());
        world.RunUntil(() => mallory.Lists("MainChannel", "Bob", "Mallory"));

        // i % 3 deals the 20 lines to Ada, Ben and Cy in turn and never to Carl. Unchecked, they
        // would overrun the total of 12 and leave no room for Bob's line.
        for (var i = 0; i < 20; i++)
            mallory.Engine.SendChatMessageTo(tokens[absent[i % 3].Name], string.Create(CultureInfo.InvariantCulture,
                $"spam {i}"));
        world.RunFor(300);
        bob.Engine.SendChatMessageTo(tokens["Carl"], "are you there?");
        world.RunFor(200);

        var carl = absent[3];
        carl.Connect();
        world.RunUntil(() => carl.PrivateHistory.Count == 2);
        Assert.Equal(["Bob: are you there?"], carl.PrivateHistory[1]);
        var ada = absent[0];
        ada.Connect();
        world.RunUntil(() => ada.PrivateHistory.Count == 2);
        // Mallory's share of 5 holds spam 0 to 4 over all targets: 0 and 3 for Ada, 1 and 4 for
        // Ben, 2 for Cy. Later lines are dropped and the earliest stay.
        Assert.Equal(["Mallory: spam 0", "Mallory: spam 3"], ada.PrivateHistory[1]);
    }
}
