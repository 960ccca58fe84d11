namespace Vardelin.Content.Sounds;

/// <summary>The waveform of a tone in an effect.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
