namespace Vardelin.Content.Sounds;

/// <summary>
/// The sounds of abilities: gathering power, moving fast, striking, healing, a lasting aura and a roar, and the
/// sounds of their own for a sweep of claws, a shaking of the ground, thorns, a spirit and a splash of mud.
/// </summary>
internal static class AbilitySounds
{
    /// <summary>A small, bright bell that rings out within a second, so the shimmer stays short.</summary>
    private static readonly AdditiveInstrument Chime = new()
    {
        Partials =
        [
            new(1, 1, 0.5f), new(2, 0.3f, 0.3f), new(2.76f, 0.2f, 0.2f), new(4.1f, 0.08f, 0.1f),
            new(5.4f, 0.04f, 0.06f),
        ],
        Envelope = new(0.002f, 1f, 1f, 0.7f),
        Detune = 1f,
    };

    /// <summary>Power gathering: a rising tone and hiss that quicken and brighten.</summary>
    public static RenderedSound Charge()
    {
        var effect = new EffectBuilder(1.1, 300);
        effect.Tone(0, 1.05, 180f, 720f, Wave.Triangle, new(0.3f, 1f, 1f, 0.12f), 0.6f, 9f, 0.015f);
        effect.Tone(0, 1.05, 360f, 1440f, Wave.Sine, new(0.5f, 1f, 1f, 0.12f), 0.25f, 9f, 0.015f);
        effect.Hiss(0, 1.05, NoiseFilter.BandPass, 500f, 4000f, 2f, new(0.4f, 1f, 1f, 0.12f), 0.25f);
        return effect.Finish(-3f, room: 0.15f);
    }

    /// <summary>Air rushing past: noise swept up and down through a resonant band.</summary>
    public static RenderedSound Whoosh()
    {
        var effect = new EffectBuilder(0.55, 310);
        effect.Hiss(0, 0.25, NoiseFilter.BandPass, 400f, 2200f, 1.8f, new(0.15f, 1f, 1f, 0.1f), 1f);
        effect.Hiss(0.15, 0.38, NoiseFilter.BandPass, 2200f, 600f, 1.8f, new(0.1f, 1f, 1f, 0.22f), 1f);
        return effect.Finish(-3f);
    }

    /// <summary>A heavy strike: a deep boom, a burst of debris and the room answering.</summary>
    public static RenderedSound Impact()
    {
        var effect = new EffectBuilder(0.8, 320);
        effect.Tone(0, 0.6, 95f, 32f, Wave.Sine, new(0.002f, 0.18f, 0f, 0.15f), 1f);
        effect.Hiss(0, 0.3, NoiseFilter.LowPass, 5000f, 400f, 0.7f, new(0.001f, 0.06f, 0f, 0.1f), 0.8f);
        effect.Hiss(0.02, 0.5, NoiseFilter.BandPass, 900f, 300f, 1f, new(0.01f, 0.15f, 0f, 0.15f), 0.4f, pink: true);
        return effect.Finish(-2.5f, room: 0.3f, roomSize: 0.55f);
    }

    /// <summary>Healing: a climbing shimmer of bells in a wide room.</summary>
    public static RenderedSound Heal()
    {
        var effect = new EffectBuilder(1.4, 330);
        int[] climb = [79, 84, 86, 91, 96];
        for (var step = 0; step < climb.Length; step++)
            effect.Note(step * 0.09, Chime, climb[step], 0.08f, 0.7f, 0.6f);
        effect.Hiss(0, 1.1, NoiseFilter.BandPass, 6000f, 8000f, 1.5f, new(0.3f, 1f, 1f, 0.6f), 0.04f);
        return effect.Finish(-3f, room: 0.35f, roomSize: 0.6f);
    }

    /// <summary>
    /// A lasting hum for an aura, made to loop: every partial and every wobble completes whole cycles in its length,
    /// so its end runs straight into its start.
    /// </summary>
    public static RenderedSound Aura()
    {
        const double Length = 2.0;
        var frames = Synth.Frames(Length);
        var samples = new float[frames];
        // Frequencies in steps of 1 / Length fit the loop exactly; pairs a step or two apart beat gently.
        (float Hertz, float Level)[] partials =
            [(110f, 1f), (110.5f, 0.6f), (165f, 0.45f), (220f, 0.35f), (221f, 0.2f), (330f, 0.12f), (440f, 0.05f)];
        foreach (var (hertz, level) in partials)
        {
            var oscillator = new Oscillator();
            for (var i = 0; i < frames; i++)
                samples[i] += oscillator.Sine(hertz) * level;
        }
        var swell = new Oscillator();
        for (var i = 0; i < frames; i++)
            samples[i] *= 0.85f + (0.15f * swell.Sine(1f / (float)Length));
        Levels.Normalize(samples, -6f);
        return new RenderedSound(new SoundBuffer(samples, 1), []);
    }

    /// <summary>A roar: a rough, low voice through an open "ah", with breath behind it.</summary>
    public static RenderedSound Roar()
    {
        var effect = new EffectBuilder(1.3, 340);
        float[] contour = [95f, 120f, 112f, 80f];
        // A quick, deep wobble roughens the voice into a growl.
        effect.Voice(0, 1.2, contour, (650f, 1100f), (750f, 1200f), new(0.08f, 0.5f, 0.7f, 0.35f), 1.6f, 23f, 0.04f);
        effect.Voice(0, 1.2, [.. contour.Select(hz => hz * 1.5f)], (650f, 1100f), (700f, 1150f),
            new(0.1f, 0.5f, 0.6f, 0.35f), 0.5f, 17f, 0.05f);
        effect.Hiss(0, 1.2, NoiseFilter.BandPass, 700f, 500f, 1.2f, new(0.1f, 0.5f, 0.6f, 0.35f), 0.45f);
        return effect.Finish(-3f, room: 0.2f, roomSize: 0.5f, darken: 1800f);
    }

    /// <summary>Claws cutting the air in an arc: a fast bright swish with a scrape through it.</summary>
    public static RenderedSound Slash()
    {
        var effect = new EffectBuilder(0.5, 350);
        effect.Hiss(0, 0.22, NoiseFilter.BandPass, 1800f, 6500f, 2.2f, new(0.02f, 1f, 1f, 0.08f), 0.9f);
        effect.Hiss(0.12, 0.25, NoiseFilter.BandPass, 6500f, 2500f, 3f, new(0.005f, 0.06f, 0.2f, 0.1f), 0.6f);
        effect.Tone(0.12, 0.12, 2400f, 1700f, Wave.Triangle, new(0.002f, 0.03f, 0f, 0.05f), 0.15f);
        return effect.Finish(-3f, room: 0.12f);
    }

    /// <summary>The ground shaking: a deep rolling rumble with grit and stones knocking in it.</summary>
    public static RenderedSound Rumble()
    {
        var effect = new EffectBuilder(1.4, 360);
        effect.Tone(0, 1.2, [70f, 52f, 44f, 38f], Wave.Sine, new(0.01f, 0.4f, 0.4f, 0.5f), 1f, 7f, 0.06f);
        effect.Hiss(0, 1.2, NoiseFilter.LowPass, 900f, 180f, 0.9f, new(0.005f, 0.3f, 0.35f, 0.5f), 0.9f, pink: true);
        for (var knock = 0; knock < 6; knock++)
        {
            var at = 0.08 + (knock * 0.14) + effect.Vary(0f, 0.05f);
            var pitch = effect.Vary(500f, 900f);
            effect.Hiss(at, 0.06, NoiseFilter.BandPass, pitch, pitch * 0.7f, 2f, new(0.001f, 0.015f, 0f, 0.03f),
                0.35f - (knock * 0.04f));
        }
        return effect.Finish(-2.5f, room: 0.25f, roomSize: 0.6f, darken: 3000f);
    }

    /// <summary>Thorns bursting from the ground: a rustle of leaves and twigs snapping one after another.</summary>
    public static RenderedSound Thorns()
    {
        var effect = new EffectBuilder(0.9, 370);
        effect.Hiss(0, 0.75, NoiseFilter.BandPass, 2500f, 4500f, 1.2f, new(0.08f, 0.3f, 0.4f, 0.25f), 0.4f);
        for (var snap = 0; snap < 7; snap++)
        {
            var at = 0.03 + (snap * 0.09) + effect.Vary(0f, 0.04f);
            var pitch = effect.Vary(1800f, 3600f);
            effect.Hiss(at, 0.04, NoiseFilter.BandPass, pitch, pitch * 0.6f, 3f, new(0.001f, 0.008f, 0f, 0.02f), 0.9f);
            effect.Tone(at, 0.03, pitch * 0.4f, pitch * 0.25f, Wave.Triangle, new(0.001f, 0.006f, 0f, 0.015f), 0.2f);
        }
        return effect.Finish(-3f, room: 0.1f);
    }

    /// <summary>A spirit called up: a soft falling chime over a hollow tone that wavers like breath.</summary>
    public static RenderedSound Spirit()
    {
        var effect = new EffectBuilder(1.6, 380);
        int[] fall = [96, 91, 88, 84];
        for (var step = 0; step < fall.Length; step++)
            effect.Note(step * 0.12, Chime, fall[step], 0.1f, 0.6f, 0.45f);
        effect.Tone(0, 1.3, [440f, 660f, 587f], Wave.Sine, new(0.25f, 0.6f, 0.6f, 0.4f), 0.35f, 5f, 0.012f);
        effect.Tone(0, 1.3, [880f, 1320f, 1174f], Wave.Sine, new(0.3f, 0.6f, 0.5f, 0.4f), 0.12f, 5.5f, 0.015f);
        return effect.Finish(-3.5f, room: 0.45f, roomSize: 0.7f);
    }

    /// <summary>A splash of mud: a heavy wet slap and the sucking bubbles after it.</summary>
    public static RenderedSound Splash()
    {
        var effect = new EffectBuilder(0.9, 390);
        effect.Hiss(0, 0.35, NoiseFilter.LowPass, 2500f, 300f, 1.4f, new(0.003f, 0.08f, 0.1f, 0.15f), 1f, pink: true);
        effect.Tone(0, 0.2, 160f, 70f, Wave.Sine, new(0.002f, 0.05f, 0f, 0.06f), 0.6f);
        for (var bubble = 0; bubble < 5; bubble++)
        {
            var at = 0.15 + (bubble * 0.11) + effect.Vary(0f, 0.04f);
            var pitch = effect.Vary(220f, 420f);
            effect.Tone(at, 0.07, pitch, pitch * 1.8f, Wave.Sine, new(0.004f, 0.02f, 0f, 0.03f), 0.3f);
        }
        return effect.Finish(-3f, room: 0.1f);
    }
}
