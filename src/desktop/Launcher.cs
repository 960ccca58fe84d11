namespace Vardelin.Desktop;

/// <summary>From arguments to a running window and back to an exit code; start failures become one line.</summary>
public static class Launcher
{
    /// <summary>The backend the game talks to: the one given with --server, or the private server's.</summary>
    public static Uri? BackendAddress => Backend ?? Server?.Address;

    /// <summary>The private server, when no --server was given.</summary>
    public static EmbeddedServer? Server { get; private set; }

    /// <summary>What the command line asked for, once it has been read.</summary>
    public static LaunchOptions? Options { get; private set; }

    static Uri? Backend { get; set; }

    /// <summary>The exit code of a run that broke down after it had started.</summary>
    public const int BrokeDown = 1;

    public static int Run(string[] args) => Run(args, firstScene: null);

    /// <summary>Runs with another first scene in place of the game's, as the picture tools do.</summary>
    public static int Run(string[] args, Action? firstScene)
    {
        var parsed = CommandLine.Build().Parse(args);
        // The root command has no action of its own, so any action here is --help or --version.
        if (parsed.Errors.Count == 0 && parsed.Action is not null)
            return parsed.Invoke();
        try
        {
            var options = CommandLine.Read(parsed);
            Options = options;
            using var profile = Profile.Open(options.ProfileFolder);
            try
            {
                return Play(options, profile, firstScene);
            }
            catch (Exception e) when (e is not StartFailure)
            {
                // The whole story goes to the log; the terminal gets one line that says where to find it.
                profile.Log("Error", e.ToString());
                Console.Error.WriteLine($"Vardelin stopped: {e.Message} Details are in {profile.LogPath}.");
                return BrokeDown;
            }
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine($"Vardelin: {failure.Message}");
            return failure.ExitCode;
        }
    }

    static int Play(LaunchOptions options, Profile profile, Action? firstScene)
    {
        profile.Log("Info", "Started.");
        Platform.ConnectProfile(profile, options.Dev);
        // The private server takes about as long to start as the window and the first screens together, so it
        // starts first, once it is sure there is a display to play on.
        Display.Require();
        Backend = options.Server;
        var server = options.Server is null ? EmbeddedServer.Start(profile.Folder) : null;
        Server = server;
        try
        {
            using var window = GameWindow.Open(options.Dev, message => Warn(profile, message));
            Platform.ConnectWindow();
            DeveloperKeys.Enabled = options.Dev;
            using var quit = new QuitSignal();
            Action build = firstScene ?? (options.ChatTest ? ChatTestStart.Build : GameStartDesktop.Build);
            DesktopLoop.Run(quit, build, window.HasAudio);
        }
        finally
        {
#pragma warning disable MA0045 // The frame loop has ended: the program waits for its server to stop, then exits.
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore MA0045
        }
        profile.Log("Info", "Quit.");
        return 0;
    }

    static void Warn(Profile profile, string message)
    {
        profile.Log("Warning", message);
        Console.Error.WriteLine($"Vardelin: {message}");
    }
}
