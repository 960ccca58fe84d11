namespace Stage.Immediate;

/// <summary>
/// A component that draws with the immediate-mode interface: <see cref="OnGui"/> runs once per interface event,
/// several times a frame (a layout pass before each of the frame's mouse events and before the repaint), after
/// the retained interface has been laid out, so these panels draw on top. Panels run in the order they were enabled.
/// </summary>
public abstract class GuiBehaviour : Behaviour
{
    private static int s_lastIdRange;

    /// <summary>
    /// Where this panel's control ids begin: each panel has a range of its own, so one panel's press is never
    /// taken up by another panel's control that happens to have the same place in its calls.
    /// </summary>
    internal int IdBase { get; } = (Interlocked.Increment(ref s_lastIdRange) & 0x7FFF) << 16;

    /// <summary>Draws the panel for <see cref="GuiEvent.Current"/>; the same calls in the same order every pass.</summary>
    protected internal abstract void OnGui();

    protected override void OnEnabled() => GuiPasses.Add(this);

    protected override void OnDisabled() => GuiPasses.Remove(this);

    protected override void OnDestroyed() => GuiPasses.Remove(this);
}
