using Microsoft.Extensions.Logging;
using Vardelin.Server;

namespace Vardelin.Desktop;

/// <summary>
/// The private server that a game without --server plays on: loopback only, free ports, its file in the
/// profile. It starts beside the window, so a slow start never holds up the first frame.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    static readonly TimeSpan StopBound = TimeSpan.FromSeconds(3);

    readonly Task<ServerHost> _starting;

    EmbeddedServer(Task<ServerHost> starting) => _starting = starting;

    /// <summary>The backend's address once the server listens; null before that or if it failed to start.</summary>
    public Uri? Address => _starting.IsCompletedSuccessfully ? _starting.Result.BackendAddress : null;

    /// <summary>Finishes once the server listens or has failed (failure is logged, not thrown).</summary>
    public Task Started => _starting.ContinueWith(static _ => { }, TaskScheduler.Default);

    public static EmbeddedServer Start(string profileFolder)
    {
        var options = ServerOptions.Embedded(Path.Combine(profileFolder, "server"));
        options.Logging = logging => logging.AddProvider(new StageLogProvider());
        var starting = Task.Run(() => ServerHost.StartAsync(options));
        _ = starting.ContinueWith(static task => Stage.Log.Error(
                $"The private server did not start: {task.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
        return new EmbeddedServer(starting);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            var host = await _starting.WaitAsync(StopBound);
            await host.StopAsync().WaitAsync(StopBound);
        }
        catch (Exception e) when (e is TimeoutException or OperationCanceledException)
        {
            Stage.Log.Warning("The private server did not stop in time; it ends with the program.");
        }
        catch (Exception)
        {
            // It never started; that was logged when it failed.
        }
    }
}
