/*
 * Opens the main menu, its popups and its player tabs through the window manager that MenuStage
 * builds, and reads the result back from the views' informer components. A press is made either by
 * invoking a button's click event or by sending the back key, and frames are then run wherever the
 * effect needs time. The tests share engine statics, so they belong to the menu collection, and
 * each one builds and disposes its own stage.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class MainMenuTests
{
    [Fact]
    public void The_main_menu_opens_on_the_player_tab_with_both_panels_and_play_leaves_the_header_up()
    {
        using var stage = new MenuStage();
        stage.Ui.TransitionToScreen(ScreenType.MainMenu);
        stage.Run();

        var menu = Assert.IsType<MainScreen>(stage.Ui.CurrentScreen);
        Assert.NotNull(stage.Ui.GetPanel(PanelType.PersistentHeader));
        Assert.NotNull(stage.Ui.GetPanel(PanelType.GetOffer));
        var contents = menu.Resource!.GetComponent<MainScreenInformer>()!.TabContents.Transform;
        Assert.True(contents.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(contents.GetChild(1).SceneObject.ActiveSelf);

        // The handler is called directly with an index far past the two contents checked above.
        // The first tab's content has to stay active afterwards.
        menu.OnTabChanged(7);
        Assert.True(contents.GetChild(0).SceneObject.ActiveSelf);

        // The screen change gets a full second of simulated time. The header is then looked up
        // again, because leaving the menu must not take it down.
        MenuStage.Click(menu.Resource.GetComponent<MainScreenInformer>()!.PlayBtn);
        stage.Run(1);
        Assert.IsType<SelectMapScreen>(stage.Ui.CurrentScreen);
        Assert.NotNull(stage.Ui.GetPanel(PanelType.PersistentHeader));
    }

    [Fact]
    public void The_back_key_over_a_popup_closes_it_and_on_the_bare_menu_asks_before_quitting()
    {
        using var stage = new MenuStage();
        stage.Ui.TransitionToScreen(ScreenType.MainMenu);
        stage.Run();
        var shop = stage.Ui.ShowPopup(PopupType.ShopPopup, null);
        stage.Run();

        stage.Back();
        stage.Run();
        Assert.True(shop.Destroyed);
        // One press does one thing: the key that closed the shop must not also reach the menu and
        // raise its question.
        Assert.Null(stage.Ui.GetPopup(PopupType.DialogPopup));

        // On the bare menu the key asks; the question's own back key is Stay, and its Quit button quits.
        stage.Back();
        stage.Run();
        var question = Assert.IsType<DialogPopup>(stage.Ui.GetPopup(PopupType.DialogPopup));
        var informer = question.Resource!.GetComponent<DialogPopupInformer>()!;
        Assert.Equal(("Quit Vardelin?", "Quit", "Stay"),
            (stage.Shown(informer.Header!), stage.Shown(informer.OkButtonText!), stage.Shown(informer.CancelButtonText!)));
        Assert.False(Engine.QuitRequested);
        stage.Back();
        stage.Run();
        Assert.True(question.Destroyed);
        Assert.False(Engine.QuitRequested);

        // The first question is destroyed by now, so this press has to bring up a new one, and the
        // variable is pointed at that new popup.
        stage.Back();
        stage.Run();
        question = Assert.IsType<DialogPopup>(stage.Ui.GetPopup(PopupType.DialogPopup));
        MenuStage.Click(question.Resource!.GetComponent<DialogPopupInformer>()!.BtnCancel!);
        stage.Run();
        Assert.False(Engine.QuitRequested);

        stage.Back();
        stage.Run();
        MenuStage.Click(Assert.IsType<DialogPopup>(stage.Ui.GetPopup(PopupType.DialogPopup))
            .Resource!.GetComponent<DialogPopupInformer>()!.BtnOk!);
        // No frame is run after the click, so the quit request has to be made within the click
        // itself.
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void The_player_tabs_switch_between_character_attributes_and_abilities()
    {
        using var stage = new MenuStage();
        var player = stage.Sub<PlayerScreen>(ResourceType.PlayerSubScreen);
        var informer = player.Resource!.GetComponent<PlayerScreenInformer>()!;
        var contents = informer.TabContentRoot.Transform;

        MenuStage.Click(informer.SkillsTab);

        Assert.False(contents.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(contents.GetChild(2).SceneObject.ActiveSelf);
        // The selected tab is disabled, so it can't be pressed a second time.
        Assert.False(informer.SkillsTab.Interactable);
    }
}
