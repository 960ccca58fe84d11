namespace Vardelin.Content.Sounds;

/// <summary>
/// One sine of an additive voice: its frequency as a ratio to the note's, its level, and the time constant in seconds
/// over which it dies away (zero: it lasts as long as the envelope).
/// </summary>
public readonly record struct Partial(float Ratio, float Amplitude, float Decay = 0f);
