using System.Globalization;

namespace Stage;

/// <summary>A value drawn at random between two bounds for each particle; a single number is both bounds.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(float random01) => Min + ((Max - Min) * random01);

    public override string ToString() => Min == Max
        ? Min.ToString("G7", CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{Min:G7}..{Max:G7}");
}
