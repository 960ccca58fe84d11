using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>A sky graded from its zenith down to a warm horizon, drawn behind everything.</summary>
public static class SkyBackdrop
{
    public static readonly Color Top = new(86, 140, 206, 255);
    public static readonly Color Horizon = new(236, 218, 188, 255);

    public static void Draw() =>
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Top, Horizon);
}
