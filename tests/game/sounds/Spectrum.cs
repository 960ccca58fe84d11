using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

/// <summary>Measures how strong one frequency is in a stretch of samples, for checking partials and aliases.</summary>
internal static class Spectrum
{
    /// <summary>The amplitude of a frequency, windowed so neighbouring partials do not leak into it.</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double frequency)
    {
        double real = 0, imaginary = 0, windowSum = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1)));
            var angle = 2 * Math.PI * frequency * i / Synth.SampleRate;
            real += samples[i] * window * Math.Cos(angle);
            imaginary += samples[i] * window * Math.Sin(angle);
            windowSum += window;
        }
        return 2 * Math.Sqrt((real * real) + (imaginary * imaginary)) / windowSum;
    }

    public static double Decibels(double ratio) => 20 * Math.Log10(ratio);
}
