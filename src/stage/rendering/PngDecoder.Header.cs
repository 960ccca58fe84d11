/*
 * Parses and checks the 13-byte picture header, then derives the sizes that decoding needs. Read
 * throws on values it does not accept, so the size arithmetic can count on sides of 1 to MaxSide
 * and a matching colour type and depth. RawSize adds one filter byte to each packed row, and takes
 * the row counts from Adam7 when interlaced.
 */
using System.Buffers.Binary;

namespace Stage;

internal static partial class PngDecoder
{
    readonly record struct Header(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
    {
        public static Header Read(ReadOnlySpan<byte> data)
        {
            if (data.Length != 13)
                throw Bad("the header has the wrong length");
            uint width = BinaryPrimitives.ReadUInt32BigEndian(data);
            uint height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
            // Checked while unsigned, so a huge value cannot turn negative in the casts below.
            if (width is 0 or > MaxSide || height is 0 or > MaxSide)
                throw Bad($"a size of {width}x{height} (at most {MaxSide} a side)");
            var header = new Header((int)width, (int)height, data[8], data[9], data[12] == 1);
            bool depthFits = header.ColorType switch
            {
                0 => header.BitDepth is 1 or 2 or 4 or 8 or 16,
                3 => header.BitDepth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => header.BitDepth is 8 or 16,
                _ => false,
            };
            if (!depthFits || data[10] != 0 || data[11] != 0 || data[12] > 1)
                throw Bad("an unknown colour type, depth, compression, filter or interlace method");
            return header;
        }

        /// <summary>
        /// The last arm stands for type 6, as Read lets no other through.
        /// </summary>
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

        public int BitsPerPixel => Channels * BitDepth;

        /// <summary>Filters work on whole bytes: the distance back to the same byte of the previous pixel.</summary>
        public int FilterStride => Math.Max(1, BitsPerPixel / 8);

        /// <summary>
        /// Rounds up to whole bytes: at 1 bit, 8 pixels take 1 byte and 9 take 2.
        /// </summary>
        public int RowBytes(int pixels) => (int)(((long)pixels * BitsPerPixel + 7) / 8);

        /// <summary>The inflated size of all rows with their filter bytes, over every pass.</summary>
        public long RawSize()
        {
            if (!Interlaced)
                return (long)(RowBytes(Width) + 1) * Height;
            long total = 0;
            for (int pass = 0; pass < 7; pass++)
            {
                var (w, h) = Adam7.PassSize(this, pass);
                // An empty pass has no filter bytes either; without this check a width of 0 would
                // still add h bytes.
                if (w > 0 && h > 0)
                    total += (long)(RowBytes(w) + 1) * h;
            }
            return total;
        }
    }
}
