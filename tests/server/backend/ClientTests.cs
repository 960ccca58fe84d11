/*
 * Pins down how a client hands back its answers, and what it reports when the server is mute or
 * gone. Callbacks run inside Service, which Calls.Frames calls repeatedly, so a test decides when
 * answers may appear. The first test uses a real server; the second needs just a bare listener and
 * its port.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Sembrix;
using Vardelin.Protocol.Backend;

namespace Vardelin.Server.Tests.Backend;

public sealed class ClientTests
{
    [Fact]
    public async Task Answers_come_once_each_in_the_order_asked_and_never_in_the_asking_frame()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player();
        var order = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // The callbacks run after the loop has finished, when i is 20, so each pass keeps its
            // own copy.
            var index = i;
            ann.UpdateUserData(new UpdateUserDataRequest { Data = new() { ["Points"] = i.ToString(CultureInfo.InvariantCulture) } },
                _ => order.Add(index), _ => order.Add(-1));
            ann.GetUserData(new GetUserDataRequest { Keys = ["Points"] }, result =>
            {
                // A read behind a write sees it.
                Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{index}"), result.Data["Points"].Value);
                // Writes log 0 to 19 and reads 100 to 119, so one list shows both kinds and their
                // order: 0, 100, 1, 101 and so on.
                order.Add(100 + index);
            }, _ => order.Add(-1));
        }
        // Gives the server time to answer while nobody calls Service; the list must still be
        // empty, because arrival alone runs no callback.
        await Task.Delay(200);
        Assert.Empty(order);

        // A call made inside an answer is answered in a later frame, not in the same pump.
        var (nestedAsked, nested) = (false, 0);
        ann.GetUserInventory(_ =>
        {
            nestedAsked = true;
            ann.GetUserInventory(_ => nested++, _ => { });
        }, _ => { });
        Calls.Frames(() => nestedAsked, ann);
        // The inventory call was asked last, so its answer implies that the 40 before it have
        // come.
        Assert.Equal(40, order.Count);
        Assert.Equal(0, nested);
        Calls.Frames(() => nested == 1, ann);

        var expected = Enumerable.Range(0, 20).SelectMany(i => new[] { i, 100 + i });
        Assert.Equal(expected, order);
    }

    [Fact]
    public void A_silent_or_absent_server_gives_an_error_in_bounded_time()
    {
        // A listener that never accepts still completes connections from its backlog, and then never answers.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var mute = new SembrixClient(new SembrixSettings(new Uri(string.Create(CultureInfo.InvariantCulture,
            $"http://127.0.0.1:{port}/")))
        {
            Timeout = TimeSpan.FromSeconds(1),
        });
        var errors = new List<SembrixError>();
        // All three must time out within the 20 s that Frames allows.
        for (var i = 0; i < 3; i++)
            mute.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "x" }, _ => { }, errors.Add);
        Calls.Frames(() => errors.Count == 3, mute);
        Assert.All(errors, error => Assert.Equal(BackendErrorCode.RequestTimedOut, error.Error));
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"127.0.0.1:{port}"), errors[0].ErrorMessage);

        // With the listener closed the same port refuses connections, which gives a connection
        // error instead of a timeout.
        silent.Stop();
        using var absent = new SembrixClient(new SembrixSettings(new Uri(string.Create(CultureInfo.InvariantCulture,
            $"http://127.0.0.1:{port}/"))));
        var refused = absent.Refusal<PortsResult>(absent.GetPorts);
        Assert.Equal(BackendErrorCode.ConnectionError, refused.Error);
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"127.0.0.1:{port}"), refused.ErrorMessage);
        // The missing login is reported ahead of the dead connection, so this error does not
        // depend on reaching the server.
        var anonymous = absent.Refusal<GetUserInventoryResult>(absent.GetUserInventory);
        Assert.Equal(BackendErrorCode.NotLoggedIn, anonymous.Error);
    }
}
