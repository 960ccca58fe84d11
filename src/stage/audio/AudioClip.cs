namespace Stage;

/// <summary>
/// A sound made by code: interleaved samples in -1..1, a sample rate and a channel count. Sources read it by the
/// clock; the desktop reads <see cref="Data"/> to play it.
/// </summary>
public sealed class AudioClip : Asset
{
    private float[] _data = [];

    /// <summary>Frames (samples per channel) in the clip.</summary>
    public int Samples { get; private set; }

    public int Channels { get; private set; } = 1;

    /// <summary>Frames per second.</summary>
    public int Frequency { get; private set; } = 44100;

    /// <summary>The length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    /// <summary>The samples, channels interleaved, without a copy.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>Changes each time the samples are written, so a player can tell its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A silent clip of the given size, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip
        {
            Name = name ?? "",
            Samples = samples,
            Channels = channels,
            Frequency = frequency,
            _data = new float[samples * channels],
        };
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

    /// <summary>Writes interleaved samples from a frame offset on; what runs past the end is left out.</summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start > _data.Length)
            return false;
        var count = (int)Math.Min(data.Length, _data.Length - start);
        data[..count].CopyTo(_data.AsSpan((int)start, count));
        Version++;
        return true;
    }

    /// <summary>Reads interleaved samples from a frame offset on, wrapping round the end as a loop does.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        if (_data.Length == 0 || offsetSamples < 0)
            return false;
        var at = (int)((long)offsetSamples * Channels % _data.Length);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = _data[at];
            if (++at == _data.Length)
                at = 0;
        }
        return true;
    }

    /// <summary>The sample of one channel at a frame, or 0 outside the clip.</summary>
    internal float SampleAt(int frame, int channel)
    {
        if (frame < 0 || frame >= Samples)
            return 0f;
        return _data[(frame * Channels) + Math.Min(channel, Channels - 1)];
    }
}
