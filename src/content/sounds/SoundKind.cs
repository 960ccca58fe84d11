namespace Vardelin.Content.Sounds;

public enum SoundKind
{
    /// <summary>A short mono sound played at a place or in the interface.</summary>
    Effect,

    /// <summary>A stereo piece that loops for as long as its scene lasts.</summary>
    Music,
}
