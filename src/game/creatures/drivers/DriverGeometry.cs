using Stage;

namespace Tovik.Vardelin;

/// <summary>Angles and distances on the ground plane, as the drivers measure them.</summary>
internal static class DriverGeometry
{
    /// <summary>The angle in degrees between two directions taken in the horizontal plane.</summary>
    public static float FlatAngle(Vector3 a, Vector3 b) => Vector3.Angle(new(a.X, 0, a.Z), new(b.X, 0, b.Z));

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public static float FlatSqrDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
