/*
 * Drives the private chat view with a hand-made account and checks its label after a friend is
 * selected, a message event arrives and the selection is cleared. The lines come from the
 * account's MessageQueue, keyed by the friend's id, while the events name the friend, so Bob needs
 * both.
 */
using Stage;
using Stage.Interface;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;
using Vorn;
using Vorn.States;

namespace Game.Tests.Chat;

[Collection(ChatStageCollection.Name)]
public class PrivateChatControllerTests
{
    [Fact]
    public void The_view_shows_the_selected_friend_s_lines_literally_and_redraws_only_for_that_friend()
    {
        Engine.ResetForTests();
        var account = new Tovik.Core.Account { PlayerInfo = new PlayerInfo() };
        // The context is built only for its effect: nothing hands the account to the view
        // directly.
        _ = new GameContext(new StateMachine<IGameState>(), account, null, new StartConfig(),
            new Tovik.Core.Storage.StorageService());
        var text = new SceneObject("text").AddComponent<Label>();
        var view = new SceneObject("chat").AddComponent<PrivateChatController>();
        view.chatText = text;
        view.Init();
        var bob = new FriendData { Name = "Bob", FriendSembrixId = "B1" };
        account.MessageQueue["B1"] = new Queue<ChatMessage>([new ChatMessage("You", "hello")]);

        account.SelectFriend(null, bob);
        Assert.Equal("<color=#ffa500ff>You</color>: hello\n", text.Text);

        // The account keeps each line before the view hears of it.
        account.MessageQueue["B1"].Enqueue(new ChatMessage("Bob", "<b>hi</b> & bye"));
        // The payload "x" never shows, because the event only prompts a redraw from the queue.
        GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Publish(new Pair<string, string>("Bob", "x"));
        Assert.Equal("<color=#ffa500ff>You</color>: hello\n<color=#ffa500ff>Bob</color>: &lt;b>hi&lt;/b> &amp; bye\n",
            text.Text);

        // A marker that any redraw would overwrite. Neither Cid's message nor selecting Bob again
        // may touch it.
        text.Text = "unchanged";
        GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Publish(new Pair<string, string>("Cid", "x"));
        account.SelectFriend(null, bob);
        Assert.Equal("unchanged", text.Text);

        account.SelectFriend(null, null);
        Assert.Equal("", text.Text);
        // The events are global, so the view's handlers must not outlive the test.
        view.Unsubscribe();
    }
}
