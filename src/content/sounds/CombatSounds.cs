namespace Vardelin.Content.Sounds;

/// <summary>The sounds of a fight: bites, claws, hits and falls, for small animals and big ones.</summary>
internal static class CombatSounds
{
    /// <summary>The short metallic ring of a critical hit: a bell's partials, damped quickly.</summary>
    private static readonly AdditiveInstrument Ring = new()
    {
        Partials =
        [
            new(1, 1, 0.18f), new(1.19f, 0.4f, 0.14f), new(1.56f, 0.3f, 0.1f), new(2.51f, 0.2f, 0.07f),
            new(3.01f, 0.1f, 0.05f),
        ],
        Envelope = new(0.001f, 1f, 1f, 0.35f),
        Detune = 0f,
    };

    /// <summary>A snap of teeth: a sharp clack, then a short tearing.</summary>
    public static RenderedSound Bite(bool big)
    {
        var effect = new EffectBuilder(big ? 0.4 : 0.25, big ? 201 : 200);
        var scale = big ? 0.55f : 1f;
        effect.Hiss(0, 0.03, NoiseFilter.BandPass, 3500f * scale, 2500f * scale, 0.8f, new(0.001f, 0.006f, 0f, 0.01f),
            1f);
        effect.Tone(0, 0.06, 900f * scale, 350f * scale, Wave.Triangle, new(0.001f, 0.015f, 0f, 0.02f), 0.5f);
        effect.Hiss(0.03, big ? 0.22 : 0.12, NoiseFilter.BandPass, 1600f * scale, 900f * scale, 1.2f,
            new(0.01f, 0.05f, 0.2f, 0.05f), 0.6f);
        if (big)
            effect.Tone(0, 0.2, 85f, 55f, Wave.Sine, new(0.003f, 0.06f, 0f, 0.05f), 0.8f);
        return effect.Finish(-3f);
    }

    /// <summary>Claws raking: three quick scratches sweeping downwards.</summary>
    public static RenderedSound Claw(bool big)
    {
        var effect = new EffectBuilder(big ? 0.45 : 0.32, big ? 211 : 210);
        var scale = big ? 0.6f : 1f;
        for (var streak = 0; streak < 3; streak++)
        {
            var at = (streak * (big ? 0.06 : 0.045)) + effect.Vary(0f, 0.01f);
            var top = 4200f * scale * effect.Vary(0.85f, 1.1f);
            effect.Hiss(at, big ? 0.16 : 0.1, NoiseFilter.BandPass, top, top * 0.45f, 2.5f,
                new(0.004f, 0.04f, 0.3f, 0.04f), 0.9f - (streak * 0.15f));
        }
        if (big)
            effect.Tone(0, 0.18, 110f, 60f, Wave.Sine, new(0.004f, 0.05f, 0f, 0.05f), 0.5f);
        return effect.Finish(-3f);
    }

    /// <summary>A blow landing: a thump with a slap. A critical hit adds a deeper boom and a bright ring.</summary>
    public static RenderedSound Hit(bool critical)
    {
        var effect = new EffectBuilder(critical ? 0.55 : 0.25, critical ? 221 : 220);
        effect.Tone(0, 0.16, 140f, 55f, Wave.Sine, new(0.002f, 0.05f, 0f, 0.04f), 1f);
        effect.Hiss(0, 0.08, NoiseFilter.LowPass, 3000f, 900f, 0.7f, new(0.001f, 0.02f, 0f, 0.03f), 0.9f);
        if (!critical)
            return effect.Finish(-3f);
        effect.Tone(0, 0.35, 90f, 38f, Wave.Sine, new(0.003f, 0.12f, 0f, 0.1f), 0.8f);
        effect.Hiss(0, 0.05, NoiseFilter.BandPass, 5000f, 3000f, 0.8f, new(0.001f, 0.01f, 0f, 0.02f), 0.6f);
        effect.Note(0.005, Ring, 86f, 0.05f, 0.8f, 0.35f);
        return effect.Finish(-2.5f, room: 0.25f, roomSize: 0.3f);
    }

    /// <summary>A fall: a sinking cry, then the body meeting the ground.</summary>
    public static RenderedSound Death(bool big)
    {
        var effect = new EffectBuilder(big ? 1.3 : 0.9, big ? 231 : 230);
        var pitch = big ? 260f : 620f;
        effect.Tone(0, big ? 0.8 : 0.55, pitch, pitch * 0.45f, Wave.Triangle, new(0.03f, 0.3f, 0.5f, 0.2f), 0.6f,
            vibratoRate: 7f, vibratoDepth: 0.02f);
        effect.Hiss(0, big ? 0.7 : 0.5, NoiseFilter.BandPass, pitch * 2f, pitch, 3f, new(0.05f, 0.3f, 0.4f, 0.2f),
            0.15f);
        var fall = big ? 0.75 : 0.5;
        effect.Tone(fall, 0.3, big ? 75f : 110f, big ? 40f : 60f, Wave.Sine, new(0.004f, 0.08f, 0f, 0.1f), 1f);
        effect.Hiss(fall, 0.2, NoiseFilter.LowPass, 1500f, 500f, 0.7f, new(0.003f, 0.05f, 0f, 0.08f), 0.5f, pink: true);
        return effect.Finish(-3f, room: 0.2f);
    }

    /// <summary>A wolf-like howl: a rising, held and falling voice shaped into an "oo".</summary>
    public static RenderedSound Howl()
    {
        var effect = new EffectBuilder(2.2, 240);
        var length = 1.9;
        float[] contour = [330f, 520f, 510f, 480f, 330f];
        // Mostly the pure "oo" of a howl, opening a little towards "ow" and closing again as it falls.
        effect.Tone(0, length, contour, Wave.Sine, new(0.2f, 1f, 1f, 0.35f), 0.6f, 5f, 0.01f);
        effect.Voice(0, length, contour, (450f, 900f), (600f, 1000f), new(0.25f, 1f, 1f, 0.35f), 0.5f, 5f, 0.01f);
        // A breathy "oo" around the voice, which gives it air.
        effect.Hiss(0, length, NoiseFilter.BandPass, 700f, 600f, 4f, new(0.3f, 1f, 1f, 0.4f), 0.08f);
        return effect.Finish(-3f, room: 0.35f, roomSize: 0.6f);
    }

    /// <summary>Eating: three crunchy chomps.</summary>
    public static RenderedSound Eat()
    {
        var effect = new EffectBuilder(0.75, 250);
        for (var chomp = 0; chomp < 3; chomp++)
        {
            var at = (chomp * 0.22) + effect.Vary(0f, 0.02f);
            effect.Hiss(at, 0.12, NoiseFilter.BandPass, effect.Vary(1800f, 2600f), 1200f, 1.5f,
                new(0.004f, 0.03f, 0.1f, 0.04f), 0.8f);
            effect.Tone(at, 0.08, 180f, 110f, Wave.Sine, new(0.003f, 0.025f, 0f, 0.03f), 0.5f);
        }
        return effect.Finish(-4f);
    }
}
