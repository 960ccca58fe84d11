using Qap;
using Stage;
using Vorn.Pooling;
using Vorn.Velto;

namespace Vorn.Sound;

/// <summary>
/// The persistent player: the mixer, a default source for plain sounds and a pool of positional audio tasks,
/// each with a source of its own.
/// </summary>
public sealed class SoundPlayer : MonoSingleton<SoundPlayer>
{
    public static readonly string LogPrefix = LogUtil.CreateLogPrefix("SoundPlayer");

    private const float OnDecibels = 0f;

    private static Pool<AudioTask>? _audioTaskPool;

    private readonly string _fxVolumeParameterName = "fxVolume";
    private readonly string _musicVolumeParameterName = "musicVolume";

    [Authored]
    internal AudioMixer? _mixer;

    [Authored]
    internal AudioSource? _defaultAudioSource;

    [Authored]
    internal AudioSource? _defaultAudioInstancePrefab;

    [Authored]
    internal AudioSource? _defaultMusicAudioSourcePrefab;

    [Authored]
    internal bool _isLogging;

    [Authored]
    internal float _overallSoundVolume = 1;

    private bool _isSoundCached;

    public AudioSource? DefaultMusicAudioSourcePrefab => _defaultMusicAudioSourcePrefab;

    public bool IsLogging => _isLogging;

    public AudioMixer? Mixer => _mixer;

    /// <summary>The play volume handed to every sound this player starts.</summary>
    public float OverallSoundVolume
    {
        get => _overallSoundVolume;
        set => _overallSoundVolume = value;
    }

    protected override void OnAwake()
    {
        if (!LogUtil.CheckFalse(ref _isSoundCached))
        {
            return;
        }
        _audioTaskPool = new Pool<AudioTask>(_ => new AudioTask(), 0, 0, _onAudioTaskTaken);
        // A player made bare, not from its template, plays plain sounds on a source of its own.
        if (_defaultAudioSource == null)
        {
            _defaultAudioSource = SceneObject.AddComponent<AudioSource>();
        }
    }

    private void _onAudioTaskTaken(Pool<AudioTask> pool, AudioTask task)
    {
        if (!EngineObject.IsAlive(task.AudioSource))
        {
            task.SetSource(_defaultAudioInstancePrefab != null
                ? EngineObject.Clone(_defaultAudioInstancePrefab, Transform)
                : new SceneObject("Sound") { Transform = { Parent = Transform } }.AddComponent<AudioSource>());
        }
    }

    public AudioInfo PlaySound(Sound? sound, AudioSource? source, float time, bool isInstance) =>
        sound == null ? default : sound.Play(source ?? _defaultAudioSource!, _overallSoundVolume, time, isInstance);

    /// <summary>Plays the clip once at full volume scale on the source, or on the default one.</summary>
    public void PlaySound(AudioClip? clip, AudioSource? source = null)
    {
        source ??= _defaultAudioSource!;
        if (clip == null)
        {
            return;
        }
        if (!source.SceneObject.ActiveSelf)
        {
            source.SceneObject.SetActive(true);
        }
        source.PlayOneShot(clip);
    }

    /// <summary>
    /// Plays the sound at a point (the main camera's, else the origin) on a pooled task that ends after the
    /// duration, when given, or when the sound has run out.
    /// </summary>
    public AudioInfo PlaySoundInstance(Sound? soundData, Vector3? position = null, float time = 0,
        float? duration = null)
    {
        if (soundData == null)
        {
            return default;
        }
        var place = position ?? (Camera.Main is { } camera ? camera.Transform.Position : Vector3.Zero);
        var task = _audioTaskPool!.Get();
        task.Transform!.Position = place;
        var info = PlaySound(soundData, task.AudioSource, time, true);
        if (!EngineObject.IsAlive(info.Source))
        {
            _audioTaskPool.Return(task);
            return default;
        }
        if (duration > 0)
        {
            task.Duration = duration;
        }
        TaskHelper.Execute(task);
        info.Task = task;
        return info;
    }

    /// <summary>Plays the clip at the point on a pooled task; it loops unless a duration ends it.</summary>
    public AudioInfo PlaySoundInstance(AudioClip? clip, Vector3 position, float? duration = null)
    {
        if (clip == null)
        {
            return default;
        }
        var task = _audioTaskPool!.Get();
        task.Transform!.Position = position;
        var source = task.AudioSource!;
        if (!source.SceneObject.ActiveSelf)
        {
            source.SceneObject.SetActive(true);
        }
        source.Clip = clip;
        var isLooping = true;
        if (duration > 0)
        {
            task.Duration = duration;
            isLooping = false;
        }
        source.Play();
        TaskHelper.Execute(task);
        return new AudioInfo(clip, source, isLooping) { Task = task };
    }

    public void SetMusicEnabled(bool isEnabled) => _mixer?.SetFloat(_musicVolumeParameterName, Decibels(isEnabled));

    public void SetSoundEnabled(bool isEnabled) => _mixer?.SetFloat(_fxVolumeParameterName, Decibels(isEnabled));

    public void ApplySettings(bool isMusicEnabled, bool isSoundEnabled)
    {
        SetSoundEnabled(isSoundEnabled);
        SetMusicEnabled(isMusicEnabled);
    }

    private static float Decibels(bool isEnabled) => isEnabled ? OnDecibels : AudioMixer.SilentDecibels;
}
