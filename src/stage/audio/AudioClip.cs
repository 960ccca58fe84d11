namespace Stage;

/// <summary>
/// A sound made by code: interleaved samples in -1..1, a sample rate and a channel count. Sources read it by the
/// clock; the desktop reads <see cref="Data"/> or <see cref="Data16"/> to play it. A clip made by
/// <see cref="Create16"/> keeps its samples as 16-bit integers, half the memory, for long pieces such as music.
/// </summary>
public sealed class AudioClip : Asset
{
    private const float ShortScale = 32767f;

    private float[] _data = [];
    private short[] _data16 = [];

    /// <summary>Frames (samples per channel) in the clip.</summary>
    public int Samples { get; private set; }

    public int Channels { get; private set; } = 1;

    /// <summary>Frames per second.</summary>
    public int Frequency { get; private set; } = 44100;

    /// <summary>The length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    /// <summary>Whether the samples are kept as 16-bit integers, in <see cref="Data16"/>.</summary>
    public bool Is16Bit { get; private set; }

    /// <summary>The samples of a full-precision clip, channels interleaved, without a copy; empty for a 16-bit clip.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>The samples of a 16-bit clip, full scale at ±32767, without a copy; empty otherwise.</summary>
    public ReadOnlySpan<short> Data16 => _data16;

    /// <summary>Changes each time the samples are written, so a player can tell its copy is stale.</summary>
    public int Version { get; private set; }

    private int StoredLength => Is16Bit ? _data16.Length : _data.Length;

    /// <summary>A silent clip of the given size, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        var clip = Empty(name, samples, channels, frequency);
        clip._data = new float[samples * channels];
        return clip;
    }

    /// <summary>A silent clip like <see cref="Create"/> that keeps its samples as 16-bit integers.</summary>
    public static AudioClip Create16(string name, int samples, int channels, int frequency)
    {
        var clip = Empty(name, samples, channels, frequency);
        clip._data16 = new short[samples * channels];
        clip.Is16Bit = true;
        return clip;
    }

    /// <summary>A mono clip of the given length whose samples come from a function of the time in seconds.</summary>
    public static AudioClip FromFunction(string name, float seconds, int frequency, Func<float, float> sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var clip = Create(name, (int)MathF.Ceiling(MathF.Max(0f, seconds) * frequency), 1, frequency);
        for (var i = 0; i < clip._data.Length; i++)
            clip._data[i] = Math.Clamp(sample((float)i / frequency), -1f, 1f);
        return clip;
    }

    /// <summary>A clip with the same name, form and samples that shares nothing with this one.</summary>
    public AudioClip Copy()
    {
        var copy = Empty(Name, Samples, Channels, Frequency);
        copy._data = (float[])_data.Clone();
        copy._data16 = (short[])_data16.Clone();
        copy.Is16Bit = Is16Bit;
        return copy;
    }

    /// <summary>A 16-bit sample as -1..1.</summary>
    public static float ToFloat(short sample) => sample / ShortScale;

    /// <summary>
    /// Writes interleaved samples from a frame offset on; what runs past the end is left out. A 16-bit clip rounds
    /// each sample, clamped to -1..1.
    /// </summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start > StoredLength)
            return false;
        var count = (int)Math.Min(data.Length, StoredLength - start);
        if (Is16Bit)
        {
            var target = _data16.AsSpan((int)start, count);
            for (var i = 0; i < count; i++)
                target[i] = (short)MathF.Round(Math.Clamp(data[i], -1f, 1f) * ShortScale);
        }
        else
        {
            data[..count].CopyTo(_data.AsSpan((int)start, count));
        }
        Version++;
        return true;
    }

    /// <summary>Reads interleaved samples from a frame offset on, wrapping round the end as a loop does.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        var length = StoredLength;
        if (length == 0 || offsetSamples < 0)
            return false;
        var at = (int)((long)offsetSamples * Channels % length);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = Stored(at);
            if (++at == length)
                at = 0;
        }
        return true;
    }

    /// <summary>The sample of one channel at a frame, or 0 outside the clip.</summary>
    internal float SampleAt(int frame, int channel)
    {
        if (frame < 0 || frame >= Samples)
            return 0f;
        return Stored((frame * Channels) + Math.Min(channel, Channels - 1));
    }

    private float Stored(int index) => Is16Bit ? ToFloat(_data16[index]) : _data[index];

    private static AudioClip Empty(string name, int samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip { Name = name ?? "", Samples = samples, Channels = channels, Frequency = frequency };
    }
}
