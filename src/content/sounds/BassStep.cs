namespace Vardelin.Content.Sounds;

/// <summary>
/// A bass note within each bar: its beat, its degree above the chord's root (4 is the fifth), its length.
/// </summary>
public readonly record struct BassStep(double Beat, int Degree, double Beats);
