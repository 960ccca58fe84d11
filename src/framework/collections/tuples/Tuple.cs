/*
 * Builds pairs and trios with type arguments inferred from the values.
 */
namespace Vorn;

public static class Tuple
{
    public static Pair<T1, T2> New<T1, T2>(T1 a, T2 b) => new(a, b);

    public static Trio<T1, T2, T3> New<T1, T2, T3>(T1 a, T2 b, T3 c) => new(a, b, c);
}
