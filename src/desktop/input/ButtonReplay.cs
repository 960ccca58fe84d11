namespace Vardelin.Desktop;

/// <summary>
/// Decides, for one mouse button in one frame, whether the sampled presses and releases tell the frame's story:
/// they do when they start from the state the game last had, change at every step, and end in the state the
/// window shows now. Then they are handed on one by one, each at its own point; else the window's state is.
/// </summary>
static class ButtonReplay
{
    public static bool Fits(bool held, bool down, List<SampledButton> samples)
    {
        if (samples.Count == 0)
            return false;
        bool state = held;
        foreach (var sample in samples)
        {
            if (sample.Down == state)
                return false;
            state = sample.Down;
        }
        return state == down;
    }
}
