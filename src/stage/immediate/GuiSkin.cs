/*
 * Builds the default look of the controls. Most property initialisers go through Filled, for
 * padded controls with a colour per state, or Bar, for plain strips, so each new skin has style
 * objects of its own. Those objects can be changed in place, which affects every panel drawing
 * with them.
 */
using Stage.Interface;

namespace Stage.Immediate;

/// <summary>
/// The styles of the immediate-mode controls, in the interface's one theme: rounded dark panels, light text, the
/// warm accent on a pressed control. One skin is shared by every panel of the program (<see cref="Gui.Skin"/>).
/// </summary>
public sealed class GuiSkin
{
    public GuiStyle Button { get; set; } = Filled(InterfaceTheme.PanelRaised, Lighter(InterfaceTheme.PanelRaised),
        InterfaceTheme.Accent, TextAlignmentCentre());

    /// <summary>
    /// Wrapping lets a label in a column take its height from the column's width instead of from
    /// one line.
    /// </summary>
    public GuiStyle Label { get; set; } = new() { Padding = new GuiOffset(2, 2, 2, 2), WordWrap = true };

    public GuiStyle Box { get; set; } = Filled(InterfaceTheme.Panel, InterfaceTheme.Panel, InterfaceTheme.Panel,
        Text.TextAlignment.UpperCenter);

    public GuiStyle ScrollView { get; set; } = new() { Padding = GuiOffset.All(0) };

    /// <summary>
    /// Automatic layout subtracts this FixedWidth as it stands, but the scroll view uses 12 when it
    /// is not above 0, so keep it positive for the two to agree.
    /// </summary>
    public GuiStyle VerticalScrollbar { get; set; } = Bar(new Color(0, 0, 0, 0.35f), fixedWidth: 12);

    public GuiStyle VerticalScrollbarThumb { get; set; } = Bar(new Color(1, 1, 1, 0.35f), fixedWidth: 12);

    public GuiStyle HorizontalScrollbar { get; set; } = Bar(new Color(0, 0, 0, 0.35f), fixedHeight: 12);

    public GuiStyle HorizontalScrollbarThumb { get; set; } = Bar(new Color(1, 1, 1, 0.35f), fixedHeight: 12);

    public GuiStyle HorizontalSlider { get; set; } = Bar(new Color(0, 0, 0, 0.45f), fixedHeight: 8);

    /// <summary>
    /// Automatic layout asks for twice this width, 32, as a slider's least width, and for a height
    /// of 20.
    /// </summary>
    public GuiStyle HorizontalSliderThumb { get; set; } = Filled(InterfaceTheme.Text, InterfaceTheme.Accent,
        InterfaceTheme.Accent, TextAlignmentCentre(), fixedWidth: 16, fixedHeight: 20);

    private static Text.TextAlignment TextAlignmentCentre() => Text.TextAlignment.MiddleCenter;

    /// <summary>
    /// Moves each channel 12% of the way to white, 0.5 to 0.56, and keeps the alpha.
    /// </summary>
    private static Color Lighter(Color color) => Color.Lerp(color, Color.White, 0.12f) with { A = color.A };

    /// <summary>
    /// The state initialisers fill in objects GuiStyle has already made, so Normal and Hover keep
    /// the default text colour. A fixed width turns stretching off, or layout would widen the
    /// control beyond it.
    /// </summary>
    private static GuiStyle Filled(Color normal, Color hover, Color active, Text.TextAlignment alignment,
        float fixedWidth = 0, float fixedHeight = 0) => new()
        {
            Normal = { Background = normal },
            Hover = { Background = hover },
            Active = { Background = active, TextColor = InterfaceTheme.Panel },
            Alignment = alignment,
            Padding = new GuiOffset(10, 10, 6, 6),
            CornerRadius = 8,
            FixedWidth = fixedWidth,
            FixedHeight = fixedHeight,
            StretchWidth = fixedWidth <= 0,
        };

    /// <summary>
    /// One colour serves all three states, so a bar's background does not react to the pointer.
    /// </summary>
    private static GuiStyle Bar(Color colour, float fixedWidth = 0, float fixedHeight = 0) => new()
    {
        Normal = { Background = colour },
        Hover = { Background = colour },
        Active = { Background = colour },
        CornerRadius = 6,
        FixedWidth = fixedWidth,
        FixedHeight = fixedHeight,
        StretchWidth = fixedWidth <= 0,
    };
}
