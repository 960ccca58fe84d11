namespace Vardelin.Content.Sounds;

/// <summary>Peak measurement and gain staging of finished buffers.</summary>
public static class Levels
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Scales the samples so their peak sits at the given level; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peakDbfs)
    {
        var peak = Peak(samples);
        if (peak <= 0f)
            return;
        Scale(samples, Synth.DbToGain(peakDbfs) / peak);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
