namespace Stage;

/// <summary>
/// Keyed poses of a rig over time, and the events it raises, authored in code: add keys per transform path and
/// the clip's length follows the last key unless set. Sampled by the clock through an animator or an animation.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    // The time of the last key, worked out once: the length is asked for every frame by every animator.
    private float? _lastKey;

    public AnimationClip()
    {
    }

    public AnimationClip(string name) => Name = name;

    /// <summary>Seconds; the last key's time unless set, and never less than a frame's worth.</summary>
    public float Length
    {
        get
        {
            if (_length is { } length)
                return MathF.Max(1f / 60f, length);
            if (_lastKey is { } known)
                return known;
            var last = 0f;
            for (var i = 0; i < _tracks.Count; i++)
                last = MathF.Max(last, _tracks[i].LastKeyTime);
            _lastKey = MathF.Max(1f / 60f, last);
            return _lastKey.Value;
        }
        set => _length = MathF.Max(0f, value);
    }

    /// <summary>Counts the changes of the keys, so that whoever keeps a sampled pose knows when it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Told by a track of this clip that its keys changed.</summary>
    internal void KeysChanged()
    {
        _lastKey = null;
        Version++;
    }

    public bool Loop { get; set; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of a path, made on first use.</summary>
    public ClipTrack Track(string path)
    {
        path ??= "";
        foreach (var track in _tracks)
        {
            if (track.Path == path)
                return track;
        }
        var made = new ClipTrack(path) { Owner = this };
        _tracks.Add(made);
        KeysChanged();
        return made;
    }

    public AnimationClip Position(string path, float time, Vector3 value)
    {
        Track(path).AddPosition(time, value);
        return this;
    }

    public AnimationClip Rotation(string path, float time, Quaternion value)
    {
        Track(path).AddRotation(time, value);
        return this;
    }

    /// <summary>A rotation key given as Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, float time, Vector3 eulerAngles) =>
        Rotation(path, time, Quaternion.Euler(eulerAngles));

    public AnimationClip Scale(string path, float time, Vector3 value)
    {
        Track(path).AddScale(time, value);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > animationEvent.Time)
            at--;
        _events.Insert(at, animationEvent);
        return this;
    }

    /// <summary>Adds an event by its function name at a time.</summary>
    public AnimationClip AddEvent(float time, string functionName) =>
        AddEvent(new AnimationEvent(time, functionName));
}
