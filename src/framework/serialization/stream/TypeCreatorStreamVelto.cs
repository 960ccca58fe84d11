using System;

namespace Vorn.Serialization;

/// <summary>The registry the program uses: classes that are engine data assets are always made as new assets.</summary>
public class TypeCreatorStreamVelto<T> : TypeCreatorStream<T> where T : StreamSerializer<T>
{
    public override void AddType(int typeId, Type type, Func<ISerializable<T>> constructor)
    {
        if (typeof(Stage.Asset).IsAssignableFrom(type))
            constructor = () => (ISerializable<T>)Activator.CreateInstance(type)!;
        base.AddType(typeId, type, constructor);
    }
}
