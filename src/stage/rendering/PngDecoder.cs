using System.Buffers.Binary;
using System.IO.Compression;

namespace Stage;

/// <summary>
/// Decodes PNG pictures of every standard colour type, bit depth and interlacing into RGBA bytes, with no window
/// or native library. Rows come out bottom row first, as texture coordinates count from the bottom left.
/// </summary>
internal static partial class PngDecoder
{
    /// <summary>Larger pictures are refused rather than allocated: a tiny file can claim a vast size.</summary>
    public const int MaxSide = 8192;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes a whole file; false, with nothing filled, for anything that is not a sound PNG.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out int width, out int height, out byte[] rgba)
    {
        (width, height, rgba) = (0, 0, []);
        try
        {
            var picture = Decode(file);
            (width, height, rgba) = (picture.Width, picture.Height, picture.Rgba);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    readonly record struct Picture(int Width, int Height, byte[] Rgba);

    static Picture Decode(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
            throw Bad("no PNG signature");
        Header? header = null;
        byte[] palette = [];
        byte[] transparency = [];
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        while (true)
        {
            if (at + 12 > file.Length)
                throw Bad("the file ends inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (length > int.MaxValue || at + 12 + (long)length > file.Length)
                throw Bad("a chunk runs past the end");
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            if (Crc32.Of(typeAndData) != crc)
                throw Bad("a chunk's checksum is wrong");
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            at += 12 + (int)length;

            if (type.SequenceEqual("IHDR"u8))
                header = Header.Read(data);
            else if (header is null)
                throw Bad("the header is not the first chunk");
            else if (type.SequenceEqual("PLTE"u8))
                palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8))
                transparency = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8))
                compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                break;
            else if ((type[0] & 0x20) == 0)
                throw Bad("an unknown critical chunk");
        }
        if (header is not { } h)
            throw Bad("no header");
        if (h.ColorType == 3 && palette.Length == 0)
            throw Bad("a palette picture without a palette");

        byte[] raw = Inflate(compressed, h.RawSize());
        byte[] rgba = new byte[checked(h.Width * h.Height * 4)];
        var pixels = new PixelWriter(h, palette, transparency, rgba);
        if (h.Interlaced)
            Adam7.Unfilter(h, raw, pixels);
        else
            Unfilter(h, raw, 0, h.Width, h.Height, pixels, 0, 0, 1, 1);
        return new Picture(h.Width, h.Height, rgba);
    }

    static byte[] Inflate(MemoryStream compressed, long expected)
    {
        compressed.Position = 0;
        var raw = new byte[expected];
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            inflater.ReadExactly(raw);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException)
        {
            throw Bad("the picture data is cut short or damaged");
        }
        return raw;
    }

    /// <summary>Undoes the row filters of one pass in place and hands each pixel to the writer.</summary>
    static int Unfilter(Header h, byte[] raw, int offset, int passWidth, int passHeight, PixelWriter pixels,
        int startX, int startY, int stepX, int stepY)
    {
        if (passWidth == 0 || passHeight == 0)
            return offset;
        int rowBytes = h.RowBytes(passWidth);
        int bpp = h.FilterStride;
        for (int y = 0; y < passHeight; y++)
        {
            int filter = raw[offset];
            var row = raw.AsSpan(offset + 1, rowBytes);
            var above = y == 0 ? default : raw.AsSpan(offset + 1 - (rowBytes + 1), rowBytes);
            Filters.Undo(filter, row, above, bpp);
            pixels.WriteRow(row, passWidth, startX, startY + (y * stepY), stepX);
            offset += rowBytes + 1;
        }
        return offset;
    }

    static InvalidDataException Bad(string why) => new("Not a usable PNG: " + why + ".");
}
