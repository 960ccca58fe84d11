/*
 * Plays one player for a minute over a bad link and checks that the player is still in battle and
 * that no log line mentions a timeout or a failed connection.
 */
using Vardelin.Testing.Stress;
using Xunit.Abstractions;

namespace Vardelin.Tests.Stress;

public sealed class BadLinkTests(ITestOutputHelper output)
{
    [Fact]
    public void One_player_on_a_bad_link_connects_and_plays_a_minute_without_a_timeout()
    {
        using var crowd = Crowd.Start(9, players: 1, ImpairedLinks.Bad);
        crowd.Gather();

        // The 1000-second gap between events is far longer than the minute played.
        crowd.Play(seconds: 60, secondsBetweenEvents: 1000);

        output.WriteLine(crowd.Describe());
        Assert.True(crowd.Members[0].InBattle, crowd.Describe());
        Assert.DoesNotContain(crowd.World.Log, line => line.Text.Contains("ClientTimeout", StringComparison.Ordinal)
            || line.Text.Contains("ExceptionOnConnect", StringComparison.Ordinal));
    }
}
