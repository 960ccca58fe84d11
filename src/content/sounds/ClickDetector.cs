namespace Vardelin.Content.Sounds;

/// <summary>
/// Finds clicks: steps in the waveform where a note starts or ends, or where a loop comes round. A click is a jump
/// between two frames that is both audible and far larger than any jump just around it, since smooth sound changes
/// little from one frame to the next while a step changes a lot at once.
/// </summary>
public static class ClickDetector
{
    /// <summary>Jumps smaller than this, about -60 dBFS, cannot be heard as a click.</summary>
    public const float Audible = 0.001f;

    /// <summary>How many times the largest neighbouring jump a jump must be to count as a step.</summary>
    public const float Contrast = 2f;

    private const int Neighbourhood = 24;

    /// <summary>
    /// Counts the boundaries (frame indexes, where frame b-1 meets frame b) at which any channel jumps.
    /// </summary>
    public static int Count(SoundBuffer sound, IEnumerable<int> boundaries, bool loops)
    {
        var clicks = 0;
        foreach (var boundary in boundaries.Distinct())
        {
            for (var channel = 0; channel < sound.Channels; channel++)
            {
                if (IsClick(sound, channel, boundary, loops))
                {
                    clicks++;
                    break;
                }
            }
        }
        return clicks;
    }

    /// <summary>
    /// Counts every click a sound can have: at its note boundaries, and at its ends. A loop's end meets its start;
    /// a one-shot starts from silence and returns to it.
    /// </summary>
    public static int CountAll(SoundBuffer sound, IEnumerable<int> boundaries, bool loops)
    {
        var clicks = Count(sound, boundaries.Where(frame => frame > 0 && frame < sound.FrameCount), loops);
        if (loops)
            return clicks + Count(sound, [0], loops: true);
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            if (MathF.Abs(sound.Samples[channel]) > Audible || MathF.Abs(sound.Samples[^(channel + 1)]) > Audible)
                return clicks + 1;
        }
        return clicks;
    }

    private static bool IsClick(SoundBuffer sound, int channel, int boundary, bool loops)
    {
        var jump = Jump(sound, channel, boundary, loops);
        if (jump <= Audible)
            return false;
        var around = 0f;
        for (var offset = 2; offset <= Neighbourhood; offset++)
        {
            around = MathF.Max(around, Jump(sound, channel, boundary - offset, loops));
            around = MathF.Max(around, Jump(sound, channel, boundary + offset, loops));
        }
        return jump > Contrast * around;
    }

    /// <summary>The size of the step from frame b-1 to frame b; outside a one-shot is silence.</summary>
    private static float Jump(SoundBuffer sound, int channel, int frame, bool loops) =>
        MathF.Abs(Sample(sound, channel, frame, loops) - Sample(sound, channel, frame - 1, loops));

    private static float Sample(SoundBuffer sound, int channel, int frame, bool loops)
    {
        var frames = sound.FrameCount;
        if (loops)
            frame = ((frame % frames) + frames) % frames;
        else if (frame < 0 || frame >= frames)
            return 0f;
        return sound.Samples[(frame * sound.Channels) + channel];
    }
}
