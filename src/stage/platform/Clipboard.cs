namespace Stage;

/// <summary>The clipboard's text. It lives in memory until the desktop connects the system's clipboard.</summary>
public static class Clipboard
{
    private static string _memory = "";

    /// <summary>Reads the clipboard; the desktop replaces it with the system's.</summary>
    public static Func<string> Reader { get; set; } = static () => _memory;

    /// <summary>Writes the clipboard; the desktop replaces it with the system's.</summary>
    public static Action<string> Writer { get; set; } = static text => _memory = text;

    public static string Text
    {
        get => Reader() ?? "";
        set => Writer(value ?? "");
    }

    internal static void Reset()
    {
        _memory = "";
        Reader = static () => _memory;
        Writer = static text => _memory = text;
    }
}
