/*
 * Checks the backend's HTTP side: sessions, connection limits, bad bodies, throttling and ports
 * that are already taken. Post sends a raw body and reduces the answer to a status and an error
 * code, for the tests that choose the body and session header themselves; the others go through
 * the game's client or start the host directly. Tests that need to hit a limit lower it when they
 * start their server, so the numbers in their loops and asserts belong to those settings.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Sembrix;
using Vardelin.Protocol.Backend;

namespace Vardelin.Server.Tests.Backend;

public sealed class HttpTests
{
    /// <summary>
    /// A call listed here must refuse a request without a live session; a new signed call is
    /// covered only once it is added.
    /// </summary>
    private static readonly string[] SignedCalls =
    [
        "LinkDevice", "LinkSocial", "UnlinkSocial", "GetTitleData", "GetUserData", "UpdateUserData",
        "GetUserInventory", "AddVirtualCurrency", "SubtractVirtualCurrency", "PurchaseItem", "ConsumeItem",
        "GetAccountInfo", "UpdateDisplayName", "GetFriendsList", "RemoveFriend", "ExecuteScript", "GetRoomTicket",
    ];

    /// <summary>
    /// The path is relative, so the HttpClient needs its BaseAddress set. An answer without
    /// errorCode gives 0, which is how success reads. The parse throws on anything but JSON, so
    /// refusals have to carry a JSON body too.
    /// </summary>
    private static async Task<(HttpStatusCode Status, int Code)> Post(
        HttpClient http, string call, string body, string? session = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "client/" + call)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (session is not null)
            request.Headers.Add("X-Session", session);
        using var response = await http.SendAsync(request);
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (response.StatusCode,
            answer.RootElement.TryGetProperty("errorCode", out var code) ? code.GetInt32() : 0);
    }

    [Fact]
    public async Task Every_call_but_login_and_the_ports_needs_a_live_session()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        foreach (var call in SignedCalls)
        {
            // A missing session and an unknown one must get the same answer. The body is an empty
            // object, so a call that needs arguments must still be refused for its session and not
            // for them.
            Assert.Equal((HttpStatusCode.Unauthorized, 1074), await Post(http, call, "{}"));
            Assert.Equal((HttpStatusCode.Unauthorized, 1074), await Post(http, call, "{}", session: "made-up"));
        }
    }

    [Fact]
    public async Task Idle_connections_from_one_address_cannot_take_the_slots_of_everyone_elses_calls()
    {
        await using var backend = await BackendFixture.StartAsync(configure: options =>
        {
            // The 24 idle attempts below equal the whole server's limit, so without the limit of 8
            // per address they could take every slot.
            options.HttpConnections = 24;
            options.HttpConnectionsPerAddress = 8;
        });
        var port = backend.Host.BackendAddress.Port;
        var idle = new List<TcpClient>();
        var reset = 0;
        try
        {
            // Another loopback address stands for another household.
            for (var i = 0; i < 24; i++)
            {
                var socket = new TcpClient(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, port);
                    idle.Add(socket);
                }
                catch (SocketException)
                {
                    // Closed by the server before the connect had finished here.
                    socket.Dispose();
                    // This socket never gets into the idle list, so it is counted apart and added
                    // to the closed ones below.
                    reset++;
                }
            }

            // The player signs in and calls while the idle connections are still held open, which
            // needs slots they have not taken.
            var player = backend.Player();
            var inventory = player.Call<GetUserInventoryResult>(player.GetUserInventory);
            Assert.True(inventory.VirtualCurrency.ContainsKey("GM"));

            // A socket that polls readable with no bytes waiting was closed by the other end; an
            // idle open one does not poll readable.
            static bool Closed(TcpClient socket) =>
                socket.Client.Poll(0, SelectMode.SelectRead) && socket.Client.Available == 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Of 24 attempts 8 may stay, so 16 must be turned away, as a reset or as a later
            // close. The closes reach this side with a delay, hence the wait.
            while (idle.Count(Closed) + reset < 16)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The connections past the limit stay open.");
                await Task.Delay(10);
            }

            // With 3 resets, for example, the list holds 21 sockets, of which 13 are closed and 8
            // open.
            Assert.Equal(8, idle.Count(socket => !Closed(socket)));
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task Malformed_or_oversized_bodies_get_an_error_and_the_server_serves_on()
    {
        await using var backend = await BackendFixture.StartAsync();
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        var login = """{"deviceId":"d","createAccount":true}""";
        // The run of x alone is as long as the limit, so the JSON around it takes the body past
        // it.
        var huge = $$"""{"deviceId":"{{new string('x', ServerHost.MaxRequestBytes)}}"}""";
        var deep = new string('[', 100) + new string(']', 100);
        // The bodies are wrong in different ways: broken syntax, no content, a JSON null, a number
        // for a string, 100 nested arrays, too many bytes and an empty device id.
        foreach (var body in new[] { "{not json", "", "null", """{"deviceId":5}""", deep, huge, """{"deviceId":""}""" })
        {
            var (status, code) = await Post(http, "LoginWithDevice", body);
            Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge, $"{status}");
            Assert.Equal(1000, code);
        }
        // The same server must still take a valid login after all the bad ones; code 0 means the
        // answer held no errorCode.
        Assert.Equal((HttpStatusCode.OK, 0), await Post(http, "LoginWithDevice", login));
    }

    [Fact]
    public async Task A_flooding_player_is_slowed_down_and_the_others_are_not()
    {
        await using var backend = await BackendFixture.StartAsync(callsPerSecond: 5);
        var flooder = backend.Player();
        var other = backend.Player();
        var outcomes = new List<BackendErrorCode?>();
        // All 30 calls go out without waiting for answers, against a limit of 5 a second. A null
        // outcome stands for success, and the asserts want both kinds, so the limit must refuse
        // some calls and still serve others.
        for (var i = 0; i < 30; i++)
            flooder.GetTitleData(new GetTitleDataRequest(),
                _ => outcomes.Add(null), error => outcomes.Add(error.Error));
        Calls.Frames(() => outcomes.Count == 30, flooder);

        Assert.Contains(BackendErrorCode.TooManyRequests, outcomes);
        Assert.Contains(null, outcomes);
        // This call comes straight after the flood, so a limit shared between players would catch
        // it as well.
        other.Call<TitleDataResult>((ok, fail) => other.GetTitleData(new GetTitleDataRequest(), ok, fail));
    }

    [Fact]
    public async Task A_port_in_use_is_reported_with_host_and_port()
    {
        // Port 0 lets the system pick a free port, and both sockets keep theirs while the server
        // tries to start.
        using var tcp = new TcpListener(IPAddress.Loopback, 0);
        tcp.Start();
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var folder = Directory.CreateTempSubdirectory("vardelin-port-").FullName;
        try
        {
            var http = ((IPEndPoint)tcp.LocalEndpoint).Port;
            var rooms = ((IPEndPoint)udp.Client.LocalEndPoint!).Port;
            // One port is taken in each round and the other is 0, so the failure points at the one
            // under test: first TCP for HTTP, then UDP for the rooms.
            foreach (var (httpPort, roomPort, taken) in new[] { (http, 0, http), (0, rooms, rooms) })
            {
                var options = ServerOptions.Embedded(folder);
                (options.HttpPort, options.RoomPort, options.Logging) = (httpPort, roomPort, _ => { });
                var failure = await Assert.ThrowsAnyAsync<Exception>(() => ServerHost.StartAsync(options));
                Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"127.0.0.1:{taken}"), failure.Message);
            }
            // Nothing of the failed starts stays behind: the same folder serves again.
            var again = ServerOptions.Embedded(folder);
            again.Logging = _ => { };
            await using var host = await ServerHost.StartAsync(again);
            Assert.NotEqual(0, host.RoomPort);
        }
        finally
        {
            // The last host is disposed when the try block ends, before this runs, so the folder
            // is not deleted under a running server.
            Directory.Delete(folder, recursive: true);
        }
    }
}
