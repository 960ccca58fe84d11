namespace Stage;

/// <summary>
/// The engine's seedable random source (xorshift128). Bounds given the wrong way round are taken as they come:
/// nothing here throws.
/// </summary>
public static partial class Random
{
    // Two programs started in the same millisecond must not draw the same numbers (names are made from them).
    private static State s_state = State.FromSeed(System.Random.Shared.Next());

    /// <summary>The generator's whole state, to save and later restore a sequence.</summary>
    public static State CurrentState
    {
        get => s_state;
        set => s_state = value.IsZero ? State.FromSeed(0) : value;
    }

    /// <summary>Restarts the sequence from seed; the same seed always gives the same numbers.</summary>
    public static void InitState(int seed) => s_state = State.FromSeed(seed);

    /// <summary>A number in 0..1, both ends included.</summary>
    public static float Value => (NextUInt() >> 9) / (float)0x7FFFFF;

    /// <summary>A number between min and max, both included, whichever way round they are given.</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>
    /// A whole number from min up to but not including max. Equal bounds give min; reversed bounds give a number
    /// above max and up to min (Range(5, 2) is 3, 4 or 5).
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive) return minInclusive;
        var span = (ulong)Math.Abs((long)maxExclusive - minInclusive);
        // Multiply-shift maps the 32 random bits onto the span without the bias of a modulo.
        var offset = (long)((NextUInt() * span) >> 32);
        return minInclusive < maxExclusive ? (int)(minInclusive + offset) : (int)(minInclusive - offset);
    }

    internal static uint NextUInt() => s_state.Next();
}
