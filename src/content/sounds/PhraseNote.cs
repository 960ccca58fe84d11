namespace Vardelin.Content.Sounds;

/// <summary>One note of a written line: where it starts and how long it lasts in beats, and its degree.</summary>
public readonly record struct PhraseNote(double Beat, double Beats, int Degree, int Alteration);
