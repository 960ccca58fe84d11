namespace Vardelin.Content.Sounds;

/// <summary>
/// A voice built from sines: harps, mallets, bells, flutes and reeds differ only in their partials, their envelope
/// and a little breath. Partials that would pass the top of the spectrum are left out, so nothing aliases.
/// </summary>
public sealed class AdditiveInstrument : Instrument
{
    public required Partial[] Partials { get; init; }

    public required Envelope Envelope { get; init; }

    /// <summary>Vibrato depth in semitones; it fades in over <see cref="VibratoDelay"/> seconds.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5f;

    public float VibratoDelay { get; init; } = 0.4f;

    /// <summary>Level of breath noise around the second harmonic, as a wind player makes.</summary>
    public float Breath { get; init; }

    /// <summary>Random detuning of each note, in cents, so repeated notes are not identical copies.</summary>
    public float Detune { get; init; } = 3f;

    /// <summary>
    /// How much faster the partials of high notes die: decays scale by (440 Hz / frequency) to this power.
    /// </summary>
    public float DecayTracking { get; init; } = 0.3f;

    public override float Release => Envelope.Release;

    public override void Render(Span<float> output, float frequency, float gate, float velocity, int seed)
    {
        var noise = new Noise(seed);
        frequency *= MathF.Pow(2f, noise.Range(-Detune, Detune) / 1200f);
        var envelope = ScratchA(output.Length);
        Envelope.Render(envelope, gate);
        var vibrato = VibratoDepth > 0f ? VibratoCurve(output.Length) : Span<float>.Empty;
        var highest = 1f + (VibratoDepth > 0f ? MathF.Pow(2f, VibratoDepth / 12f) - 1f : 0f);
        var decayScale = MathF.Pow(440f / frequency, DecayTracking);
        foreach (var partial in Partials)
        {
            var partialFrequency = frequency * partial.Ratio;
            if (partialFrequency * highest > Synth.HighestPartial)
                continue;
            // Soft notes are darker: upper partials lose more level than the fundamental.
            var level = partial.Amplitude * velocity * MathF.Pow(velocity, 0.5f * MathF.Max(0f, partial.Ratio - 1f));
            var decay = partial.Decay > 0f ? Synth.DecayFactor(partial.Decay * decayScale) : 1f;
            AddPartial(output, envelope, vibrato, partialFrequency / Synth.SampleRate, level, decay);
        }
        if (Breath > 0f)
            AddBreath(output, envelope, frequency, velocity, ref noise);
    }

    private static void AddPartial(
        Span<float> output, ReadOnlySpan<float> envelope, ReadOnlySpan<float> vibrato, float step, float level,
        float decay)
    {
        var phase = 0f;
        var amplitude = level;
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += amplitude * envelope[i] * SineTable.Sin(phase);
            phase += vibrato.IsEmpty ? step : step * vibrato[i];
            if (phase >= 1f)
                phase -= 1f;
            amplitude *= decay;
        }
    }

    /// <summary>The pitch ratio of every frame: one at first, then a slow wobble that fades in.</summary>
    private Span<float> VibratoCurve(int length)
    {
        var curve = ScratchB(length);
        var depth = MathF.Pow(2f, VibratoDepth / 12f) - 1f;
        var rampFrames = Math.Max(1f, VibratoDelay * Synth.SampleRate);
        var lfo = new Oscillator();
        for (var i = 0; i < length; i++)
            curve[i] = 1f + (depth * MathF.Min(1f, i / rampFrames) * lfo.Sine(VibratoRate));
        return curve;
    }

    private void AddBreath(Span<float> output, ReadOnlySpan<float> envelope, float frequency, float velocity,
        ref Noise noise)
    {
        var centre = MathF.Min(frequency * 2f, 8000f);
        var filter = new StateVariableFilter(centre, 2.5f);
        // A second stage keeps the breath near its pitch rather than spreading a faint hiss to the top.
        var second = new StateVariableFilter(centre, 0.707f);
        var level = Breath * velocity * 1.414f;
        for (var i = 0; i < output.Length; i++)
        {
            filter.Process(noise.White());
            second.Process(filter.Band);
            output[i] += second.Band * level * envelope[i];
        }
    }
}
