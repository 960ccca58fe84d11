/*
 * Opens the chat window against a real server on loopback and checks the lines it shows while
 * joining, talking, losing the server and failing to reach the backend. Each test makes a
 * ChatStage, then a backend client, then the window, and steps frames until the awaited text
 * appears. Lines returns the newest line first, so index 0 is the latest and ^1 the oldest.
 */
using System.Text.RegularExpressions;
using DalvexLib.ChatClient;
using Sembrix;
using Stage.Interface;
using Stage.Text;
using Vardelin.Content.Views;

namespace Game.Tests.Chat;

[Collection(ChatStageCollection.Name)]
public class ChatWindowTests
{
    private const string Demo = "DemoChannel_English";

    [Fact]
    public void The_window_finds_the_chat_through_the_backend_and_talks_to_the_channel_and_to_one_member()
    {
        using var stage = new ChatStage();
        using var backend = Backend(stage.Server.BackendAddress);
        var window = ChatTestView.Open(backend);
        // The user listing comes after the connect and join lines, so once it shows, the two
        // oldest lines can be checked.
        stage.RunUntil(() => Lines(window).Contains($"Listing channel '{Demo}' users"));

        Assert.Equal("Connected to chat server", Lines(window)[^1]);
        Assert.Equal($"Joined channel '{Demo}'", Lines(window)[^2]);
        Assert.Matches("^Player_[0-9a-f]{4}$", window.PlayerName);
        Assert.Matches("^[A-Za-z]{40}$", window.ClientSecret);
        Assert.DoesNotContain(stage.LogLines, line => line.Contains(window.ClientSecret, StringComparison.Ordinal));

        var bob = stage.Other("Bob", Demo);
        var heard = new List<string>();
        // Bob's own channel lines are left out, so the waits on heard.Count count only what the
        // window sent.
        bob.OnReceiveChannelMessage += line =>
        {
            if (line.FromName != "Bob")
                heard.Add($"{line.FromName}: {line.Message}");
        };
        bob.OnReceivePrivateMessage += line => heard.Add($"private {line.FromName}: {line.Message}");
        // Bob has to be among the options before the test can pick him in the member list further
        // down.
        stage.RunUntil(() => window._dropdownUsers!.Options.Any(option => option.Text == "Bob"));
        bob.SendChatMessage(Demo, "<b>hi</b> & bye");
        // Lines strips the markup, so the message reads as typed here, while the label's raw text
        // holds "<" as "&lt;" and "&" as "&amp;".
        stage.RunUntil(() => Lines(window)[0].EndsWith(" Bob: <b>hi</b> & bye", StringComparison.Ordinal));
        Assert.Contains("Bob: &lt;b>hi&lt;/b> &amp; bye", window._chatText!.Text, StringComparison.Ordinal);

        stage.Driver.Type("Message field", "to everyone");
        stage.Driver.Click("Send button");
        stage.RunUntil(() => heard.Count == 1);
        // Picking Bob turns the next send into a private one. The field is not typed in again: the
        // text stays after a send, so "to everyone" goes out twice, first to the channel and then
        // to Bob alone.
        stage.Driver.Click("Members");
        stage.Driver.Click("Bob");
        Assert.Equal("Bob", window._dropdownUsers!.Options[window._dropdownUsers.Value].Text);
        stage.Driver.Click("Send button");
        stage.RunUntil(() => heard.Count == 2);
        bob.SendChatMessageTo(window._chatClient!.ClientInfo!, "back");
        stage.RunUntil(() => Lines(window)[0].EndsWith(" PRIVATE Bob: back", StringComparison.Ordinal));

        Assert.Equal([$"{window.PlayerName}: to everyone", $"private {window.PlayerName}: to everyone"], heard);
        Assert.Equal("to everyone", window._inputMessage!.Text);
    }

    [Fact]
    public void After_the_server_goes_the_window_says_so_and_stays_disconnected()
    {
        using var stage = new ChatStage();
        using var backend = Backend(stage.Server.BackendAddress);
        var window = ChatTestView.Open(backend);
        stage.RunUntil(() => Lines(window).Contains($"Listing channel '{Demo}' users"));

        stage.StopServer();
        stage.RunUntil(() => Lines(window) is ["Disconnected from chat server", ..]);
        // A second more of frames gives a reconnect time to show itself, as a changed state or a
        // second "Connected" line.
        stage.RunFor(1000);

        Assert.Equal(ChatClientUdrel.STATE.DISCONNECTED, window._chatClient!.State);
        Assert.Single(Lines(window), line => line == "Connected to chat server");
    }

    [Fact]
    public void A_backend_that_cannot_be_reached_is_shown_as_a_line()
    {
        using var stage = new ChatStage();
        // Nothing is expected to listen on this port, so asking for the chat's address fails and
        // the chat engine stays at NONE, never having begun to connect.
        using var backend = Backend(new Uri("http://127.0.0.1:1/"));
        var window = ChatTestView.Open(backend, clientSecret: "own secret");

        stage.RunUntil(() => Lines(window).Length > 0);

        Assert.StartsWith("The backend did not tell where the chat is: ", Lines(window)[0], StringComparison.Ordinal);
        Assert.Equal("own secret", window.ClientSecret);
        Assert.Equal(ChatClientUdrel.STATE.NONE, window._chatClient!.State);
    }

    private static SembrixClient Backend(Uri address) => new SembrixClient(new SembrixSettings(address)).ServiceEveryFrame();

    /// <summary>The lines the window shows, newest first, as the player reads them.</summary>
    private static string[] Lines(ChatUI window) =>
        RichText.Strip(window._chatText!.Text).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
