/*
 * Checks what an account can buy and keep: abilities, characters, points packs and VIP time.
 * Abilities, characters and points packs are settled within the call, while VIP and catalogue
 * items go through the backend and need the stage to run. The end of a VIP period is reached by
 * moving stage.Clock and letting the engine come back from a pause or a loss of focus. Tests of
 * persistence call stage.SaveAll, start the same device again and fetch their objects from the new
 * account.
 */
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class PurchaseTests
{
    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a renamed row in GameData stops the
    /// test here.
    /// </summary>
    private static CharacterData Character(string name) => GameData.CharacterData.Single(c => c.Name == name);

    [Fact]
    public void Unlocking_charges_once_fills_the_slot_and_the_ability_persists_with_its_upgrades()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.AddGems(1000);
        var pounce = account.PlayerInfo.GetAbilityInfo("Pounce")!;
        var data = pounce.GetData()!;
        var gems = account.PlayerInfo.Gems;

        Assert.True(account.UnlockAbility(pounce));
        // The second unlock must be refused without a charge; the balance below allows for one
        // UnlockPrice only.
        Assert.False(account.UnlockAbility(pounce));
        Assert.Equal(gems - data.UnlockPrice, account.PlayerInfo.Gems);
        // Unlocking also puts the ability into the empty slot of its group, with no SelectAbility
        // call.
        Assert.Same(pounce, account.PlayerInfo.GetCurrentAbility(AbilitiesGroup.Basic));
        Assert.Equal(0, pounce.LevelIndex);
        Assert.True(account.UpgradeAbility(pounce, isUnlock: false));
        // The upgrade is priced by the level index it leads to: from 0 to 1 costs
        // GetRequiredPrice(1).
        Assert.Equal(gems - data.UnlockPrice - data.GetRequiredPrice(1), account.PlayerInfo.Gems);
        stage.SaveAll();

        account = stage.StartGame("device-a");
        // The restart gives a new account, so the ability is fetched again before its saved state
        // is compared.
        pounce = account.PlayerInfo.GetAbilityInfo("Pounce")!;
        Assert.Equal((true, 1), (pounce.IsUnlocked, pounce.LevelIndex));
        Assert.Same(pounce, account.PlayerInfo.GetCurrentAbility(AbilitiesGroup.Basic));
        Assert.Equal(gems - data.UnlockPrice - data.GetRequiredPrice(1), account.PlayerInfo.Gems);
    }

    [Fact]
    public void Abilities_become_new_when_their_level_and_the_ability_before_them_allow()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        // Plenty of gems, so a short balance cannot be the reason why an ability is unavailable.
        account.AddGems(1000);
        var pounce = account.PlayerInfo.GetAbilityInfo("Pounce")!;
        var savageBite = account.PlayerInfo.GetAbilityInfo("SavageBite")!;
        Assert.False(account.IsAbilityAvailable(pounce));

        account.PlusLevelDebug();
        // Level 2 is enough for Pounce, and the step up itself marks it as new.
        Assert.True(pounce.IsNew);
        Assert.True(account.IsAbilityAvailable(pounce));
        account.PlusLevelDebug();
        account.PlusLevelDebug();
        // At level 4 SavageBite is still held back, because the ability before it is locked.
        Assert.False(savageBite.IsNew);
        Assert.False(account.IsAvailablePreviousAbility(savageBite));

        Assert.True(account.UnlockAbility(pounce));
        // Unlocking Pounce alone opens SavageBite; the level has not changed since the last check.
        Assert.True(savageBite.IsNew);
        Assert.True(account.IsAbilityAvailable(savageBite));
    }

    [Fact]
    public void Choosing_an_unlocked_ability_fills_an_empty_slot_and_a_locked_one_is_only_shown()
    {
        using var stage = new AccountStage();
        stage.StartGame("device-a");
        // Learned and unlocked, but in no slot: as left by an older client.
        PlayerNetDataService.SetNetDataInt("AbilityUnlockVigor", 1);
        PlayerNetDataService.SetNetDataInt("AbilityLevelVigor", 1);
        // The keys must reach the backend first, because the next StartGame builds the account
        // from stored data.
        stage.SaveAll();
        var account = stage.StartGame("device-a");
        var vigor = account.PlayerInfo.GetAbilityInfo("Vigor")!;
        var frenzy = account.PlayerInfo.GetAbilityInfo("Frenzy")!;
        Assert.Null(account.PlayerInfo.GetCurrentAbility(AbilitiesGroup.Auras));

        account.SelectAbility(vigor);
        Assert.Same(vigor, account.PlayerInfo.GetCurrentAbility(AbilitiesGroup.Auras));
        // Filling the slot also writes the ability's name to the player's data, so the choice can
        // be saved.
        Assert.Equal("Vigor", PlayerNetDataService.GetNetDataString(PlayerNetData.Ability1));

        // A locked ability becomes the selected one but must not push Vigor out of its slot.
        account.SelectAbility(frenzy);
        Assert.Same(vigor, account.PlayerInfo.GetCurrentAbility(AbilitiesGroup.Auras));
        Assert.True(frenzy.IsSelected);
    }

    [Fact]
    public void Short_balances_buy_nothing()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        var gems = account.PlayerInfo.Gems;
        Assert.False(account.BuyCharacter(Character("Stag")));
        Assert.False(account.UnlockAbility(account.PlayerInfo.GetAbilityInfo("ClawSweep")!));
        var failed = false;
        account.BuyVipStatus("vip_month", 450, () => Assert.Fail("bought"), () => failed = true);
        // The refusal comes before BuyVipStatus returns, as the stage has not run since the call.
        Assert.True(failed);
        Assert.Equal(gems, account.PlayerInfo.Gems);
        Assert.Equal("Fox", account.PlayerCharacterData.Name);
    }

    [Fact]
    public void The_shop_sells_points_packs_here_and_catalogue_items_through_the_backend()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        var pack = new ShopItemDescription { isPoints = true, price = 80, itemsCount = 500 };
        account.BuyItem(pack);
        // Of the 100 gems at the start, the first pack takes 80. The 20 left cannot pay for a
        // second, so points stay at 500.
        account.BuyItem(pack);
        Assert.Equal((500, 20), (account.PlayerInfo.Points, account.PlayerInfo.Gems));

        // 20 + 130 gives exactly the price of 150, so a balance equal to the price must be enough.
        account.AddGems(130);
        account.BuyItem(new ShopItemDescription { productId = "vip_week", price = 150 });
        stage.RunUntil(() => PlayerNetDataService.IsVIPNow());
        // VIP can be active before the new balance is in, so open requests finish before the gems
        // are read.
        stage.Settle();
        Assert.Equal(0, account.PlayerInfo.Gems);
        stage.SaveAll();
        Assert.Equal("500", stage.StoredData("device-a")["Points"]);
    }

    [Fact]
    public void A_bought_character_becomes_current_and_stays_bought()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.AddGems(300);
        var changes = 0;
        account.ChangedCharacter += (_, _) => changes++;

        Assert.True(account.BuyCharacter(Character("Lynx")));
        // 100 + 300 gems less the price of 300 leaves 100, and the purchase switches the character
        // with a single event.
        Assert.Equal(("Lynx", 1, 100), (account.PlayerCharacterData.Name, changes, account.PlayerInfo.Gems));
        // Wolf has not been bought, so this call must change nothing.
        account.ChangeCharacter(Character("Wolf"));
        Assert.Equal("Lynx", account.PlayerCharacterData.Name);
        account.ChangeCharacter(Character("Fox"));
        stage.SaveAll();

        account = stage.StartGame("device-a");
        Assert.Equal("Fox", account.PlayerCharacterData.Name);
        // Ownership is stored apart from the current character: Lynx stays bought although Fox was
        // in use at the save.
        Assert.True(Character("Lynx").IsBought);
        account.ChangeCharacter(Character("Lynx"));
        Assert.Equal("Lynx", account.PlayerCharacterData.Name);
    }

    [Fact]
    public void Vip_bought_for_gems_adds_half_to_grants_and_when_it_ends_a_vip_character_gives_way()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.AddGems(450);
        Assert.True(account.BuyCharacter(Character("Lynx")));
        var vip = new List<bool>();
        account.VipStatusChanged += (_, change) => vip.Add(change.NewValue);
        var bought = false;

        account.BuyVipStatus("vip_week", 150, () => bought = true, () => Assert.Fail("refused"));
        // The callback and the new balance need not arrive together, so the wait covers both: 100
        // + 450 - 300 - 150 = 100.
        stage.RunUntil(() => bought && account.PlayerInfo.Gems == 100);
        Assert.True(PlayerNetDataService.IsVIPNow());
        account.AddExperience(7);
        account.AddPoints(3);
        // VIP adds half and the fraction is dropped: 7 becomes 10.5 and counts as 10, 3 becomes
        // 4.5 and counts as 4.
        Assert.Equal((10, 4), (account.PlayerInfo.Experience, account.PlayerInfo.Points));
        // Lion was not bought; the running VIP period is what allows the switch.
        account.ChangeCharacter(Character("Lion"));
        Assert.Equal("Lion", account.PlayerCharacterData.Name);

        // The week passes while the program is in the background.
        Stage.Engine.SetPaused(true);
        // One second beyond the seven days, so the period is over when the game resumes.
        stage.Clock.Advance(TimeSpan.FromDays(7).TotalSeconds + 1);
        stage.Frame();
        Stage.Engine.SetPaused(false);
        stage.Frame();

        Assert.False(PlayerNetDataService.IsVIPNow());
        Assert.Equal([true, false], vip);
        // The fallback is Lynx, which the player owns and used before Lion, and not the starting
        // character Fox.
        Assert.Equal("Lynx", account.PlayerCharacterData.Name);
        // A week away ends the backend session; the connection signs in again, keeping what was not saved.
        stage.SignIn("device-a");
        stage.SaveAll();
        account = stage.StartGame("device-a");
        Assert.False(PlayerNetDataService.IsVIPNow());
        Assert.Equal("Lynx", account.PlayerCharacterData.Name);
    }

    [Fact]
    public void A_second_vip_period_is_followed_to_its_own_end_and_leaves_a_character_that_needs_no_vip()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.AddGems(600);
        var vip = new List<bool>();
        account.VipStatusChanged += (_, change) => vip.Add(change.NewValue);
        var bought = 0;
        account.BuyVipStatus("vip_week", 150, () => bought++, null);
        // Ordered before the first purchase has answered, so two are open at once. 100 + 600 gems
        // cover both prices, 600 together.
        account.BuyVipStatus("vip_month", 450, () => bought++, null);
        stage.RunUntil(() => bought == 2);
        stage.Settle();
        // Drops the changes raised while buying, so the list shows only what the clock causes from
        // here on.
        vip.Clear();

        // The week's count runs out in a frame while the month still holds.
        stage.Clock.Advance(TimeSpan.FromDays(7).TotalSeconds - 0.1);
        Stage.Engine.SetFocus(false);
        Stage.Engine.SetFocus(true);
        stage.Frame();
        stage.Frame();
        Assert.True(PlayerNetDataService.IsVIPNow());
        Assert.DoesNotContain(false, vip);

        // Brings the total to just over 30 days since the purchases. VIP must be over by then, so
        // the week and the month overlap and are not added together.
        stage.Clock.Advance(TimeSpan.FromDays(23).TotalSeconds + 1);
        Stage.Engine.SetFocus(false);
        Stage.Engine.SetFocus(true);
        stage.Frame();

        Assert.False(vip[^1]);
        // Fox needs no VIP, so the end of the period must not replace it.
        Assert.Equal("Fox", account.PlayerCharacterData.Name);
    }
}
