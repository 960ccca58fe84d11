namespace Vardelin.Content.Sounds;

/// <summary>
/// A sine looked up by phase in turns. Interpolated, it is accurate to about -140 dB and far cheaper.
/// </summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase given in turns, which must lie in [0, 1).</summary>
    public static float Sin(float phase)
    {
        var position = phase * Size;
        var index = (int)position;
        var fraction = position - index;
        var a = Table[index];
        return a + ((Table[index + 1] - a) * fraction);
    }

    /// <summary>The sine of any phase in turns.</summary>
    public static float SinWrapped(float phase) => Sin(phase - MathF.Floor(phase));

    private static float[] Build()
    {
        // One guard entry so that interpolation at the last index needs no wrap.
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
