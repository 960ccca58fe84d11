/*
 * Runs the ChatClientVelto component against a real chat server, with ChatStage stepping the
 * frames and other clients acting as the peers. Connecting starts the component, the test
 * subscribes, and the frames run until an expected event or user list arrives. The tests cover the
 * thread and order of events, a throwing subscriber, pause and focus changes, and the end of a
 * link from either side.
 */
using System.Text;
using DalvexLib.ChatClient;
using Stage;

namespace Game.Tests.Chat;

[Collection(ChatStageCollection.Name)]
public class ChatClientVeltoTests
{
    private const string Main = "MainChannel";

    [Fact]
    public void Engine_events_reach_subscribers_on_the_main_thread_inside_a_frame_after_the_first_frame_wiring()
    {
        using var stage = new ChatStage();
        var chat = Connecting(stage, "Ann");
        var events = new List<string>();
        // Every handler passes through here, so each event is checked for both the thread and the
        // frame step, not just for its arrival.
        void Note(string what)
        {
            Assert.Equal(stage.MainThread, Environment.CurrentManagedThreadId);
            Assert.True(stage.InFrame, what + " was raised outside the component's frame step");
            events.Add(what);
        }

        // Init and Connect have been called, but no frame has run, so subscribing now still
        // catches the first events.
        chat.OnInit += () => Note("init");
        chat.OnConnected += () => Note("connected");
        chat.OnJoinChannel += channel => Note("joined " + channel);
        chat.OnChannelHistory += (channel, lines) => Note($"history {channel} {lines.Length}");
        chat.OnChannelUsersListUpdate += (channel, users) => Note($"users {channel} {users.Length}");
        chat.OnReceiveChannelMessage += line => Note($"line {line.FromName}: {line.Message}");
        Assert.False(chat.Inited);

        stage.RunUntil(() => events.Contains($"users {Main} 1"));
        var bob = stage.Other("Bob", Main);
        stage.RunUntil(() => bob.IsConnected && chat.ChannelUsers?.Length == 2);
        bob.SendChatMessage(Main, "hello");
        stage.RunUntil(() => events.Contains("line Bob: hello"));

        Assert.True(chat.Inited);
        // Only the first four events have a fixed order to check; the user list and bob's line
        // come after them.
        Assert.Equal(["init", "connected", $"joined {Main}", $"history {Main} 0"], events.Take(4));
        Assert.Equal(1, events.Count(what => what == "init"));
        Assert.Equal([Main], chat.ConnectedChannels);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_the_rest_of_the_batch_still_runs()
    {
        using var stage = new ChatStage { ExpectsErrors = true };
        var chat = Connecting(stage, "Ann");
        var after = new List<string>();
        // The join is raised after this handler throws, so its arrival shows that one failing
        // subscriber does not stop the later events.
        chat.OnConnected += () => throw new InvalidOperationException("subscriber broke");
        chat.OnJoinChannel += after.Add;

        stage.RunUntil(() => after.Count == 1);

        Assert.Equal([Main], after);
        var error = Assert.Single(stage.Errors);
        Assert.StartsWith("Exec action failed ", error, StringComparison.Ordinal);
        Assert.Contains("subscriber broke", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Pausing_keeps_the_connection_and_focus_or_resume_brings_a_lost_one_back()
    {
        using var stage = new ChatStage();
        var chat = Connecting(stage, "Ann");
        var logins = 0;
        var disconnects = 0;
        chat.OnConnected += () => logins++;
        chat.OnDisconnected += () => disconnects++;
        stage.RunUntil(() => logins == 1);

        Engine.SetPaused(true);
        stage.RunFor(200);
        Engine.SetPaused(false);
        stage.RunFor(200);
        // Still one login and no disconnect: the pause did not drop the link, and the resume did
        // not log in again.
        Assert.Equal((1, 0), (logins, disconnects));
        Assert.True(chat.IsConnected);

        chat.Disconnect();
        Engine.SetFocus(false);
        // Losing focus must not reconnect; only regaining it does.
        stage.RunFor(100);
        Assert.Equal(ChatClientUdrel.STATE.DISCONNECTED, chat.State);
        Engine.SetFocus(true);
        stage.RunUntil(() => logins == 2);

        // The same recovery by resuming from a pause, with no change of focus.
        chat.Disconnect();
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        stage.RunUntil(() => logins == 3);
        // One for each Disconnect call; pausing and losing focus added none.
        Assert.Equal(2, disconnects);
    }

    [Fact]
    public void A_lost_server_is_reported_on_the_main_thread_and_destroying_the_component_ends_its_link()
    {
        using var stage = new ChatStage();
        var chat = Connecting(stage, "Ann");
        var bob = stage.Other("Bob", Main);
        // Both sides must see two users first, or bob's count of one below could be from before
        // Ann joined.
        stage.RunUntil(() => chat.ChannelUsers?.Length == 2 && bob.GetChannelUsers(Main)?.Length == 2);

        SceneObject.Destroy(chat.SceneObject);
        // Bob's list comes from the server, so it shows that the link really ended there.
        stage.RunUntil(() => bob.GetChannelUsers(Main)?.Length == 1);
        Assert.Equal(ChatClientUdrel.STATE.DISCONNECTED, chat.State);

        var carl = Connecting(stage, "Carl");
        var heard = new List<string>();
        carl.OnLeaveChannel += channel => heard.Add("left " + channel);
        carl.OnDisconnected += () =>
        {
            Assert.Equal(stage.MainThread, Environment.CurrentManagedThreadId);
            heard.Add("disconnected");
        };
        // Stop the server only once Carl is in the channel, or there would be no channel to leave.
        stage.RunUntil(() => carl.ChannelUsers is not null);
        stage.StopServer();

        // A longer limit, since the client has to notice the loss by itself. The channel is left
        // before the disconnect is reported.
        stage.RunUntil(() => heard.Count == 2, timeoutMs: 15_000);
        Assert.Equal([$"left {Main}", "disconnected"], heard);
    }

    /// <summary>The component, started towards the real server: it logs in once its first frames have run.</summary>
    private static ChatClientVelto Connecting(ChatStage stage, string name)
    {
        var chat = ChatClientVelto.Instance;
        chat.Init(name, "127.0.0.1", stage.Server.ChatPort);
        chat.Connect(Main, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()));
        return chat;
    }
}
