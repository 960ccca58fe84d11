/*
 * Runs the social sign-in end to end against the server behind an AccountStage. SignInToSocial
 * drives the login to an access token. One test links that token to a played account and signs in
 * with it from a second profile; the other hands it to the static AccessToken and follows the name
 * and picture updates. Answers arrive through callbacks, so the tests set a flag or fill a list
 * and let the stage run until it changes.
 */
using Online.Social;
using Sembrix;
using Social.Facebook;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class SocialSignInTests
{
    /// <summary>
    /// The prompt is answered from the SignInRequested handler, so the handler has to be attached
    /// before the login starts. Service is called on each poll to let the client make progress. An
    /// answer without a token becomes an exception that carries its error text.
    /// </summary>
    private static SocialAccessToken SignInToSocial(AccountStage stage)
    {
        using var social = stage.Social();
        social.SignInRequested += prompt => prompt.Submit("ann.lee", "correct horse", message => Assert.Fail(message));
        SocialLoginResult? result = null;
        social.LogInWithReadPermissions(["public_profile"], answer => result = answer);
        stage.RunUntil(() =>
        {
            social.Service();
            return result is not null;
        });
        return result!.AccessToken ?? throw new InvalidOperationException(result.Error);
    }

    [Fact]
    public void A_social_sign_in_carries_the_account_to_a_second_profile()
    {
        using var stage = new AccountStage();
        var account = stage.StartNamedGame("device-a", "Anteater");
        // Experience equal to the first level's cap is enough to reach the level 2 asserted at the
        // end.
        account.AddExperience(GameData.HeroLevelData[0].ExperienceCap);
        account.AddPoints(40);
        var token = SignInToSocial(stage);
        var linked = false;
        PlayerNetDataService.Client.LinkSocial(new LinkSocialRequest { AccessToken = token.TokenString },
            _ => linked = true, error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => linked);
        // Name, level and points must be saved before the restart, because the second profile gets
        // them back only through LoadData.
        stage.SaveAll();

        // Another profile on another device signs in with the same social account.
        stage.Restart("profile-b");
        var loaded = false;
        var client = stage.Connect();
        client.LoginWithSocial(new LoginWithSocialRequest { AccessToken = token.TokenString },
            _ => PlayerNetDataService.LoadData(() => loaded = true), error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => loaded);
        // The account is taken anew after LoadData has answered, so that InitializeNetData works
        // from the loaded data and not from the first profile's object.
        account = stage.NewAccount();
        account.InitializeNetData();

        Assert.Equal(("Anteater", 2, 40),
            (account.PlayerInfo.Name, account.PlayerInfo.Level, account.PlayerInfo.Points));
    }

    [Fact]
    public void A_social_player_gets_the_name_then_the_picture_and_leaving_the_mode_drops_a_late_answer()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        Backend.Close();
        Backend.Address = stage.Server.BackendAddress;
        try
        {
            FB.GraphEndpoint = Backend.Social.GraphEndpoint;
            AccessToken.Update(SignInToSocial(stage));
            var updates = new List<Tovik.Vardelin.UserSocialNetInfo>();
            account.UserSocialNetInfoUpdate += updates.Add;

            account.AuthMode = AuthMode.Facebook;
            account.LoadUserSocialNetInfo();
            // One load gives two updates: the name with no icon first, then the same name with the
            // picture.
            stage.RunUntil(() => updates.Count == 2);
            Assert.Equal("ann.lee", updates[0].Name);
            Assert.Null(updates[0].Icon);
            Assert.Equal("ann.lee", updates[1].Name);
            Assert.NotNull(updates[1].Icon?.Texture);

            account.LoadUserSocialNetInfo();
            // The mode changes while the second load is still under way. The run that follows
            // gives its answer time to arrive, and the count staying at 2 shows it was dropped.
            account.AuthMode = AuthMode.Guest;
            stage.RunFor(500);
            Assert.Equal(2, updates.Count);
            Assert.Equal(AuthMode.Guest, stage.NewAccount().AuthMode);
        }
        finally
        {
            // The token and the backend address are static, so they are cleared even when an
            // assertion fails.
            AccessToken.Reset();
            Backend.Close();
        }
    }
}
