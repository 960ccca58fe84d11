using Stage;
using Vorn.Sound;

namespace Vardelin.Content.Sounds;

/// <summary>
/// A looping piece of music whose samples are made the first time it plays, so that describing an arena costs
/// nothing at start-up. <see cref="RenderAllInBackground"/> makes them early, off the main thread, so that the first
/// battle does not wait either.
/// </summary>
public sealed class MusicTrack : Sound
{
    [Authored] internal string Entry = "";

    private AudioClipSound? _sound;

    public static MusicTrack Of(SoundEntry entry) => new() { Name = entry.Name, Entry = entry.Name };

    /// <summary>Renders every piece of music on the thread pool; a piece asked for meanwhile waits for its own render.</summary>
    public static void RenderAllInBackground()
    {
        foreach (var entry in SoundCatalogue.All)
        {
            if (entry.Kind == SoundKind.Music)
                ThreadPool.QueueUserWorkItem(static e => _ = e.Buffer, entry, preferLocal: false);
        }
    }

    public override AudioInfo Play(AudioSource source, float volume, float time, bool isInstance)
    {
        if (_sound is null)
        {
            if (SoundCatalogue.Find(Entry) is not { } entry)
                return default;
            _sound = new AudioClipSound
            {
                Name = Name,
                Data = new SoundData { Clip = entry.CreateClip(), Volume = 1, IsLooping = true },
            };
        }
        return _sound.Play(source, volume, time, isInstance);
    }
}
