namespace Vardelin.Content.Sounds;

/// <summary>
/// A stretch of music: its chords and its melody, written as <see cref="Progression"/> and <see cref="Phrase"/>.
/// </summary>
public sealed record Section(string Chords, string Melody);
