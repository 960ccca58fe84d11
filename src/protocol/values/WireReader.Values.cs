/*
 * Decodes typed values: a one-byte tag names the type, and the payload behind it is read according
 * to that tag. ReadValue builds the value and SkipValue steps over the same layouts without
 * building it, so a change to a tag's payload has to be made in both and in WireWriter. Both
 * advance the reader's one position, and recurse for object arrays and tables with a depth that
 * starts at 0. Malformed input such as an unknown tag ends in a WireFormatException. ReadTable is
 * ReadValue narrowed to a table or null.
 */
namespace Vardelin.Protocol;

public ref partial struct WireReader
{
    /// <summary>Reads one typed value, with the exact type it was written with.</summary>
    public object? ReadValue(IValueMapper? mapper = null) => ReadValue(mapper, 0);

    /// <summary>Walks over one typed value without keeping it: how a relay checks what it passes on.</summary>
    public void SkipValue() => SkipValue(0);

    private object? ReadValue(IValueMapper? mapper, int depth)
    {
        // Nesting costs the sender few bytes but costs this method a stack frame per level, so the
        // depth is checked before anything is read. A top-level value has depth 0, and a value at
        // exactly MaxDepth still passes.
        if (depth > WireLimits.MaxDepth)
            throw new WireFormatException("Values nest too deeply");
        var tag = (ValueTag)ReadByte();
        switch (tag)
        {
            case ValueTag.Null: return null;
            case ValueTag.False: return false;
            case ValueTag.True: return true;
            case ValueTag.Byte: return ReadByte();
            case ValueTag.Short: return ReadShort();
            case ValueTag.Int: return ReadInt();
            // The sbyte cast restores the sign: byte 255 becomes -1, not 255. The int cast decides
            // the boxed type, since a boxed sbyte would fail a caller's test for int.
            case ValueTag.IntInByte: return (int)(sbyte)ReadByte();
            case ValueTag.IntInShort: return (int)ReadShort();
            case ValueTag.Long: return ReadLong();
            case ValueTag.Float: return ReadFloat();
            case ValueTag.Double: return ReadDouble();
            // Null has a tag of its own, so a null behind the String tag is malformed.
            case ValueTag.String: return ReadString() ?? throw new WireFormatException("A string value is null");
            // A byte array is bounded by the message size, the same limit the writer checks, not
            // by the element limit of the other arrays.
            case ValueTag.Bytes: return ReadSpan(ReadCount(WireLimits.MaxMessageBytes)).ToArray();
            case ValueTag.IntArray:
                {
                    var items = new int[ReadCount()];
                    for (var i = 0; i < items.Length; i++)
                        items[i] = ReadInt();
                    return items;
                }
            case ValueTag.FloatArray:
                {
                    var items = new float[ReadCount()];
                    for (var i = 0; i < items.Length; i++)
                        items[i] = ReadFloat();
                    return items;
                }
            case ValueTag.StringArray:
                {
                    // Elements are bare strings without tags, and a null among them is kept; a
                    // caller that needs them all present checks for itself, as RoomSettings.Read
                    // does.
                    var items = new string?[ReadCount()];
                    for (var i = 0; i < items.Length; i++)
                        items[i] = ReadString();
                    return items;
                }
            case ValueTag.ObjectArray:
                {
                    var items = new object?[ReadCount()];
                    // Each element carries its own tag, so an array can mix types and nest, one
                    // level deeper each time.
                    for (var i = 0; i < items.Length; i++)
                        items[i] = ReadValue(mapper, depth + 1);
                    return items;
                }
            case ValueTag.Vector2:
            case ValueTag.Vector3:
            case ValueTag.Quaternion:
                {
                    var packed = ReadPacked(tag);
                    // Without a mapper the caller gets the PackedFloats itself, which is what
                    // InstantiationRecord.Read matches on for position and rotation.
                    return mapper is null ? packed : mapper.Unpack(packed);
                }
            case ValueTag.QuaternionAboutY:
                {
                    // Only y and w are on the wire, in that order; x and z are filled in as zero.
                    // The result is tagged Quaternion, so callers need not know that the short
                    // form exists.
                    var y = ReadFloat();
                    var packed = new PackedFloats(ValueTag.Quaternion, 0, y, 0, ReadFloat());
                    return mapper is null ? packed : mapper.Unpack(packed);
                }
            case ValueTag.Dictionary:
                {
                    var count = ReadCount();
                    var table = new Hashtable(count);
                    for (var i = 0; i < count; i++)
                    {
                        // The key comes first and must not be null, since a dictionary cannot hold
                        // a null key.
                        var key = ReadValue(mapper, depth + 1) ?? throw new WireFormatException("A table key is null");
                        // The indexer overwrites, so when a key occurs twice the later value wins.
                        // A null value is stored as an entry.
                        table[key] = ReadValue(mapper, depth + 1);
                    }

                    return table;
                }
            default:
                // The payload length follows from the tag, so nothing after an unknown one can be
                // located and reading stops.
                throw new WireFormatException($"{(byte)tag} is not a value tag");
        }
    }

    private void SkipValue(int depth)
    {
        // The same limit as in ReadValue, so nesting that is too deep to read is also refused when
        // skipped.
        if (depth > WireLimits.MaxDepth)
            throw new WireFormatException("Values nest too deeply");
        var tag = (ValueTag)ReadByte();
        switch (tag)
        {
            case ValueTag.Null or ValueTag.False or ValueTag.True: break;
            case ValueTag.Byte or ValueTag.IntInByte: ReadSpan(1); break;
            case ValueTag.Short or ValueTag.IntInShort: ReadSpan(2); break;
            case ValueTag.Int or ValueTag.Float: ReadSpan(4); break;
            case ValueTag.Long or ValueTag.Double: ReadSpan(8); break;
            case ValueTag.String: ReadRequiredString(); break;
            case ValueTag.Bytes: ReadSpan(ReadCount(WireLimits.MaxMessageBytes)); break;
            // Elements are four bytes each and untagged, so one step covers them: a count of 3
            // skips 12 bytes.
            case ValueTag.IntArray or ValueTag.FloatArray: ReadSpan(ReadCount() * 4); break;
            case ValueTag.StringArray:
                // Strings vary in length, so each must be read to find where the next begins. The
                // count is read once, in the loop's initializer.
                for (var count = ReadCount(); count > 0; count--)
                    ReadString();
                break;
            case ValueTag.ObjectArray:
                for (var count = ReadCount(); count > 0; count--)
                    SkipValue(depth + 1);
                break;
            // Both hold two floats: x and y for the vector, y and w for the quaternion.
            case ValueTag.Vector2 or ValueTag.QuaternionAboutY: ReadSpan(8); break;
            case ValueTag.Vector3: ReadSpan(12); break;
            case ValueTag.Quaternion: ReadSpan(16); break;
            case ValueTag.Dictionary:
                for (var count = ReadCount(); count > 0; count--)
                {
                    // One call for the key and one for its value, each a complete tagged value.
                    SkipValue(depth + 1);
                    SkipValue(depth + 1);
                }

                break;
            default:
                throw new WireFormatException($"{(byte)tag} is not a value tag");
        }
    }

    /// <summary>
    /// Reads the floats in the order WritePacked and WriteQuaternion write them, after the tag is
    /// consumed. Components the tag does not carry become 0 and take no bytes.
    /// </summary>
    private PackedFloats ReadPacked(ValueTag tag)
    {
        var x = ReadFloat();
        var y = ReadFloat();
        var z = tag == ValueTag.Vector2 ? 0 : ReadFloat();
        var w = tag == ValueTag.Quaternion ? ReadFloat() : 0;
        return new PackedFloats(tag, x, y, z, w);
    }

    /// <summary>A table value (a <see cref="Hashtable"/>) or null.</summary>
    public Hashtable? ReadTable(IValueMapper? mapper = null) => ReadValue(mapper) switch
    {
        null => null,
        Hashtable table => table,
        _ => throw new WireFormatException("A table was expected"),
    };
}
