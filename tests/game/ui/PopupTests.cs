/*
 * Covers what popups do with their data, buttons and the back key. Each test opens popups through
 * stage.Manager, then clicks through the driver or presses back. Callbacks write into a local list
 * or string, so the asserts can tell which ones ran, how often, and whether the popup was already
 * closed by then.
 */
using Stage.Interface;
using Tovik.Vardelin;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class PopupTests
{
    [Fact]
    public void A_message_without_its_close_button_closes_on_OK_before_running_the_callback_once()
    {
        using var stage = new UiStage();
        var seen = new List<bool>();
        // Declared ahead of the call because the callback captures it; the callback reads it only
        // on the click, after ShowPopup has returned.
        UiPopup? popup = null;
        popup = stage.Manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = "Saved",
            Message = "All is well.",
            hideCloseButton = true,
            onOkButtonClick = () => seen.Add(popup!.Destroyed),
        });
        stage.Driver.Step();

        Assert.DoesNotContain("Close", stage.Driver.ShownTexts());
        Assert.Contains("All is well.", stage.Driver.ShownTexts());
        stage.Driver.Click("OK");

        // A single true means that the callback ran once and found the popup already destroyed.
        Assert.Equal([true], seen);
        Assert.Null(stage.Manager.GetPopup(PopupType.MessagePopup));
    }

    [Fact]
    public void Empty_button_texts_keep_the_message_labels_but_blank_the_dialog_labels()
    {
        using var stage = new UiStage();
        var message = stage.Manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs { closeButtonText = "Later" });
        stage.Driver.Step();
        var informer = message.Resource!.GetComponent<MessagePopupInformer>()!;
        // No OK text was given, so the label keeps the one from its view.
        Assert.Equal("OK", informer.okButtonText!.Text);
        Assert.Equal("Later", informer.closeButtonText!.Text);
        message.Dispose();

        var dialog = stage.Manager.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs
        {
            OkButtonText = "",
            CancelButtonText = "Go back",
        });
        stage.Driver.Step();

        var labels = dialog.Resource!.GetComponent<DialogPopupInformer>()!;
        // The dialog writes the empty text into the label instead of keeping what was there.
        Assert.Equal("", labels.OkButtonText!.Text);
        Assert.Equal("Go back", labels.CancelButtonText!.Text);
    }

    /// <summary>
    /// Close shuts the message silently, Ok and CloseButton shut it and run that button's callback,
    /// and Ignore leaves it open with nothing run.
    /// </summary>
    [Theory]
    [InlineData(MessageBackKey.Close, "", false)]
    [InlineData(MessageBackKey.Ok, "ok", false)]
    [InlineData(MessageBackKey.CloseButton, "close", false)]
    [InlineData(MessageBackKey.Ignore, "", true)]
    public void The_opener_decides_what_the_back_key_does_to_a_message(MessageBackKey backKey, string ran, bool open)
    {
        using var stage = new UiStage();
        var calls = "";
        var popup = stage.Manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            backKey = backKey,
            onOkButtonClick = () => calls += "ok",
            onCloseButtonClick = () => calls += "close",
        });

        stage.Back();

        Assert.Equal(ran, calls);
        Assert.Equal(open, !popup.Destroyed);
    }

    [Fact]
    public void A_dialog_runs_the_callback_of_the_button_pressed_after_closing()
    {
        using var stage = new UiStage();
        var calls = new List<string>();
        stage.Manager.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs
        {
            Header = "Guest?",
            OkButtonText = "Play",
            CancelButtonText = "Back",
            OnOkButtonClick = () => calls.Add("ok"),
            OnCancelButtonClick = () =>
            {
                calls.Add("cancel");
                // A callback may open the same popup again at once.
                stage.Manager.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs { Header = "Again" });
            },
        });
        stage.Driver.Step();

        // The callback opens the same popup type while this click is being handled. That works
        // only because the dialog closes first: for a popup still live, ShowPopup would return the
        // old one with its old header, and "Again" would not appear.
        stage.Driver.Click("Back");
        stage.Driver.Step();

        Assert.Equal(["cancel"], calls);
        Assert.Contains("Again", stage.Driver.ShownTexts());
    }

    [Fact]
    public void The_map_and_mode_popups_close_with_their_buttons()
    {
        using var stage = new UiStage();
        var map = stage.Manager.ShowPopup(PopupType.MapPopup, null);
        stage.Driver.Step();
        stage.Driver.Click("Close");
        Assert.True(map.Destroyed);

        var modes = stage.Manager.ShowPopup(PopupType.GameModeInfoPopup, null);
        stage.Driver.Step();
        // The text is the English one, as the stage sets the device language to English.
        Assert.Contains("Team battle", stage.Driver.ShownTexts());
        stage.Driver.Click(modes.Resource!.GetComponent<GameModeInfoPopupInformer>()!.BtnClose!);
        Assert.True(modes.Destroyed);
    }
}
