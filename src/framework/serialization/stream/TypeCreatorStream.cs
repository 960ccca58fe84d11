using System;
using System.Collections.Generic;
using System.Globalization;

namespace Vorn.Serialization;

/// <summary>
/// The wire type registry: wire id n is the n-th registration, which gives the constructor for reading; written
/// objects take their id from <see cref="ISerializable{T}.TypeID"/> or, for generic classes, from this table.
/// </summary>
public class TypeCreatorStream<T> : ITypeCreator<T> where T : StreamSerializer<T>
{
    private readonly List<TypeInfo> _typeInfos = new();
    private readonly Dictionary<Type, GenericTypeInfo> _typeToGenericTypeInfo = new();

    /// <summary>Appends a registration; its position, not typeId, is the id it serves.</summary>
    public virtual void AddType(int typeId, Type type, Func<ISerializable<T>> constructor) =>
        _typeInfos.Add(new TypeInfo(type, typeId, false, constructor));

    public virtual void AddGenericType(
        int typeId,
        Type type,
        Func<ISerializable<T>> constructor,
        Action<T, ISerializable<T>> writeFunc,
        Action<T, ISerializable<T>> readFunc)
    {
        _typeInfos.Add(new TypeInfo(type, typeId, true, constructor));
        _typeToGenericTypeInfo[type] = new GenericTypeInfo(null, typeId, writeFunc, readFunc);
    }

    /// <summary>The constructor of wire id typeID; an index error for an id nobody registered.</summary>
    public Func<ISerializable<T>> GetConstructor(int typeID)
    {
        if (typeID < 1 || typeID > _typeInfos.Count)
            throw new IndexOutOfRangeException(string.Create(CultureInfo.InvariantCulture,
                $"No type is registered for the wire id {typeID}."));
        return _typeInfos[typeID - 1].Constructor;
    }

    public int GetTypeID(ISerializable<T> obj) => obj.TypeID > 0 ? obj.TypeID : GetGenericTypeID(obj);

    public int GetGenericTypeID(ISerializable<T> value) =>
        _typeToGenericTypeInfo.TryGetValue(value.GetType(), out var info) ? info.TypeID : -1;

    public Action<T, ISerializable<T>>? GetWriteGenericFunc(ISerializable<T> value) =>
        _typeToGenericTypeInfo.Count != 0 && _typeToGenericTypeInfo.TryGetValue(value.GetType(), out var info)
            ? info.Write
            : null;

    public Action<T, ISerializable<T>>? GetReadGenericFunc(ISerializable<T> value) =>
        _typeToGenericTypeInfo.Count != 0 && _typeToGenericTypeInfo.TryGetValue(value.GetType(), out var info)
            ? info.Read
            : null;

    public readonly record struct TypeInfo(Type Type, int TypeID, bool IsGeneric, Func<ISerializable<T>> Constructor);

    public readonly record struct GenericTypeInfo(
        Type? Type,
        int TypeID,
        Action<T, ISerializable<T>> Write,
        Action<T, ISerializable<T>> Read);
}
