/*
 * Checks how the map choice screen reacts to the player's level and to the switch between Co-op
 * and Teams, where the toggle being on means Co-op. The level is given to MenuStage before the
 * screen opens, and the states are read from the screen's informer straight after the transition
 * or the toggle change. A last test follows the back key to the main menu.
 */
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class MapChoiceTests
{
    [Fact]
    public void Below_the_pvp_level_the_mode_switch_is_locked_and_says_from_which_level()
    {
        // Level 4 is one short of the level 5 named in the locked text, so this is the highest
        // level at which the switch is still locked.
        using var stage = new MenuStage(level: 4);
        stage.Ui.TransitionToScreen(ScreenType.SelectMapScreen);
        var informer = stage.Ui.CurrentScreen!.Resource!.GetComponent<SelectMapScreenInformer>()!;

        Assert.False(informer.PvpModeToggle.Interactable);
        Assert.True(informer._pvpLockedPanel.ActiveSelf);
        Assert.Equal("Teams from level 5", stage.Shown(informer._pvpLockedText.TargetText!));
    }

    [Fact]
    public void Arena_buttons_follow_the_mode_and_the_players_level()
    {
        // Level 6 is enough for Teams and for Meadow but not for Highland, so one screen shows
        // both an open and a locked arena.
        using var stage = new MenuStage(level: 6);
        stage.Ui.TransitionToScreen(ScreenType.SelectMapScreen);
        var informer = stage.Ui.CurrentScreen!.Resource!.GetComponent<SelectMapScreenInformer>()!;
        var meadow = Element(informer, "Meadow");
        var highland = Element(informer, "Highland");
        Assert.Equal("Meadow", meadow.ButtonText.Text);

        Assert.Equal(AdvancedButton.AdvancedState.Active, meadow.Button.CurrentAdvancedState);
        Assert.True(meadow.Button.Interactable);
        Assert.Equal(AdvancedButton.AdvancedState.Locked, highland.Button.CurrentAdvancedState);
        Assert.False(highland.Button.Interactable);

        // The picture is a child of the button and carries a tint of its own. White means the
        // image is drawn in its own colours.
        var picture = meadow.Button.Transform.Find("Picture")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(Color.White, picture.Color);

        // In Teams no card is chosen, so an open arena's card greys out and fades as a disabled control does.
        informer.PvpModeToggle.IsOn = false;
        Assert.Equal(AdvancedButton.AdvancedState.Normal, meadow.Button.CurrentAdvancedState);
        Assert.False(meadow.Button.Interactable);
        // Alpha and green must both fall below 0.7, so a card that only fades, or only darkens,
        // fails. The message prints the colour with the invariant culture so it reads the same on
        // every machine.
        Assert.True(picture.Color.A < 0.7f && picture.Color.G < 0.7f, string.Create(CultureInfo.InvariantCulture,
            $"the card still looks open: {picture.Color}"));
        Assert.Equal(InterfaceTheme.QuietText, meadow.ButtonText.Color);
        Assert.True(informer._pvpPanel.ActiveSelf);
        Assert.False(informer._coopPanel.ActiveSelf);

        // Switching back has to restore the card fully, which shows that the greyed state isn't
        // kept.
        informer.PvpModeToggle.IsOn = true;
        Assert.Equal(AdvancedButton.AdvancedState.Active, meadow.Button.CurrentAdvancedState);
        Assert.True(meadow.Button.Interactable);
    }

    [Fact]
    public void The_back_key_returns_from_the_map_choice_to_the_main_menu()
    {
        using var stage = new MenuStage();
        stage.Ui.TransitionToScreen(ScreenType.SelectMapScreen);
        stage.Run();

        stage.Back();
        stage.Run();

        Assert.IsType<MainScreen>(stage.Ui.CurrentScreen);
    }

    /// <summary>
    /// Finds an arena's element by the name in its visual data. An unknown name gives null, which
    /// the null-forgiving operator lets through, so a misspelt arena shows up as a null reference
    /// at the first use of the result.
    /// </summary>
    private static SelectMapScreenInformer.ArenaElementSetting Element(SelectMapScreenInformer informer,
        string arena) =>
        Array.Find(informer.ArenaElements, element => element.ArenaVisualData.Name == arena)!;
}
