namespace Stage.Immediate;

public enum GuiEventType
{
    /// <summary>Controls say what room they want; nothing is drawn.</summary>
    Layout,

    /// <summary>Controls draw themselves.</summary>
    Repaint,
    MouseDown,
    MouseUp,
    MouseDrag,
    ScrollWheel,

    /// <summary>A control took the event; the others leave it alone.</summary>
    Used,
}

/// <summary>
/// The event a pass of the immediate-mode interface is run for. Positions are in interface units: from the
/// window's upper left corner, y down, before <see cref="Gui.Matrix"/> is applied.
/// </summary>
public sealed class GuiEvent
{
    public static GuiEvent Current { get; } = new();

    public GuiEventType Type { get; internal set; }

    public Vector2 MousePosition { get; internal set; }

    /// <summary>The move of a drag, or the wheel's turn (positive y: towards the player, down the page).</summary>
    public Vector2 Delta { get; internal set; }

    public int Button { get; internal set; }

    /// <summary>Marks the event as taken, so no other control acts on it.</summary>
    public void Use() => Type = GuiEventType.Used;
}
