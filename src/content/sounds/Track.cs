namespace Vardelin.Content.Sounds;

/// <summary>
/// One instrument's place in the mix: its level, its side (-1 left to 1 right) and its share of the room.
/// </summary>
public sealed record Track(string Name, Instrument Instrument, float Gain, float Pan, float Send);
