namespace Stage;

public static partial class Maths
{
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>The least power of two not below value; 0 for zero and negative values.</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 0) return 0;
        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    /// <summary>The power of two nearest to value (the larger on a tie); 0 for zero and negative values.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 0) return 0;
        var next = NextPowerOfTwo(value);
        if (next <= 0) return 1 << 30;
        var previous = next >> 1;
        return next - value <= value - previous ? next : previous;
    }
}
