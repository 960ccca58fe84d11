/*
 * Checks that a run is decided by its seed: each scenario is played twice with one seed, and what
 * the clients logged must match line for line. Run covers a crowd on bad links, Chat covers lossy
 * chat with the moment each line was heard, and Calls covers simultaneous backend calls and the
 * accounts they leave. Each returns lists of lines by client name, which SameLogs compares. A
 * source of chance or timing outside the seed would show up as a differing line.
 */
using System.Globalization;
using System.Text.Json;
using Vardelin.Server.Backend;
using Vardelin.Testing;
using Vardelin.Testing.Stress;
using Vardelin.Tests.Walkthrough;

namespace Vardelin.Tests.Stress;

public sealed class ReplayTests
{
    [Fact]
    public void Two_runs_of_one_seeded_crowd_give_every_client_the_same_log()
    {
        var first = Run(seed: 1603);
        var second = Run(seed: 1603);

        SameLogs(first, second);
    }

    [Fact]
    public void Two_runs_of_one_seeded_chat_give_every_client_the_same_log_and_lines_at_the_same_moments()
    {
        var first = Chat(seed: 2411);
        var second = Chat(seed: 2411);

        SameLogs(first, second);
    }

    [Fact]
    public void Players_who_call_the_backend_in_the_same_frames_get_the_same_accounts_and_answers_in_every_run()
    {
        var first = Calls(seed: 2405);
        var second = Calls(seed: 2405);

        Assert.Equal(first.Accounts, second.Accounts);
        SameLogs(first.Logs, second.Logs);
    }

    // Four new players sign in, buy and ask each other for friendship, every step taken by all of them in one frame;
    // what the server holds of each (the account's id, inventory, balances and friends) and every client's log.
    static (List<string> Accounts, Dictionary<string, List<string>> Logs) Calls(int seed)
    {
        using var world = TestWorld.Start(options => options.StartingGems = 1000, seed: seed);
        var players = Enumerable.Range(1, 4).Select(i => world.StartGame("p" + i.ToString(CultureInfo.InvariantCulture))).ToList();
        Together(world, players, "Play");
        Together(world, players, "Play as a guest");
        Together(world, players, "Play as guest");
        world.RunUntil(() => players.TrueForAll(p => p.IsShown("Friends") && !p.Busy));
        // Each player's name is read from the screen and later serves both to address friend
        // requests and to look up the account on the server.
        var names = players.Select(p => p.ShownTexts.First(t => t.StartsWith("Player_", StringComparison.Ordinal)))
            .ToList();

        Together(world, players, "Gems/ButtonBase");
        Together(world, players, "80");
        world.RunUntil(() => players.TrueForAll(p => !p.Busy));
        // Closes popups in rounds, one step back for each player that still has any, with half a
        // second between rounds. The limit of four keeps a popup that will not close from looping
        // for ever.
        for (var i = 0; i < 4 && players.Exists(p => p.Popups.Count > 0); i++)
        {
            foreach (var player in players.Where(p => p.Popups.Count > 0))
                player.Back();
            world.Run(0.5);
        }

        Together(world, players, "Friends");
        Together(world, players, "Add a friend");
        // The requests form a ring: the first player asks the second, and the fourth asks the
        // first, since (3 + 1) % 4 = 0. Each player sends one and is sent one.
        for (var i = 0; i < players.Count; i++)
            players[i].TypeInto("Friend name", names[(i + 1) % players.Count]);
        Together(world, players, "Send request");
        world.RunUntil(() => players.TrueForAll(p => p.IsShown("Friend request sent.") && !p.Busy));

        var backend = world.Server.Backend;
        // The state is read from the server, not from the screens, and serialised so that any
        // difference in inventory or friends shows as differing text.
        var accounts = names.Select(name =>
        {
            var id = backend.GetAccountInfo(new GetAccountInfoRequest(name)).PlayerId;
            return $"{name} {id} {JsonSerializer.Serialize(backend.GetUserInventory(id))} "
                + JsonSerializer.Serialize(backend.GetFriendsList(id));
        }).ToList();
        // Had two players ended up on one account, their lines would be equal and the count would
        // fall short.
        Assert.Equal(players.Count, accounts.Distinct().Count());
        return (accounts, world.Log.GroupBy(line => line.Client)
            .ToDictionary(g => g.Key, g => g.Select(line => $"{line.Severity} {line.Text}").ToList()));
    }

    /// <summary>Waits until every player can press the control, then presses it for all of them in one frame.</summary>
    static void Together(TestWorld world, List<TestClient> players, string pathOrText)
    {
        // Waiting for all players first keeps the presses together; waiting inside the loop would
        // run frames between one press and the next.
        world.RunUntil(() => players.TrueForAll(p => p.CanPress(pathOrText)));
        foreach (var player in players)
            player.Press(pathOrText, settle: 0);
        world.Frame();
    }

    // Every client of the first run has the log of the second, line for line; the first line that differs is shown.
    static void SameLogs(Dictionary<string, List<string>> first, Dictionary<string, List<string>> second)
    {
        // With the same set of clients on both sides, the lookup in second cannot fail below.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (client, lines) in first)
        {
            var again = second[client];
            var differ = Enumerable.Range(0, Math.Min(lines.Count, again.Count)).FirstOrDefault(
                i => lines[i] != again[i], -1);
            Assert.True(differ < 0 && lines.Count == again.Count,
                string.Create(CultureInfo.InvariantCulture,
                    $"{client}'s log differs from line {(differ < 0 ? Math.Min(lines.Count, again.Count) : differ)}:\n")
                + $"{Line(lines, differ)}\nagainst\n{Line(again, differ)}");
        }
    }

    /// <summary>
    /// The failure message is built even when the logs match, so an index of -1 must give a text
    /// and not throw.
    /// </summary>
    static string Line(List<string> lines, int index) => index >= 0 && index < lines.Count ? lines[index] : "(none)";

    // Three players on a bad link play, leave and come back and lose their links; each client's log is kept.
    static Dictionary<string, List<string>> Run(int seed)
    {
        using var crowd = Crowd.Start(seed, players: 3, ImpairedLinks.Bad);
        crowd.Gather();
        crowd.Play(seconds: 12, secondsBetweenEvents: 3);
        crowd.Settle();
        // The log is copied into lists here, before the crowd is disposed on return.
        return crowd.World.Log.GroupBy(line => line.Client)
            .ToDictionary(g => g.Key, g => g.Select(line => $"{line.Severity} {line.Text}").ToList());
    }

    // Three players on lossy chat links say private lines to each other, then talk in their battle's room channel;
    // each client's log is kept, and every chat line it heard with the moment it heard it.
    static Dictionary<string, List<string>> Chat(int seed)
    {
        using var world = TestWorld.Start(seed: seed);
        var players = new[] { world.StartGame("ann"), world.StartGame("bob"), world.StartGame("cid") };
        var lossy = new LinkConditions { Loss = 0.15, Jitter = TimeSpan.FromMilliseconds(30) };
        for (var i = 0; i < players.Length; i++)
        {
            // Each player has a relay of its own with its own seed, so the links do not share one
            // pattern of loss, yet both runs repeat it.
            var link = world.Relay(world.Server.ChatPort, seed: seed + i);
            link.Conditions = lossy;
            players[i].Agent.RouteChatThrough(link.Port);
            players[i].Agent.ListenToChat();
        }
        var names = players.Select(player => player.PlayAsGuest()).ToArray();
        // Private lines are addressed by name, so sending waits until each player knows all the
        // names.
        world.RunUntil(() => players.All(player => names.All(name => player.Agent.ChatKnows(name))));

        for (var line = 0; line < 4; line++)
            for (var i = 0; i < players.Length; i++)
                players[i].Agent.SendPrivate(names[(i + 1) % players.Length], string.Create(CultureInfo.InvariantCulture, $"private {line} from {names[i]}"));
        // Each player is sent four lines by the one before in the ring, so four is the least to
        // wait for.
        world.RunUntil(() => players.All(player => Heard(player) >= 4));

        foreach (var player in players)
        {
            player.Agent.EnterArena("TestArena_1");
            // No room line is sent until all three are in the channel; a player who joined late
            // could miss some and never reach the count below.
            world.RunUntil(() => player.State == "BattleArenaGameState" && player.Agent.InRoomChannel());
        }
        for (var line = 0; line < 4; line++)
            foreach (var player in players)
                player.Agent.SendRoom(string.Create(CultureInfo.InvariantCulture, $"room {line} from {player.Name}"));
        // Four private lines plus four room lines from each of the three players, the player's own
        // included: 4 + 4 * 3 = 16.
        world.RunUntil(() => players.All(player => Heard(player) >= 4 + 4 * players.Length));
        // One more second lets late or repeated lines arrive and be compared as well.
        world.Run(1);

        var logs = Logs(world);
        // What each player heard goes in under a key of its own, so SameLogs compares it like any
        // other log.
        foreach (var player in players)
            logs["heard by " + player.Name] = [.. player.Agent.ChatHeardAt()];
        return logs;
    }

    static int Heard(TestClient player) => player.Agent.ChatHeard().Length;

    /// <summary>
    /// GroupBy keeps the order of the world's log within each client, which the comparison by line
    /// index relies on.
    /// </summary>
    static Dictionary<string, List<string>> Logs(TestWorld world) =>
        world.Log.GroupBy(line => line.Client)
            .ToDictionary(g => g.Key, g => g.Select(line => $"{line.Severity} {line.Text}").ToList());
}
