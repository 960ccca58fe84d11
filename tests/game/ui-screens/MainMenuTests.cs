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

        menu.OnTabChanged(7);
        Assert.True(contents.GetChild(0).SceneObject.ActiveSelf);

        MenuStage.Click(menu.Resource.GetComponent<MainScreenInformer>()!.PlayBtn);
        stage.Run(1);
        Assert.IsType<SelectMapScreen>(stage.Ui.CurrentScreen);
        Assert.NotNull(stage.Ui.GetPanel(PanelType.PersistentHeader));
    }

    [Fact]
    public void The_back_key_over_a_popup_closes_the_popup_and_leaves_the_game_running()
    {
        using var stage = new MenuStage();
        stage.Ui.TransitionToScreen(ScreenType.MainMenu);
        stage.Run();
        var shop = stage.Ui.ShowPopup(PopupType.ShopPopup, null);
        stage.Run();

        stage.Back();
        stage.Run();
        Assert.True(shop.Destroyed);
        Assert.False(Engine.QuitRequested);

        stage.Back();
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
        Assert.False(informer.SkillsTab.Interactable);
    }
}
