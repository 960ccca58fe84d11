/*
 * Converts cells to engine vectors. The Vector3 cast keeps Y, while ToVector3XZ moves it to Z: (2,
 * 5) becomes (2, 5, 0) or (2, 0, 5).
 */
using Stage;

namespace Vorn;

public partial struct Integer2
{
    public static explicit operator Vector2(Integer2 value) => new(value.X, value.Y);

    public static explicit operator Vector2Int(Integer2 value) => new(value.X, value.Y);

    public static explicit operator Vector3(Integer2 value) => new(value.X, value.Y, 0f);

    /// <summary>The cell on the ground plane.</summary>
    public readonly Vector3 ToVector3XZ() => new(X, 0f, Y);
}
