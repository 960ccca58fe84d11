namespace Vardelin.Content.Sounds;

/// <summary>
/// The interface's sounds: soft wooden ticks for clicks and hovers, chimes for rewards, a buzz for refusals.
/// </summary>
internal static class InterfaceSounds
{
    public static RenderedSound Click()
    {
        var effect = new EffectBuilder(0.06, 400);
        effect.Tone(0, 0.05, 1400f, 1100f, Wave.Sine, new(0.001f, 0.01f, 0f, 0.012f), 1f);
        effect.Tone(0, 0.03, 2900f, 2500f, Wave.Sine, new(0.001f, 0.005f, 0f, 0.01f), 0.3f);
        effect.Hiss(0, 0.015, NoiseFilter.BandPass, 4000f, 3000f, 1.5f, new(0.0005f, 0.003f, 0f, 0.005f), 0.3f);
        return effect.Finish(-8f);
    }

    public static RenderedSound Hover()
    {
        var effect = new EffectBuilder(0.04, 410);
        effect.Tone(0, 0.035, 2200f, 2000f, Wave.Sine, new(0.001f, 0.006f, 0f, 0.01f), 1f);
        return effect.Finish(-16f);
    }

    /// <summary>A purchase: two bright chimes a fifth apart over a sprinkle of coins.</summary>
    public static RenderedSound Purchase()
    {
        var effect = new EffectBuilder(0.9, 420);
        effect.Note(0, Instruments.MusicBox, 84f, 0.1f, 0.9f);
        effect.Note(0.1, Instruments.MusicBox, 91f, 0.2f, 0.9f);
        for (var coin = 0; coin < 4; coin++)
        {
            var at = 0.02 + (coin * 0.05) + effect.Vary(0f, 0.02f);
            var ring = effect.Vary(5000f, 7000f);
            effect.Tone(at, 0.06, ring, ring * 0.97f, Wave.Sine, new(0.001f, 0.015f, 0f, 0.02f), 0.12f);
        }
        return effect.Finish(-5f, room: 0.2f);
    }

    /// <summary>A level-up fanfare: a rising major arpeggio landing on a held chord.</summary>
    public static RenderedSound LevelUp()
    {
        var effect = new EffectBuilder(1.8, 430);
        int[] rise = [72, 76, 79];
        for (var step = 0; step < rise.Length; step++)
        {
            effect.Note(step * 0.11, Instruments.Horn, rise[step], 0.1f, 0.8f, 0.8f);
            effect.Note(step * 0.11, Instruments.Harp, rise[step] + 12, 0.1f, 0.7f, 0.4f);
        }
        foreach (var pitch in new[] { 72, 76, 79, 84 })
            effect.Note(0.33, Instruments.Horn, pitch, 0.6f, 0.85f, 0.5f);
        return effect.Finish(-4f, room: 0.3f, roomSize: 0.5f);
    }

    /// <summary>A refusal: two short, low, buzzing tones.</summary>
    public static RenderedSound Error()
    {
        var effect = new EffectBuilder(0.32, 440);
        for (var buzz = 0; buzz < 2; buzz++)
            effect.Tone(buzz * 0.15, 0.12, 190f, 180f, Wave.Square, new(0.005f, 0.05f, 0.7f, 0.03f), 0.5f);
        return effect.Finish(-8f, darken: 2500f);
    }
}
