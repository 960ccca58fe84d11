/*
 * Checks the static AccessToken and the graph requests built on it: what survives a restart, when
 * a token counts as valid, and how it changes a request address. A restart is imitated by saving
 * the store and then unloading both the preference file and the token, so the next read has to
 * come from disk. Each test has its own AppStage, which unloads the same static state before and
 * after it.
 */
using Online.Social;
using Social.Facebook;
using Stage;
using Tovik.Core.Storage;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class AccessTokenTests : IDisposable
{
    private readonly AppStage _stage = new();

    public AccessTokenTests() => ContextStage.Make();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(3.0, true)]
    public void A_token_is_trusted_after_a_restart_only_while_more_than_a_day_is_left(double daysLeft, bool valid)
    {
        // With 0.5 days left the token is valid straight after Update but no longer once it is
        // reloaded; with 3 days left it is valid both times. The id and token string come back in
        // both cases, so the expiry decides validity alone.
        var expiry = new DateTimeOffset(Time.UtcNow).AddDays(daysLeft);
        AccessToken.Update(new SocialAccessToken("user-7", "secret-token", expiry));
        Assert.True(AccessToken.IsValid);
        var store = new StorageService();
        store.Save();

        PreferenceFile.Unload();
        AccessToken.Unload();

        Assert.Equal(valid, AccessToken.IsValid);
        Assert.Equal("user-7", AccessToken.UserId);
        Assert.Equal("secret-token", AccessToken.TokenString);
        // The token string was just read back from the store, yet the file must not hold it as
        // plain text.
        Assert.DoesNotContain("secret-token", File.ReadAllText(_stage.PreferencesPath));
    }

    [Fact]
    public void Reset_forgets_the_token()
    {
        AccessToken.Update(new SocialAccessToken("user-7", "secret-token", Time.UtcNow.AddDays(3)));
        AccessToken.Reset();
        // Unloading after the reset forces a fresh read, which shows that the stored copy is gone
        // as well as the one in memory.
        AccessToken.Unload();

        Assert.False(AccessToken.IsValid);
        Assert.Equal("", AccessToken.UserId);
        Assert.Equal("", AccessToken.TokenString);
    }

    /// <summary>
    /// The first value names a day far in the future, so it is refused for its format and not for
    /// having passed.
    /// </summary>
    [Theory]
    [InlineData("31.12.2099 10:00:00")]
    [InlineData("not a date")]
    public void An_expiry_that_cannot_be_read_makes_the_token_invalid(string stored)
    {
        var store = new StorageService();
        store.Set(AccessToken.USER_ID, "user-7");
        store.Set(AccessToken.EXPIRATION_TIME, stored);

        Assert.False(AccessToken.IsValid);
    }

    /// <summary>
    /// A leading "me" segment becomes the user id, while other paths such as /search stay as they
    /// are. The token is joined with an ampersand because each of these queries already has a
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData("/me?fields=name", "/user-7?fields=name&access_token=secret-token")]
    [InlineData("/me/picture?type=normal", "/user-7/picture?type=normal&access_token=secret-token")]
    [InlineData("/search?q=fox", "/search?q=fox&access_token=secret-token")]
    public void Graph_queries_name_the_signed_in_user_and_carry_the_token(string query, string sent)
    {
        AccessToken.Update(new SocialAccessToken("user-7", "secret-token", Time.UtcNow.AddDays(3)));
        FB.GraphEndpoint = "https://graph.example/v3.2";

        Assert.Equal("https://graph.example/v3.2" + sent, FB.Address(query));
    }

    [Fact]
    public void Without_a_valid_token_a_graph_request_fails_at_once()
    {
        FB.GraphResult? answer = null;
        // No frame runs before the assertion, so the callback has to be called inside API itself.
        FB.API("/me?fields=name", result => answer = result);

        Assert.Equal("Invalid AccessToken", answer?.Error);
        Assert.Throws<NotImplementedException>(() => answer!.ResultList);
    }
}
