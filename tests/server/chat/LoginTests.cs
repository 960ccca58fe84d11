/*
 * Covers who may hold a name and a connection, using real clients and a real server from
 * ChatWorld. The first tests deal with names: takeover by the same secret, and refusal of a wrong
 * one. The next two fill the per-address limit, and the last two follow a client through a dead
 * port and a server restart. Where something must not happen, RunFor keeps pumping for a while
 * before the check, since a wait for a condition would end too early to see it.
 */
using System.Diagnostics;
using System.Globalization;
using DalvexLib.ChatClient;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class LoginTests
{
    [Fact]
    public void A_new_login_takes_the_name_and_the_older_link_is_ignored_but_left_open()
    {
        using var world = new ChatWorld();
        var secret = world.Names.Account("Ann");
        // Both links log in with the same secret, so the second is a rightful takeover and not an
        // impostor.
        var first = world.LoggedIn("Ann", secret);
        var bob = world.LoggedIn("Bob");
        var second = world.LoggedIn("Ann", secret);
        world.RunUntil(() => bob.Lists("MainChannel", "Ann", "Bob"));

        first.Engine.SendChatMessage("MainChannel", "from the old link");
        second.Engine.SendChatMessage("MainChannel", "from the new link");
        bob.Engine.SendChatMessage("MainChannel", "hello");
        world.RunUntil(() => bob.Heard.Count == 2 && second.Heard.Count == 2);
        // Leaves time for the old link's line to arrive, should the server wrongly pass it on.
        world.RunFor(200);

        // Two senders' lines may come in either order.
        Assert.Equal(["MainChannel Ann: from the new link", "MainChannel Bob: hello"], bob.Heard.Order());
        Assert.DoesNotContain("MainChannel Bob: hello", first.Heard);
        Assert.Equal(ChatClientUdrel.STATE.CONNECTED, first.Engine.State);
        Assert.Equal(0, first.Disconnects);
    }

    [Fact]
    public void A_wrong_secret_is_refused_after_the_delay_and_the_holder_keeps_the_name()
    {
        using var world = new ChatWorld();
        var secret = world.Names.Account("Ann");
        var ann = world.LoggedIn("Ann", secret);
        var dan = world.LoggedIn("Dan");

        // Guest is no account made through Names; the secret it gives at its first login is what
        // later holds the name.
        var guest = world.LoggedIn("Guest", "guest's own secret");
        // The names differ from Ann and Guest only by case or by an invisible zero-width space, so
        // they must count as the same names and need the same secrets.
        var impostors = new[]
        {
            world.Client("ann", "guess"), world.Client("A\u200Bnn", "guess"), world.Client("GUEST", "guess"),
        };
        var clock = Stopwatch.StartNew();
        foreach (var impostor in impostors)
            impostor.Connect();
        world.RunUntil(() => impostors.All(i => i.Engine.State == ChatClientUdrel.STATE.DISCONNECTED));

        // 300 ms is the RefusalDelay that ChatWorld sets by default. The clock starts before the
        // connects, so it can only read longer than the delay itself.
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(300));
        Assert.All(impostors, impostor => Assert.Equal(0, impostor.Logins));
        ann.Engine.SendChatMessage("MainChannel", "still me");
        world.RunUntil(() => dan.Heard.Contains("MainChannel Ann: still me"));
        Assert.True(dan.Lists("MainChannel", "Ann", "Dan", "Guest"));

        // The account's secret takes the name over from another link, as does a guest's own secret.
        var danAgain = world.LoggedIn("Dan", dan.Secret);
        var guestAgain = world.LoggedIn("Guest", guest.Secret);
        Assert.Equal((1, 1), (danAgain.Logins, guestAgain.Logins));
    }

    [Fact]
    public void One_address_holds_only_its_share_of_the_connections_so_an_owner_still_gets_in()
    {
        // Without the limit of 4 per address, the crowd of 12 could take all 12 places and Ann
        // would find none.
        using var world = new ChatWorld(new ChatServerOptions
        {
            RefusalDelay = TimeSpan.FromMilliseconds(300),
            MaxConnections = 12,
            MaxConnectionsPerAddress = 4,
        });
        // The crowd comes from a second loopback address, so its share is counted apart from
        // Ann's.
        var crowd = Enumerable.Range(0, 12).Select(_ => new RawChatPeer(world.Port, from: "127.0.0.2")).ToList();
        crowd.ForEach(world.Track);
        // The raw peers are not among the world's clients, so the condition has to pump them. Four
        // places per address leave 12 - 4 = 8 rejected.
        world.RunUntil(() =>
        {
            crowd.ForEach(peer => peer.Pump());
            return crowd.Count(peer => peer.Connected) == 4 && crowd.Count(peer => peer.Rejected) == 8;
        });
        var guests = crowd.Where(peer => peer.Connected).ToList();
        for (var i = 0; i < guests.Count; i++)
            guests[i].SendJson("{\"CommandType\":1,\"ChannelName\":\"MainChannel\",\"ClientInfo\":" +
                string.Create(CultureInfo.InvariantCulture, $"{{\"Name\":\"Guest{i}\",\"AuthData\":\"AQ==\"}}}}"));

        var ann = world.LoggedIn("Ann");
        // Four guests and Ann make five, which shows that the guests had really logged in and were
        // not merely connected.
        world.RunUntil(() => ann.Engine.GetChannelUsers("MainChannel")?.Length == 5);
        Assert.Equal(1, ann.Logins);
    }

    [Fact]
    public void A_connect_refused_at_the_address_cap_ends_disconnected_and_gets_in_once_a_place_is_free()
    {
        // Ann and Dan connect from the same address, so with a limit of 1 Ann's link keeps Dan
        // out.
        using var world = new ChatWorld(new ChatServerOptions
        {
            RefusalDelay = TimeSpan.FromMilliseconds(300),
            MaxConnectionsPerAddress = 1,
        });
        var ann = world.LoggedIn("Ann");
        // As the game does: every disconnect, a refused connect's included, is followed by a new attempt.
        var dan = world.Client("Dan");
        dan.Reconnects = true;
        dan.Connect();
        // A second disconnect proves that the attempt made after the first refusal also came to a
        // proper end.
        world.RunUntil(() => dan.Disconnects >= 2);
        Assert.Equal(0, dan.Logins);

        ann.Engine.Disconnect();
        world.RunUntil(() => dan.Logins == 1);
        Assert.Equal(ChatClientUdrel.STATE.CONNECTED, dan.Engine.State);
    }

    [Fact]
    public void A_failed_connect_ends_disconnected_once_and_not_at_once_then_a_later_connect_works()
    {
        using var world = new ChatWorld();
        int deadPort;
        // Binding to port 0 yields a free port, and disposing the socket leaves nobody listening
        // on it.
        using (var probe = new System.Net.Sockets.UdpClient(0))
            deadPort = ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
        var ann = world.Client("Ann", port: deadPort);

        var clock = Stopwatch.StartNew();
        ann.Connect();
        // The limit is raised above the default 10 seconds, as a failed connect is meant to take
        // its time.
        world.RunUntil(() => ann.Engine.State == ChatClientUdrel.STATE.DISCONNECTED, 15_000);
        Assert.True(clock.Elapsed >= ann.Engine.FailedAttemptTime);
        // Pumps on after the end, so that a disconnect reported twice would show in the count.
        world.RunFor(300);
        Assert.Equal(1, ann.Disconnects);

        // The same engine is pointed at the live server, which shows that a failed attempt leaves
        // it fit for use.
        ann.Engine.Init("Ann", "127.0.0.1", world.Port);
        ann.Engine.Connect();
        world.RunUntil(() => ann.Logins == 1);
    }

    [Fact]
    public void A_client_that_reconnects_on_every_end_comes_back_after_a_server_restart()
    {
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        ann.Reconnects = true;

        world.StopServer();
        world.RunUntil(() => ann.Disconnects >= 1);
        // Keeps the server away for a while, so the client's attempts in that time meet a port
        // with no server.
        world.RunFor(500);
        // RestartServer disposes the stopped server once more, so ChatServer.Dispose has to bear a
        // second call.
        world.RestartServer();
        // The count of 2 is the login before the stop plus one after it. Member shows that the new
        // server, which remembers nothing, has listed Ann again.
        world.RunUntil(() => ann.Logins == 2 && ann.Member("Ann") is not null, 20_000);

        var bob = world.LoggedIn("Bob");
        bob.Engine.SendChatMessage("MainChannel", "welcome back");
        world.RunUntil(() => ann.Heard.Contains("MainChannel Bob: welcome back"));
    }
}
