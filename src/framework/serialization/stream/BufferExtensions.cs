/*
 * Fixed-width numbers and UTF-16 text are laid out here in a caller's byte array, with the
 * caller's ref position as the only state. Each multi-byte number goes through the private Span
 * check first and moves the position afterwards, so a failed call leaves the position where it
 * was. Values carry no type mark, so reads must follow the same order and widths as the writes.
 * Numbers are little-endian except in ReadInt32BigEndian. The string forms build on the uint16
 * methods for their length prefix.
 */
using System;
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Vorn.Serialization;

/// <summary>
/// Raw helpers that put or take one value at a position of a byte array and move the position on; they make no
/// room and grow nothing, so the array's own bounds raise the index error.
/// </summary>
public static partial class BufferExtensions
{
    /// <summary>The size of an array count.</summary>
    public const int ArrayLengthSize = 2;

    /// <summary>
    /// The overload is chosen by the argument's static type, which therefore decides how many bytes
    /// are written; the reader has to match that width.
    /// </summary>
    public static void ToBuffer(this byte[] buffer, bool value, ref int position) =>
        buffer[position++] = value ? (byte)1 : (byte)0;

    public static void ToBuffer(this byte[] buffer, byte value, ref int position) => buffer[position++] = value;

    /// <summary>
    /// The increment happens before the array access is checked, so an index error here leaves the
    /// position one further on.
    /// </summary>
    public static byte ReadByte(this byte[] buffer, ref int position) => buffer[position++];

    public static void ToBuffer(this byte[] buffer, short value, ref int position)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Span(buffer, position, 2), value);
        position += 2;
    }

    public static short ReadShort(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadInt16LittleEndian(Span(buffer, position, 2));
        position += 2;
        return value;
    }

    public static void ToBuffer(this byte[] buffer, ushort value, ref int position)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Span(buffer, position, 2), value);
        position += 2;
    }

    public static ushort ReadUShort(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadUInt16LittleEndian(Span(buffer, position, 2));
        position += 2;
        return value;
    }

    public static void ToBuffer(this byte[] buffer, int value, ref int position)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Span(buffer, position, 4), value);
        position += 4;
    }

    public static int ReadInt32(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(Span(buffer, position, 4));
        position += 4;
        return value;
    }

    /// <summary>
    /// Not the inverse of the int ToBuffer: a 1 written there as 01 00 00 00 would come back from
    /// here as 16777216.
    /// </summary>
    public static int ReadInt32BigEndian(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadInt32BigEndian(Span(buffer, position, 4));
        position += 4;
        return value;
    }

    public static void ToBuffer(this byte[] buffer, uint value, ref int position)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Span(buffer, position, 4), value);
        position += 4;
    }

    public static uint ReadUInt32(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadUInt32LittleEndian(Span(buffer, position, 4));
        position += 4;
        return value;
    }

    /// <summary>
    /// Stores the float's own 32 bits, so ReadFloat returns the value without rounding.
    /// </summary>
    public static void ToBuffer(this byte[] buffer, float value, ref int position)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Span(buffer, position, 4), value);
        position += 4;
    }

    public static float ReadFloat(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Span(buffer, position, 4));
        position += 4;
        return value;
    }

    public static void ToBuffer(this byte[] buffer, long value, ref int position)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Span(buffer, position, 8), value);
        position += 8;
    }

    public static long ReadLong(this byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadInt64LittleEndian(Span(buffer, position, 8));
        position += 8;
        return value;
    }

    /// <summary>The serializer's string form: uint16 L (0 = null, else bytes + 1), then the UTF-16LE text.</summary>
    public static void ToBufferShort(this byte[] buffer, string? text, ref int position)
    {
        if (text == null)
        {
            buffer.ToBuffer((ushort)0, ref position);
            return;
        }

        // The cap keeps the prefix within uint16: 32766 units make 65532 bytes, and the prefix is
        // 65533.
        var units = Math.Min(text.Length, StreamSerializer<VeltoStreamSerializer>.MaxStringLength);
        // The text goes in first, two bytes past the position, because the prefix needs its byte
        // count. "ab" gives 4 bytes and a prefix of 5, and the position moves by 6.
        var bytes = Encoding.Unicode.GetBytes(text.AsSpan(0, units), Span(buffer, position + 2, 2 * units));
        // The cast selects the uint16 overload; the bare int sum would write four bytes, over the
        // start of the text.
        buffer.ToBuffer((ushort)(bytes + 1), ref position);
        position += bytes;
    }

    public static string? ReadShortString(this byte[] buffer, ref int position)
    {
        int length = buffer.ReadUShort(ref position);
        if (length == 0)
            return null;
        // Takes off the 1 that sets a text of no length (prefix 1) apart from null (prefix 0).
        var text = Encoding.Unicode.GetString(Span(buffer, position, length - 1));
        position += length - 1;
        return text;
    }

    /// <summary>A uint16 byte count (no null marker), then that many bytes of UTF-16LE text.</summary>
    public static string ReadLongString(this byte[] buffer, ref int position)
    {
        // The prefix is the plain byte count, so 0 gives an empty text, and data from
        // ToBufferShort cannot be read here.
        int length = buffer.ReadUShort(ref position);
        var text = Encoding.Unicode.GetString(Span(buffer, position, length));
        position += length;
        return text;
    }

    /// <summary>The UTF-16LE bytes of a text, with no prefix.</summary>
    public static byte[] ToBytes(string text) => Encoding.Unicode.GetBytes(text);

    /// <summary>The bytes [position, position + length); an index error when they are not all in the buffer.</summary>
    private static Span<byte> Span(byte[] buffer, int position, int length)
    {
        // Subtracting instead of adding position and length avoids int overflow at large
        // positions. With 10 bytes and a length of 8, position 2 passes and 3 fails. The explicit
        // throw gives the same exception type as the single-byte methods' array access, where
        // AsSpan alone would raise an argument error.
        if (position < 0 || length < 0 || position > buffer.Length - length)
            throw new IndexOutOfRangeException(string.Create(CultureInfo.InvariantCulture,
                $"{length} bytes at {position} pass the end of {buffer.Length}."));
        return buffer.AsSpan(position, length);
    }
}
