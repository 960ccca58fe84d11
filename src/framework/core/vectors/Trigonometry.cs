using System;

namespace Vorn.Velto;

/// <summary>Law-of-cosines angles and angle wrapping.</summary>
public static class Trigonometry
{
    private const float TwoPi = 6.283186f;
    private const float Pi = 3.141593f;

    /// <summary>The counter-clockwise sweep, always positive: equal angles give a full turn.</summary>
    public static float GetAngleDelta(float angleStart, float angleEnd) =>
        angleStart < angleEnd ? angleEnd - angleStart : angleEnd + TwoPi - angleStart;

    /// <summary>The angle between the two sides next to it.</summary>
    public static float GetTriangleAngle(float sideA0, float sideA1, float sideOpposite) =>
        MathF.Acos((sideA0 * sideA0 + sideA1 * sideA1 - sideOpposite * sideOpposite) / ((sideA0 + sideA0) * sideA1));

    public static void GetTriangleAngles(float sideAB, float sideBC, float sideCA, out float angleA, out float angleB)
    {
        angleA = MathF.Acos((sideAB * sideAB + sideCA * sideCA - sideBC * sideBC) / ((sideAB + sideAB) * sideCA));
        angleB = MathF.Acos((sideAB * sideAB + sideBC * sideBC - sideCA * sideCA) / ((sideAB + sideAB) * sideBC));
    }

    /// <summary>One step into (-180, 180].</summary>
    public static float DegreeClip(float angle)
    {
        if (angle > 180f)
        {
            return angle - 360f;
        }
        return angle < -180f ? angle + 360f : angle;
    }

    /// <summary>One step toward (-π, π].</summary>
    public static float RadianClip(float angle)
    {
        if (angle > Pi)
        {
            return angle - TwoPi;
        }
        return angle < -Pi ? angle + TwoPi : angle;
    }
}
