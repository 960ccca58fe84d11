namespace Stage;

// What the source sounds like now, read back as samples or as a spectrum.
public sealed partial class AudioSource
{
    /// <summary>
    /// Fills samples (a power of two from 64 to 8192 long) with the loudness of evenly spaced frequency bands of
    /// what the source plays now, at its volume, from 0 Hz up to half the clip's rate. Silence gives zeros.
    /// </summary>
    public void GetSpectrumData(float[] samples, int channel, FftWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var bands = samples.Length;
        if (bands < 64 || bands > 8192 || (bands & (bands - 1)) != 0)
            throw new ArgumentException("The spectrum needs a power of two from 64 to 8192 bands.", nameof(samples));
        var size = bands * 2;
        var (real, imaginary) = Spectrum.Scratch(size);
        GetOutputData(real.AsSpan(0, size), channel);
        Spectrum.Window(real.AsSpan(0, size), window);
        imaginary.AsSpan(0, size).Clear();
        Spectrum.Transform(real.AsSpan(0, size), imaginary.AsSpan(0, size));
        for (var i = 0; i < bands; i++)
            samples[i] = 2f * MathF.Sqrt((real[i] * real[i]) + (imaginary[i] * imaginary[i])) / size;
    }

    /// <summary>The last samples.Length samples of one channel that the source has played, at its volume.</summary>
    public void GetOutputData(Span<float> samples, int channel)
    {
        samples.Clear();
        if (_playing && !_paused && _clip is not null)
            AddOutput(samples, _clip, _time, _volume, channel, Loop);
        foreach (var shot in _oneShots)
            AddOutput(samples, shot.Clip, shot.Time, _volume * shot.Scale, channel, false);
    }

    private static void AddOutput(Span<float> samples, AudioClip clip, double time, float gain, int channel,
        bool loop)
    {
        var end = (int)(time * clip.Frequency);
        var first = end - samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = first + i;
            if (loop && clip.Samples > 0)
                frame = ((frame % clip.Samples) + clip.Samples) % clip.Samples;
            samples[i] += clip.SampleAt(frame, channel) * gain;
        }
    }
}
