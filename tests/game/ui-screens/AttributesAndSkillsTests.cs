/*
 * Drives the attributes and abilities screens on a menu stage and checks what they show. Each test
 * sets the account's points or level through the stage, opens one sub-screen and reads the
 * informer components of its resources. Some then click, change tab or raise the level, and check
 * the same open screen again. The shared collection makes xUnit run these tests one after another.
 */
using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.Views.Screens;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class AttributesAndSkillsTests
{
    /// <summary>
    /// The price is 28, so 28 points is the least that can pay and 27 is one short; the pair tests
    /// the boundary itself.
    /// </summary>
    [Theory]
    [InlineData(28, "White")]
    [InlineData(27, "Red")]
    public void A_price_is_white_while_the_player_can_pay_it_and_red_otherwise(int points, string colour)
    {
        using var stage = new MenuStage(points: points);
        var screen = stage.Sub<AttributesPlayerScreen>(ResourceType.AttributesPlayerScreen);
        var informer = screen.Resource!.GetComponent<AttributesPlayerScreenInformer>()!;

        Assert.Equal("28", informer.Health.Price.Text);
        // The colour arrives as a string because attribute arguments must be constants, which a
        // Color value cannot be.
        Assert.Equal(colour == "White" ? Color.White : Color.Red, informer.Health.Price.Color);
        Assert.Equal("1", informer.Health.Level.Text);
        Assert.Equal("4", informer.LevelValue.Text);
    }

    [Fact]
    public void Buying_without_the_points_opens_the_shop_and_changes_nothing()
    {
        using var stage = new MenuStage(points: 10);
        var screen = stage.Sub<AttributesPlayerScreen>(ResourceType.AttributesPlayerScreen);
        var informer = screen.Resource!.GetComponent<AttributesPlayerScreenInformer>()!;

        MenuStage.Click(informer.Speed.BuyButton);

        Assert.NotNull(stage.Ui.GetPopup(PopupType.ShopPopup));
        // Both the account and the label are checked, so neither a purchase that went through nor
        // a label raised too early can pass.
        Assert.Equal(1, stage.Account.PlayerInfo.Speed);
        Assert.Equal("1", informer.Speed.Level.Text);
    }

    [Fact]
    public void The_abilities_screen_selects_the_first_ability_of_the_basic_tab_and_shows_its_requirement()
    {
        // Level 1 is one below the level 2 that Pounce needs, so the requirement and the lock are
        // both shown.
        using var stage = new MenuStage(level: 1);
        var screen = stage.Sub<SkillsPlayerScreen>(ResourceType.SkillsPlayerScreen);
        var details = screen.DetailsPanel!;
        var informer = details.Resource!.GetComponent<SkillDetailsPanelInformer>()!;

        Assert.Equal("Pounce", details.CurrentAbility!.Name);
        Assert.Equal(4, screen.Panel(SkillsPlayerScreen.TAB_BASIC)!.Items.Count);
        Assert.True(informer.RequarementLevel.ActiveSelf);
        Assert.Equal("Needs level 2", stage.Shown(informer.RequarementPlayerLevelText.TargetText!));
        Assert.True(informer.LockBtn.SceneObject.ActiveSelf);
        Assert.Equal(SkillDetailsPanel.LocIdCooldown, details.ParameterLines[0].ParameterName.Key);
        Assert.Equal("10s", details.ParameterLines[0].ParameterValue.Text);

        screen.OnTabChanged(SkillsPlayerScreen.TAB_AURAS);
        Assert.Equal("Vigor", details.CurrentAbility!.Name);
        // The count must still match after a second ability is shown; lines added to those of the
        // first would exceed it.
        Assert.Equal(SkillDetailsPanel.NumberOfParameters, details.ParameterLines.Count);
    }

    [Fact]
    public void A_level_up_turns_a_lock_into_the_unlock_button_with_the_first_price()
    {
        using var stage = new MenuStage(level: 1);
        var screen = stage.Sub<SkillsPlayerScreen>(ResourceType.SkillsPlayerScreen);
        var informer = screen.DetailsPanel!.Resource!.GetComponent<SkillDetailsPanelInformer>()!;

        // The screen is already open and is not opened again, so it has to follow the level change
        // by itself. Going from 1 to 2 just meets the requirement of Pounce.
        stage.Account.SetLevel(2, store: false);

        Assert.False(informer.LockBtn.SceneObject.ActiveSelf);
        Assert.True(informer.UnlockBtn.SceneObject.ActiveSelf);
        Assert.Equal("60", informer.PriceUnlockCost.Text);
        var pounce = screen.Panel(SkillsPlayerScreen.TAB_BASIC)!.Items[0];
        // The item in the list must change along with the details panel: its lock mark goes and
        // its icon gets the normal colour.
        Assert.False(pounce.Informer!.MarkLocked.ActiveSelf);
        Assert.NotNull(pounce.IconImage);
        Assert.Equal(SkillsView.Colors.ColorNormal, pounce.IconImage!.Color);
        Assert.Equal(SkillsView.Colors.ColorBasic, pounce.Informer.BackAbility.Color);
    }
}
