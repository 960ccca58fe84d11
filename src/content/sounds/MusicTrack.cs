using Stage;
using Vorn.Sound;

namespace Vardelin.Content.Sounds;

/// <summary>
/// A looping piece of music whose samples are made the first time it plays, so that describing an arena costs
/// nothing at start-up. Every track of a piece plays the piece's one shared 16-bit clip.
/// <see cref="RenderAllInBackground"/> makes them early, off the main thread, so that the first battle does not wait
/// either.
/// </summary>
public sealed class MusicTrack : Sound
{
    [Authored] internal string Entry = "";

    private AudioClipSound? _sound;

    public static MusicTrack Of(SoundEntry entry) => new() { Name = entry.Name, Entry = entry.Name };

    /// <summary>
    /// Renders every piece of music on a background thread, one piece after another, so that only one piece's
    /// full-precision render and its scratch are held at a time; a piece asked for meanwhile waits for its own render.
    /// </summary>
    public static void RenderAllInBackground()
    {
        var music = SoundCatalogue.All.Where(entry => entry.Kind == SoundKind.Music).ToArray();
        ThreadPool.QueueUserWorkItem(static pieces =>
        {
            foreach (var entry in pieces)
            {
                _ = entry.SharedClip;
                // A render leaves some hundred megabytes of large scratch arrays behind; gathering them now keeps
                // the next render from piling its scratch on top. The arrays hold no references, so it is quick.
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
            }
        }, music, preferLocal: false);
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
                Data = new SoundData { Clip = entry.SharedClip, Volume = 1, IsLooping = true },
            };
        }
        return _sound.Play(source, volume, time, isInstance);
    }
}
