using Vardelin.Testing;
using Vardelin.Testing.Stress;

namespace Vardelin.Tests.Stress;

public sealed class ReplayTests
{
    [Fact]
    public void Two_runs_of_one_seeded_crowd_give_every_client_the_same_log()
    {
        AssertSame(Crowd(seed: 1603), Crowd(seed: 1603));
    }

    [Fact]
    public void Two_runs_of_one_seeded_chat_give_every_client_the_same_log_and_lines_at_the_same_moments()
    {
        AssertSame(Chat(seed: 2411), Chat(seed: 2411));
    }

    static void AssertSame(Dictionary<string, List<string>> first, Dictionary<string, List<string>> second)
    {
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (client, lines) in first)
        {
            var again = second[client];
            var differ = Enumerable.Range(0, Math.Min(lines.Count, again.Count)).FirstOrDefault(
                i => lines[i] != again[i], -1);
            Assert.True(differ < 0 && lines.Count == again.Count,
                $"{client}'s log differs from line {(differ < 0 ? Math.Min(lines.Count, again.Count) : differ)}:\n"
                + $"{Line(lines, differ)}\nagainst\n{Line(again, differ)}");
        }
    }

    static string Line(List<string> lines, int index) => index >= 0 && index < lines.Count ? lines[index] : "(none)";

    // Three players on a bad link play, leave and come back and lose their links; each client's log is kept.
    static Dictionary<string, List<string>> Crowd(int seed)
    {
        using var crowd = Testing.Stress.Crowd.Start(seed, players: 3, ImpairedLinks.Bad);
        crowd.Gather();
        crowd.Play(seconds: 12, secondsBetweenEvents: 3);
        crowd.Settle();
        return Logs(crowd.World);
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
            var link = world.Relay(world.Server.ChatPort, seed: seed + i);
            link.Conditions = lossy;
            players[i].Call("RouteChatThrough", link.Port);
            players[i].Call("ListenToChat");
        }
        var names = players.Select(player => player.PlayAsGuest()).ToArray();
        world.RunUntil(() => players.All(player => names.All(name => (bool)player.Call("ChatKnows", name)!)));

        for (var line = 0; line < 4; line++)
            for (var i = 0; i < players.Length; i++)
                players[i].Call("SendPrivate", names[(i + 1) % players.Length], $"private {line} from {names[i]}");
        world.RunUntil(() => players.All(player => Heard(player) >= 4));

        foreach (var player in players)
        {
            player.Call("EnterArena", "TestArena_1");
            world.RunUntil(() => player.State == "BattleArenaGameState" && (bool)player.Call("InRoomChannel")!);
        }
        for (var line = 0; line < 4; line++)
            foreach (var player in players)
                player.Call("SendRoom", $"room {line} from {player.Name}");
        world.RunUntil(() => players.All(player => Heard(player) >= 4 + 4 * players.Length));
        world.Run(1);

        var logs = Logs(world);
        foreach (var player in players)
            logs["heard by " + player.Name] = [.. (string[])player.Call("ChatHeardAt")!];
        return logs;
    }

    static int Heard(TestClient player) => ((string[])player.Call("ChatHeard")!).Length;

    static Dictionary<string, List<string>> Logs(TestWorld world) =>
        world.Log.GroupBy(line => line.Client)
            .ToDictionary(g => g.Key, g => g.Select(line => $"{line.Severity} {line.Text}").ToList());
}
