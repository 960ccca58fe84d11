using System.Globalization;
using Sembrix;
using Vardelin.Protocol.Backend;
using Vardelin.Testing;
using BackendDefaults = Vardelin.Server.Backend.BackendDefaults;

namespace Vardelin.Server.Tests.Backend;

/// <summary>The backend reached inside the process, as a test world reaches it, and a client that hands calls over.</summary>
public sealed class InProcessTests
{
    [Fact]
    public async Task Calls_handed_over_on_the_caller_reach_the_endpoints_in_order_with_the_session_and_answer_on_the_step()
    {
        await using var backend = await BackendFixture.StartAsync(configure: options => options.InProcessBackend = true);
        var world = new WorldBackend(backend.Host.BackendHandler!);
        using var client = new SembrixClient(new SembrixSettings(backend.Host.BackendAddress)
        {
            Handler = world.Open(),
            SendOnCaller = true,
            Time = new WorldClock(),
            Timeout = TimeSpan.FromMilliseconds(100),
        });
        var answers = new List<string>();
        client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "ann", CreateAccount = true },
            result => answers.Add(string.Create(CultureInfo.InvariantCulture, $"login {result.NewlyCreated}")), error => answers.Add(error.ErrorMessage));
        client.GetUserInventory(result => answers.Add(string.Create(CultureInfo.InvariantCulture, $"gems {result.VirtualCurrency[BackendDefaults.Gems]}")),
            error => answers.Add(error.ErrorMessage));

        // The login waits with the link, handed over on this thread; the signed call waits behind it in the client.
        Assert.Equal(1, world.Waiting);
        Assert.Equal(2, client.UnansweredCalls);
        // The client's timeout counts its own clock, not the time the step is in coming.
        await Task.Delay(300);

        // One step answers both: the login's answer hands the next call over, with the login's session.
        world.Step();
        Assert.Equal(0, world.Waiting);
        Assert.Equal(0, client.UnansweredCalls);
        Assert.Empty(answers);
        client.Service();
        Assert.Equal(["login True", string.Create(CultureInfo.InvariantCulture, $"gems {BackendDefaults.StartingGems}")], answers);

        // A stopped server refuses as a closed port does.
        await backend.Host.StopAsync();
        var refused = new List<SembrixError>();
        client.GetUserInventory(_ => { }, refused.Add);
        world.Step();
        client.Service();
        Assert.Equal(BackendErrorCode.ConnectionError, Assert.Single(refused).Error);
    }
}
