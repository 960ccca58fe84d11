namespace Vorn.Serialization;

/// <summary>The table of shared objects that payloads refer to by odd references.</summary>
[PortavexLinker]
public interface ISerializationLinker<T> where T : StreamSerializer<T>
{
    [PortavexLinkerAdd]
    void AddLink(ISerializableData<T>? data);

    [PortavexLinkerGet]
    object Get(int index);
}
