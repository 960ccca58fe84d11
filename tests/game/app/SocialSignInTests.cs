/*
 * Drives SembrixFacebookAuth through sign-in, cancelling and unlinking against a backend stage,
 * and counts its success and failure callbacks. The tests answer the prompt through
 * Backend.Social.SignInRequested, then run the backend until a callback has come. The backend
 * stage is built on the application stage, so it is made second and closed first.
 */
using Online.Social;
using Social.Facebook;
using Tovik.Vardelin;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class SocialSignInTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly BackendStage _backend;
    private readonly SembrixFacebookAuth _auth;
    private int _successes;
    private int _failures;

    public SocialSignInTests()
    {
        _backend = new BackendStage(_stage);
        ContextStage.Make();
        _auth = SembrixFacebookAuth.Instance;
    }

    public void Dispose()
    {
        _backend.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_first_social_sign_in_makes_a_device_account_and_links_it_once()
    {
        var prompts = 0;
        Backend.Social.SignInRequested += prompt =>
        {
            prompts++;
            prompt.Submit("ann", "meadow-pass", _ => { });
        };

        _auth.LoginWithFacebook(() => _successes++, () => _failures++);
        RunUntil(() => _successes + _failures > 0);
        // Running on for half a second gives a second callback or prompt the time to show up
        // before the counts are compared.
        _backend.Run(0.5);

        Assert.Equal((1, 0, 1), (_successes, _failures, prompts));
        Assert.True(Backend.Client.IsLoggedIn);
        Assert.True(AccessToken.IsValid);
        // Whoever reads the log could use a token written there, so no info line may contain it.
        Assert.DoesNotContain(_stage.Lines(Stage.LogLevel.Info), line => line.Contains(AccessToken.TokenString));

        // A second sign-in finds the link and the stored token, and asks the player nothing.
        Backend.Client.ForgetSession();
        _auth.LoginWithFacebook(() => _successes++, () => _failures++);
        // A failure ends the wait as well, so a broken flow stops at the assertion with its counts
        // instead of using up the time limit.
        RunUntil(() => _successes == 2 || _failures > 0);
        Assert.Equal((2, 0, 1), (_successes, _failures, prompts));
    }

    [Fact]
    public void A_cancelled_sign_in_forgets_the_token_and_fails_without_the_backend()
    {
        Backend.Social.SignInRequested += prompt => prompt.Cancel();

        _auth.LoginWithFacebook(() => _successes++, () => _failures++);
        RunUntil(() => _successes + _failures > 0);

        Assert.Equal((0, 1), (_successes, _failures));
        Assert.False(AccessToken.IsValid);
        Assert.False(Backend.Client.IsLoggedIn);
    }

    [Fact]
    public void Unlinking_an_account_that_was_never_linked_counts_as_done()
    {
        Backend.Social.SignInRequested += prompt => prompt.Submit("bob", "shore-pass", _ => { });
        var deviceSignedIn = false;
        // Signing in with a device first gives the unlink a session to work with but no social
        // link to remove.
        Backend.Client.LoginWithDevice(new Sembrix.LoginWithDeviceRequest { DeviceId = "d-bob", CreateAccount = true },
            _ => deviceSignedIn = true, null);
        RunUntil(() => deviceSignedIn);

        _auth.UnlinkFacebook(() => _successes++, () => _failures++);
        RunUntil(() => _successes + _failures > 0);

        // Finding nothing to unlink is reported as success, since the account ends up unlinked
        // either way.
        Assert.Equal((1, 0), (_successes, _failures));
        Assert.False(AccessToken.IsValid);
    }

    /// <summary>
    /// Gives the waits of this class one shared limit of 20 seconds and one message.
    /// </summary>
    private void RunUntil(Func<bool> done) =>
        _backend.RunUntil(done, () => "The flow did not finish in time.", seconds: 20);
}
