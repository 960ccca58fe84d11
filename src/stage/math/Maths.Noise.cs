namespace Stage;

public static partial class Maths
{
    // A fixed shuffle of 0..255, repeated so that corner hashes never need a wrap.
    private static readonly byte[] Permutation = BuildPermutation();

    /// <summary>Smooth 2D gradient noise in 0..1, the same for the same point on every run.</summary>
    public static float PerlinNoise(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var ix = cellX & 255;
        var iy = cellY & 255;
        var p = Permutation;
        var a = p[ix] + iy;
        var b = p[ix + 1] + iy;
        var u = Fade(fx);
        var v = Fade(fy);
        var bottom = LerpUnclamped(Gradient(p[a], fx, fy), Gradient(p[b], fx - 1f, fy), u);
        var top = LerpUnclamped(Gradient(p[a + 1], fx, fy - 1f), Gradient(p[b + 1], fx - 1f, fy - 1f), u);
        // The raw value stays within about ±1; shift it into 0..1.
        return Clamp01(0.5f + 0.5f * LerpUnclamped(bottom, top, v));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var table = new byte[512];
        for (var i = 0; i < 256; i++) table[i] = (byte)i;
        // A fixed linear congruential shuffle, so the noise never depends on the engine's random state.
        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            var j = (int)(state >> 8) % (i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        for (var i = 0; i < 256; i++) table[256 + i] = table[i];
        return table;
    }
}
