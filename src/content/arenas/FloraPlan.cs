namespace Vardelin.Content.Arenas;

/// <summary>
/// One kind of scenery in an arena: how many clusters, how many pieces in each and how widely they spread, where
/// it grows, and its size range.
/// </summary>
public sealed record FloraPlan(PieceKind Kind, int Clusters, int PerCluster, float Spread, Habitat Where)
{
    public float MinScale { get; init; } = 0.8f;

    public float MaxScale { get; init; } = 1.25f;
}
