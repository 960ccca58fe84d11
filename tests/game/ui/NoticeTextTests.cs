/*
 * Checks fixed interface texts: the guest dialog's header, read from the live popup, and the level
 * line built by FriendLine.
 */
using Tovik.Vardelin;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class NoticeTextTests
{
    [Fact]
    public void The_guest_notice_is_titled_as_a_notice_and_a_friend_line_reads_its_level()
    {
        using var stage = new UiStage();
        GuestDialog.Show(stage.Manager.Settings, () => { }, () => { });
        stage.Driver.Step();

        var popup = stage.Manager.GetPopup(PopupType.DialogPopup)!;
        Assert.Equal("Guest mode", popup.Resource!.GetComponent<DialogPopupInformer>()!.Header!.Text);
        Assert.Equal("Level 3", FriendLine.LevelText("3"));
        // An empty level gives an empty line, not a "Level" with nothing after it.
        Assert.Equal("", FriendLine.LevelText(""));
    }
}
