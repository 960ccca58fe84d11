using System;

namespace Vorn;

public static partial class SideUtil
{
    /// <summary>A side from Top to Left drawn from the engine's random source.</summary>
    public static Side RandomSide() => (Side)Stage.Random.Range(1, 5);

    /// <summary>
    /// A random side the predicate accepts, trying each side not in <paramref name="omitFlags"/> at most once;
    /// None when every side is excluded or refused.
    /// </summary>
    public static Side Random<C>(C context, Func<C, Side, bool> predicate, SideFlags omitFlags) =>
        Random(context, predicate, omitFlags, RandomSide);

    /// <summary>As the other form, but a side the predicate refused when all four are refused.</summary>
    public static Side Random<C1, C2>(C1 context1, C2 context2, Func<C1, C2, Side, bool> predicate)
    {
        var side = Random((context1, context2, predicate), static (c, s) => c.predicate(c.context1, c.context2, s),
            SideFlags.None, RandomSide);
        return side == Side.None ? RandomSide() : side;
    }
}
