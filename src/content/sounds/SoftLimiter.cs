namespace Vardelin.Content.Sounds;

/// <summary>
/// Leaves samples below the knee alone and bends louder ones smoothly towards the ceiling, which they never reach.
/// It works sample by sample, so it treats a loop's two ends alike and cannot open a seam.
/// </summary>
public static class SoftLimiter
{
    public static void Apply(Span<float> samples, float ceilingDbfs = -1.2f, float kneeDbfs = -6f)
    {
        var ceiling = Synth.DbToGain(ceilingDbfs);
        var knee = Math.Min(Synth.DbToGain(kneeDbfs), ceiling * 0.9f);
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var size = MathF.Abs(samples[i]);
            if (size <= knee)
                continue;
            // tanh leaves the knee with slope one, so the bend itself has no corner.
            samples[i] = MathF.CopySign(knee + (room * MathF.Tanh((size - knee) / room)), samples[i]);
        }
    }
}
