using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Vardelin.Protocol;

/// <summary>Writes a message into a reusable, growing buffer; little-endian throughout.</summary>
public sealed partial class WireWriter(int capacity = 256)
{
    private byte[] _buffer = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, Length);

    /// <summary>The underlying array; only the first <see cref="Length"/> bytes are the message.</summary>
    public byte[] Buffer => _buffer;

    public void Reset() => Length = 0;

    public byte[] ToArray() => Span.ToArray();

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(2), value);

    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    /// <summary>A length (non-negative, at most <see cref="WireLimits.MaxElements"/> or string bytes).</summary>
    public void WriteCount(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count));
        // Seven bits a byte keeps short strings and arrays to one length byte.
        var value = (uint)count;
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }

        WriteByte((byte)value);
    }

    /// <summary>A string, or null, which reads back as null.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteCount(0);
            return;
        }

        var bytes = Encoding.UTF8.GetByteCount(value);
        if (bytes > WireLimits.MaxStringBytes)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                $"A string of {bytes} bytes is longer than the wire allows"));
        WriteCount(bytes + 1);
        Encoding.UTF8.GetBytes(value, Take(bytes));
    }

    public void WriteBytes(ReadOnlySpan<byte> value) => value.CopyTo(Take(value.Length));

    private Span<byte> Take(int count)
    {
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
