/*
 * Checks how experience, points and gems change a player's level and attributes, and that the
 * results survive a restart. Expected numbers are mostly worked out from the GameData tables, so
 * they follow changes to those tables. Where persistence matters, stage.SaveAll must come before
 * the same device is started again, and the new account object is the one to read.
 */
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class ProgressionTests
{
    [Fact]
    public void Experience_raises_one_level_a_grant_with_its_gems_and_both_persist()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        // Each cap is the experience needed for one level, whereas LevelExperienceRange holds
        // running totals: level 2 begins at caps[0] and ends at caps[0] + caps[1].
        var caps = GameData.HeroLevelData.Select(row => row.ExperienceCap).ToArray();
        var levels = new List<int>();
        account.LevelChanged += (_, change) => levels.Add(change.NewValue);
        Assert.Equal((0, caps[0]), (account.LevelExperienceRange.Min, account.LevelExperienceRange.Max));

        // One short of the cap stays at level 1, and the next single point reaches level 2.
        account.AddExperience(caps[0] - 1);
        Assert.Equal(1, account.PlayerInfo.Level);
        account.AddExperience(1);
        Assert.Equal(2, account.PlayerInfo.Level);
        // This covers three more levels, yet one grant raises the level only once, to 3.
        account.AddExperience(caps[1] + caps[2] + caps[3]);
        Assert.Equal(3, account.PlayerInfo.Level);
        // A grant of nothing still runs the level check, which takes the next step owed, to 4.
        account.AddExperience(0);
        Assert.Equal([2, 3, 4], levels);
        Assert.Equal((caps[0] + caps[1] + caps[2], caps[0] + caps[1] + caps[2] + caps[3]),
            (account.LevelExperienceRange.Min, account.LevelExperienceRange.Max));
        // Rows 1 to 3 hold the gems for reaching levels 2 to 4, on top of the 100 a new player
        // has.
        var rewards = GameData.HeroLevelData[1].Gems + GameData.HeroLevelData[2].Gems + GameData.HeroLevelData[3].Gems;
        Assert.Equal(100 + rewards, account.PlayerInfo.Gems);
        stage.SaveAll();

        account = stage.StartGame("device-a");
        Assert.Equal(4, account.PlayerInfo.Level);
        Assert.Equal(caps[0] + caps[1] + caps[2] + caps[3], account.PlayerInfo.Experience);
        Assert.Equal(100 + rewards, account.PlayerInfo.Gems);
    }

    [Fact]
    public void The_debug_level_steps_stop_at_the_ends_of_the_table()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.MinusevelDebug();
        Assert.Equal(1, account.PlayerInfo.Level);

        // More steps than the table has rows, so the last ones must have no effect.
        for (var i = 0; i < GameData.HeroLevelData.Length + 2; i++)
            account.PlusLevelDebug();
        Assert.Equal(GameData.HeroLevelData.Length, account.PlayerInfo.Level);
        // A debug step also sets experience to the start of the level reached, upwards and
        // downwards alike.
        Assert.Equal(account.LevelExperienceRange.Min, account.PlayerInfo.Experience);
        account.AddExperience(1_000_000);
        Assert.Equal(GameData.HeroLevelData.Length, account.PlayerInfo.Level);

        account.MinusevelDebug();
        Assert.Equal(GameData.HeroLevelData.Length - 1, account.PlayerInfo.Level);
        Assert.Equal(account.LevelExperienceRange.Min, account.PlayerInfo.Experience);
    }

    [Fact]
    public void Points_buy_attribute_levels_by_the_price_of_the_current_level_up_to_the_maximum()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        // Zero and negative grants leave the balance unchanged.
        account.AddPoints(0);
        account.AddPoints(-5);
        Assert.Equal(0, account.PlayerInfo.Points);
        Assert.False(account.BuyAttribute(Tovik.Core.Account.PlayerAttribute.Health));

        account.AddPoints(10_000);
        Assert.True(account.BuyAttribute(Tovik.Core.Account.PlayerAttribute.Health));
        Assert.Equal(2, account.PlayerInfo.Health);
        // The price row is indexed by the level before the purchase, so going from 1 to 2 costs
        // row 1.
        Assert.Equal(10_000 - GameData.AttributePriceData[1].Price, account.PlayerInfo.Points);

        // Buys until refused. The check below also shows that the maximum ended the loop, not a
        // lack of points.
        while (account.BuyAttribute(Tovik.Core.Account.PlayerAttribute.Defense))
        {
        }
        Assert.Equal(GameData.Settings.AttributeMaxLevel, account.PlayerInfo.Defense);
        // At the maximum nothing is added, and the result is 0.
        Assert.Equal(0, account.AddAttribute(Tovik.Core.Account.PlayerAttribute.Defense));
        var points = account.PlayerInfo.Points;
        stage.SaveAll();

        account = stage.StartGame("device-a");
        Assert.Equal((2, GameData.Settings.AttributeMaxLevel, points),
            (account.PlayerInfo.Health, account.PlayerInfo.Defense, account.PlayerInfo.Points));
    }
}
