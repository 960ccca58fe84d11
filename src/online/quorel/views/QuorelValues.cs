using Stage;
using Vardelin.Protocol;

namespace Quorel;

/// <summary>
/// A reusable list of values as they cross the wire in an object array, kept unboxed: bools, ints, floats,
/// vectors and rotations sit in place, anything else (strings, other arrays, a nested list) as a reference. It
/// writes the same bytes as the object array of the same values, so a peer cannot tell them apart, and a state of
/// many small values costs no allocation once the list has grown.
/// </summary>
public sealed class QuorelValues
{
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private Slot[] _slots = new Slot[8];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_slots, 0, Count);
        Count = 0;
    }

    public void Add(int value) => Take() = new Slot { Kind = SlotKind.Int, Whole = value };

    public void Add(float value) => Take() = new Slot { Kind = SlotKind.Float, X = value };

    public void Add(bool value) => Take() = new Slot { Kind = SlotKind.Bool, Whole = value ? 1 : 0 };

    public void Add(Vector3 value) =>
        Take() = new Slot { Kind = SlotKind.Vector3, X = value.X, Y = value.Y, Z = value.Z };

    public void Add(Quaternion value) =>
        Take() = new Slot { Kind = SlotKind.Quaternion, X = value.X, Y = value.Y, Z = value.Z, W = value.W };

    /// <summary>Adds any value the wire carries; the common small ones are unboxed.</summary>
    public void Add(object? value)
    {
        switch (value)
        {
            case null: Take() = default; break;
            case bool flag: Add(flag); break;
            case int whole: Add(whole); break;
            case float single: Add(single); break;
            case Vector3 vector: Add(vector); break;
            case Quaternion rotation: Add(rotation); break;
            default: Take() = new Slot { Kind = SlotKind.Reference, Reference = value }; break;
        }
    }

    /// <summary>The value at <paramref name="index"/> as an object; small values are boxed on each read.</summary>
    public object? this[int index]
    {
        get
        {
            ref readonly var slot = ref At(index);
            return slot.Kind switch
            {
                SlotKind.Bool => slot.Whole != 0 ? BoxedTrue : BoxedFalse,
                SlotKind.Int => slot.Whole,
                SlotKind.Float => slot.X,
                SlotKind.Vector3 => new Vector3(slot.X, slot.Y, slot.Z),
                SlotKind.Quaternion => new Quaternion(slot.X, slot.Y, slot.Z, slot.W),
                _ => slot.Reference,
            };
        }
    }

    public bool TryGet(int index, out int value)
    {
        ref readonly var slot = ref At(index);
        value = slot.Whole;
        return slot.Kind == SlotKind.Int;
    }

    public bool TryGet(int index, out float value)
    {
        ref readonly var slot = ref At(index);
        value = slot.X;
        return slot.Kind == SlotKind.Float;
    }

    public bool TryGet(int index, out bool value)
    {
        ref readonly var slot = ref At(index);
        value = slot.Whole != 0;
        return slot.Kind == SlotKind.Bool;
    }

    public bool TryGet(int index, out Vector3 value)
    {
        ref readonly var slot = ref At(index);
        value = new Vector3(slot.X, slot.Y, slot.Z);
        return slot.Kind == SlotKind.Vector3;
    }

    public bool TryGet(int index, out Quaternion value)
    {
        ref readonly var slot = ref At(index);
        value = new Quaternion(slot.X, slot.Y, slot.Z, slot.W);
        return slot.Kind == SlotKind.Quaternion;
    }

    /// <summary>A nested list (an object array inside this one, as the client reads it), or null.</summary>
    public QuorelValues? Nested(int index) => At(index).Reference as QuorelValues;

    /// <summary>Replaces the value at <paramref name="index"/>.</summary>
    public void Set(int index, int value) =>
        _slots[CheckIndex(index)] = new Slot { Kind = SlotKind.Int, Whole = value };

    /// <summary>Makes this list a copy of <paramref name="other"/>'s values; nested lists are shared.</summary>
    public QuorelValues CopyFrom(QuorelValues other)
    {
        Clear();
        EnsureCapacity(other.Count);
        Array.Copy(other._slots, _slots, other.Count);
        Count = other.Count;
        return this;
    }

    /// <summary>Whether both hold the same values: exactly, by type and bits.</summary>
    public bool SameAs(QuorelValues other)
    {
        if (other.Count != Count)
            return false;
        for (var i = 0; i < Count; i++)
            if (!_slots[i].Equals(other._slots[i]))
                return false;
        return true;
    }

    public object?[] ToArray()
    {
        var items = new object?[Count];
        for (var i = 0; i < Count; i++)
            items[i] = this[i];
        return items;
    }

    /// <summary>Writes the values as the wire's object array.</summary>
    internal void Write(WireWriter writer, IValueMapper? mapper, int depth)
    {
        if (depth > WireLimits.MaxDepth)
            throw new ArgumentException("Values nest too deeply for the wire");
        if (Count > WireLimits.MaxElements)
            throw new ArgumentException($"{Count} elements are more than the wire allows");
        writer.WriteByte((byte)ValueTag.ObjectArray);
        writer.WriteCount(Count);
        for (var i = 0; i < Count; i++)
        {
            ref readonly var slot = ref _slots[i];
            switch (slot.Kind)
            {
                case SlotKind.Null:
                    writer.WriteByte((byte)ValueTag.Null);
                    break;
                case SlotKind.Bool:
                    writer.WriteByte((byte)(slot.Whole != 0 ? ValueTag.True : ValueTag.False));
                    break;
                case SlotKind.Int:
                    writer.WriteWhole(slot.Whole);
                    break;
                case SlotKind.Float:
                    writer.WriteByte((byte)ValueTag.Float);
                    writer.WriteFloat(slot.X);
                    break;
                case SlotKind.Vector3:
                    writer.WriteByte((byte)ValueTag.Vector3);
                    writer.WriteFloat(slot.X);
                    writer.WriteFloat(slot.Y);
                    writer.WriteFloat(slot.Z);
                    break;
                case SlotKind.Quaternion:
                    writer.WriteQuaternion(slot.X, slot.Y, slot.Z, slot.W);
                    break;
                default:
                    if (slot.Reference is QuorelValues nested)
                        nested.Write(writer, mapper, depth + 1);
                    else
                        writer.WriteValue(slot.Reference, mapper);
                    break;
            }
        }
    }

    /// <summary>
    /// Reads the object array at the reader into this list; an object array inside it becomes a nested list
    /// from <paramref name="rent"/>, anything else the wire carries is read as usual.
    /// </summary>
    internal void Read(ref WireReader reader, IValueMapper? mapper, Func<QuorelValues> rent, int depth)
    {
        if (depth > WireLimits.MaxDepth)
            throw new WireFormatException("Values nest too deeply");
        Clear();
        if ((ValueTag)reader.ReadByte() != ValueTag.ObjectArray)
            throw new WireFormatException("An object array was expected");
        var count = reader.ReadCount();
        EnsureCapacity(count);
        for (var i = 0; i < count; i++)
        {
            // A copy of the reader looks at the tag, so that values read the usual way still find it.
            var ahead = reader;
            switch ((ValueTag)ahead.ReadByte())
            {
                case ValueTag.Null: Take() = default; reader = ahead; break;
                case ValueTag.False: Add(false); reader = ahead; break;
                case ValueTag.True: Add(true); reader = ahead; break;
                case ValueTag.Int: Add(ahead.ReadInt()); reader = ahead; break;
                case ValueTag.IntInByte: Add((int)(sbyte)ahead.ReadByte()); reader = ahead; break;
                case ValueTag.IntInShort: Add((int)ahead.ReadShort()); reader = ahead; break;
                case ValueTag.Float: Add(ahead.ReadFloat()); reader = ahead; break;
                case ValueTag.Vector3:
                    Add(new Vector3(ahead.ReadFloat(), ahead.ReadFloat(), ahead.ReadFloat()));
                    reader = ahead;
                    break;
                case ValueTag.Quaternion:
                    Add(new Quaternion(ahead.ReadFloat(), ahead.ReadFloat(), ahead.ReadFloat(), ahead.ReadFloat()));
                    reader = ahead;
                    break;
                case ValueTag.QuaternionAboutY:
                    {
                        var y = ahead.ReadFloat();
                        Add(new Quaternion(0f, y, 0f, ahead.ReadFloat()));
                        reader = ahead;
                        break;
                    }
                case ValueTag.ObjectArray:
                    {
                        var nested = rent();
                        nested.Read(ref reader, mapper, rent, depth + 1);
                        Take() = new Slot { Kind = SlotKind.Reference, Reference = nested };
                        break;
                    }
                default:
                    Take() = new Slot { Kind = SlotKind.Reference, Reference = reader.ReadValue(mapper) };
                    break;
            }
        }
    }

    private ref Slot Take()
    {
        EnsureCapacity(Count + 1);
        return ref _slots[Count++];
    }

    private void EnsureCapacity(int count)
    {
        if (count > _slots.Length)
            Array.Resize(ref _slots, Math.Max(count, _slots.Length * 2));
    }

    private ref readonly Slot At(int index) => ref _slots[CheckIndex(index)];

    private int CheckIndex(int index) =>
        (uint)index < (uint)Count ? index : throw new ArgumentOutOfRangeException(nameof(index));

    private enum SlotKind : byte
    {
        Null,
        Bool,
        Int,
        Float,
        Vector3,
        Quaternion,
        Reference,
    }

    private record struct Slot(SlotKind Kind, int Whole, float X, float Y, float Z, float W, object? Reference);
}
