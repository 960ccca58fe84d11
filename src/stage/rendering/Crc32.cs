/*
 * Computes a checksum byte by byte through a table of 256 remainders, built once at type
 * initialisation and only read afterwards.
 */
namespace Stage;

/// <summary>The CRC-32 that PNG chunks carry (the zlib and Ethernet one).</summary>
internal static class Crc32
{
    static readonly uint[] Table = MakeTable();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        // Starting from all ones makes leading zero bytes count; empty data yields 0.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFF;
    }

    static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
