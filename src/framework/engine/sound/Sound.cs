using Stage;

namespace Vorn.Sound;

/// <summary>A sound asset that knows how to start itself on an audio source.</summary>
public abstract class Sound : Asset
{
    private bool _isPrecached;

    /// <summary>One clip record: its clip, loudness, the least time between two starts, and looping.</summary>
    public struct SoundData
    {
        public AudioClip? Clip;

        /// <summary>Multiplied by the play volume.</summary>
        public float Volume;

        /// <summary>The least time in seconds between two starts of the same asset.</summary>
        public float Delay;

        public bool IsLooping;
    }

    /// <summary>The same settings without a clip.</summary>
    public struct SoundSetting
    {
        public float Volume;
        public float Delay;
        public bool IsLooping;
    }

    /// <summary>Starts the sound; <paramref name="isInstance"/> when the source is a positional one of its own.</summary>
    public abstract AudioInfo Play(AudioSource source, float volume, float time, bool isInstance);

    public void Preload()
    {
        if (LogUtil.CheckFalse(ref _isPrecached))
        {
            _preload();
        }
    }

    protected virtual void _preload()
    {
    }

    /// <summary>
    /// Whether the record may start now: it has a clip and the asset's delay since its last start has passed. A
    /// start is then recorded and the source's object switched on.
    /// </summary>
    protected static bool Admit(in SoundData record, ref float lastPlayedTime, AudioSource source)
    {
        if (record.Clip == null)
        {
            return false;
        }
        var now = Time.Elapsed;
        if (now - lastPlayedTime < record.Delay)
        {
            return false;
        }
        lastPlayedTime = now;
        if (!source.SceneObject.ActiveSelf)
        {
            source.SceneObject.SetActive(true);
        }
        return true;
    }

    /// <summary>The clip as the source's own, from a point in it, at the record's loudness.</summary>
    protected static void PlayFrom(AudioSource source, in SoundData record, float volume, float position)
    {
        source.Clip = record.Clip;
        source.Volume = record.Volume * volume;
        source.Time = position;
        source.Play();
    }

    /// <summary>The clip once over whatever the source plays, the source's clip set to it and looping off.</summary>
    protected static void PlayOnce(AudioSource source, in SoundData record, float volume)
    {
        source.Clip = record.Clip;
        source.Loop = false;
        source.PlayOneShot(record.Clip, record.Volume * volume);
    }
}
