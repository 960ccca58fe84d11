namespace Stage.Interface;

/// <summary>
/// The one look of the interface: rounded dark panels, one warm accent, light text, one spacing scale. Controls
/// the toolkit builds itself (a drop-down's list) use it, and so can the game's view builders.
/// </summary>
public static class InterfaceTheme
{
    public static Color Panel { get; } = new(0.13f, 0.14f, 0.17f, 0.96f);

    public static Color PanelRaised { get; } = new(0.19f, 0.2f, 0.24f, 1);

    /// <summary>The warm accent: selected items and main buttons.</summary>
    public static Color Accent { get; } = new(0.96f, 0.62f, 0.22f, 1);

    public static Color Text { get; } = new(0.95f, 0.93f, 0.9f, 1);

    public static Color QuietText { get; } = new(0.66f, 0.66f, 0.7f, 1);

    public static float Radius => 12;

    /// <summary>The base step of spacing; paddings and gaps are multiples of it.</summary>
    public static float Spacing => 8;

    public static float BodySize => 22;

    public static float TitleSize => 32;
}
