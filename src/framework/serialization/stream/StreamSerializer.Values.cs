using System;
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Vorn.Serialization;

// Value writers and readers, all little-endian. Each writer makes sure of its space first.
public abstract partial class StreamSerializer<T>
{
    /// <summary>The longest text, in UTF-16 units, that a string form carries; longer texts are cut.</summary>
    public const int MaxStringLength = 32766;

    public void WriteBool(bool value)
    {
        EnsureSpace(1);
        Buffer[_currentIndex++] = value ? (byte)1 : (byte)0;
    }

    /// <summary>Only the byte 1 reads as true.</summary>
    public bool ReadBool() => Buffer[Take(1)] == 1;

    public void WriteByte(byte value)
    {
        EnsureSpace(2);
        Buffer[_currentIndex++] = value;
    }

    public byte ReadByte() => Buffer[Take(1)];

    public void WriteUshort(ushort value)
    {
        EnsureSpace(2);
        BinaryPrimitives.WriteUInt16LittleEndian(Buffer.AsSpan(_currentIndex), value);
        _currentIndex += 2;
    }

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Buffer.AsSpan(Take(2)));

    public void WriteInt(int value)
    {
        EnsureSpace(4);
        BinaryPrimitives.WriteInt32LittleEndian(Buffer.AsSpan(_currentIndex), value);
        _currentIndex += 4;
    }

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Buffer.AsSpan(Take(4)));

    public void WriteUint(uint value)
    {
        EnsureSpace(4);
        BinaryPrimitives.WriteUInt32LittleEndian(Buffer.AsSpan(_currentIndex), value);
        _currentIndex += 4;
    }

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Buffer.AsSpan(Take(4)));

    public void WriteLong(long value)
    {
        EnsureSpace(8);
        BinaryPrimitives.WriteInt64LittleEndian(Buffer.AsSpan(_currentIndex), value);
        _currentIndex += 8;
    }

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Buffer.AsSpan(Take(8)));

    public void WriteFloat(float value)
    {
        EnsureSpace(4);
        BinaryPrimitives.WriteSingleLittleEndian(Buffer.AsSpan(_currentIndex), value);
        _currentIndex += 4;
    }

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Buffer.AsSpan(Take(4)));

    /// <summary>uint16 L (0 = null, else 2 x units + 1), then the UTF-16LE text, cut to 32766 units.</summary>
    public void WriteString(string? text)
    {
        if (text == null)
        {
            WriteUshort(0);
            return;
        }

        EnsureSpace(2 * text.Length + 2);
        var units = Math.Min(text.Length, MaxStringLength);
        var bytes = Encoding.Unicode.GetBytes(text.AsSpan(0, units), Buffer.AsSpan(_currentIndex + 2));
        BinaryPrimitives.WriteUInt16LittleEndian(Buffer.AsSpan(_currentIndex), (ushort)(bytes + 1));
        _currentIndex += 2 + bytes;
    }

    public string? ReadString()
    {
        int length = ReadUShort();
        if (length == 0)
            return null;
        var start = Take(length - 1);
        return Encoding.Unicode.GetString(Buffer, start, length - 1);
    }

    /// <summary>
    /// Reads an int32 item count written before a list: -1 means no list. A count below -1, or one whose items
    /// (each at least <paramref name="minItemSize"/> bytes) cannot fit in the rest of the payload, raises an index
    /// error before the caller allocates anything.
    /// </summary>
    public int ReadArrayCount(int minItemSize = 1)
    {
        var count = ReadInt();
        if (count == -1)
            return -1;
        var remaining = (long)_readLimit - _currentIndex;
        if (count < 0 || (long)count * Math.Max(minItemSize, 1) > remaining)
            throw new IndexOutOfRangeException(string.Create(CultureInfo.InvariantCulture,
                $"The item count {count} does not fit in the payload."));
        return count;
    }
}
