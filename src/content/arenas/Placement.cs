using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>A piece set down on the ground: where its foot is, its turn about the vertical in degrees, its size.</summary>
readonly record struct Placement(Piece Piece, Vector3 Position, float Turn, float Scale)
{
    public Matrix4x4 Matrix => Matrix4x4.TRS(Position, Quaternion.Euler(0f, Turn, 0f), new Vector3(Scale, Scale, Scale));
}
