/*
 * Checks how PlayerNetDataService gets changed keys to the backend: in batches, again after an
 * outage, on a timer, at quit and across sign-ins. Setting a value only changes local data;
 * SaveNetData sends a batch, and stage.Settle lets the request finish. Cutting stage.Link loses a
 * batch, and stage.StoredData shows what the backend really holds, while HasUnsavedData tells
 * whether anything still has to go out.
 */
using System.Globalization;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class PlayerDataSavingTests
{
    /// <summary>
    /// Each key stores its own index, for example Key7 holds 7, so a stored value can be matched to
    /// its key. Another prefix gives a second set that does not overwrite the first.
    /// </summary>
    private static void WriteKeys(int count, string prefix = "Key")
    {
        for (var i = 0; i < count; i++)
            PlayerNetDataService.SetNetDataInt(prefix + i.ToString(CultureInfo.InvariantCulture), i);
    }

    /// <summary>
    /// Counts requests, not keys, which is how the batch size becomes visible.
    /// </summary>
    private static int UpdatesCarried(AccountStage stage) => stage.Link.Carried.Count(op => op == "UpdateUserData");

    [Fact]
    public void Changed_keys_go_out_ten_at_a_time_one_request_at_a_time()
    {
        using var stage = new AccountStage();
        stage.Start("device-a");
        WriteKeys(25);

        PlayerNetDataService.SaveNetData();
        // A batch is already on its way, so this call must send nothing and the count stays at 1.
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        Assert.Equal(1, UpdatesCarried(stage));
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        // The 25 keys went out as 10, 10 and 5, so this extra save finds nothing to send and the
        // total stays at 3.
        PlayerNetDataService.SaveNetData();
        stage.Settle();

        Assert.Equal(3, UpdatesCarried(stage));
        Assert.False(PlayerNetDataService.HasUnsavedData);
        var stored = stage.StoredData("device-a");
        Assert.All(Enumerable.Range(0, 25), i => Assert.Equal(i.ToString(CultureInfo.InvariantCulture), stored["Key" + i.ToString(CultureInfo.InvariantCulture)]));
    }

    [Fact]
    public void A_batch_lost_in_an_outage_goes_out_again_with_its_newest_values()
    {
        using var stage = new AccountStage();
        stage.Start("device-a");
        // Two keys more than a batch holds, so the outage leaves both a lost batch and keys that
        // were not yet sent.
        WriteKeys(12);
        stage.Link.IsCut = true;
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        Assert.True(PlayerNetDataService.HasUnsavedData);

        // The newer value of a key in the lost batch replaces it; nothing else has changed since.
        PlayerNetDataService.SetNetDataInt("Key3", 333);
        stage.Link.IsCut = false;
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        // Twelve keys still need two batches once the link is back, hence the second save.
        PlayerNetDataService.SaveNetData();
        stage.Settle();

        Assert.False(PlayerNetDataService.HasUnsavedData);
        var stored = stage.StoredData("device-a");
        Assert.Equal("333", stored["Key3"]);
        Assert.Equal("11", stored["Key11"]);
    }

    [Fact]
    public void The_periodic_save_resends_a_lost_batch_without_any_new_change()
    {
        using var stage = new AccountStage();
        stage.Start("device-a");
        WriteKeys(3);
        stage.Link.IsCut = true;
        // Only the passing of the save delay triggers the request here; the test does not call
        // SaveNetData.
        stage.Advance(PlayerNetDataService.DELAY_TIME_FOR_SAVE_DATA);
        stage.Settle();
        Assert.Equal(1, stage.Link.Refused);

        stage.Link.IsCut = false;
        // No key has changed since the refusal, so the lost batch alone must be reason enough for
        // the timer to send again.
        stage.Advance(PlayerNetDataService.DELAY_TIME_FOR_SAVE_DATA);
        stage.Settle();

        Assert.False(PlayerNetDataService.HasUnsavedData);
        Assert.Equal("2", stage.StoredData("device-a")["Key2"]);
    }

    /// <summary>
    /// With false, the quit finds one batch of the 25 keys on its way. With true, 15 earlier keys
    /// are also unsaved, ten of them from a batch lost in an outage.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_saves_every_changed_key_even_with_a_batch_on_its_way(bool outageEndsFirst)
    {
        using var stage = new AccountStage();
        stage.Start("device-a");
        if (outageEndsFirst)
        {
            stage.Link.IsCut = true;
            WriteKeys(15, "Early");
            PlayerNetDataService.SaveNetData();
            stage.Settle();
            stage.Link.IsCut = false;
        }
        WriteKeys(25);
        PlayerNetDataService.SaveNetData();

        // Quitting must send everything that is left, beyond the usual ten keys, with a single
        // frame to follow. The highest index of each set is checked afterwards.
        Engine.Quit();
        stage.Frame();

        Assert.False(PlayerNetDataService.HasUnsavedData);
        var stored = stage.StoredData("device-a");
        Assert.Equal("24", stored["Key24"]);
        if (outageEndsFirst)
            Assert.Equal("14", stored["Early14"]);
    }

    [Fact]
    public void A_new_sign_in_keeps_unsaved_keys_of_the_same_account_and_drops_another_accounts()
    {
        using var stage = new AccountStage();
        stage.Start("device-a");
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Points, 70);

        stage.SignIn("device-a");
        Assert.Equal(70, PlayerNetDataService.GetNetDataInt(PlayerNetData.Points, 0));

        stage.SignIn("device-b");
        Assert.Equal(0, PlayerNetDataService.GetNetDataInt(PlayerNetData.Points, 0));
        Assert.False(PlayerNetDataService.HasUnsavedData);

        // A save after the switch must not write the first account's points into the second. The
        // first account lacks them too, because they were never sent.
        PlayerNetDataService.SaveNetData();
        stage.Settle();
        Assert.False(stage.StoredData("device-b").ContainsKey("Points"));
        Assert.False(stage.StoredData("device-a").ContainsKey("Points"));
    }
}
