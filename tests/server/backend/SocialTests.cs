/*
 * Drives the social sign-in, the graph endpoints and the account and device links, nearly always
 * against a backend that the test starts for itself. SignIn posts a name and password over HTTP,
 * and the token it brings back is what the graph, login and link calls carry, so a sign-in comes
 * first. Only the flood test goes round the host and calls the throttle directly. Expiry and waits
 * are reached by advancing a manual clock, not by sleeping.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Sembrix;
using Vardelin.Protocol.Backend;
using Vardelin.Server.Social;

namespace Vardelin.Server.Tests.Backend;

public sealed class SocialTests
{
    /// <summary>
    /// A refusal gives a null Answer beside its status, so callers that expect success use Answer
    /// directly and those that expect a refusal look at Status alone.
    /// </summary>
    private static async Task<(HttpStatusCode Status, SignInAnswer? Answer)> SignIn(
        HttpClient http, string name, string password)
    {
        using var response = await http.PostAsJsonAsync("social/signin", new { name, password });
        // The body has to be awaited here, inside the method, because the response is disposed on
        // return.
        return (response.StatusCode, response.IsSuccessStatusCode
            ? await response.Content.ReadFromJsonAsync<SignInAnswer>()
            : null);
    }

    [Fact]
    public async Task The_first_sign_in_registers_and_wrong_guesses_are_slowed_down()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };

        // Nobody has this name yet, so the call creates the user with the password it brings. The
        // next call, in lower case, must reach the same UserId: names are matched without regard
        // to case.
        var first = await SignIn(http, "Ann", "meadow");
        var again = await SignIn(http, "ann", "meadow");
        Assert.Equal(first.Answer!.UserId, again.Answer!.UserId);
        // Exact equality holds only because the manual clock has not moved since the sign-in.
        Assert.Equal(backend.Time.GetUtcNow() + SocialNetwork.TokenLifetime, again.Answer.ExpiresAt);

        // One miss more than the free ones is still answered as a plain wrong password; the wait
        // begins with the call after it. With 3 free misses, say, four guesses would get
        // Unauthorized and the fifth call TooManyRequests. The two good sign-ins above use up none
        // of these.
        for (var miss = 0; miss < SignInThrottle.FreeMisses + 1; miss++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn(http, "Ann", "guess")).Status);
        // Even the right password waits now, so guessing gains nothing by speed.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignIn(http, "Ann", "meadow")).Status);
        // The longest wait there is outlasts whichever wait is in force, so the test needs no
        // knowledge of how waits grow.
        backend.Time.Advance(SignInThrottle.MaxWait);
        Assert.Equal(HttpStatusCode.OK, (await SignIn(http, "Ann", "meadow")).Status);
    }

    [Fact]
    public void A_flood_of_other_names_does_not_wipe_out_the_count_of_a_name_being_guessed_at()
    {
        // This clock is never advanced, so no wait can run out and a changed answer can come only
        // from the calls themselves.
        var time = new ManualTime();
        var throttle = new SignInThrottle(time);
        // The loop makes FreeMisses + 1 calls, and zero means the try may go ahead. TryBegin
        // counts the try by itself: no outcome is reported back here, yet the next call is told to
        // wait.
        for (var guess = 0; guess <= SignInThrottle.FreeMisses; guess++)
            Assert.Equal(TimeSpan.Zero, throttle.TryBegin("ann"));
        Assert.True(throttle.TryBegin("ann") > TimeSpan.Zero);

        // Names tried once each, as many as the table holds and more: each costs the flooder one cheap call.
        for (var i = 0; i < 25_000; i++)
            throttle.TryBegin(string.Create(CultureInfo.InvariantCulture, $"name{i}"));

        // Had the flood pushed this name out of the table, its count would start anew and the
        // answer would be zero.
        Assert.True(throttle.TryBegin("ann") > TimeSpan.Zero);
    }

    [Fact]
    public async Task Tries_that_arrive_together_are_counted_before_any_is_checked()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        // Registers the name first; otherwise one of the guesses below would create the account
        // with its own password and be answered OK.
        await SignIn(http, "Ann", "meadow");

        // All fifty requests are started before any is awaited. If a miss were counted only after
        // its password check, many could pass the throttle before the first was recorded. The
        // capitals must fall under the same count as the name registered above.
        var tries = await Task.WhenAll(Enumerable.Range(0, 50).Select(i =>
            SignIn(http, "ANN", string.Create(CultureInfo.InvariantCulture, $"guess {i}"))));

        // Only the tries a one-at-a-time guesser would get through were checked; the others wait.
        Assert.Equal(SignInThrottle.FreeMisses + 1, tries.Count(t => t.Status == HttpStatusCode.Unauthorized));
        Assert.All(tries, t => Assert.Contains(t.Status, new[] { HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests }));
    }

    [Fact]
    public async Task The_graph_answers_a_users_name_and_picture_to_that_users_token_only()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        var ann = (await SignIn(http, "Ann", "meadow")).Answer!;
        var bob = (await SignIn(http, "Bob", "river")).Answer!;
        var graph = SocialEndpoints.GraphPath;

        // This call and the picture call throw on a refusal, so they also prove that the token was
        // accepted. The foreign token uses GetAsync because there the refused status is the
        // expected result.
        var name = await http.GetFromJsonAsync<JsonElement>(
            $"{graph}/{ann.UserId}?fields=name&access_token={ann.AccessToken}");
        var picture = await http.GetByteArrayAsync(
            $"{graph}/{ann.UserId}/picture?type=normal&access_token={ann.AccessToken}");
        using var foreign = await http.GetAsync($"{graph}/{ann.UserId}?fields=name&access_token={bob.AccessToken}");

        Assert.Equal("Ann", name.GetProperty("name").GetString());
        // These four bytes open every PNG file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture[..4]);
        // The picture follows from the user id alone, so the test can compute the same bytes
        // without the server.
        Assert.Equal(picture, SocialPicture.Png(ann.UserId));
        Assert.NotEqual(picture, SocialPicture.Png(bob.UserId));
        Assert.Equal(HttpStatusCode.Unauthorized, foreign.StatusCode);
        // The clock now stands exactly at ExpiresAt, which pins the boundary: a token is already
        // refused at that moment, not just after it.
        backend.Time.Advance(SocialNetwork.TokenLifetime);
        using var old = await http.GetAsync($"{graph}/{ann.UserId}?fields=name&access_token={ann.AccessToken}");
        Assert.Equal(HttpStatusCode.Unauthorized, old.StatusCode);
    }

    [Fact]
    public async Task Social_accounts_log_in_link_and_unlink_with_the_backends_codes()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        var token = (await SignIn(http, "Ann", "meadow")).Answer!.AccessToken;
        // These are backend accounts, apart from the social user who owns the token; neither is
        // linked to it yet.
        var ann = backend.Player();
        var other = backend.Player();
        LoginWithSocialRequest Login(bool create) => new() { AccessToken = token, CreateAccount = create };

        var fresh = backend.Client();
        Assert.Equal(BackendErrorCode.AccountNotFound,
            fresh.Refusal<LoginResult>((ok, fail) => fresh.LoginWithSocial(Login(false), ok, fail)).Error);
        Assert.Equal(BackendErrorCode.InvalidSocialToken, fresh.Refusal<LoginResult>((ok, fail) =>
            fresh.LoginWithSocial(new LoginWithSocialRequest { AccessToken = "forged" }, ok, fail)).Error);

        ann.Call<EmptyResult>((ok, fail) => ann.LinkSocial(new LinkSocialRequest { AccessToken = token }, ok, fail));
        Assert.Equal(ann.PlayerId,
            fresh.Call<LoginResult>((ok, fail) => fresh.LoginWithSocial(Login(false), ok, fail)).PlayerId);
        Assert.Equal(BackendErrorCode.LinkedAccountAlreadyClaimed, other.Refusal<EmptyResult>((ok, fail) =>
            other.LinkSocial(new LinkSocialRequest { AccessToken = token }, ok, fail)).Error);

        // Forcing moves the link instead of adding a second one: the social login now leads to the
        // other player, and the first has nothing left to unlink.
        other.Call<EmptyResult>((ok, fail) =>
            other.LinkSocial(new LinkSocialRequest { AccessToken = token, ForceLink = true }, ok, fail));
        Assert.Equal(other.PlayerId,
            fresh.Call<LoginResult>((ok, fail) => fresh.LoginWithSocial(Login(false), ok, fail)).PlayerId);
        Assert.Equal(BackendErrorCode.AccountNotLinked, ann.Refusal<EmptyResult>(ann.UnlinkSocial).Error);
        // With the last link gone the social user leads to no account, so the same login is
        // refused again until it asks for an account to be created.
        other.Call<EmptyResult>(other.UnlinkSocial);
        Assert.Equal(BackendErrorCode.AccountNotFound,
            fresh.Refusal<LoginResult>((ok, fail) => fresh.LoginWithSocial(Login(false), ok, fail)).Error);
        Assert.True(fresh.Call<LoginResult>((ok, fail) => fresh.LoginWithSocial(Login(true), ok, fail)).NewlyCreated);
    }

    [Fact]
    public async Task A_device_moves_between_accounts_only_when_forced()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player(device: "ann-phone");
        var bob = backend.Player(device: "bob-phone");
        Assert.Equal(BackendErrorCode.LinkedAccountAlreadyClaimed, bob.Refusal<EmptyResult>((ok, fail) =>
            bob.LinkDevice(new LinkDeviceRequest { DeviceId = "ann-phone" }, ok, fail)).Error);
        bob.Call<EmptyResult>((ok, fail) =>
            bob.LinkDevice(new LinkDeviceRequest { DeviceId = "ann-phone", ForceLink = true }, ok, fail));

        // A separate client that knows only the device id shows which account the device now
        // opens.
        var phone = backend.Client();
        var login = phone.Call<LoginResult>((ok, fail) =>
            phone.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "ann-phone" }, ok, fail));
        Assert.Equal(bob.PlayerId, login.PlayerId);
        Assert.NotEqual(ann.PlayerId, login.PlayerId);
    }
}
