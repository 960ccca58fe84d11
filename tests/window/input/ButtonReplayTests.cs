using Vardelin.Desktop;

namespace Window.Tests;

public sealed class ButtonReplayTests
{
    public static TheoryData<string, bool, bool, bool[], bool> Frames => new()
    {
        // A press begun and ended between two frames: the window saw nothing, the samples saw it all.
        { "click inside one frame", false, false, [true, false], true },
        { "release before moving on", true, false, [false], true },
        { "second press of a quick double click", true, true, [false, true], true },
        // The sampler saw the press before the window did: the window's state stands, the press comes next frame.
        { "press the window has not seen yet", false, false, [true], false },
        { "nothing sampled", false, true, [], false },
        { "a step that changes nothing", false, false, [true, true, false], false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Samples_are_used_only_when_they_lead_from_the_last_state_to_the_window_s(string name, bool held,
        bool down, bool[] steps, bool fits)
    {
        var samples = steps.Select(step => new SampledButton(0, step, 10, 10)).ToList();

        Assert.True(ButtonReplay.Fits(held, down, samples) == fits, name);
    }
}
