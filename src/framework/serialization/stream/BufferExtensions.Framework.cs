using Vorn.Collections;

namespace Vorn.Serialization;

// The framework's values and arrays.
public static partial class BufferExtensions
{
    public static void ToBuffer(this byte[] buffer, FInt value, ref int position) =>
        buffer.ToBuffer(value.RawValue, ref position);

    public static FInt ReadFInt(this byte[] buffer, ref int position) => new(buffer.ReadLong(ref position));

    /// <summary>X, then Y, each cut to int16: narrower than the serializer's own form of a cell.</summary>
    public static void ToBuffer(this byte[] buffer, Integer2 value, ref int position)
    {
        buffer.ToBuffer((short)value.X, ref position);
        buffer.ToBuffer((short)value.Y, ref position);
    }

    public static Integer2 ReadInteger2(this byte[] buffer, ref int position)
    {
        int x = buffer.ReadShort(ref position);
        return new Integer2(x, buffer.ReadShort(ref position));
    }

    /// <summary>A flag byte (1 = present), then the cell when present.</summary>
    public static void ToBuffer(this byte[] buffer, Integer2? value, ref int position)
    {
        buffer.ToBuffer(value.HasValue, ref position);
        if (value.HasValue)
            buffer.ToBuffer(value.Value, ref position);
    }

    /// <summary>Only the flag byte 1 means present.</summary>
    public static Integer2? ReadVector2IntNullable(this byte[] buffer, ref int position) =>
        buffer.ReadByte(ref position) == 1 ? buffer.ReadInteger2(ref position) : null;

    public static void ToBuffer(this byte[] buffer, Scalar2 value, ref int position)
    {
        buffer.ToBuffer(value.X, ref position);
        buffer.ToBuffer(value.Y, ref position);
    }

    public static Scalar2 ReadScalar2(this byte[] buffer, ref int position)
    {
        var x = buffer.ReadFInt(ref position);
        return new Scalar2(x, buffer.ReadFInt(ref position));
    }

    /// <summary>uint16 Count, then each item by writeAction(item, buffer, ref position); null writes 0.</summary>
    public static void ToBuffer<T>(
        this byte[] buffer,
        Array<T>? array,
        ActionRefP3<T, byte[], int> writeAction,
        ref int position)
    {
        var count = array?.Count ?? 0;
        buffer.ToBuffer((ushort)count, ref position);
        for (var i = 0; i < count; i++)
            writeAction(array!.Items[i], buffer, ref position);
    }

    /// <summary>Reads a count and as many items into places 0.. of an existing array, setting its Count.</summary>
    public static void ReadArray<T>(
        this byte[] buffer,
        Array<T> array,
        ref int position,
        FuncRefP2<byte[], int, T> readItem)
    {
        int count = buffer.ReadUShort(ref position);
        array.EnsureCapacity(count);
        for (var i = 0; i < count; i++)
            array.Items[i] = readItem(buffer, ref position);
        array.Count = count;
    }

    /// <summary>Reads a count and as many items into a new array with room for at least 16.</summary>
    public static Array<T> ReadArray<T>(this byte[] buffer, ref int position, FuncRefP2<byte[], int, T> readItem)
    {
        int count = buffer.ReadUShort(ref position);
        var array = new Array<T>(System.Math.Max(16, count));
        for (var i = 0; i < count; i++)
            array.Items[i] = readItem(buffer, ref position);
        array.Count = count;
        return array;
    }
}
