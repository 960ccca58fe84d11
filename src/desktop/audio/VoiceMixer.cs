namespace Vardelin.Desktop;

/// <summary>
/// Mixes Stage's voices into stereo frames. Each voice keeps its own place in its clip from the moment its id first
/// shows; a voice whose id is gone stops. Stage's clock stays the authority: a voice that drifts far from where
/// Stage says it is jumps back into step.
/// </summary>
sealed class VoiceMixer
{
    /// <summary>Seconds a voice may drift from Stage's time before it is set back in step.</summary>
    const double MaxDrift = 0.15;

    readonly List<Playing> _playing = [];
    readonly Stack<Playing> _spare = new();

    public VoiceMixer(int outputRate) => OutputRate = outputRate;

    public int OutputRate { get; }

    public int PlayingCount => _playing.Count;

    sealed class Playing
    {
        public int Id;
        public Stage.AudioClip Clip = null!;
        public double Position;
        public float Step, Left, Right;
        public bool Loop, Seen, Ended;
    }

    /// <summary>Takes this frame's voices: starts the new, updates the known, stops those no longer listed.</summary>
    public void Update(ReadOnlySpan<Stage.AudioVoice> voices)
    {
        foreach (var playing in _playing)
            playing.Seen = false;
        foreach (ref readonly var voice in voices)
        {
            if (voice.Clip.Frequency <= 0)
                continue;
            var playing = Find(voice.Id);
            if (playing is null)
            {
                playing = _spare.Count > 0 ? _spare.Pop() : new Playing();
                playing.Id = voice.Id;
                playing.Clip = voice.Clip;
                playing.Position = voice.Time * voice.Clip.Frequency;
                playing.Ended = false;
                _playing.Add(playing);
            }
            else if (Math.Abs((playing.Position / voice.Clip.Frequency) - voice.Time) > MaxDrift && !playing.Ended)
                playing.Position = voice.Time * voice.Clip.Frequency;
            playing.Seen = true;
            playing.Loop = voice.Loop;
            playing.Step = voice.Pitch * voice.Clip.Frequency / OutputRate;
            // Equal-power panning keeps a sound as loud in the middle as at either side.
            float angle = (Math.Clamp(voice.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            playing.Left = voice.Gain * MathF.Cos(angle);
            playing.Right = voice.Gain * MathF.Sin(angle);
        }
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].Seen)
                continue;
            _playing[i].Clip = null!;
            _spare.Push(_playing[i]);
            _playing.RemoveAt(i);
        }
    }

    /// <summary>Fills interleaved left, right frames with the sum of every voice, clipped to -1..1.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var playing in _playing)
            Add(playing, stereo);
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    Playing? Find(int id)
    {
        foreach (var playing in _playing)
        {
            if (playing.Id == id)
                return playing;
        }
        return null;
    }

    static void Add(Playing playing, Span<float> stereo)
    {
        var data = playing.Clip.Data;
        var data16 = playing.Clip.Data16;
        bool is16Bit = playing.Clip.Is16Bit;
        int channels = Math.Max(1, playing.Clip.Channels);
        long length = (is16Bit ? data16.Length : data.Length) / channels;
        if (length == 0 || playing.Ended)
            return;
        double position = playing.Position;
        for (int frame = 0; frame < stereo.Length / 2; frame++)
        {
            if (position >= length)
            {
                if (!playing.Loop)
                {
                    playing.Ended = true;
                    break;
                }
                position %= length;
            }
            long at = (long)position * channels;
            float left = is16Bit ? Stage.AudioClip.ToFloat(data16[(int)at]) : data[(int)at];
            float right = channels <= 1 ? left
                : is16Bit ? Stage.AudioClip.ToFloat(data16[(int)at + 1]) : data[(int)at + 1];
            stereo[frame * 2] += left * playing.Left;
            stereo[(frame * 2) + 1] += right * playing.Right;
            position += playing.Step;
        }
        playing.Position = position;
    }
}
