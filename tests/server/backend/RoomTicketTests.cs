/*
 * Checks how a player gets from the backend into the room server, and what that server tells a
 * client about friends. The backend issues a signed-in player a ticket and a secret, and Connect
 * presents them under a user name and services the client until it is in or sent away. One test
 * works on the ticket store directly with a clock moved by hand; the others run a whole server.
 */
using System.Diagnostics;
using System.Globalization;
using Quorel;
using Sembrix;

namespace Vardelin.Server.Tests.Backend;

public sealed class RoomTicketTests
{
    [Fact]
    public async Task The_backends_ticket_admits_its_player_to_the_room_server_once_and_nobody_else()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Ann");
        var ticket = ann.Call<RoomTicketResult>(ann.GetRoomTicket);

        // The ticket was issued to Ann, so it does not fit the name Bob.
        using var impostor = Connect(backend, "Bob", ticket);
        Assert.Equal(ClientState.Disconnected, impostor.State);
        // The refused attempt used the ticket up, as any attempt does.
        using var late = Connect(backend, "Ann", ticket);
        Assert.Equal(ClientState.Disconnected, late.State);

        // A new ticket is needed here, as the first one is spent.
        using var player = Connect(backend, "Ann", ann.Call<RoomTicketResult>(ann.GetRoomTicket));
        Assert.True(player.IsConnected);
    }

    [Fact]
    public void Tickets_that_ran_out_unused_are_swept_away_and_a_live_one_still_works()
    {
        var time = new ManualTime();
        var tickets = new Vardelin.Server.Backend.RoomTickets(time);
        for (var i = 0; i < 100; i++)
            tickets.Issue(string.Create(CultureInfo.InvariantCulture,
                $"account {i}"), string.Create(CultureInfo.InvariantCulture, $"player {i}"));
        var kept = tickets.Issue("account 0", "player 0");
        // Moving by exactly the lifetime is enough: a ticket is already expired at that instant,
        // not just after it.
        time.Advance(Vardelin.Server.Backend.RoomTickets.Lifetime);

        // Before this 101 tickets were issued and none redeemed; afterwards the count is 1, the
        // new ticket alone.
        var live = tickets.Issue("late", "Late");
        Assert.Equal(1, tickets.Count);
        Assert.False(tickets.TryRedeem(kept.Ticket, out _, out _));
        Assert.True(tickets.TryRedeem(live.Ticket, out var user, out var secret));
        Assert.Equal(("Late", live.Secret), (user, secret));
        // Redeeming removes the ticket, which is what makes it work only once.
        Assert.Equal(0, tickets.Count);
    }

    [Fact]
    public async Task A_devices_side_client_learns_where_its_accounts_friends_are_and_of_nobody_else()
    {
        await using var backend = await BackendFixture.StartAsync();
        var bob = backend.Player("Bob", device: "bobs phone");
        var ann = backend.Player("Ann");
        FriendRequest(ann, "friendRequest", "Bob");
        FriendRequest(bob, "acceptFriendRequest", "Ann");
        using var annMain = Connect(backend, "Ann", ann.Call<RoomTicketResult>(ann.GetRoomTicket));
        var dan = backend.Player("Dan");
        using var danMain = Connect(backend, "Dan", dan.Call<RoomTicketResult>(dan.GetRoomTicket));

        // The label is derived from the device name Bob signed in with, and that alone ties this
        // client to his account, since it connects without a ticket.
        var label = Vardelin.Server.Backend.RoomFriends.SideLabel("bobs phone") + "_eu";
        using var side = Connect(backend, label, null);
        using var stranger = Connect(backend, Vardelin.Server.Backend.RoomFriends.SideLabel("other") + "_eu", null);
        foreach (var asker in new[] { side, stranger })
        {
            // Ann and Dan are both connected, so an offline answer means that the asker may not
            // know, not that the player is away.
            asker.FindFriends(["Ann", "Dan"]);
            var clock = Stopwatch.StartNew();
            // The list stays null until the answer arrives, and the answer is taken in only while
            // Service is being called.
            while (asker.FriendList is null)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "No friend list came.");
                asker.Service();
                await Task.Delay(1);
            }
        }

        // The answers stand in the order of the names asked: Ann is Bob's friend and shows online,
        // Dan is not and shows offline.
        Assert.Equal([true, false], side.FriendList!.Select(friend => friend.IsOnline));
        Assert.All(stranger.FriendList!, friend => Assert.False(friend.IsOnline));
    }

    /// <summary>
    /// Asserts at once that the script went through, so a friendship that failed to form does not
    /// surface later as a wrong online state.
    /// </summary>
    private static void FriendRequest(SembrixClient client, string function, string name) =>
        Assert.Null(client.Call<ExecuteScriptResult>((ok, fail) => client.ExecuteScript(new ExecuteScriptRequest
        {
            FunctionName = function,
            FunctionParameter = new { name },
        }, ok, fail)).Error);

    /// <summary>A room client that tried to connect and has either got in or been sent away.</summary>
    private static QuorelClient Connect(BackendFixture backend, string user, RoomTicketResult? ticket)
    {
        // Without a ticket both the ticket and the secret are null, and the client presents the
        // user name alone.
        var client = new QuorelClient(false)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = backend.Host.RoomPort },
            AuthValues = new AuthenticationValues(user, ticket?.Ticket, ticket?.Secret),
        };
        Assert.True(client.Connect("1"));
        var clock = Stopwatch.StartNew();
        // Either end state stops the loop, and the caller asserts which one it expects. Connect
        // must have left the Disconnected state by now, or the loop would end at once and look
        // like a refusal.
        while (client.State != ClientState.Disconnected && client.State != ClientState.ConnectedToMaster)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The room server did not answer.");
            client.Service();
            Thread.Sleep(1);
        }
        return client;
    }
}
