/*
 * Checks two static helpers of NetworkService that need no stage or server: the version
 * comparison, which answers true, false or null, and the maker of random player names.
 */
using Tovik.Vardelin;

namespace Game.Tests.Network;

public class VersionAndNameTests
{
    /// <summary>
    /// The parts compare as numbers, not text: 1.10.0 is newer than 1.9.5 because 10 &gt; 9. Equal
    /// versions are not outdated.
    /// </summary>
    [Theory]
    [InlineData("1.5.0", "1.5.0", false)]
    [InlineData("2.0.0", "1.5.0", false)]
    [InlineData("1.10.0", "1.9.5", false)]
    [InlineData("1.5.10", "1.5.9", false)]
    [InlineData("1.4.9", "1.5.0", true)]
    [InlineData("0.99.99", "1.0.0", true)]
    [InlineData("1.5.0", "1.5.1", true)]
    public void Versions_compare_major_then_minor_then_patch(string client, string minimum, bool outdated) =>
        Assert.Equal(outdated, NetworkService.IsOutdated(client, minimum));

    /// <summary>
    /// Null is a third answer, so a caller can tell an unreadable version from an outdated one.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5.0")]
    [InlineData("1.5.0", "")]
    [InlineData("1.5.0", null)]
    [InlineData("1.a.0", "1.0.0")]
    [InlineData("1.5.0.1", "1.5.0")]
    [InlineData("1.-5.0", "1.0.0")]
    public void A_version_that_is_not_three_numbers_is_unreadable(string? client, string? minimum) =>
        Assert.Null(NetworkService.IsOutdated(client, minimum));

    [Fact]
    public void A_new_name_is_Player_and_seven_distinct_letters_or_digits()
    {
        var names = Enumerable.Range(0, 50).Select(_ => NetworkService.MakePlayerName()).ToList();
        foreach (var name in names)
        {
            Assert.StartsWith("Player_", name, StringComparison.Ordinal);
            var tail = name["Player_".Length..];
            Assert.Equal(7, tail.Length);
            Assert.Equal(7, tail.Distinct().Count());
            Assert.All(tail, letter => Assert.True(char.IsAsciiLetterOrDigit(letter)));
        }

        // The names are random, so a few repeats among the 50 are allowed.
        Assert.True(names.Distinct().Count() > 45);
    }
}
