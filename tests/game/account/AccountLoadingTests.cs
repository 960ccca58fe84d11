/*
 * Checks what an account holds after it is built from data stored in the backend, which
 * AccountStage runs in the same process. The usual path is to start a game, change stored keys,
 * call SaveAll and start again with the same device, which signs in to the same player with an
 * emptied data service. Disposing the stage ends the game and fails the test if errors were
 * logged.
 */
using Sembrix;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class AccountLoadingTests
{
    [Fact]
    public void A_first_start_makes_an_account_and_a_name_and_a_second_start_finds_both()
    {
        using var stage = new AccountStage();
        stage.Restart("profile-a");
        stage.Start("device-a");
        Assert.Equal("", PlayerNetDataService.GetNetDataString(PlayerNetData.Name));

        // The connection names a new player before the account is built from the data.
        string? name = null;
        PlayerNetDataService.UpdateDisplayName("Player_Kx7Qa2b", given => name = given, null);
        // The answer arrives only while frames run, so the test drives them until the callback has
        // set the name.
        stage.RunUntil(() => name is not null);
        var account = stage.NewAccount();
        account.InitializeNetData();
        Assert.Equal("Player_Kx7Qa2b", account.PlayerInfo.Name);
        Assert.Equal((1, 0, 0, 1), (account.PlayerInfo.Level, account.PlayerInfo.Experience,
            account.PlayerInfo.Points, account.SessionsCount));
        Assert.Equal([1, 1, 1, 1], new[] { account.PlayerInfo.Health, account.PlayerInfo.Defense,
            account.PlayerInfo.Attack, account.PlayerInfo.Speed });
        Assert.Equal(GameData.CharacterData[0], account.PlayerCharacterData);
        Assert.Equal(100, account.PlayerInfo.Gems);
        stage.SaveAll();

        // StartGame makes the data service forget everything, so the name and the count of 2 must
        // come from what SaveAll sent.
        account = stage.StartGame("device-a");
        Assert.Equal("Player_Kx7Qa2b", account.PlayerInfo.Name);
        Assert.Equal(2, account.SessionsCount);
    }

    [Fact]
    public void Stored_levels_outside_the_tables_are_brought_inside_them()
    {
        using var stage = new AccountStage();
        stage.StartGame("device-a");
        // The values lie beyond both ends: 999 and 77 come back as the lengths of their tables,
        // and 0 comes back as 1.
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Level, 999);
        PlayerNetDataService.SetNetDataInt(PlayerNetData.HealthAttribute, 0);
        PlayerNetDataService.SetNetDataInt(PlayerNetData.SpeedAttribute, 77);
        stage.SaveAll();

        var account = stage.StartGame("device-a");

        Assert.Equal(GameData.HeroLevelData.Length, account.PlayerInfo.Level);
        Assert.Equal(1, account.PlayerInfo.Health);
        Assert.Equal(GameData.AttributePriceData.Length, account.PlayerInfo.Speed);
        Assert.NotNull(account.HeroLevelData);
    }

    [Theory]
    [InlineData(1, "Fox")]
    [InlineData(6, "Wolf")]
    public void A_stored_vip_character_without_vip_gives_way_to_the_last_one_the_stored_level_allows(int level,
        string expected)
    {
        using var stage = new AccountStage();
        stage.StartGame("device-a");
        PlayerNetDataService.SetNetDataString(PlayerNetData.CharacterName, "Lion");
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Level, level);
        stage.SaveAll();

        var account = stage.StartGame("device-a");

        Assert.Equal(expected, account.PlayerCharacterData.Name);
        // The replacement applies to the account alone; the stored choice is still Lion.
        Assert.Equal("Lion", PlayerNetDataService.GetNetDataString(PlayerNetData.CharacterName));
    }

    [Fact]
    public void Gems_balance_counts_from_the_load()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.SubtractGems(30);
        // Spending counts as positive: 30 after the first call, then 30 - 50 = -20.
        Assert.Equal(30, account.GemsSessionBalance);
        account.AddGems(50);
        Assert.Equal(-20, account.GemsSessionBalance);
        // Both gem calls must be answered before the backend is asked for its balance, 100 - 30 +
        // 50 = 120.
        stage.Settle();
        Assert.Equal(120, stage.BackendGems());
    }
}
