using RColor = Raylib_cs.Color;
using RMatrix = System.Numerics.Matrix4x4;

namespace Vardelin.Desktop;

/// <summary>
/// Stage's values in the graphics library's form. Its matrices name elements row then column, as Stage's do, so
/// they map one to one; the left-handed world is not mirrored here but in the view matrix (see Stage's camera),
/// and clockwise front faces are kept by culling the library's front faces instead of its back ones.
/// </summary>
static class ToRaylib
{
    public static RMatrix Matrix(in Stage.Matrix4x4 m) => new(
        m.M00, m.M01, m.M02, m.M03,
        m.M10, m.M11, m.M12, m.M13,
        m.M20, m.M21, m.M22, m.M23,
        m.M30, m.M31, m.M32, m.M33);

    public static RColor Color(Stage.Color c)
    {
        Stage.Color32 bytes = c;
        return new RColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static System.Numerics.Vector3 Vector(Stage.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>A colour as three floats for a shader uniform, scaled by a factor.</summary>
    public static System.Numerics.Vector3 Rgb(Stage.Color c, float scale = 1f) => new(c.R * scale, c.G * scale,
        c.B * scale);
}
