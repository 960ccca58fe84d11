using Stage;

namespace Vorn.Sound;

/// <summary>A sound of one clip record.</summary>
public sealed class AudioClipSound : Sound
{
    [Authored]
    public SoundData Data;

    private float _lastPlayedTime;

    public override AudioInfo Play(AudioSource source, float volume, float time, bool isInstance)
    {
        if (!Admit(Data, ref _lastPlayedTime, source))
        {
            return default;
        }
        if (isInstance || Data.IsLooping)
        {
            var length = Data.Clip!.Length;
            PlayFrom(source, Data, volume, length > 0 ? time % length : 0);
            source.Loop = Data.IsLooping;
        }
        else
        {
            PlayOnce(source, Data, volume);
        }
        return new AudioInfo(Data.Clip, source, Data.IsLooping);
    }
}

/// <summary>A sound that picks one of several clip records at each start.</summary>
public sealed class RandomSound : Sound
{
    [Authored]
    public SoundData[] Sounds = [];

    private float _lastPlayedTime;

    public override AudioInfo Play(AudioSource source, float volume, float time, bool isInstance)
    {
        var record = Sounds[Random.Range(0, Sounds.Length)];
        if (!Admit(record, ref _lastPlayedTime, source))
        {
            return default;
        }
        if (isInstance)
        {
            // The clip becomes the source's own too, so that the handle knows it plays and can stop it.
            source.Clip = record.Clip;
            source.PlayOneShot(record.Clip, record.Volume * volume);
        }
        else if (record.IsLooping)
        {
            PlayFrom(source, record, volume, time);
        }
        else
        {
            PlayOnce(source, record, volume);
        }
        return new AudioInfo(record.Clip, source, record.IsLooping);
    }
}
