namespace Vardelin.Content.Animals;

/// <summary>Patterns over the base coat, drawn in the coat's mark colour; they combine.</summary>
[Flags]
public enum Markings
{
    None = 0,

    /// <summary>Dark bands across the back and flanks.</summary>
    Stripes = 1,

    /// <summary>Scattered spots.</summary>
    Spots = 2,

    /// <summary>A line along the spine.</summary>
    Dorsal = 4,

    /// <summary>A band across the eyes.</summary>
    Mask = 8,

    /// <summary>Two stripes from the nose over the eyes.</summary>
    FaceStripes = 16,

    /// <summary>Bands round the tail.</summary>
    Rings = 32,

    /// <summary>A darker cape over the shoulders and back.</summary>
    Saddle = 64,
}
