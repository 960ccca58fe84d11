namespace Vardelin.Content.Sounds;

/// <summary>
/// A phase in turns with the classic waveforms. Saw and square correct their jumps with polynomial band-limited steps,
/// so they stay clean up to the top of the spectrum instead of folding harmonics back down.
/// </summary>
public struct Oscillator(float phase = 0f)
{
    private float _phase = phase - MathF.Floor(phase);

    public readonly float Phase => _phase;

    public float Sine(float frequency)
    {
        var value = SineTable.Sin(_phase);
        Advance(frequency / Synth.SampleRate);
        return value;
    }

    public float Saw(float frequency)
    {
        var step = frequency / Synth.SampleRate;
        var value = (2f * _phase) - 1f - Blep(_phase, step);
        Advance(step);
        return value;
    }

    public float Square(float frequency)
    {
        var step = frequency / Synth.SampleRate;
        var half = _phase + 0.5f;
        if (half >= 1f)
            half -= 1f;
        var value = (_phase < 0.5f ? 1f : -1f) + Blep(_phase, step) - Blep(half, step);
        Advance(step);
        return value;
    }

    /// <summary>A triangle; its harmonics fall so fast that it needs no correction for the pitches we play.</summary>
    public float Triangle(float frequency)
    {
        var value = 1f - (4f * MathF.Abs(_phase - 0.5f));
        Advance(frequency / Synth.SampleRate);
        return value;
    }

    private void Advance(float step)
    {
        _phase += step;
        if (_phase >= 1f)
            _phase -= 1f;
    }

    /// <summary>The residual of a unit step smoothed over one sample either side of the jump.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
