/*
 * Runs an interlaced picture's passes through the shared row unfiltering, each as a smaller
 * picture whose start and step place its pixels in the full one.
 */
namespace Stage;

internal static partial class PngDecoder
{
    /// <summary>The seven passes of an interlaced picture, each a sparser grid of its pixels.</summary>
    static class Adam7
    {
        static ReadOnlySpan<byte> StartX => [0, 4, 0, 2, 0, 1, 0];
        static ReadOnlySpan<byte> StartY => [0, 0, 4, 0, 2, 0, 1];
        static ReadOnlySpan<byte> StepX => [8, 8, 4, 4, 2, 2, 1];
        static ReadOnlySpan<byte> StepY => [8, 8, 8, 4, 4, 2, 2];

        /// <summary>
        /// Rounds up, so a partial step still holds a pixel: in pass 1, width 5 gives (5 - 4 + 7) /
        /// 8 = 1, while width 4 gives 0.
        /// </summary>
        public static (int Width, int Height) PassSize(Header h, int pass) =>
            ((h.Width - StartX[pass] + StepX[pass] - 1) / StepX[pass],
             (h.Height - StartY[pass] + StepY[pass] - 1) / StepY[pass]);

        public static void Unfilter(Header h, byte[] raw, PixelWriter pixels)
        {
            int offset = 0;
            for (int pass = 0; pass < 7; pass++)
            {
                var (w, ht) = PassSize(h, pass);
                // The returned offset is where the next pass begins, so the order matters.
                offset = PngDecoder.Unfilter(h, raw, offset, w, ht, pixels, StartX[pass], StartY[pass], StepX[pass],
                    StepY[pass]);
            }
        }
    }
}
