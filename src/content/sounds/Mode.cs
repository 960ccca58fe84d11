namespace Vardelin.Content.Sounds;

/// <summary>The seven-note scales the music is written in.</summary>
public enum Mode
{
    Major,
    Dorian,
    Mixolydian,
    Lydian,
    Minor,
}
