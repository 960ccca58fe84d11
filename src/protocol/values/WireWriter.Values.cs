/*
 * Encodes typed values as a tag byte followed by the payload that WireReader expects for that tag.
 * The public WriteValue starts at depth 0 and the private one picks a case by runtime type,
 * recursing for the items of object arrays and tables. Ints and quaternions go through WriteWhole
 * and WriteQuaternion, which choose the shortest form that reads back unchanged. Nesting, counts
 * and unsupported types are checked here and throw ArgumentException, so the mistake surfaces at
 * the sender.
 */
using System.Globalization;

namespace Vardelin.Protocol;

public sealed partial class WireWriter
{
    /// <summary>
    /// Writes one typed value. Every type of <see cref="ValueTag"/> is accepted, plus whatever
    /// <paramref name="mapper"/> packs; anything else is a programming error and throws.
    /// </summary>
    public void WriteValue(object? value, IValueMapper? mapper = null) => WriteValue(value, mapper, 0);

    private void WriteValue(object? value, IValueMapper? mapper, int depth)
    {
        // Uses the reader's limit and the same depth counting, so what passes here is not refused
        // there for its nesting.
        if (depth > WireLimits.MaxDepth)
            throw new ArgumentException("Values nest too deeply for the wire");
        // The order of cases matters where types overlap: a string[] is also an object?[] through
        // array covariance, so it has to be matched first to get the untagged string form.
        switch (value)
        {
            case null:
                WriteByte((byte)ValueTag.Null);
                break;
            case bool flag:
                WriteByte((byte)(flag ? ValueTag.True : ValueTag.False));
                break;
            case byte small:
                WriteByte((byte)ValueTag.Byte);
                WriteByte(small);
                break;
            case short half:
                WriteByte((byte)ValueTag.Short);
                WriteShort(half);
                break;
            case int whole:
                WriteWhole(whole);
                break;
            case long wide:
                WriteByte((byte)ValueTag.Long);
                WriteLong(wide);
                break;
            case float single:
                WriteByte((byte)ValueTag.Float);
                WriteFloat(single);
                break;
            case double precise:
                WriteByte((byte)ValueTag.Double);
                WriteDouble(precise);
                break;
            case string text:
                WriteByte((byte)ValueTag.String);
                WriteString(text);
                break;
            case byte[] bytes:
                WriteByte((byte)ValueTag.Bytes);
                // Byte arrays have the message size as their limit, while the other collections
                // are held to MaxElements.
                CheckCount(bytes.Length, WireLimits.MaxMessageBytes);
                WriteCount(bytes.Length);
                WriteBytes(bytes);
                break;
            case int[] ints:
                WriteByte((byte)ValueTag.IntArray);
                CheckCount(ints.Length, WireLimits.MaxElements);
                WriteCount(ints.Length);
                // Items go out at full width without tags, not through WriteWhole, because the
                // reader skips an int array as count times four bytes.
                foreach (var item in ints)
                    WriteInt(item);
                break;
            case float[] floats:
                WriteByte((byte)ValueTag.FloatArray);
                CheckCount(floats.Length, WireLimits.MaxElements);
                WriteCount(floats.Length);
                foreach (var item in floats)
                    WriteFloat(item);
                break;
            case string[] texts:
                WriteByte((byte)ValueTag.StringArray);
                CheckCount(texts.Length, WireLimits.MaxElements);
                WriteCount(texts.Length);
                foreach (var item in texts)
                    WriteString(item);
                break;
            case object?[] items:
                WriteByte((byte)ValueTag.ObjectArray);
                CheckCount(items.Length, WireLimits.MaxElements);
                WriteCount(items.Length);
                // Unlike the typed arrays, each item gets its own tag and may be null, an array or
                // a table, one level deeper.
                foreach (var item in items)
                    WriteValue(item, mapper, depth + 1);
                break;
            case PackedFloats packed:
                WritePacked(packed);
                break;
            // Matches a Hashtable and other dictionaries keyed by object; all of them read back as
            // a Hashtable. A dictionary with string keys does not match, since the key type is
            // invariant, and falls to the default case.
            case IReadOnlyDictionary<object, object?> table:
                WriteTable(table, mapper, depth);
                break;
            default:
                // The mapper is asked last, so it cannot override how a built-in type is written.
                // With no mapper, or one that declines, the value is rejected.
                if (mapper is not null && mapper.TryPack(value, out var mapped))
                {
                    WritePacked(mapped);
                    break;
                }

                throw new ArgumentException($"A {value.GetType().Name} cannot cross the wire");
        }
    }

    /// <summary>
    /// Writes the tag, the entry count, then key and value in turn. A table with "a" set to 5
    /// becomes tag 18, a count of 1, tag 9 with the text, then tag 19 with the byte 5. The depth
    /// passed in is the table's own, so keys and values are one deeper.
    /// </summary>
    private void WriteTable(IReadOnlyDictionary<object, object?> table, IValueMapper? mapper, int depth)
    {
        WriteByte((byte)ValueTag.Dictionary);
        CheckCount(table.Count, WireLimits.MaxElements);
        WriteCount(table.Count);
        foreach (var (key, item) in table)
        {
            WriteValue(key, mapper, depth + 1);
            WriteValue(item, mapper, depth + 1);
        }
    }

    private void WritePacked(PackedFloats packed)
    {
        // Quaternions leave here so that mapped and already packed ones alike can take the short
        // form.
        if (packed.Tag == ValueTag.Quaternion)
        {
            WriteQuaternion(packed.X, packed.Y, packed.Z, packed.W);
            return;
        }
        WriteByte((byte)packed.Tag);
        // Count throws for a tag that is not a vector's, before any float is written.
        var count = packed.Count;
        WriteFloat(packed.X);
        WriteFloat(packed.Y);
        // A Vector2 stops after y, and its Z is dropped, as ReadPacked puts 0 there.
        if (count > 2)
            WriteFloat(packed.Z);
        if (count > 3)
            WriteFloat(packed.W);
    }

    /// <summary>
    /// A count equal to the maximum is allowed. Callers run this before writing the count and the
    /// elements.
    /// </summary>
    private static void CheckCount(int count, int max)
    {
        if (count > max)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                $"{count} elements are more than the wire allows"));
    }

    /// <summary>
    /// An int, in as few bytes as its value needs: most ints on the wire are ids, counts and small numbers, and a
    /// state sent many times a second carries several.
    /// </summary>
    public void WriteWhole(int value)
    {
        // Both ends of each range are included. With its tag, 100 takes two bytes, 300 takes three
        // and 40000 takes five.
        if (value is >= sbyte.MinValue and <= sbyte.MaxValue)
        {
            WriteByte((byte)ValueTag.IntInByte);
            // Keeps the low eight bits, so -1 travels as 255, and the reader's sbyte cast turns it
            // back.
            WriteByte((byte)(sbyte)value);
        }
        else if (value is >= short.MinValue and <= short.MaxValue)
        {
            WriteByte((byte)ValueTag.IntInShort);
            WriteShort((short)value);
        }
        else
        {
            WriteByte((byte)ValueTag.Int);
            WriteInt(value);
        }
    }

    /// <summary>A quaternion, in half the bytes when it turns about the up axis alone.</summary>
    public void WriteQuaternion(float x, float y, float z, float w)
    {
        // Only a zero of the plain sign reads back the same; a negative zero goes in full.
        if (BitConverter.SingleToInt32Bits(x) == 0 && BitConverter.SingleToInt32Bits(z) == 0)
        {
            // Nine bytes with the tag instead of seventeen. The reader expects y before w.
            WriteByte((byte)ValueTag.QuaternionAboutY);
            WriteFloat(y);
            WriteFloat(w);
            return;
        }
        // The full form keeps x and z bit for bit, in the order ReadPacked takes them.
        WriteByte((byte)ValueTag.Quaternion);
        WriteFloat(x);
        WriteFloat(y);
        WriteFloat(z);
        WriteFloat(w);
    }
}
