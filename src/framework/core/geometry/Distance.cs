using System;
using Stage;

namespace Vorn;

/// <summary>
/// Distance measures and range tests; most compare squared distances so that no square root is taken. The XZ
/// members measure world points in the ground plane, height ignored.
/// </summary>
public static partial class Distance
{
    public static float GetXZ(Vector3 vecA, Vector3 vecB) => MathF.Sqrt(SquareXZ(vecA, vecB));

    public static bool XZIsLessOrEqual(Vector3 vecA, Vector3 vecB, float distance) =>
        SquareXZ(vecA, vecB) <= distance * distance;

    public static bool XZIsMore(Vector3 vecA, Vector3 vecB, float distance) => SquareXZ(vecA, vecB) > distance * distance;

    public static bool IsLessOrEqual(Vector2 vecA, Vector2 vecB, float distance) =>
        Square2(vecA, vecB) <= distance * distance;

    public static bool IsLessOrEqual(Vector2 vecA, Vector2 vecB, float distance, ref float sqDistance)
    {
        sqDistance = Square2(vecA, vecB);
        return sqDistance <= distance * distance;
    }

    public static bool IsMore(Vector2 vecA, Vector2 vecB, float distance) => Square2(vecA, vecB) > distance * distance;

    public static bool IsMore(Vector2 vecA, Vector2 vecB, float distance, ref float sqDeltaDistance)
    {
        sqDeltaDistance = Square2(vecA, vecB);
        return sqDeltaDistance > distance * distance;
    }

    /// <summary>The distance from <paramref name="p"/> to the segment from <paramref name="v"/> to <paramref name="w"/>.</summary>
    public static float PointToLineDistance(Vector2 v, Vector2 w, Vector2 p)
    {
        var segment = w - v;
        var l2 = segment.X * segment.X + segment.Y * segment.Y;
        if (l2 == 0f)
        {
            // A segment of no length is its one point.
            return (p - v).Magnitude;
        }
        var offset = p - v;
        var t = (offset.X * segment.X + offset.Y * segment.Y) / l2;
        t = MathF.Max(0f, MathF.Min(1f, t));
        return (p - (v + segment * t)).Magnitude;
    }

    private static float SquareXZ(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    private static float Square2(Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }
}
