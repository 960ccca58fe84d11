using System.CommandLine;
using Vardelin.Protocol.Backend;

namespace Vardelin.Desktop;

/// <summary>The program's options, and turning arguments into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    static readonly Option<string?> Profile = new("--profile")
    {
        Description = "Folder for this player's files (two windows on one machine need two profiles)",
        HelpName = "DIR",
    };

    static readonly Option<string?> Server = new("--server")
    {
        Description = "Play on a shared server instead of the private one",
        HelpName = "[https://]HOST[:PORT]",
    };

    static readonly Option<bool> Dev = new("--dev") { Description = "Debug configuration with the developer panel" };

    static readonly Option<bool> ChatTest = new("--chat-test") { Description = "Start in the chat test" };

    /// <summary>The root command; its help lists the options.</summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Vardelin: animals in shared arenas, together against mobs or in teams.");
        root.Options.Add(Profile);
        root.Options.Add(Server);
        root.Options.Add(Dev);
        root.Options.Add(ChatTest);
        return root;
    }

    /// <summary>Reads parsed arguments; throws <see cref="StartFailure"/> on a bad one.</summary>
    public static LaunchOptions Read(ParseResult parsed)
    {
        if (parsed.Errors.Count > 0)
            throw new StartFailure($"{parsed.Errors[0].Message.TrimEnd('.')}. Run with --help to see the options.",
                StartFailure.CannotRunHere);

        string profile = parsed.GetValue(Profile) is { Length: > 0 } given
            ? Path.GetFullPath(given)
            : DefaultProfileFolder();
        Uri? server = parsed.GetValue(Server) is { } address ? ServerAddress(address) : null;
        return new LaunchOptions(profile, server, parsed.GetValue(Dev), parsed.GetValue(ChatTest));
    }

    /// <summary>The system's usual folder for a user's application data, plus "Vardelin".</summary>
    public static string DefaultProfileFolder()
    {
        string root;
        if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                "Library", "Application Support");
        else if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else
        {
            // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "Vardelin");
    }

    /// <summary>
    /// Checks "[https://]HOST[:PORT]"; with no scheme the address is plain http, and with no port it is the
    /// server's own default port, over either scheme, for that is where a server started as it comes listens.
    /// </summary>
    public static Uri ServerAddress(string text)
    {
        string withScheme = text.Contains("://", StringComparison.Ordinal) ? text : "http://" + text;
        if (!Uri.TryCreate(withScheme, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0 || uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0
            || uri.UserInfo.Length > 0)
            throw new StartFailure($"'{text}' is not a server address. Give it as [https://]HOST[:PORT].",
                StartFailure.CannotRunHere);
        return HasPort(withScheme) ? uri : new UriBuilder(uri) { Port = DefaultPorts.Backend }.Uri;
    }

    /// <summary>Whether the address names a port, even one that is its scheme's default, such as ":80".</summary>
    static bool HasPort(string withScheme)
    {
        string rest = withScheme[(withScheme.IndexOf("://", StringComparison.Ordinal) + 3)..];
        int end = rest.IndexOfAny(['/', '?', '#']);
        string authority = end < 0 ? rest : rest[..end];
        // An IPv6 host stands in brackets, and its colons are not a port's.
        return authority.LastIndexOf(':') > authority.LastIndexOf(']');
    }
}
