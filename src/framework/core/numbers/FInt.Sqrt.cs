namespace Vorn;

public partial struct FInt
{
    /// <summary>
    /// Square root by Heron's iteration on raw values, stepped until the estimate stops falling, so large
    /// numbers converge as well as small ones; 0 for every value of raw 0 or less.
    /// </summary>
    public static FInt Sqrt(FInt f)
    {
        if (f.RawValue <= 0)
        {
            return Zero;
        }
        var x = StartEstimate(f);
        // From the start value (f + 1) / 2 the estimates fall monotonically once past the first step;
        // the first that does not fall below its predecessor is the root.
        while (true)
        {
            var next = Step(f, x);
            if (next >= x)
            {
                return new FInt(x);
            }
            x = next;
        }
    }

    public static FInt Sqrt(FInt f, int NumberOfIterations)
    {
        if (f.RawValue == 0)
        {
            return Zero;
        }
        var x = StartEstimate(f);
        for (var i = 0; i < NumberOfIterations; i++)
        {
            x = Step(f, x);
        }
        return new FInt(x);
    }

    private static long StartEstimate(FInt f) => (f.RawValue + OneRaw) >> 1;

    private static long Step(FInt f, long x) => (x + (f / new FInt(x)).RawValue) >> 1;
}
