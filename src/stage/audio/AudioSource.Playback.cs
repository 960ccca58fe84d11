namespace Stage;

// Starting, stopping and moving on by the clock.
public sealed partial class AudioSource
{
    private readonly List<OneShot> _oneShots = [];
    private bool _playing;
    private bool _paused;
    private bool _seekPending;
    private double _time;
    private int _startFrame = -1;

    /// <summary>The voice number of the clip's current run; a new run or a jump takes a new one.</summary>
    internal int MainVoice { get; private set; }

    /// <summary>True while the clip or any one-shot is still running and the source is not paused.</summary>
    public bool IsPlaying => IsMainPlaying || _oneShots.Count > 0;

    /// <summary>True while the clip itself runs, leaving one-shots aside.</summary>
    internal bool IsMainPlaying => _playing && !_paused;

    /// <summary>The position in the clip in seconds; setting it before <see cref="Play"/> starts from there.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            var length = _clip?.Length ?? 0f;
            _time = length > 0f ? Math.Clamp(value, 0f, length) : 0f;
            _seekPending = true;
            if (_playing)
                MainVoice = Audio.NextVoice();
        }
    }

    /// <summary>The one-shots still running, without a copy.</summary>
    internal IReadOnlyList<OneShot> OneShots => _oneShots;

    /// <summary>
    /// Starts the clip from the beginning, or from where <see cref="Time"/> was set. A source that is not live (off,
    /// or on an inactive object) plays nothing and says so in the log.
    /// </summary>
    public void Play()
    {
        if (!CanSound(nameof(Play)) || _clip is null)
            return;
        if (!_seekPending)
            _time = 0;
        _seekPending = false;
        _playing = true;
        _paused = false;
        _startFrame = Stage.Time.FrameCount;
        MainVoice = Audio.NextVoice();
    }

    /// <summary>Plays a clip once over whatever plays, at a volume scaled by volumeScale; the clip property stays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound(nameof(PlayOneShot)))
            return;
        _oneShots.Add(new OneShot(clip, MathF.Max(0f, volumeScale), 0, Audio.NextVoice(), Stage.Time.FrameCount));
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing)
            _paused = true;
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            MainVoice = Audio.NextVoice();
        }
    }

    private void StopMain()
    {
        _playing = false;
        _paused = false;
        _seekPending = false;
        _time = 0;
    }

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled)
            return true;
        EngineLog.Warning($"{what} on '{Name}' did nothing: the audio source is switched off or its object inactive.");
        return false;
    }

    /// <summary>Moves the clip and the one-shots on; those that run out stop. A run started this frame waits.</summary>
    internal void Advance(double seconds)
    {
        var frame = Stage.Time.FrameCount;
        if (_playing && !_paused && _startFrame != frame)
        {
            var length = _clip?.Length ?? 0f;
            _time += seconds * _pitch;
            if (length <= 0f)
                StopMain();
            else if (_time >= length)
            {
                if (Loop)
                    _time %= length;
                else
                    StopMain();
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.StartFrame == frame)
                continue;
            var time = shot.Time + (seconds * _pitch);
            if (time >= shot.Clip.Length)
                _oneShots.RemoveAt(i);
            else
                _oneShots[i] = shot with { Time = time };
        }
    }

    /// <summary>A clip played once over the source's own, with its own position.</summary>
    internal readonly record struct OneShot(AudioClip Clip, float Scale, double Time, int Voice, int StartFrame);
}
