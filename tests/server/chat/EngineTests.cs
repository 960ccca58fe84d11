/*
 * Drives the real client engine against a ScriptedServer whose answers are hand-written JSON
 * packets, so that each test can leave out fields or send values a current server would not. Both
 * sides run on the test's thread: ChatWorld.RunUntil pumps the client, and the condition passed to
 * it must pump the scripted server, or no packet would move. Two tests start from LoggedIn, which
 * plays the login and the two history requests after it; the refusal test stops at the login and
 * answers it itself. Results are read from what the TestChatClient recorded and from handlers
 * hooked to the engine's events.
 */
using System.Globalization;
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>The client engine against a scripted server: older servers, refusals and packets that lack parts.</summary>
[Collection(ChatCollection.Name)]
public class EngineTests
{
    private const string Main = "MainChannel";

    /// <summary>
    /// The login answer here carries no ClientInfo, and "TRUE" in capitals must pass just as "true"
    /// does in the next test.
    /// </summary>
    [Fact]
    public void Towards_an_older_server_own_lines_come_back_and_member_lists_are_the_main_channels()
    {
        using var world = new ChatWorld();
        using var server = new ScriptedServer();
        var ann = LoggedIn(world, server, """{"CommandType":100,"Body":"TRUE"}""");
        var users = new List<string>();
        ann.Engine.OnChannelUsersUpdate += list => users.Add(string.Join(",", list.Select(u => u.Name)));
        // With no ClientInfo in the answer, the engine still has one of its own, only without a
        // token.
        Assert.Null(ann.Engine.ClientInfo!.Token);

        // No Say call carries this text, yet Heard must get it exactly once.
        ann.Engine.SendChatMessage(Main, "echo");
        // The packet names no channel and holds a null entry: the list must be taken as the main
        // channel's and the null dropped, which leaves "Ann,Bob".
        server.Say("""{"CommandType":3,"Clients":[{"Name":"Ann"},null,{"Name":"Bob"}]}""");
        world.RunUntil(() =>
        {
            server.Pump();
            return ann.Heard.Count == 1 && users.Count == 1;
        });
        Assert.Equal($"{Main} Ann: echo", ann.Heard.Single());
        Assert.Equal("Ann,Bob", users.Single());
        Assert.True(ann.Lists(Main, "Ann", "Bob"));
    }

    [Fact]
    public void Packets_that_lack_parts_are_skipped_and_the_rest_of_their_batch_is_handled()
    {
        using var world = new ChatWorld();
        using var server = new ScriptedServer();
        var ann = LoggedIn(world, server, """{"CommandType":100,"Body":"true","ClientInfo":{"Token":"t1"}}""");
        ann.Engine.HistoryAsEvents = false;
        var bans = new List<float>();
        ann.Engine.OnAutoBan += bans.Add;

        // A line without a sender, a member list without Clients, an empty private history and a
        // mute whose length is no number: none may raise an event or stop the packets after it.
        // ChannelUsers therefore stays null, and only "2.5" reaches bans.
        server.Say("""{"CommandType":0,"ChannelName":"MainChannel","Body":"nobody"}""");
        server.Say("""{"CommandType":3,"ChannelName":"MainChannel"}""");
        server.Say("""{"CommandType":7,"MessageHistory":[]}""");
        server.Say("""{"CommandType":101,"Body":"soon"}""");
        server.Say("""{"CommandType":101,"Body":"2.5"}""");
        // Heard live before the history comes, this line sets the mark for it: of a (1000), b
        // (2000), c (3000, no sender) and d (4000), only d is both newer than 2000 and complete,
        // so Heard ends as b, d.
        server.Say(Line("b", 2000, "Bob"));
        server.Say("""{"CommandType":4,"ChannelName":"MainChannel","MessageHistory":[""" +
            string.Join(",", Line("a", 1000, "Bob"), Line("b", 2000, "Bob"), Line("c", 3000, null),
                Line("d", 4000, "Bob")) + "]}");
        // The wait rests on these last packets, so reaching it also shows that the incomplete ones
        // did not end the handling. It needs r reported as joined twice and a single entry left in
        // ExtraChannels.
        server.Say("""{"CommandType":103,"ChannelName":"r"}""");
        server.Say("""{"CommandType":103,"ChannelName":"r"}""");
        server.Say("""{"CommandType":104,"ChannelName":"r"}""");
        world.RunUntil(() =>
        {
            server.Pump();
            return ann.Joined.Count(channel => channel == "r") == 2 && ann.Engine.ExtraChannels.Length == 1;
        });

        Assert.Equal([$"{Main} Bob: b", $"{Main} Bob: d"], ann.Heard);
        Assert.Equal([2.5f], bans);
        Assert.Null(ann.Engine.ChannelUsers);
        Assert.Empty(ann.PrivateHistory);
    }

    [Fact]
    public void A_refused_login_leaves_the_main_channel_and_disconnects()
    {
        using var world = new ChatWorld();
        using var server = new ScriptedServer();
        var ann = world.Client("Ann", port: server.Port);
        var events = new List<string>();
        ann.Engine.OnLeaveChannel += channel => events.Add("leave " + channel);
        ann.Engine.OnDisconnected += () => events.Add("disconnected");
        ann.Connect();
        world.RunUntil(() =>
        {
            server.Pump();
            return server.Received.Count == 1;
        });
        // Any Body but a form of "true" should count as a refusal; "yes" stands for those.
        server.Say("""{"CommandType":100,"Body":"yes"}""");
        world.RunUntil(() =>
        {
            server.Pump();
            return ann.Engine.State == ChatClientUdrel.STATE.DISCONNECTED;
        });

        // The order matters: the channel is left before the disconnect is reported, and no login
        // is counted.
        Assert.Equal(["leave MainChannel", "disconnected"], events);
        Assert.Equal(0, ann.Logins);

        // Each attempt names a session secret of its own, which a forger cannot know from an earlier one.
        ann.Connect();
        world.RunUntil(() =>
        {
            server.Pump();
            return server.Secrets.Count == 2;
        });
        Assert.NotEqual(server.Secrets[0], server.Secrets[1]);
    }

    /// <summary>
    /// Builds one message packet as JSON. The blank after the time's closing quote is needed
    /// because a raw string cannot end in a quote right before its delimiter; JSON ignores it. The
    /// body goes in unescaped, so it must hold no quotes or backslashes. A null sender leaves
    /// ClientInfo out altogether.
    /// </summary>
    private static string Line(string body, long time, string? sender) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{"CommandType":0,"ChannelName":"MainChannel","Body":"{{body}}","Time":"\/Date({{time}})\/" """) +
        (sender is null ? "}" : ",\"ClientInfo\":{\"Name\":\"" + sender + "\"}}");

    /// <summary>A client whose login the server answered as given, once the login has arrived.</summary>
    private static TestChatClient LoggedIn(ChatWorld world, ScriptedServer server, string answer)
    {
        var ann = world.Client("Ann", port: server.Port);
        ann.Connect();
        world.RunUntil(() =>
        {
            server.Pump();
            return server.Received.Count == 1;
        });
        var login = server.Received[0];
        Assert.Equal((CommandType.ClientLoginInform, Main, "Ann"),
            (login.CommandType, login.ChannelName, login.ClientInfo?.Name));
        // The first login has no token to show, since a token only comes with the server's answer.
        Assert.Null(login.ClientInfo!.Token);
        server.Say(answer);
        world.RunUntil(() =>
        {
            server.Pump();
            return ann.Logins == 1 && server.Received.Count == 3;
        });
        // Waiting for three packets means that callers start with the login and both history
        // requests already in Received, so any later packet has index 3 or more.
        Assert.Equal([CommandType.SendHistory, CommandType.SendPrivateHistory],
            server.Received.Skip(1).Select(packet => packet.CommandType));
        return ann;
    }
}
