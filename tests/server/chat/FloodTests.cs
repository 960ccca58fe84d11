/*
 * Checks the flood gate at two depths. The first two tests send lines through a real server and
 * read what Bob hears and which mutes Ann is told of, with a ChatClock that the test moves itself.
 * The other two call ChatFlood.Admit directly with made-up times in milliseconds, which lets them
 * check exact limits, levels and mute lengths without waiting.
 */
using System.Globalization;
using Vardelin.Protocol.Chat;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class FloodTests
{
    private const string Main = "MainChannel";

    [Fact]
    public void A_sender_over_the_rate_is_muted_longer_for_talking_through_it_and_is_heard_again_after()
    {
        var clock = new ChatClock();
        using var world = new ChatWorld(new ChatServerOptions { FloodProtection = true }, clock);
        var (ann, bob) = AnnAndBob(world);
        var mutes = new List<float>();
        ann.Engine.OnAutoBan += mutes.Add;

        Say(ann, 1, Consts.FloodMessagesPerMinute + 1);
        world.RunUntil(() => mutes.Count == 1 && bob.Heard.Count == Consts.FloodMessagesPerMinute);
        Assert.Equal([2f], mutes);

        // Talking on through the mute: dropped, and the fifth line doubles it.
        Say(ann, 62, Consts.FloodInBanMessageCountLevelUp);
        world.RunUntil(() => mutes.Count == 2);
        Assert.Equal([2f, 4f], mutes);

        // The clock has not been advanced since the second mute began, so four seconds is exactly
        // its length, and the next line must already pass.
        clock.Advance(TimeSpan.FromSeconds(4));
        ann.Engine.SendChatMessage(Main, "calm again");
        world.RunUntil(() => bob.Heard.Count == Consts.FloodMessagesPerMinute + 1);
        world.RunFor(200);
        Assert.Equal(Lines(1, Consts.FloodMessagesPerMinute).Append($"{Main} Ann: calm again"), bob.Heard);
        Assert.Equal(2, mutes.Count);
    }

    [Fact]
    public void Without_flood_protection_every_line_goes_out_and_nobody_is_muted()
    {
        // Default options leave flood protection off, and this test relies on that: twice the rate
        // goes out without the clock being advanced.
        using var world = new ChatWorld(new ChatServerOptions(), new ChatClock());
        var (ann, bob) = AnnAndBob(world);
        var mutes = new List<float>();
        ann.Engine.OnAutoBan += mutes.Add;

        Say(ann, 1, 2 * Consts.FloodMessagesPerMinute);
        world.RunUntil(() => bob.Heard.Count == 2 * Consts.FloodMessagesPerMinute);
        Assert.Equal(Lines(1, 2 * Consts.FloodMessagesPerMinute), bob.Heard);
        Assert.Empty(mutes);
    }

    [Fact]
    public void Each_level_keeps_a_share_of_the_rates_and_a_quiet_minute_forgives_one()
    {
        // Lines of 100 bytes keep the byte limit out of play: 60 of them make 6000, well under
        // 20000.
        var flood = new ChatFlood();
        const long minute = 60_000;
        var now = 0L;
        Assert.Equal(60, Admitted(flood, now, 100));
        Assert.Equal(1, flood.Level);

        // Two seconds later the mute is over and the sender keeps 70 % of the rate: 42 lines, then four seconds.
        now += 2000;
        // Had the 60 lines of two seconds ago still counted, nothing would pass; a mute that has
        // run out starts the count afresh. 60 × 0.7 = 42.
        Assert.Equal(42, Admitted(flood, now, 100));
        Assert.Equal(2, flood.Level);
        // One millisecond before the end is still muted, while at exactly 4000 the sender is let
        // in again.
        Assert.False(flood.Admit(now + 3999, 100, out _));

        // Bytes count too: at level 2 the share of 20000 is 9800, so 24 lines of 400 bytes go, fewer than 29 lines.
        now += 4000;
        // Two levels leave 0.7 × 0.7 = 0.49 of each rate: 29 lines or 9800 bytes. 9800 / 400 =
        // 24.5, so the 25th line is over.
        Assert.Equal(24, Admitted(flood, now, 400));
        Assert.Equal(3, flood.Level);

        // A minute and a half of quiet after its eight seconds forgives one level, not two.
        now += 8000 + minute + minute / 2;
        Assert.True(flood.Admit(now, 100, out var mute));
        Assert.Equal((2, 0), (flood.Level, mute));
    }

    [Fact]
    public void A_sender_that_never_stops_rises_to_the_highest_level_and_stays_muted_there()
    {
        // The first refusal, inside Admitted, brings level 1 and its two seconds, so the list
        // below starts at 4. Each further level doubles the mute until the top level, where it
        // stays at 512.
        var flood = new ChatFlood();
        Admitted(flood, 0, 100);
        var mutes = new List<int>();
        // The times run from 0 to 99 ms, all within the first mute, so every call is refused. Most
        // report 0 seconds; only a refusal that sets a new mute gives a length.
        for (var i = 0; i < 100; i++)
        {
            flood.Admit(i, 100, out var seconds);
            if (seconds > 0)
                mutes.Add(seconds);
        }

        Assert.Equal([4, 8, 16, 32, 64, 128, 256, 512, 512, 512], mutes.Take(10));
        Assert.Equal(Consts.FloodMaxLevel, flood.Level);
    }

    private static (TestChatClient Ann, TestChatClient Bob) AnnAndBob(ChatWorld world)
    {
        var ann = world.LoggedIn("Ann");
        var bob = world.LoggedIn("Bob");
        // Both must see each other before anyone speaks, or Bob could miss Ann's first lines and
        // the counts would be off.
        world.RunUntil(() => ann.Lists(Main, "Ann", "Bob") && bob.Lists(Main, "Ann", "Bob"));
        return (ann, bob);
    }

    private static void Say(TestChatClient client, int first, int count)
    {
        for (var i = first; i < first + count; i++)
            client.Engine.SendChatMessage(Main, string.Create(CultureInfo.InvariantCulture, $"line {i}"));
    }

    private static IEnumerable<string> Lines(int first, int count) =>
        Enumerable.Range(first, count).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"{Main} Ann: line {i}"));

    /// <summary>Lines of so many bytes at one moment until one is refused; how many went.</summary>
    private static int Admitted(ChatFlood flood, long now, int bytes)
    {
        // The refused call that ends the loop is not counted, but it does reach the gate: each run
        // of this method that starts unmuted also raises the level by one.
        var count = 0;
        while (flood.Admit(now, bytes, out _))
            count++;
        return count;
    }
}
