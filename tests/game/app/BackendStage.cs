using Tovik.Vardelin;
using Vardelin.Server;

namespace Game.Tests.App;

/// <summary>The real server on loopback with the game's clients pointed at it; closed with the stage.</summary>
internal sealed class BackendStage : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-app-server-").FullName;

    public BackendStage()
    {
        var options = ServerOptions.Embedded(_folder);
        options.Logging = _ => { };
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        Backend.Close();
        Backend.Address = Server.BackendAddress;
    }

    public ServerHost Server { get; }

    public void Dispose()
    {
        Backend.Close();
        Backend.Address = null;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
