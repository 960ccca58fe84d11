namespace Vardelin.Desktop;

/// <summary>
/// The corners of a small uploaded part, three to a triangle in draw order, kept on this side so the part can be
/// moved into a shared batch: positions and normals in the mesh's own space, texture coordinates and colours.
/// </summary>
sealed class PartCorners(int count)
{
    public readonly System.Numerics.Vector3[] Positions = new System.Numerics.Vector3[count];
    public readonly System.Numerics.Vector3[] Normals = new System.Numerics.Vector3[count];
    public readonly System.Numerics.Vector2[] Uv = new System.Numerics.Vector2[count];
    public readonly Raylib_cs.Color[] Colors = new Raylib_cs.Color[count];

    public int Count => Positions.Length;
}
