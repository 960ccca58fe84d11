namespace Stage;

/// <summary>
/// Plays a clip, or several one-shots over it, by the clock: <see cref="IsPlaying"/> turns false when the clip has
/// run out, with or without a sound device. Switching the source or its object off silences it.
/// </summary>
public sealed partial class AudioSource : Behaviour, ILiveMember
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    [Authored]
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
                return;
            // A new clip starts from its beginning; the old one stops with the change.
            _clip = value;
            StopMain();
        }
    }

    /// <summary>Loudness from 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get => _volume;
        set => _volume = Maths.Clamp01(value);
    }

    /// <summary>Playback speed and pitch together: 2 plays twice as fast, an octave up. At least 0.</summary>
    [Authored]
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : MathF.Max(0f, value);
    }

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Plays on silently: time runs and <see cref="IsPlaying"/> holds, but nothing is heard.</summary>
    [Authored]
    public bool Mute { get; set; }

    /// <summary>Starts the clip each time the source is switched on.</summary>
    [Authored]
    public bool PlayOnEnabled { get; set; }

    /// <summary>0 is a flat sound heard the same everywhere; 1 is placed in the world and fades with distance.</summary>
    [Authored]
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Maths.Clamp01(value);
    }

    /// <summary>Within this distance a spatial sound is heard at full volume.</summary>
    [Authored]
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = MathF.Max(0.01f, value);
    }

    /// <summary>Beyond this distance a spatial sound is not heard.</summary>
    [Authored]
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = MathF.Max(_minDistance, value);
    }

    [Authored]
    public AudioRolloff Rolloff { get; set; }

    /// <summary>The mixer group this source plays through, or none.</summary>
    [Authored]
    public AudioMixerGroup? OutputGroup { get; set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>Every enabled source, in no set order.</summary>
    public static ReadOnlySpan<AudioSource> All => Audio.Sources.Span;

    protected override void OnEnabled()
    {
        Audio.Add(this);
        if (PlayOnEnabled && _clip is not null)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Audio.Remove(this);
    }
}
