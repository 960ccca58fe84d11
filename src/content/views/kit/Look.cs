using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The interface's one look: rounded dark panels, one warm accent, light text, and one spacing scale of
/// <see cref="Step"/> units. Every view takes its colours and sizes from here.
/// </summary>
public static class Look
{
    public static Color Panel => InterfaceTheme.Panel;

    public static Color Raised => InterfaceTheme.PanelRaised;

    /// <summary>A deep, slightly clear well in a panel: an entry field, a price, a room's line.</summary>
    public static Color Backdrop { get; } = new(0.07f, 0.08f, 0.1f, 0.92f);

    /// <summary>A panel inside a panel: a list row, a field.</summary>
    public static Color Inset { get; } = new(0.09f, 0.1f, 0.12f, 1);

    public static Color Accent => InterfaceTheme.Accent;

    /// <summary>Dark text on the accent.</summary>
    public static Color OnAccent { get; } = new(0.16f, 0.1f, 0.04f, 1);

    public static Color Danger { get; } = new(0.84f, 0.3f, 0.26f, 1);

    public static Color Good { get; } = new(0.42f, 0.76f, 0.36f, 1);

    public static Color Text => InterfaceTheme.Text;

    public static Color Quiet => InterfaceTheme.QuietText;

    public static Color Gem { get; } = new(0.42f, 0.78f, 0.98f, 1);

    public static Color Coin { get; } = new(0.98f, 0.8f, 0.3f, 1);

    public static Color Health { get; } = new(0.85f, 0.27f, 0.3f, 1);

    public static Color Experience { get; } = new(0.56f, 0.45f, 0.95f, 1);

    public static Color RedTeam { get; } = new(0.86f, 0.32f, 0.3f, 1);

    public static Color GreenTeam { get; } = new(0.38f, 0.74f, 0.4f, 1);

    /// <summary>The dim layer under the front popup.</summary>
    public static Color Dim { get; } = new(0.02f, 0.02f, 0.04f, 1);

    /// <summary>Spacing: n steps of the base unit.</summary>
    public static float Step(float n) => InterfaceTheme.Spacing * n;

    public static float Radius => InterfaceTheme.Radius;

    public static float Body => InterfaceTheme.BodySize;

    public static float Small => 17;

    public static float Title => InterfaceTheme.TitleSize;

    public static float ButtonHeight => Step(7);
}
