namespace Vardelin.Content.Arenas;

/// <summary>The kinds of scenery an arena scatters; each has its look, its size and where it grows.</summary>
public enum PieceKind
{
    Conifer,
    Broadleaf,
    Birch,
    DeadTree,
    Bush,
    Grass,
    Flowers,
    Mushrooms,
    Fern,
    Rock,
    Boulder,
    Log,
    Reeds,
}

/// <summary>The landmarks a player steers by.</summary>
public enum LandmarkKind
{
    StoneRing,
    GreatTree,
    Ruin,
    Spire,
}
