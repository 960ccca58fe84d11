namespace Vardelin.Content.Sounds;

/// <summary>
/// One pass through a section: which of the piece's leads sings it and in which octave, and whether the arpeggio plays.
/// </summary>
public readonly record struct Slot(char Section, int Lead, bool Arpeggio, int Octave = 0);
