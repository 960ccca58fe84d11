using System.Reflection;

namespace Stage;

/// <summary>Facts about the running program.</summary>
public static class Application
{
    public const string ProductName = "Vardelin";

    private static string? _version;

    /// <summary>The program's version, such as "1.0.0".</summary>
    public static string Version
    {
        get => _version ??= ReadVersion();
        set => _version = value;
    }

    /// <summary>The operating system: "Windows", "Linux" or "macOS".</summary>
    public static string Platform => OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>Always false: the game runs as itself, never inside an editing tool.</summary>
    public static bool IsEditor => false;

    /// <summary>Asks the device to keep the screen on. Kept for the callers; a desktop has nothing to keep awake.</summary>
    public static bool KeepAwake { get; set; }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
