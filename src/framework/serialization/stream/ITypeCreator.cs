using System;

namespace Vorn.Serialization;

/// <summary>Where wire type ids are registered, in ascending order from 1.</summary>
[PortavexTypeCreator]
public interface ITypeCreator<T> where T : StreamSerializer<T>
{
    [PortavexTypeCreatorAddType]
    void AddType(int typeId, Type type, Func<ISerializable<T>> constructor);

    [PortavexTypeCreatorAddGenericType]
    void AddGenericType(
        int typeId,
        Type type,
        Func<ISerializable<T>> constructor,
        Action<T, ISerializable<T>> writeFunc,
        Action<T, ISerializable<T>> readFunc);
}
