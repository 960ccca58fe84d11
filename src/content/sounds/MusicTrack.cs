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

    /// <summary>
    /// Renders every piece of music on the thread pool, one after another in the catalogue's order, the menu's
    /// first; a piece asked for meanwhile waits for its own render.
    /// </summary>
    public static void RenderAllInBackground() =>
        // One at a time: a piece's render holds several times its own size while it mixes, and all of them at
        // once would hold over a gigabyte for nothing, as each piece's notes already render in parallel.
        ThreadPool.QueueUserWorkItem(static entries =>
        {
            foreach (var entry in entries)
            {
                if (entry.Kind != SoundKind.Music)
                    continue;
                _ = entry.Buffer;
                // A render leaves several times the piece's size in large buffers behind. Given back before the
                // next piece starts, they never pile up, and the process does not keep them for as long as it runs.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
        }, SoundCatalogue.All, preferLocal: false);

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
