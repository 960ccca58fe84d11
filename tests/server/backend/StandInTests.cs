/*
 * Exercises the social sign-in client, the advert service and the analytics log through their
 * public calls. The first two report through callbacks, and the tests call Service to have the
 * answers delivered. The social test does so in real time through Pump, since its answers come
 * from a running backend, while the advert test moves a manual clock and calls Service by hand.
 * The analytics test reads back the file that the log wrote.
 */
using System.Text.Json;
using Online.Adverts;
using Online.Analytics;
using Online.Social;

namespace Vardelin.Server.Tests.Backend;

public sealed class StandInTests
{
    [Fact]
    public async Task The_social_dialog_keeps_asking_after_a_wrong_password_and_its_token_reads_the_graph()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var sdk = new SocialSdk(backend.Host.BackendAddress, backend.Time);
        SocialLoginResult? undialled = null;
        // Nobody listens to SignInRequested yet, so there is no one to show a dialog to.
        sdk.LogInWithReadPermissions(["email"], result => undialled = result);
        // Without a dialog the sign-in fails, in a later frame.
        Assert.Null(undialled);
        Pump(sdk, () => undialled is not null);
        Assert.NotEmpty(undialled!.Error);

        var prompts = new List<SocialSignInPrompt>();
        sdk.SignInRequested += prompts.Add;
        var results = new List<SocialLoginResult>();
        sdk.LogInWithReadPermissions(["email", "public_profile", "user_friends"], results.Add);
        // The prompt is raised inside the login call, before any Service. Exactly one also shows
        // that the earlier request is not replayed to a late subscriber.
        var prompt = Assert.Single(prompts);
        Assert.Equal(["email", "public_profile", "user_friends"], prompt.Permissions);
        // The first sign-in under this name registers it, which makes this password the right one
        // for the rest of the test.
        prompt.Submit("Ann", "meadow", _ => { });
        Pump(sdk, () => results.Count == 1);
        var refusals = new List<string>();
        Assert.False(prompt.IsOpen);
        sdk.LogOut();
        Assert.False(sdk.IsLoggedIn);

        sdk.LogInWithReadPermissions(["email"], results.Add);
        // A wrong password goes to the callback given to Submit and not to the login's own, so the
        // login stays pending and results[1] below belongs to the good try.
        prompts[1].Submit("Ann", "wrong", refusals.Add);
        Pump(sdk, () => refusals.Count == 1);
        Assert.True(prompts[1].IsOpen);
        prompts[1].Submit("Ann", "meadow", refusals.Add);
        Pump(sdk, () => results.Count == 2);

        var token = results[1].AccessToken!;
        Assert.Equal("", results[1].Error);
        Assert.True(sdk.IsLoggedIn);
        // Formatting the token object, for instance into a log line, must not give out the token
        // string.
        Assert.DoesNotContain(token.TokenString, token.ToString());
        GraphResponse? name = null;
        sdk.Get($"{sdk.GraphEndpoint}/{token.UserId}?fields=name&access_token={token.TokenString}", r => name = r);
        Pump(sdk, () => name is not null);
        Assert.Equal("Ann", JsonDocument.Parse(name!.Text).RootElement.GetProperty("name").GetString());

        sdk.LogInWithReadPermissions(["email"], results.Add);
        // Cancelling still completes the login: its callback gets a result that is marked as
        // cancelled.
        prompts[2].Cancel();
        Pump(sdk, () => results.Count == 3);
        Assert.True(results[2].Cancelled);
    }

    [Fact]
    public void An_advert_is_ready_after_loading_and_its_card_closes_by_itself_or_by_hand()
    {
        var time = new ManualTime();
        var adverts = new AdvertService(time);
        var results = new List<AdvertResult>();
        var cards = new List<AdvertShowing>();
        adverts.Showing += cards.Add;
        adverts.Initialize("game", testMode: false);

        // No time has passed since Initialize, so nothing is loaded and the show fails. It raises
        // no card, which is why cards[1] below belongs to the third show.
        adverts.Show("video", results.Add);
        adverts.Service();
        Assert.Equal([AdvertResult.Failed], results);

        time.Advance(AdvertService.LoadTime);
        // Readiness follows from the clock alone, as Service has not run since the advance.
        Assert.True(adverts.IsReady("video"));
        adverts.Show("video", results.Add);
        Assert.True(adverts.IsShowing);
        // Halfway through, the only result is still the early failure; the second half brings the
        // clock to ShowTime, and that completes the advert.
        time.Advance(AdvertService.ShowTime / 2);
        adverts.Service();
        Assert.Single(results);
        time.Advance(AdvertService.ShowTime / 2);
        adverts.Service();
        Assert.Equal([AdvertResult.Failed, AdvertResult.Completed], results);

        adverts.Show("video", results.Add);
        // Closing by hand does not call back at once: the count stays at two until Service
        // delivers the skip.
        cards[1].Close();
        Assert.Equal(2, results.Count);
        adverts.Service();
        Assert.Equal(AdvertResult.Skipped, results[2]);
        Assert.All(cards, card => Assert.True(card.IsOver));
    }

    [Fact]
    public void Analytics_events_are_appended_as_json_lines_in_the_profile()
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-analytics-").FullName;
        try
        {
            using (var analytics = new AnalyticsLog(folder, new ManualTime()))
            {
                // Before StartSession events are dropped, so this one is missing from the expected
                // list.
                analytics.LogEvent("Ignored", new Dictionary<string, string>());
                analytics.StartSession();
                // The first letter of this event name is the Cyrillic С, not the Latin C, here and
                // in the expected list; the two must stay the same.
                analytics.LogEvent("СurrencySpent", new Dictionary<string, string> { ["Amount"] = "5" });
            }
            // The first log is disposed by now. A second one on the same folder must add to the
            // file, not replace it.
            using (var again = new AnalyticsLog(folder))
            {
                again.StartSession();
                again.LogEvent("Kill", new Dictionary<string, string> { ["IsMob"] = "True" });
            }

            var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsLog.FileName))
                .Select(line => JsonDocument.Parse(line).RootElement).ToArray();
            Assert.Equal(["SessionStart", "СurrencySpent", "SessionStart", "Kill"],
                lines.Select(line => line.GetProperty("event").GetString()));
            Assert.Equal("5", lines[1].GetProperty("parameters").GetProperty("Amount").GetString());
            // The manual clock starts at this moment and is not moved. The second log was given no
            // such clock, so its times are not checked.
            Assert.Equal("2030-01-01T12:00:00.0000000+00:00", lines[1].GetProperty("time").GetString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs Service until the condition holds, and fails after twenty seconds of real time instead
    /// of hanging. The condition is tested first, so one that already holds costs no Service call.
    /// </summary>
    private static void Pump(SocialSdk sdk, Func<bool> done)
    {
        var started = DateTime.UtcNow;
        while (!done())
        {
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(20), "No answer came in time.");
            Thread.Sleep(1);
            sdk.Service();
        }
    }
}
