/*
 * Turns catalogue entries into playable sounds and keeps each one under its name, so later calls
 * get the same object. The named members choose an entry and a volume, then go through One for a
 * single clip or Random for a set to pick from; both fill their clips in through Record.
 */
using Vardelin.Content.Sounds;
using Vorn.Sound;

namespace Vardelin.Content.Visuals;

/// <summary>The sound assets of creatures, made once from the catalogue's sounds.</summary>
public static class CreatureSounds
{
    /// <summary>
    /// One and Random share this table, so a name given to Random, such as "steps", must not also
    /// be the name of an entry passed to One. Both lock it for the whole look-up and making, so two
    /// threads cannot make the same sound twice.
    /// </summary>
    private static readonly Dictionary<string, Sound> Made = new(StringComparer.Ordinal);

    /// <summary>Successive steps of one animal vary, and a step never follows its own echo too closely.</summary>
    public static Sound Steps => Random("steps", SoundCatalogue.StepsSoft, volume: 0.45f, delay: 0.08f);

    public static Sound Bite(bool big) => One(big ? SoundCatalogue.BiteBig : SoundCatalogue.BiteSmall, 0.8f);

    public static Sound Claw(bool big) => One(big ? SoundCatalogue.ClawBig : SoundCatalogue.ClawSmall, 0.8f);

    public static Sound Hit => One(SoundCatalogue.Hit, 0.7f);

    public static Sound Death(bool big) => One(big ? SoundCatalogue.DeathBig : SoundCatalogue.DeathSmall, 0.9f);

    /// <summary>
    /// The volume counts only the first time an entry is asked for. After Hit has made its sound at
    /// 0.7, One(SoundCatalogue.Hit) returns that same sound, still at 0.7 and not at 1.
    /// </summary>
    public static Sound One(SoundEntry entry, float volume = 1f)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(entry.Name, out var sound))
            {
                Made[entry.Name] = sound = new AudioClipSound
                {
                    Name = entry.Name,
                    Data = Record(entry, volume, 0f),
                };
            }
            return sound;
        }
    }

    private static Sound Random(string name, IReadOnlyList<SoundEntry> entries, float volume, float delay)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var sound))
            {
                // Every entry gets its own clip and record now, all with the same volume and
                // delay, so the first request pays for the whole set.
                Made[name] = sound = new RandomSound
                {
                    Name = name,
                    Sounds = [.. entries.Select(entry => Record(entry, volume, delay))],
                };
            }
            return sound;
        }
    }

    private static Sound.SoundData Record(SoundEntry entry, float volume, float delay) => new()
    {
        Clip = entry.CreateClip(),
        Volume = volume,
        Delay = delay,
        IsLooping = entry.Loops,
    };
}
