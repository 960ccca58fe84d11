namespace Stage;

/// <summary>
/// A system's callback in one of the frame's phases, added on first use. A test reset clears the phases, so the
/// system's reset calls <see cref="Reset"/> and the next use adds it again.
/// </summary>
internal sealed class FrameHook(Func<Phase> phase, Action action, int order)
{
    private bool _added;

    public void Ensure()
    {
        if (_added)
            return;
        _added = true;
        phase().Add(action, order);
    }

    public void Reset() => _added = false;
}
