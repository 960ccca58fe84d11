namespace Stage;

/// <summary>
/// Plays simple clips by name on the rig under its object, one at a time, with an optional cross-fade; events of
/// the clip reach the object's receivers as with an animator.
/// </summary>
public sealed class Animation : Behaviour, ILiveMember
{
    private readonly PoseBuffer _pose = new();
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private bool _bound;
    private AnimationClip? _playing;
    private AnimationClip? _fading;
    private float _time;
    private float _fadingTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>The clip played when the component is switched on, if <see cref="PlayAutomatically"/>.</summary>
    [Authored]
    public AnimationClip? Clip { get; set; }

    [Authored]
    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>True while a clip plays: a looping one until stopped, another until it reaches its end.</summary>
    public bool IsPlaying => _playing is not null;

    /// <summary>Whether the clip of this name is the one playing.</summary>
    public bool IsPlayingClip(string name) => _playing is not null && _clips.GetValueOrDefault(name) == _playing;

    /// <summary>Adds a clip under a name (its own name by default).</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name ?? clip.Name] = clip;
        _bound = false;
    }

    /// <summary>Plays the clip of that name from its start; false when there is none.</summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (Clip is null)
            return false;
        if (!_clips.ContainsValue(Clip))
            AddClip(Clip);
        return Play(_clips.First(pair => pair.Value == Clip).Key);
    }

    /// <summary>Plays the clip of that name, blending from the present pose over seconds.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!_clips.TryGetValue(name ?? "", out var clip))
            return false;
        EnsureBound();
        _fading = fadeSeconds > 0f ? _playing : null;
        _fadingTime = _time;
        _fadeElapsed = 0f;
        _fadeDuration = fadeSeconds;
        _playing = clip;
        _time = 0f;
        return true;
    }

    public void Stop()
    {
        _playing = null;
        _fading = null;
    }

    internal void Step(float deltaTime)
    {
        if (_playing is not { } clip)
            return;
        var dt = deltaTime * Speed;
        var before = _time;
        _time += dt;
        ClipEvents.Raise(clip, before, _time, SceneObject);
        if (_playing != clip)
            return;
        _pose.Clear();
        var blend = 1f;
        if (_fading is { } fading)
        {
            _fadingTime += dt;
            _fadeElapsed += MathF.Abs(dt);
            blend = Maths.Clamp01(_fadeElapsed / _fadeDuration);
            _pose.Sample(fading, _fadingTime, into: false);
            if (blend >= 1f)
                _fading = null;
        }
        _pose.Sample(clip, _time, into: true);
        _pose.Apply(blend, 1f);
        if (!clip.Loop && _time >= clip.Length)
            _playing = null;
    }

    protected override void OnEnabled()
    {
        Animators.Add(this);
        if (PlayAutomatically && Clip is not null)
            Play();
    }

    protected override void OnDisabled()
    {
        Animators.Remove(this);
        Stop();
    }

    private void EnsureBound()
    {
        if (_bound)
            return;
        _bound = true;
        _pose.Bind(Transform, _clips.Values);
    }
}
