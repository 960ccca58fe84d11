/*
 * Draws a user's portrait from a hash of the user id and packs it as a PNG, with nothing stored.
 * Png fills the raw pixel rows, Encode wraps them in the file's header, data and end chunks, and
 * Chunk frames each one with its length and the checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vardelin.Server.Social;

/// <summary>A made portrait: a mirrored 5 by 5 pattern in a colour of its own, the same for the same user.</summary>
public static class SocialPicture
{
    public const int NormalSize = 100;
    private const int Cells = 5;

    public static byte[] Png(string userId, int size = NormalSize)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes(userId));
        // Each channel lands in 60 to 219, darker than the paper; a seed byte of 200 gives 60 + 40
        // = 100.
        var ink = (R: (byte)(60 + seed[0] % 160), G: (byte)(60 + seed[1] % 160), B: (byte)(60 + seed[2] % 160));
        var paper = (R: (byte)240, G: (byte)236, B: (byte)228);
        var cell = size / Cells;
        // A row is one filter byte and three bytes a pixel, so size 100 takes 100 * 301 = 30,100
        // bytes.
        var rows = new byte[size * (1 + size * 3)];
        for (var y = 0; y < size; y++)
        {
            var row = y * (1 + size * 3);
            // Filter type 0 means the row's bytes are stored as they are.
            rows[row] = 0;
            for (var x = 0; x < size; x++)
            {
                // The cap keeps leftover pixels in the last cell: at size 52 a cell is 10 wide,
                // and x = 51 gives 5, capped to 4.
                var (cx, cy) = (Math.Min(x / cell, Cells - 1), Math.Min(y / cell, Cells - 1));
                // Columns 0 to 4 fold to 0, 1, 2, 1, 0, which makes the mirror.
                var column = Math.Min(cx, Cells - 1 - cx);
                // Reads seed bytes 3 to 17, past the three used for the ink.
                var on = (seed[3 + cy * 3 + column] & 1) == 1;
                var colour = on ? ink : paper;
                var pixel = row + 1 + x * 3;
                (rows[pixel], rows[pixel + 1], rows[pixel + 2]) = (colour.R, colour.G, colour.B);
            }
        }
        return Encode(size, rows);
    }

    private static byte[] Encode(int size, byte[] rows)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8; // bits per channel
        header[9] = 2; // true colour
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The stream must be closed before ToArray, because closing writes the last compressed
            // bytes.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                zlib.Write(rows);
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        // The checksum covers type and data, while the length counts the data alone.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        png.Write(number);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
