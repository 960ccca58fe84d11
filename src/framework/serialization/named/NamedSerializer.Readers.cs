using System;
using System.Collections.Concurrent;

namespace Vorn.Serialization;

// Picking the reader for a member's type.
public abstract partial class NamedSerializer
{
    /// <summary>The readers by value kind, in the order the compatible-type search walks them.</summary>
    private static readonly (Type Type, Func<NamedSerializer, object?> Read)[] ReaderTable =
    [
        (typeof(string), s => s.ReadString()),
        (typeof(bool), s => s.ReadBool()),
        (typeof(byte), s => s.ReadByte()),
        (typeof(ushort), s => s.ReadUShort()),
        (typeof(int), s => s.ReadInt()),
        (typeof(float), s => s.ReadFloat()),
        (typeof(uint), s => s.ReadUInt()),
        (typeof(long), s => s.ReadLong()),
        (typeof(FInt), s => s.ReadScalar()),
        (typeof(Integer2), s => s.ReadInteger2()),
        (typeof(Scalar2), s => s.ReadScalar2()),
        (typeof(RangedProperty), s => s.ReadRangedProperty()),
        (typeof(ModifiablePropertyScalar), s => s.ReadModifiedProperty()),
        (typeof(ScalarChecker), s => s.ReadScalarCheckerProperty()),
        (typeof(RangeFloat), s => s.ReadRangeSingle()),
        (typeof(RangeInt), s => s.ReadRangeInt()),
        (typeof(Guid), s => s.ReadGuid()),
    ];

    private static readonly ConcurrentDictionary<Type, Func<NamedSerializer, object?>?> ReadersByType = new();

    /// <summary>The current value converted to type, or null with <see cref="ErrorCode.WrongValue"/>.</summary>
    public virtual object? ReadTypedValue(Type type)
    {
        if (type.IsEnum)
            return ReadEnum(type);
        if (type.IsArray)
            return ReadArray(type);
        if (FindReader(type) is { } read)
            return read(this);
        Error = ErrorCode.WrongValue;
        return null;
    }

    /// <summary>
    /// The reader of exactly that type or else the first whose result the type can hold (so a nullable number or
    /// an object member takes its text as well); remembered per type.
    /// </summary>
    public static Func<NamedSerializer, object?>? FindReader(Type type) =>
        ReadersByType.GetOrAdd(type, static wanted =>
        {
            foreach (var (readerType, read) in ReaderTable)
            {
                if (readerType == wanted)
                    return read;
            }

            foreach (var (readerType, read) in ReaderTable)
            {
                if (wanted.IsAssignableFrom(readerType))
                    return read;
            }

            return null;
        });

    /// <summary>The reader of an element type: enumerations and arrays included, as in ReadTypedValue.</summary>
    protected static Func<NamedSerializer, object?>? FindElementReader(Type type)
    {
        if (type.IsEnum)
            return s => s.ReadEnum(type);
        if (type.IsArray)
            return s => s.ReadArray(type);
        return FindReader(type);
    }

    /// <summary>Builds the reader table; it is a fixed table here, so this only warms the per-type cache.</summary>
    public static void CreateReadMethods()
    {
        foreach (var (type, _) in ReaderTable)
            FindReader(type);
    }
}
