namespace Vardelin.Content.Arenas;

/// <summary>Where a kind of scenery may stand.</summary>
[Flags]
public enum Habitat
{
    /// <summary>Gentle open ground away from water.</summary>
    Open = 1,

    /// <summary>Steep or stony ground.</summary>
    Stony = 2,

    /// <summary>The banks of water, within a few metres of it.</summary>
    Bank = 4,

    /// <summary>Shallow water that can be waded.</summary>
    Shallows = 8,

    /// <summary>The border band, where things crowd to close the arena.</summary>
    Border = 16,
}
