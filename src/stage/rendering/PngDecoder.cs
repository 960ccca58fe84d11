using System.Buffers.Binary;
using StbImageSharp;

namespace Stage;

/// <summary>
/// Decodes PNG pictures of every standard colour type, bit depth and interlacing into RGBA bytes, with no window
/// or native library. Rows come out bottom row first, as texture coordinates count from the bottom left.
/// </summary>
internal static class PngDecoder
{
    /// <summary>Larger pictures are refused rather than allocated: a tiny file can claim a vast size.</summary>
    public const int MaxSide = 8192;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes a whole file; false, with nothing filled, for anything that is not a sound PNG.</summary>
    public static bool TryDecode(byte[] file, out int width, out int height, out byte[] rgba)
    {
        (width, height, rgba) = (0, 0, []);
        if (!IsSound(file))
            return false;
        ImageResult picture;
        try
        {
            picture = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged picture data by throwing; to the caller it is simply not a usable PNG.
            return false;
        }
        (width, height, rgba) = (picture.Width, picture.Height, FlipRows(picture.Data, picture.Width, picture.Height));
        return true;
    }

    /// <summary>
    /// The checks the decoder leaves out: the signature, every chunk inside the file with its checksum right, the
    /// header first and of a size worth allocating, and an end chunk. A damaged file is refused whole rather than
    /// shown half decoded.
    /// </summary>
    static bool IsSound(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
            return false;
        int at = Signature.Length;
        bool first = true;
        while (at + 12 <= file.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (length > int.MaxValue || at + 12 + (long)length > file.Length)
                return false;
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            if (System.IO.Hashing.Crc32.HashToUInt32(typeAndData) != crc)
                return false;
            var type = typeAndData[..4];
            if (first && !(type.SequenceEqual("IHDR"u8) && length == 13 && SizeFits(typeAndData[4..])))
                return false;
            if (type.SequenceEqual("IEND"u8))
                return true;
            first = false;
            at += 12 + (int)length;
        }
        return false;
    }

    static bool SizeFits(ReadOnlySpan<byte> header)
    {
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        return width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide;
    }

    static byte[] FlipRows(byte[] topFirst, int width, int height)
    {
        int stride = width * 4;
        var bottomFirst = new byte[topFirst.Length];
        for (int y = 0; y < height; y++)
            topFirst.AsSpan(y * stride, stride).CopyTo(bottomFirst.AsSpan((height - 1 - y) * stride));
        return bottomFirst;
    }
}
