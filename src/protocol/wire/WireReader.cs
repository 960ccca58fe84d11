/*
 * Decodes a message front to back over a borrowed span. The reads all pass through Take, which
 * checks the bytes left and moves the one position, so a caller must ask for fields in the order
 * they were written and finish with ExpectEnd. As a mutable struct the reader must be passed by
 * ref, since a copy moves only its own position.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Vardelin.Protocol;

/// <summary>Reads a message written by <see cref="WireWriter"/>; any overrun or broken bound throws
/// <see cref="WireFormatException"/>.</summary>
public ref partial struct WireReader(ReadOnlySpan<byte> data)
{
    private readonly ReadOnlySpan<byte> _data = data;
    private int _position;

    public readonly int Remaining => _data.Length - _position;

    public readonly bool AtEnd => _position == _data.Length;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var other => throw new WireFormatException($"{other} is not a bool"),
    };

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>A length written by <see cref="WireWriter.WriteCount"/>, no larger than <paramref name="max"/>.</summary>
    public int ReadCount(int max = WireLimits.MaxElements)
    {
        uint value = 0;
        // Seven bits a byte, lowest first, over five bytes at most (shifts 0 to 28). The bytes AC
        // 02 give 0x2C + (2 << 7) = 44 + 256 = 300.
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = ReadByte();
            value |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                // Compared unsigned, so a value above int.MaxValue is refused here instead of
                // turning negative in the cast below.
                if (value > (uint)max)
                    throw new WireFormatException(string.Create(CultureInfo.InvariantCulture,
                        $"A count of {value} is over the limit of {max}"));
                return (int)value;
            }
        }

        throw new WireFormatException("A count runs on too long");
    }

    public string? ReadString()
    {
        // The stored length is the byte count plus one: 0 is null, 1 is the empty string and "abc"
        // is stored as 4. The limit is raised by one to match.
        var length = ReadCount(WireLimits.MaxStringBytes + 1);
        if (length == 0)
            return null;
        var bytes = Take(length - 1);
        try
        {
            // The second argument makes the decoder throw on malformed bytes, where Encoding.UTF8
            // would put in replacement characters.
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new WireFormatException("A string is not valid UTF-8");
        }
    }

    /// <summary>A string that must be present.</summary>
    public string ReadRequiredString() => ReadString() ?? throw new WireFormatException("A required string is null");

    public ReadOnlySpan<byte> ReadSpan(int count) => Take(count);

    /// <summary>Fails unless the whole message was read: trailing bytes mean a peer speaks another format.</summary>
    public readonly void ExpectEnd()
    {
        if (!AtEnd)
            throw new WireFormatException(string.Create(CultureInfo.InvariantCulture,
                $"{Remaining} bytes are left over"));
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with Remaining avoids adding count to the position, which could overflow. A
        // failed read leaves the position where it was.
        if (count < 0 || count > Remaining)
            throw new WireFormatException("The message ends early");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }
}
