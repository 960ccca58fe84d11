namespace Vardelin.Content.Sounds;

/// <summary>
/// The classic waveforms summed from their harmonics, each fading out as it nears the top of the spectrum. Nothing
/// folds back, however the pitch moves, which suits the gliding tones of effects.
/// </summary>
public struct HarmonicWave(Wave wave)
{
    /// <summary>The band below the highest partial over which a harmonic fades out rather than vanishing.</summary>
    private const float FadeBand = 3000f;

    private float _phase;

    public float Next(float frequency)
    {
        var value = 0f;
        if (wave == Wave.Sine)
        {
            value = SineTable.Sin(_phase);
        }
        else
        {
            var step = wave == Wave.Saw ? 1 : 2;
            for (var n = 1; n * frequency < Synth.HighestPartial; n += step)
            {
                var fade = MathF.Min(1f, (Synth.HighestPartial - (n * frequency)) / FadeBand);
                var phase = n * _phase;
                value += fade * Amplitude(n) * SineTable.Sin(phase - MathF.Floor(phase));
            }
        }
        _phase += frequency / Synth.SampleRate;
        if (_phase >= 1f)
            _phase -= 1f;
        return value;
    }

    /// <summary>The level of the nth harmonic, with the sign that gives the wave its shape.</summary>
    private readonly float Amplitude(int n) => wave switch
    {
        Wave.Triangle => 8f / (MathF.PI * MathF.PI) * ((n / 2) % 2 == 0 ? 1f : -1f) / (n * n),
        Wave.Square => 4f / (MathF.PI * n),
        _ => 2f / MathF.PI * (n % 2 == 1 ? 1f : -1f) / n,
    };
}
