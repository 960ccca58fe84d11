namespace Stage;

/// <summary>The window's size in pixels, as the desktop reports it. The safe area is the whole window.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch of the display.</summary>
    public static float Dpi { get; set; } = 96;

    public static bool FullScreen { get; set; }

    /// <summary>Where the interface may draw: on the desktop, the whole window.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Set by the desktop whenever the window changes size.</summary>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
    }

    internal static void Reset()
    {
        SetSize(1280, 720);
        Dpi = 96;
        FullScreen = false;
    }
}
