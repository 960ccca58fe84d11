using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// One piece of scenery ready to place: its mesh standing on its origin, the boxes round the parts that block
/// walking, how far its shade reaches on the ground, and whether it is a small detail (grass, flowers) that the
/// detail density may thin out.
/// </summary>
sealed record Piece(Mesh Mesh, Bounds[] Blockers, float ShadeRadius, bool Detail);
