namespace Vardelin.Content.Sounds;

/// <summary>A note placed in time: its start and gate in seconds, its MIDI pitch, its velocity from 0 to 1.</summary>
public readonly record struct ScoreNote(Track Track, double Start, double Gate, float Pitch, float Velocity, int Seed);
