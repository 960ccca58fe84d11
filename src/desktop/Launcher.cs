using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>From arguments to a running window and back to an exit code; start failures become one line.</summary>
public static class Launcher
{
    /// <summary>The backend the game talks to: the one given with --server, or the private server's.</summary>
    public static Uri? BackendAddress => Backend ?? Server?.Address;

    /// <summary>The private server, when no --server was given.</summary>
    public static EmbeddedServer? Server { get; private set; }

    static Uri? Backend { get; set; }

    public static int Run(string[] args)
    {
        var parsed = CommandLine.Build().Parse(args);
        // The root command has no action of its own, so any action here is --help or --version.
        if (parsed.Errors.Count == 0 && parsed.Action is not null)
            return parsed.Invoke();
        try
        {
            var options = CommandLine.Read(parsed);
            using var profile = Profile.Open(options.ProfileFolder);
            profile.Log("Info", "Started.");
            Platform.ConnectProfile(profile, options.Dev);
            using var window = GameWindow.Open(options.Dev, message => Warn(profile, message));
            Platform.ConnectWindow();
            DeveloperKeys.Enabled = options.Dev;
            using var quit = new QuitSignal();
            Backend = options.Server;
            var server = options.Server is null ? EmbeddedServer.Start(profile.Folder) : null;
            Server = server;
            try
            {
                DesktopLoop.Run(window, quit, DemoScene.Build);
            }
            finally
            {
                server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            profile.Log("Info", "Quit.");
            return 0;
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine($"Vardelin: {failure.Message}");
            return failure.ExitCode;
        }
    }

    static void Warn(Profile profile, string message)
    {
        profile.Log("Warning", message);
        Console.Error.WriteLine($"Vardelin: {message}");
    }
}

/// <summary>Turns SIGTERM and Ctrl+C into an orderly quit, so saves get their chance.</summary>
public sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _requested;

    public QuitSignal() =>
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];

    public bool Requested => _requested;

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
