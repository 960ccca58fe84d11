namespace Vardelin.Content.Sounds;

/// <summary>The players of a piece: one or more leads taking turns with the melody, and the accompaniment.</summary>
public sealed record Ensemble(Track[] Leads, Track Pad, Track Bass, Track Arpeggio);
