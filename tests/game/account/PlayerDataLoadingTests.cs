/*
 * Checks what PlayerNetDataService returns before sign-in, after a load and after a failed load.
 * Plain reads return at once from the values held locally, while LoadData and
 * GetUpdatedTitleString answer through a success or a failure callback as the stage runs.
 */
using Sembrix;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class PlayerDataLoadingTests
{
    [Fact]
    public void Reads_follow_the_load_and_empty_keys_take_the_title_defaults()
    {
        using var stage = new AccountStage();
        Assert.Equal("", PlayerNetDataService.GetNetDataString(PlayerNetData.Name));
        // With nothing loaded, the caller's fallback of 7 is returned.
        Assert.Equal(7, PlayerNetDataService.GetNetDataInt(PlayerNetData.Points, 7));

        stage.Start("device-a");

        Assert.Equal("", PlayerNetDataService.GetNetDataString(PlayerNetData.Name));
        // The title default 1 takes precedence over the caller's fallback of 0, which is why the
        // two differ here.
        Assert.Equal(1, PlayerNetDataService.GetNetDataInt(PlayerNetData.Level, 0));
        Assert.Equal("1.0.0", PlayerNetDataService.GetTitleString("MinVersionNumber"));
        Assert.Null(PlayerNetDataService.GetNetDataString("NeverStored"));
        Assert.Equal(100, PlayerNetDataService.GetVirtualCurrency(PlayerNetDataService.GemsCurrency));

        // Text that is no number makes the integer read return the fallback, here 5.
        PlayerNetDataService.SetNetDataString(PlayerNetData.Points, "abc");
        Assert.Equal(5, PlayerNetDataService.GetNetDataInt(PlayerNetData.Points, 5));
    }

    [Fact]
    public void A_load_that_fails_answers_its_callers_with_the_failure()
    {
        using var stage = new AccountStage { ExpectsErrors = true };
        var client = stage.Start("device-a");
        stage.Link.IsCut = true;
        string? failure = null;
        var loaded = false;

        PlayerNetDataService.LoadData(() => loaded = true, report => failure = report);
        stage.RunUntil(() => failure is not null);

        Assert.False(loaded);
        // A failed load must not block the next one: with the link restored, the same service has
        // to load normally.
        stage.Link.IsCut = false;
        PlayerNetDataService.LoadData(() => loaded = true);
        stage.RunUntil(() => loaded);
        Assert.Contains(stage.Errors, line => line.Contains("OnGetTitleDataRequestError"));
    }

    [Fact]
    public void A_fresh_title_value_that_is_missing_ends_in_the_failure_callback()
    {
        using var stage = new AccountStage { ExpectsErrors = true };
        string? version = null;
        PlayerNetDataService.GetUpdatedTitleString("MinVersionNumber", value => version = value, null);
        // Before sign-in the call answers at once, without a run of the stage.
        Assert.NotNull(version);

        stage.Start("device-a");
        PlayerNetDataService.GetUpdatedTitleString("MinVersionNumber", value => version = value, null);
        // The wait compares the value because version is already set by the earlier call, so a
        // null check would pass immediately.
        stage.RunUntil(() => version == "1.0.0");
        string? failure = null;
        PlayerNetDataService.GetUpdatedTitleString("NoSuchTitle", _ => Assert.Fail("answered"), f => failure = f);
        stage.RunUntil(() => failure is not null);

        // The text is matched letter for letter, so rewording the message in the service breaks
        // this check.
        Assert.Equal("NoSuchTitle dosn't exist", failure);
    }
}
