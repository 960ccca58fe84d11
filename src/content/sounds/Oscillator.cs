namespace Vardelin.Content.Sounds;

/// <summary>
/// A phase in turns that gives a sine or a saw. The saw corrects its jump with a polynomial band-limited step, which
/// keeps most of what a naive saw would fold back; under a filter, as in a pad, that is clean enough and cheap.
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
