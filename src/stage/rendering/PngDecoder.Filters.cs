/*
 * Undoes PNG row filters in place by adding to each byte a prediction made from bytes already
 * restored. Undo picks the prediction by filter type, with Paeth serving type 4. Rows must come
 * top to bottom, because the one above has to be restored first. Sums wrap at 256.
 */
namespace Stage;

internal static partial class PngDecoder
{
    static class Filters
    {
        /// <summary>Reverses one row's filter; "above" is the previous row, already unfiltered, or empty.</summary>
        public static void Undo(int filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
        {
            switch (filter)
            {
                case 0:
                    return;
                case 1:
                    // The first pixel has no left neighbour and stays as it is; going forward
                    // keeps the byte at i - bpp already restored.
                    for (int i = bpp; i < row.Length; i++)
                        row[i] += row[i - bpp];
                    return;
                case 2:
                    if (!above.IsEmpty)
                    {
                        for (int i = 0; i < row.Length; i++)
                            row[i] += above[i];
                    }
                    return;
                case 3:
                    for (int i = 0; i < row.Length; i++)
                    {
                        int left = i >= bpp ? row[i - bpp] : 0;
                        int up = above.IsEmpty ? 0 : above[i];
                        // Added as ints, so 200 and 100 average to 150 without losing the carry.
                        row[i] += (byte)((left + up) >> 1);
                    }
                    return;
                case 4:
                    for (int i = 0; i < row.Length; i++)
                    {
                        int left = i >= bpp ? row[i - bpp] : 0;
                        int up = above.IsEmpty ? 0 : above[i];
                        int upLeft = i >= bpp && !above.IsEmpty ? above[i - bpp] : 0;
                        row[i] += Paeth(left, up, upLeft);
                    }
                    return;
                default:
                    throw Bad($"an unknown row filter {filter}");
            }
        }

        /// <summary>
        /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 15 the
        /// distances are 5, 5, 0, so c wins.
        /// </summary>
        static byte Paeth(int a, int b, int c)
        {
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
        }
    }
}
