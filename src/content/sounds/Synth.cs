namespace Vardelin.Content.Sounds;

/// <summary>The sample rate every sound is rendered at, and the unit conversions the synthesiser shares.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Partials above this are left out: they would be inaudible at best and fold back as fizz at worst.
    /// </summary>
    public const float HighestPartial = 18000f;

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float DbToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float GainToDb(float gain) => 20f * MathF.Log10(gain);

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The per-sample factor that makes a level fall to 1/e over the given seconds.</summary>
    public static float DecayFactor(float seconds) => seconds <= 0f ? 0f : MathF.Exp(-1f / (seconds * SampleRate));
}
