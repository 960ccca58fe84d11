/*
 * Drives the in-game chat from both ends: lines arriving as ChatMessageEvent and lines typed at
 * the keyboard. Hud puts a ChatController over a cloned in-game view, and Say publishes through
 * the global event manager, from which the controller gets its lines. That manager is reached
 * through a static, so each test calls chat.Destroy to stop its controller from receiving.
 */
using System.Globalization;
using Stage;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;
using Vardelin.Content.Views;
using Vorn;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class RoomChatTests
{
    /// <summary>
    /// The stage registers no window class for the in-game screen, so the view is cloned under the
    /// Screens node directly instead of by a transition.
    /// </summary>
    private static (ChatController Chat, InGameScreenInformer Hud) Hud(UiStage stage)
    {
        var view = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Screen(ScreenType.InGameScreen))!,
            stage.Manager.Root!.Transform.Find("Screens"));
        var informer = view.GetComponent<InGameScreenInformer>()!;
        var chat = new ChatController(informer);
        chat.Init();
        stage.Driver.Step();
        return (chat, informer);
    }

    private static void Say(string sender, string text, bool isPrivate = false) =>
        GlobalEventManager.Get.GetEvent<ChatMessageEvent>().Publish(new Trio<string, string, bool>(sender, text, isPrivate));

    [Fact]
    public void The_chat_keeps_the_last_eight_lines_and_colours_only_its_own_tags()
    {
        using var stage = new UiStage();
        var (chat, hud) = Hud(stage);

        for (var i = 1; i <= 9; i++)
            Say("Ann", "line " + i.ToString(CultureInfo.InvariantCulture));
        Say("", "You are muted.");
        Say("Bob<b>", "<color=#00ff00>hi</color>", isPrivate: true);

        Assert.Equal(8, chat.Lines.Count);
        Assert.Equal("<color=#ffa500ff>Ann</color>: line 4", chat.Lines.First());
        Assert.Contains("<color=#ffa500ff></color>: You are muted.", chat.Lines);
        var whisper = chat.Lines.Last();
        Assert.StartsWith("<color=#fd01fdff>", whisper, StringComparison.Ordinal);
        // Strip removes the chat's own colour tags, while those typed by the sender remain as
        // plain text.
        Assert.Equal("Bob<b>: <color=#00ff00>hi</color>", Stage.Text.RichText.Strip(whisper));
        Assert.EndsWith(chat.Lines.Last() + "\n", hud.ChatText!.Text, StringComparison.Ordinal);
        chat.Destroy();
    }

    [Fact]
    public void The_toggle_hides_the_lines_and_they_keep_coming_in_meanwhile()
    {
        using var stage = new UiStage();
        var (chat, hud) = Hud(stage);

        stage.Driver.Click(hud.ChatButton!);
        Say("Ann", "while hidden");

        Assert.False(hud.ChatText!.SceneObject.ActiveSelf);
        // The text is updated even while its object is inactive.
        Assert.Contains("while hidden", hud.ChatText.Text);
        stage.Driver.Click(hud.ChatButton!);
        Assert.True(hud.ChatText.SceneObject.ActiveSelf);
        chat.Destroy();
        Say("Ann", "after the battle");
        Assert.DoesNotContain("after the battle", hud.ChatText.Text);
    }

    [Fact]
    public void A_typed_line_of_only_spaces_is_not_sent()
    {
        using var stage = new UiStage();
        var (chat, _) = Hud(stage);

        chat.ShowChatKeyboard();
        stage.Driver.Type("   ");
        stage.Driver.Key(Stage.Interface.InterfaceKey.Enter);
        chat.ShowChatKeyboard();
        stage.Driver.Type("gg");
        stage.Driver.Key(Stage.Interface.InterfaceKey.Enter);
        stage.Driver.Step();

        // Sending is observed through the log. Cutting each entry at the method name drops
        // whatever precedes it, and the single entry shows that the line of spaces sent nothing.
        Assert.Equal(["SendRoomMessage: () gg"], stage.LogLines.Where(line => line.Contains("SendRoomMessage"))
            .Select(line => line[line.IndexOf("SendRoomMessage", StringComparison.Ordinal)..]));
        chat.Destroy();
    }
}
