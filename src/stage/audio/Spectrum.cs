/*
 * Prepares a block of samples for frequency analysis and turns it into complex frequency bins.
 * Scratch lends the two work arrays, Window tapers the samples in place, and Transform then
 * overwrites both parts with the unscaled result. The arrays are static, so every caller shares
 * them and one reading must be finished before the next begins.
 */
namespace Stage;

/// <summary>A radix-2 Fourier transform and its windows, on buffers kept for reuse so a reading allocates nothing.</summary>
internal static class Spectrum
{
    private static float[] s_real = [];
    private static float[] s_imaginary = [];

    /// <summary>
    /// The arrays only grow, so they can be longer than size and still hold old values: slice to
    /// size before Transform, which takes its length from the span, and overwrite both parts.
    /// </summary>
    public static (float[] Real, float[] Imaginary) Scratch(int size)
    {
        if (s_real.Length < size)
        {
            s_real = new float[size];
            s_imaginary = new float[size];
        }
        return (s_real, s_imaginary);
    }

    public static void Window(Span<float> samples, FftWindow window)
    {
        var last = samples.Length - 1;
        // A single sample would make the division by last 0 / 0, so it passes unchanged.
        if (window == FftWindow.Rectangular || last <= 0)
            return;
        for (var i = 0; i <= last; i++)
        {
            var x = (float)i / last;
            samples[i] *= window switch
            {
                FftWindow.Triangle => 1f - MathF.Abs((2f * x) - 1f),
                FftWindow.Hamming => 0.54f - (0.46f * MathF.Cos(2f * MathF.PI * x)),
                FftWindow.Hanning => 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * x)),
                _ => 0.42f - (0.5f * MathF.Cos(2f * MathF.PI * x)) + (0.08f * MathF.Cos(4f * MathF.PI * x)),
            };
        }
    }

    /// <summary>The discrete Fourier transform in place; the length must be a power of two.</summary>
    public static void Transform(Span<float> real, Span<float> imaginary)
    {
        var n = real.Length;
        // Puts the samples in bit-reversed order, with j counting up from the top bit: for n = 8,
        // i = 1, 2, 3 gives j = 4, 2, 6.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swapping only when i < j keeps a pair from being swapped back.
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2.0 * Math.PI / length;
            float stepReal = (float)Math.Cos(angle), stepImaginary = (float)Math.Sin(angle);
            for (var start = 0; start < n; start += length)
            {
                float wReal = 1f, wImaginary = 0f;
                for (var k = 0; k < length / 2; k++)
                {
                    int a = start + k, b = a + (length / 2);
                    var tReal = (real[b] * wReal) - (imaginary[b] * wImaginary);
                    var tImaginary = (real[b] * wImaginary) + (imaginary[b] * wReal);
                    // The b half is written first because it needs the old value at a.
                    real[b] = real[a] - tReal;
                    imaginary[b] = imaginary[a] - tImaginary;
                    real[a] += tReal;
                    imaginary[a] += tImaginary;
                    (wReal, wImaginary) = ((wReal * stepReal) - (wImaginary * stepImaginary),
                        (wReal * stepImaginary) + (wImaginary * stepReal));
                }
            }
        }
    }
}
