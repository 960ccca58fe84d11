/*
 * Tests the popups for signing in, for the signed-in account and for the answer to a friend
 * request. Each popup gets its data and callbacks through an argument object, and the tests press
 * its buttons and record what the callbacks saw. The order matters most here: the sign-in choice
 * closes before its callback runs, while log out runs its callback before the popup closes.
 */
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class SocialPopupTests
{
    [Fact]
    public void Closing_the_sign_in_choice_chooses_nothing_and_a_choice_closes_it_first()
    {
        using var stage = new MenuStage();
        var chosen = new List<AuthMode>();
        var popup = stage.Ui.ShowPopup(PopupType.SocialNetworkLoginPopup,
            new SocialNetworkLoginDataArgs(mode => chosen.Add(mode)));
        // No frames are run, so the popup has to be destroyed within the click.
        MenuStage.Click(popup.Resource!.GetComponent<SocialNetworkLoginPopupInformer>()!.CloseButton);
        Assert.True(popup.Destroyed);
        Assert.Empty(chosen);

        var again = stage.Ui.ShowPopup(PopupType.SocialNetworkLoginPopup, new SocialNetworkLoginDataArgs(mode =>
        {
            // This runs inside the callback, so it proves that the popup is already gone when the
            // choice is reported. A callback may therefore open another window straight away.
            Assert.Null(stage.Ui.GetPopup(PopupType.SocialNetworkLoginPopup));
            chosen.Add(mode);
        }));
        MenuStage.Click(again.Resource!.GetComponent<SocialNetworkLoginPopupInformer>()!.FacebookButton);
        // The list is shared by both popups, so a single entry also shows that the first one,
        // closed without a choice, added nothing later.
        Assert.Equal([AuthMode.Facebook], chosen);
    }

    [Fact]
    public void The_account_popup_names_the_network_and_runs_log_out_while_it_is_still_open()
    {
        using var stage = new MenuStage();
        var openWhenRun = false;
        // Declared ahead of the popup's creation because the callback refers to the variable. It
        // is read only when log out is pressed, and by then it has been assigned.
        SocialAccountInfoPopup? popup = null;
        popup = (SocialAccountInfoPopup)stage.Ui.ShowPopup(PopupType.SocialAccountInfoPopup,
            new SocialAccountDataArgs(null, "Ann", AuthMode.Guest, null, () => openWhenRun = !popup!.Destroyed));
        var informer = popup.Resource!.GetComponent<SocialAccountInfoPopupInformer>()!;
        // Kept before any network is named, so the last comparison can show that Google's key
        // really replaced it.
        var templateKey = informer.SocialNetwork.Key;
        Assert.Equal("Ann", informer.Name.Text);

        popup.SetData(new SocialAccountDataArgs(null, "Ann", AuthMode.Google, null, null));
        Assert.Equal(stage.Ui.Settings!.IdFromGoogle, informer.SocialNetwork.Key);
        // A guest has no network to name, so the key set for Google stays. The call also puts back
        // the log out callback that the previous data had set to null.
        popup.SetData(new SocialAccountDataArgs(null, "Ann", AuthMode.Guest, null,
            () => openWhenRun = !popup.Destroyed));
        Assert.Equal(stage.Ui.Settings!.IdFromGoogle, informer.SocialNetwork.Key);
        Assert.NotEqual(stage.Ui.Settings!.IdFromGoogle, templateKey);

        MenuStage.Click(informer.LogoutButton);
        Assert.True(openWhenRun);
        Assert.True(popup.Destroyed);
    }

    [Fact]
    public void The_friend_request_result_shows_its_icon_name_and_message()
    {
        using var stage = new MenuStage();
        var popup = stage.Ui.ShowPopup(PopupType.AddFriendResultPopup,
            new AddFriendResultPopupArgs(AddFriendResultPopup.ResultState.Error, "Bob", "You are friends already."));
        var informer = popup.Resource!.GetComponent<AddFriendResultPopupInformer>()!;

        // Compares references: the icon must use the very sprite the informer holds for errors.
        Assert.Same(informer.ErrorSprite, informer.Icon.Sprite);
        Assert.Equal("Bob", informer.PlayerName.Text);
        Assert.Equal("You are friends already.", informer.Message.Text);
    }
}
