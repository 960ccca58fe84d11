using System;

namespace Vorn;

// Cell sums are formed in 32 bits and wrap for cells more than about 46340 apart.
public static partial class Distance
{
    private static int SquareInt(Integer2 a, Integer2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return unchecked(dx * dx + dy * dy);
    }

    public static float Square(ref Integer2 vecA, ref Integer2 vecB) => SquareInt(vecA, vecB);

    public static FInt Square(Integer2 vecA, Integer2 vecB) => SquareInt(vecA, vecB);

    public static float Get(ref Integer2 vecA, ref Integer2 vecB) => (float)Math.Sqrt(SquareInt(vecA, vecB));

    public static FInt Get(Integer2 vecA, Integer2 vecB) => MathUtil.Sqrt(SquareInt(vecA, vecB));
}
