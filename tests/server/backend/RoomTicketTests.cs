using System.Diagnostics;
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

        using var impostor = Connect(backend, "Bob", ticket);
        Assert.Equal(ClientState.Disconnected, impostor.State);
        // The refused attempt used the ticket up, as any attempt does.
        using var late = Connect(backend, "Ann", ticket);
        Assert.Equal(ClientState.Disconnected, late.State);

        using var player = Connect(backend, "Ann", ann.Call<RoomTicketResult>(ann.GetRoomTicket));
        Assert.True(player.IsConnected);
    }

    /// <summary>A room client that tried to connect and has either got in or been sent away.</summary>
    private static QuorelClient Connect(BackendFixture backend, string user, RoomTicketResult ticket)
    {
        var client = new QuorelClient(false)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = backend.Host.RoomPort },
            AuthValues = new AuthenticationValues(user, ticket.Ticket, ticket.Secret),
        };
        Assert.True(client.Connect("1"));
        var clock = Stopwatch.StartNew();
        while (client.State != ClientState.Disconnected && client.State != ClientState.ConnectedToMaster)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The room server did not answer.");
            client.Service();
            Thread.Sleep(1);
        }
        return client;
    }
}
