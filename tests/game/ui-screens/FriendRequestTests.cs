/*
 * Checks on the social screen that the button for removing a friend is hidden while the friend is
 * a pending request and shown once it is not.
 */
using Tovik.Core;
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class FriendRequestTests
{
    [Fact]
    public void A_request_offers_no_removal_until_it_is_accepted()
    {
        using var stage = new MenuStage();
        var social = stage.Sub<SocialScreen>(ResourceType.SocialSubScreen);
        stage.Run();
        var remove = social.HeaderPanel!.Informer.DelleteButton.SceneObject;
        var ann = new FriendData { Name = "ann", FriendSembrixId = "A1", Level = "3", IsPendingRequest = true };

        stage.Account.SelectFriend(null, ann);
        stage.Run();
        Assert.False(remove.ActiveSelf);

        ann.IsPendingRequest = false;
        // The same object is selected again after its flag changes, and the stage runs, so that
        // the header is brought up to date before the check.
        stage.Account.SelectFriend(null, ann);
        stage.Run();
        Assert.True(remove.ActiveSelf);

        social.Dispose();
    }
}
