using Stage;
using Vorn.Sound;

namespace Vardelin.Content.Sounds;

/// <summary>
/// A looping piece of music whose samples are made the first time it plays, so that describing an arena costs
/// nothing at start-up. Every track of a piece plays the piece's one shared 16-bit clip. <see cref="Prepare"/> makes
/// it early, off the main thread, once the arena it belongs to is chosen, so that the battle seldom waits for it.
/// </summary>
public sealed class MusicTrack : Sound
{
    [Authored] internal string Entry = "";

    private AudioClipSound? _sound;

    public static MusicTrack Of(SoundEntry entry) => new() { Name = entry.Name, Entry = entry.Name };

    /// <summary>
    /// Renders a piece on a background thread unless it is held already, and lets every other piece go: a piece
    /// is twelve to eighteen megabytes even at 16 bits, and its render needs several times that for a moment, so only the
    /// one about to play is held. A piece asked for meanwhile waits for its own render.
    /// </summary>
    public static void Prepare(SoundEntry piece)
    {
        foreach (var entry in SoundCatalogue.All)
        {
            if (entry.Kind == SoundKind.Music && entry != piece)
                entry.ReleaseClip();
        }
        piece.KeepClip();
        if (piece.HoldsClip)
            return;
        ThreadPool.QueueUserWorkItem(static piece =>
        {
            _ = piece.SharedClip;
            // A render leaves tens of megabytes of large scratch arrays behind, around the clip it keeps. Gathering
            // them now, moving the clip down over them and handing the emptied memory back to the system keeps it
            // from adding to what a battle holds on top; left alone, the collector keeps it all for later.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }, piece, preferLocal: false);
    }

    public override AudioInfo Play(AudioSource source, float volume, float time, bool isInstance)
    {
        if (SoundCatalogue.Find(Entry) is not { } entry)
            return default;
        var clip = entry.SharedClip;
        // The piece may have been let go and made again since it last played here.
        if (_sound?.Data.Clip != clip)
        {
            _sound = new AudioClipSound
            {
                Name = Name,
                Data = new SoundData { Clip = clip, Volume = 1, IsLooping = true },
            };
        }
        return _sound.Play(source, volume, time, isInstance);
    }
}
