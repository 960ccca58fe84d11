namespace Vardelin.Content.Sounds;

/// <summary>
/// Paws on soft ground: a dull thud under a short crunch of grass and earth, a little different each take.
/// </summary>
internal static class FootstepSounds
{
    public static RenderedSound Soft(int take)
    {
        var effect = new EffectBuilder(0.22, 100 + take);
        var thud = effect.Vary(70f, 105f);
        effect.Tone(0, 0.09, thud, thud * 0.6f, Wave.Sine, new(0.004f, 0.025f, 0f, 0.02f), 0.9f);
        var crunch = effect.Vary(700f, 1300f);
        effect.Hiss(0.003, 0.12, NoiseFilter.BandPass, crunch * 1.4f, crunch, 0.9f, new(0.003f, 0.03f, 0f, 0.03f),
            0.8f);
        // A few blades of grass brushing after the paw lands.
        var blades = 2 + (take % 3);
        for (var blade = 0; blade < blades; blade++)
        {
            var at = 0.02 + effect.Vary(0f, 0.12f);
            var centre = effect.Vary(1800f, 3200f);
            effect.Hiss(at, 0.035, NoiseFilter.BandPass, centre, centre * 0.8f, 2f, new(0.002f, 0.008f, 0f, 0.012f),
                effect.Vary(0.15f, 0.3f));
        }
        return effect.Finish(-3f);
    }
}
