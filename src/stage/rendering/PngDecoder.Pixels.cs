/*
 * Expands samples of 1 to 16 bits into four 8-bit channels, written into an output buffer the
 * caller supplies. WriteRow finds each pixel's place, WritePixel chooses by colour type, Sample
 * unpacks the bits and Scale brings them to 8. The buffer must hold width * height * 4 bytes.
 */
namespace Stage;

internal static partial class PngDecoder
{
    /// <summary>Turns unfiltered rows of any colour type into RGBA, bottom row first.</summary>
    sealed class PixelWriter(Header header, byte[] palette, byte[] transparency, byte[] rgba)
    {
        /// <summary>
        /// An interlace pass spreads its count pixels stepX apart from startX; y is the row in the
        /// full picture, counted from the top.
        /// </summary>
        public void WriteRow(ReadOnlySpan<byte> row, int count, int startX, int y, int stepX)
        {
            // Flips the rows: with height 4, row 0 lands in output row 3.
            int target = (header.Height - 1 - y) * header.Width;
            for (int i = 0; i < count; i++)
            {
                int at = (target + startX + (i * stepX)) * 4;
                WritePixel(row, i, rgba.AsSpan(at, 4));
            }
        }

        void WritePixel(ReadOnlySpan<byte> row, int i, Span<byte> pixel)
        {
            switch (header.ColorType)
            {
                case 0:
                    {
                        int raw = Sample(row, i);
                        // At 2 bits, samples 0 to 3 become 0, 85, 170 and 255.
                        byte gray = Scale(raw);
                        pixel[0] = pixel[1] = pixel[2] = gray;
                        // The key is compared with the unscaled sample, since several 16-bit grays
                        // scale to the same byte and only one is transparent.
                        pixel[3] = transparency.Length >= 2 && raw == Key(0) ? (byte)0 : (byte)255;
                        return;
                    }
                case 2:
                    {
                        int r = Sample(row, i * 3), g = Sample(row, (i * 3) + 1), b = Sample(row, (i * 3) + 2);
                        (pixel[0], pixel[1], pixel[2]) = (Scale(r), Scale(g), Scale(b));
                        bool keyed = transparency.Length >= 6 && r == Key(0) && g == Key(2) && b == Key(4);
                        pixel[3] = keyed ? (byte)0 : (byte)255;
                        return;
                    }
                case 3:
                    {
                        int index = Sample(row, i);
                        // A 6-byte palette holds two colours: index 1 ends at byte 5 and passes,
                        // index 2 would reach byte 8 and throws.
                        if ((index * 3) + 2 >= palette.Length)
                            throw Bad("a palette index past the palette");
                        var rgb = palette.AsSpan(index * 3, 3);
                        (pixel[0], pixel[1], pixel[2]) = (rgb[0], rgb[1], rgb[2]);
                        // The transparency list may be shorter than the palette; entries past its
                        // end are opaque.
                        pixel[3] = index < transparency.Length ? transparency[index] : (byte)255;
                        return;
                    }
                case 4:
                    pixel[0] = pixel[1] = pixel[2] = Scale(Sample(row, i * 2));
                    pixel[3] = Scale(Sample(row, (i * 2) + 1));
                    return;
                default:
                    for (int c = 0; c < 4; c++)
                        pixel[c] = Scale(Sample(row, (i * 4) + c));
                    return;
            }
        }

        /// <summary>
        /// Key samples take two bytes, high byte first, at lower bit depths too.
        /// </summary>
        int Key(int at) => (transparency[at] << 8) | transparency[at + 1];

        /// <summary>The n-th sample of a row at the picture's bit depth, unscaled.</summary>
        int Sample(ReadOnlySpan<byte> row, int n)
        {
            int depth = header.BitDepth;
            if (depth == 8)
                return row[n];
            if (depth == 16)
                return (row[n * 2] << 8) | row[(n * 2) + 1];
            // Packed samples fill each byte from its high bits: at depth 2, n = 5 starts at bit
            // 10, so byte 1 is shifted right by 4 and masked with 3.
            int bit = n * depth;
            int shift = 8 - depth - (bit & 7);
            return (row[bit >> 3] >> shift) & ((1 << depth) - 1);
        }

        /// <summary>A sample scaled to 8 bits; palette indices are never scaled.</summary>
        byte Scale(int sample) => header.BitDepth switch
        {
            16 => (byte)(((sample * 255) + 32767) / 65535),
            8 => (byte)sample,
            _ => (byte)(sample * 255 / ((1 << header.BitDepth) - 1)),
        };
    }
}
