/*
 * Drives the character carousel on a menu stage and checks both what it shows and which character
 * the account holds. The two can differ: browsing moves CurrentCharacterIndex, while the account's
 * CharacterName changes only when the shown character may be used. The tests step through the
 * characters, then change the level, the gems or the stored player data, and compare the two
 * sides.
 */
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class CharacterChoiceTests
{
    [Fact]
    public void The_carousel_wraps_round_and_says_what_a_locked_character_needs()
    {
        using var stage = new MenuStage(level: 4);
        var screen = stage.Sub<CustomizePlayerScreen>(ResourceType.CustomizePlayerScreen);
        var informer = screen.Resource!.GetComponent<CustomizePlayerScreenInformer>()!;
        Assert.Equal("Fox", screen.Viewers[screen.CurrentCharacterIndex].Data.Name);
        Assert.True(screen.Viewers[screen.CurrentCharacterIndex].Resource!.ActiveSelf);

        screen.OnRightClick(null!);
        Assert.Equal("Lion", screen.Viewers[screen.CurrentCharacterIndex].Data.Name);
        Assert.True(informer.VipInfoPanel.ActiveSelf);
        Assert.True(informer.LockMarker.ActiveSelf);
        // Looking at a locked character must not choose it, so the account keeps the fox.
        Assert.Equal("Fox", stage.Account.PlayerInfo.CharacterName);

        // The first click goes back from Lion to Fox; the second passes the start of the list and
        // wraps round to Wolf.
        screen.OnLeftClick(null!);
        screen.OnLeftClick(null!);
        Assert.Equal("Wolf", screen.Viewers[screen.CurrentCharacterIndex].Data.Name);
        Assert.True(informer.LockPanel.ActiveSelf);
        Assert.Equal("Opens at level 5", stage.Shown(informer.ReqLevelText.TargetText!));

        // Level 5 is just what the wolf needs. As it is the one on show, it is unlocked and chosen
        // without another click.
        stage.Account.SetLevel(5, store: false);
        Assert.False(informer.LockPanel.ActiveSelf);
        Assert.Equal("Wolf", stage.Account.PlayerInfo.CharacterName);
    }

    [Fact]
    public void An_account_rebuilt_from_its_data_under_an_open_carousel_keeps_the_animal_the_data_holds()
    {
        // The carousel was made while the account held the fox; the player data, loaded again while the menu is
        // open, holds the wolf that was chosen before. Its level arrives with it, which the carousel hears.
        using var stage = new MenuStage(level: 5);
        var screen = stage.Sub<CustomizePlayerScreen>(ResourceType.CustomizePlayerScreen);
        Assert.Equal("Fox", screen.Viewers[screen.CurrentCharacterIndex].Data.Name);
        // The data must be loaded before InitializeNetData, which takes it into the account.
        PlayerNetDataService.LoadForTests(new Dictionary<string, string>
        {
            [nameof(PlayerNetData.CharacterName)] = "Wolf",
            [nameof(PlayerNetData.Level)] = "6",
        });

        stage.Account.InitializeNetData();

        // The carousel still stands on the fox when the level goes from 5 to 6. If it chose its
        // shown animal at that moment, the fox would overwrite the wolf, so both the account and
        // the stored data are checked.
        Assert.Equal("Wolf", stage.Account.PlayerInfo.CharacterName);
        Assert.Equal("Wolf", PlayerNetDataService.GetNetDataString(PlayerNetData.CharacterName));
    }

    [Fact]
    public void A_view_shown_again_before_its_fade_out_ends_stays_on_screen()
    {
        using var stage = new MenuStage();
        var screen = stage.Sub<CustomizePlayerScreen>(ResourceType.CustomizePlayerScreen);
        var fox = screen.Viewers[screen.CurrentCharacterIndex];

        screen.ChangeCharacter(1);
        // Short enough that the fox is still fading out when it is called back.
        stage.Run(0.2);
        screen.ChangeCharacter(-1);
        // Long enough for the fades to end: a fade-out of the fox left running would hide it by
        // now, and the view at index 1 must be hidden.
        stage.Run(1);

        Assert.True(fox.Resource!.ActiveSelf);
        Assert.False(screen.Viewers[1].Resource!.ActiveSelf);
    }

    [Fact]
    public void A_character_for_sale_shows_its_price_in_red_while_gems_fall_short_and_buying_opens_the_shop()
    {
        // One gem short of the price of 300.
        using var stage = new MenuStage(gems: 299);
        var screen = stage.Sub<CustomizePlayerScreen>(ResourceType.CustomizePlayerScreen);
        var informer = screen.Resource!.GetComponent<CustomizePlayerScreenInformer>()!;
        screen.ChangeCharacter(2);
        Assert.Equal("Lynx", screen.Viewers[screen.CurrentCharacterIndex].Data.Name);
        Assert.True(informer.BuyButton.SceneObject.ActiveSelf);
        Assert.Equal("300", informer.PriceButton.Text);
        Assert.Equal(Stage.Color.Red, informer.PriceButton.Color);

        screen.OnBuyClick(null!);

        // The refused purchase leaves the character as it was and leads to the shop.
        Assert.Equal("Fox", stage.Account.PlayerInfo.CharacterName);
        Assert.NotNull(stage.Ui.GetPopup(PopupType.ShopPopup));
    }
}
