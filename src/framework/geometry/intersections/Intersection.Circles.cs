using System;
using Stage;

namespace Vorn.Velto;

public static partial class Intersection
{
    /// <summary>
    /// How two circles meet, and the angles of the two crossing points as seen from each centre. Touching circles
    /// give two equal angles: the cosines are clamped, since rounding can push them just past 1.
    /// </summary>
    public static CircleResult CircleCircle(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB,
        out float angleIntersection1CircleA, out float angleIntersection2CircleA,
        out float angleIntersection1CircleB, out float angleIntersection2CircleB)
    {
        var ab = centerB - centerA;
        var d = ab.Magnitude;
        var result = d > radiusA + radiusB ? CircleResult.No
            : d < MathF.Abs(radiusA - radiusB) ? (radiusA > radiusB ? CircleResult.ContainsB : CircleResult.ContainsA)
            : radiusA == radiusB && d == 0f ? CircleResult.Coincide
            : CircleResult.Yes;
        if (result != CircleResult.Yes)
        {
            angleIntersection1CircleA = angleIntersection2CircleA = float.NaN;
            angleIntersection1CircleB = angleIntersection2CircleB = float.NaN;
            return result;
        }
        var alphaA = MathF.Acos(Math.Clamp((d * d + radiusA * radiusA - radiusB * radiusB) / (2f * d * radiusA), -1f,
            1f));
        var alphaB = MathF.Acos(Math.Clamp((d * d + radiusB * radiusB - radiusA * radiusA) / (2f * d * radiusB), -1f,
            1f));
        var direction = new Vector2(ab.X / d, ab.Y / d);
        var thetaA = Vector2Util.Angle(direction);
        var thetaB = Vector2Util.Angle(new Vector2(-direction.X, -direction.Y));
        angleIntersection1CircleA = Wrap(thetaA - alphaA);
        angleIntersection2CircleA = thetaA + alphaA;
        angleIntersection1CircleB = Wrap(thetaB - alphaB);
        angleIntersection2CircleB = thetaB + alphaB;
        return CircleResult.Yes;
    }

    /// <summary>The crossing points of two circles, or two not-a-number points when they do not cross.</summary>
    public static CircleResult CircleCircle(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB,
        out Vector2 intersection1, out Vector2 intersection2)
    {
        var result = CircleCircle(centerA, radiusA, centerB, radiusB, out var angle1, out var angle2, out _, out _);
        if (result != CircleResult.Yes)
        {
            intersection1 = intersection2 = new Vector2(float.NaN, float.NaN);
            return result;
        }
        intersection1 = centerA + Vector2Util.AngleToVectorX(angle1) * radiusA;
        intersection2 = centerA + Vector2Util.AngleToVectorX(angle2) * radiusA;
        return result;
    }

    private static float Wrap(float angle) => angle < 0f ? angle + FullTurn : angle;
}
