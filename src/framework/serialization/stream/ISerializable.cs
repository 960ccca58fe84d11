namespace Vorn.Serialization;

/// <summary>An object that travels in a stream payload with a body of its own.</summary>
[PortavexInterface]
public interface ISerializable<T> : ISerializableData<T> where T : StreamSerializer<T>
{
    /// <summary>The wire type id; 0 or less means the registry finds it by the exact class.</summary>
    [PortavexTypeId]
    int TypeID { get; }

    [PortavexWrite]
    void Write(T writer);

    [PortavexRead]
    void Read(T reader);

    /// <summary>Adds the shared design objects this object holds to the linker.</summary>
    void CollectLinks(ISerializationLinker<T> linker);
}
