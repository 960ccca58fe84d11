namespace Vardelin.Content.Sounds;

/// <summary>Rendered samples, interleaved by channel, with the rate they play at.</summary>
public sealed class SoundBuffer
{
    public SoundBuffer(float[] samples, int channels, int frequency = Synth.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    public int FrameCount => Samples.Length / Channels;

    public double Duration => (double)FrameCount / Frequency;

    /// <summary>The largest absolute sample.</summary>
    public float Peak => Levels.Peak(Samples);

    /// <summary>The peak in decibels below full scale; minus infinity for silence.</summary>
    public float PeakDbfs => Synth.GainToDb(Peak);
}
