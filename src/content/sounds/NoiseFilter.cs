namespace Vardelin.Content.Sounds;

/// <summary>Which band of the filtered noise in an effect is kept.</summary>
public enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}
