namespace Tovik.Vardelin;

/// <summary>The screen orientations the helper tells apart, in the engine's numbering.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

// The desktop window has no orientation of its own: it counts as landscape-left, and it is no phone, so the
// helper watches its resolution.
public sealed partial class CanvasHelper
{
    /// <summary>What the helper reads as the screen's orientation; tests may turn the phone.</summary>
    internal static ScreenOrientation CurrentOrientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Whether the helper watches orientation and safe area (a phone) or the resolution.</summary>
    internal static bool IsPhone { get; set; }

    /// <summary>Forgets the shared screen state; for tests.</summary>
    internal static void ResetShared()
    {
        helpers.Clear();
        screenChangeVarsInitialized = false;
        isLandscape = true;
    }
}
