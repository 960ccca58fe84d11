/*
 * Covers the start screen's choice of region and sign-in, and the social sub-screen of a player
 * without friends. The region exists twice, as a stored number and as the room service's preferred
 * code, and the first two tests check which one fills the other when the start screen opens.
 * Values are therefore set after the stage is built but before the transition.
 */
using Quorel;
using Tovik.Core;
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class StartAndSocialTests
{
    /// <summary>
    /// With nothing stored, the service's region is saved as its number. The code none has no
    /// number of its own and is stored as 0, Europe, while the service keeps none.
    /// </summary>
    [Theory]
    [InlineData(RegionCode.asia, 2)]
    [InlineData(RegionCode.us, 1)]
    [InlineData(RegionCode.none, 0)]
    public void The_first_start_stores_the_room_services_region_or_europe(RegionCode preset, int stored)
    {
        using var stage = new MenuStage();
        QuorelNetwork.PreferredRegion = preset;

        stage.Ui.TransitionToScreen(ScreenType.StartScreen);

        Assert.Equal(stored, stage.Storage.GetInt(RegionChoice.Key));
        Assert.Equal(preset, QuorelNetwork.PreferredRegion);
    }

    /// <summary>
    /// A number outside the three regions sets the service to none but is not corrected in storage,
    /// so opening the screen never overwrites a stored value.
    /// </summary>
    [Theory]
    [InlineData(7, RegionCode.none)]
    [InlineData(-1, RegionCode.none)]
    [InlineData(1, RegionCode.us)]
    public void A_stored_region_sets_the_room_service_and_is_left_as_it_is(int stored, RegionCode code)
    {
        using var stage = new MenuStage();
        stage.Storage.SetInt(RegionChoice.Key, stored);

        stage.Ui.TransitionToScreen(ScreenType.StartScreen);

        Assert.Equal(code, QuorelNetwork.PreferredRegion);
        Assert.Equal(stored, stage.Storage.GetInt(RegionChoice.Key));
    }

    [Fact]
    public void Play_without_a_sign_in_mode_asks_how_to_sign_in_and_a_guest_has_no_account_button()
    {
        using var stage = new MenuStage();
        stage.Ui.TransitionToScreen(ScreenType.StartScreen);
        var informer = stage.Ui.CurrentScreen!.Resource!.GetComponent<StartScreenInformer>()!;
        Assert.False(GameContext.Instance.AutoConnect);
        Assert.False(informer.LogInBtn.SceneObject.ActiveSelf);

        MenuStage.Click(informer.StartBtn);

        Assert.NotNull(stage.Ui.GetPopup(PopupType.SocialNetworkLoginPopup));
        stage.Back();
        // Checked without running a frame, so the back key must remove the popup at once.
        // Dismissing it leaves the account without a sign-in mode.
        Assert.Null(stage.Ui.GetPopup(PopupType.SocialNetworkLoginPopup));
        Assert.Equal(AuthMode.None, stage.Account.AuthMode);
    }

    [Fact]
    public void With_no_friends_the_pending_group_is_hidden_and_the_others_show_none_closed()
    {
        using var stage = new MenuStage();
        var social = stage.Sub<SocialScreen>(ResourceType.SocialSubScreen);
        stage.Run();

        var pending = social.Panel(FriendsGroup.Pending)!;
        var online = social.Panel(FriendsGroup.Online)!;
        Assert.False(pending.Resource!.ActiveSelf);
        Assert.True(online.Resource!.ActiveSelf);
        Assert.False(online.IsOpen);
        // A group with no entries has nothing to unfold, so its button is disabled while its
        // header still shows the count of 0.
        Assert.False(online.Informer.Button.Interactable);
        Assert.Equal("Online (0)", stage.Shown(online.Informer.HeaderLocalization.TargetText!));
        Assert.Null(social.HeaderPanel!.Friend);
        // The sub-screen was created by hand through Sub and was never opened as a window, so the
        // test disposes it itself.
        social.Dispose();
    }
}
