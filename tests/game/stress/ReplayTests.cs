using System.Globalization;
using Vardelin.Testing.Stress;

namespace Vardelin.Tests.Stress;

public sealed class ReplayTests
{
    [Fact]
    public void Two_runs_of_one_seeded_crowd_give_every_client_the_same_log()
    {
        var first = Run(seed: 1603);
        var second = Run(seed: 1603);

        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (client, lines) in first)
        {
            var again = second[client];
            var differ = Enumerable.Range(0, Math.Min(lines.Count, again.Count)).FirstOrDefault(
                i => lines[i] != again[i], -1);
            Assert.True(differ < 0 && lines.Count == again.Count,
                string.Create(CultureInfo.InvariantCulture,
                    $"{client}'s log differs from line {(differ < 0 ? Math.Min(lines.Count, again.Count) : differ)}:\n"
)
                + $"{Line(lines, differ)}\nagainst\n{Line(again, differ)}");
        }
    }

    static string Line(List<string> lines, int index) => index >= 0 && index < lines.Count ? lines[index] : "(none)";

    // Three players on a bad link play, leave and come back and lose their links; each client's log is kept.
    static Dictionary<string, List<string>> Run(int seed)
    {
        using var crowd = Crowd.Start(seed, players: 3, ImpairedLinks.Bad);
        crowd.Gather();
        crowd.Play(seconds: 12, secondsBetweenEvents: 3);
        crowd.Settle();
        return crowd.World.Log.GroupBy(line => line.Client)
            .ToDictionary(g => g.Key, g => g.Select(line => $"{line.Severity} {line.Text}").ToList());
    }
}
