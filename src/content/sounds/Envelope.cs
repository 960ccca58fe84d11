namespace Vardelin.Content.Sounds;

/// <summary>
/// Attack, decay, sustain and release, all in seconds but the sustain level. Decay is the time constant of the fall
/// towards the sustain level. Every stage joins the next without a step and the release ends at exactly zero, so a
/// note shaped by it can never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck or plucked shape: a quick rise, then a fall that never holds.</summary>
    public static Envelope Percussive(float attack, float decay, float release) => new(attack, decay, 0f, release);

    /// <summary>How long a note held for the gate sounds in all.</summary>
    public float Length(float gate) => gate + Release;

    /// <summary>The level at a time into a note held for the gate.</summary>
    public float Level(float time, float gate)
    {
        if (time <= 0f)
            return 0f;
        if (time < gate)
            return Held(time);
        var fall = (time - gate) / Release;
        return fall >= 1f ? 0f : Held(gate) * Smooth(1f - fall);
    }

    /// <summary>Writes the level of every frame of a note held for the gate; frames past its end are zero.</summary>
    public void Render(Span<float> levels, float gate)
    {
        var gateFrames = Math.Min(Synth.Frames(gate), levels.Length);
        var attackFrames = Math.Min(Synth.Frames(Attack), gateFrames);
        var rate = (float)Synth.SampleRate;
        for (var i = 0; i < attackFrames; i++)
            levels[i] = Smooth(i / (Attack * rate));
        // The decay runs by recurrence: one multiply a frame instead of an exponential.
        var factor = Synth.DecayFactor(Decay);
        var excess = 1f - Sustain;
        for (var i = attackFrames; i < gateFrames; i++)
        {
            levels[i] = Sustain + excess;
            excess *= factor;
        }
        var from = gateFrames > 0 ? Held(gateFrames / rate) : 0f;
        var releaseFrames = Synth.Frames(Release);
        var end = Math.Min(levels.Length, gateFrames + releaseFrames);
        for (var i = gateFrames; i < end; i++)
            levels[i] = from * Smooth(1f - ((i - gateFrames) / (float)releaseFrames));
        levels[end..].Clear();
    }

    private float Held(float time)
    {
        if (time < Attack)
            return Smooth(time / Attack);
        return Sustain + ((1f - Sustain) * MathF.Exp(-(time - Attack) / Decay));
    }

    /// <summary>An S-curve from 0 to 1 that leaves and arrives flat.</summary>
    private static float Smooth(float x) => x * x * (3f - (2f * x));
}
