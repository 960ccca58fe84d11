/*
 * Starts a server in this process on a clock the tests move, and hands out clients that it
 * disposes of itself. A test awaits StartAsync, takes clients from Client or Player, and leaves
 * the cleaning up to DisposeAsync.
 */
using Sembrix;

namespace Vardelin.Server.Tests.Backend;

/// <summary>A real server on loopback with a fresh data folder, and real clients that talk HTTP to it.</summary>
internal sealed class BackendFixture : IAsyncDisposable
{
    private readonly List<SembrixClient> _clients = [];

    private BackendFixture(ServerHost host, string folder, ManualTime time)
    {
        Host = host;
        Folder = folder;
        Time = time;
    }

    public ServerHost Host { get; }

    public string Folder { get; }

    public ManualTime Time { get; }

    public static async Task<BackendFixture> StartAsync(
        int callsPerSecond = 100, Action<ServerOptions>? configure = null)
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-backend-").FullName;
        var time = new ManualTime();
        var options = ServerOptions.Embedded(folder);
        options.Time = time;
        options.Logging = _ => { };
        options.CallsPerSecond = callsPerSecond;
        // Runs last, so a test can override any option set above, the clock and call rate
        // included.
        configure?.Invoke(options);
        return new BackendFixture(await ServerHost.StartAsync(options), folder, time);
    }

    public SembrixClient Client(TimeSpan? timeout = null)
    {
        var client = new SembrixClient(new SembrixSettings(Host.BackendAddress)
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(10),
        });
        // Kept for DisposeAsync; a test need not dispose of a client it got here.
        _clients.Add(client);
        return client;
    }

    /// <summary>A client logged in with a device of its own, and, when given, named.</summary>
    public SembrixClient Player(string? name = null, string? device = null)
    {
        var client = Client();
        // A fresh device id gives a separate account; passing the same one twice gives two
        // sessions on one account.
        client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(
            new LoginWithDeviceRequest { DeviceId = device ?? Guid.NewGuid().ToString(), CreateAccount = true },
            ok, fail));
        if (name is not null)
            client.Call<DisplayNameResult>((ok, fail) =>
                client.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = name }, ok, fail));
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        // Clients go first, then the server, and the folder last, since a running server still has
        // its database files open there.
        foreach (var client in _clients)
            client.Dispose();
        await Host.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
