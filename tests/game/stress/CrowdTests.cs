/*
 * Runs crowds of simulated players through seeded fights and checks that, once settled, no
 * divergence is left among them. The order matters: gather, play, then settle. The larger crowd is
 * also measured for memory growth.
 */
using System.Globalization;
using Vardelin.Testing.Stress;
using Xunit.Abstractions;

namespace Vardelin.Tests.Stress;

public sealed class CrowdTests(ITestOutputHelper output)
{
    // A fixed seed keeps the suite repeatable; another comes in through the environment to chase a failure.
    static int Seed(int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable("VARDELIN_STRESS_SEED"), CultureInfo.InvariantCulture,
            out var seed) ? seed : fallback;

    [Fact]
    public void Eight_players_fight_leave_and_lose_links_and_then_agree_without_growing()
    {
        using var crowd = Crowd.Start(Seed(1601), players: 8);
        crowd.Gather();
        crowd.Fill();
        // Settle runs before the message is built, so Divergence describes the state after
        // settling.
        Assert.True(crowd.Settle().Count == 0, string.Join('\n', crowd.Divergence()) + "\n" + crowd.Describe());
        // The baseline is taken once the crowd is full and settled, so later growth comes from
        // play and not from joining.
        var early = CrowdMemory.Take(crowd);

        crowd.Play(seconds: 20);

        var left = crowd.Settle();
        // Written before the assertion so that a failing run still shows its events.
        output.WriteLine(string.Join('\n', crowd.Events));
        Assert.True(left.Count == 0, string.Join('\n', left) + "\n" + crowd.Describe());
        var growth = CrowdMemory.Take(crowd).GrowthSince(early);
        Assert.True(growth.Count == 0, string.Join('\n', growth) + "\n" + crowd.Describe());
    }

    [Theory]
    [InlineData("light")]
    [InlineData("poor")]
    [InlineData("bad")]
    public void Three_players_on_an_impaired_link_fight_and_then_agree(string link)
    {
        using var crowd = Crowd.Start(Seed(1602), players: 3, ImpairedLinks.Named(link));
        crowd.Gather();

        crowd.Play(seconds: 15, secondsBetweenEvents: 5);

        var left = crowd.Settle();
        output.WriteLine(string.Join('\n', crowd.Events));
        Assert.True(left.Count == 0, string.Join('\n', left) + "\n" + crowd.Describe());
    }
}
