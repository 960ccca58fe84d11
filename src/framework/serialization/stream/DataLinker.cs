using System;
using System.Collections.Generic;
using System.Globalization;

namespace Vorn.Serialization;

/// <summary>
/// The shared-object table: design objects every peer already holds, numbered in link order, so that payloads
/// refer to them (entry k as the odd reference 2k + 1) instead of carrying them.
/// </summary>
public class DataLinker<T> : ISerializationLinker<T> where T : StreamSerializer<T>
{
    private readonly List<ISerializableData<T>> _objects = new();

    public IReadOnlyList<ISerializableData<T>> Objects => _objects;

    /// <summary>
    /// Links data and, depth first, what it collects; null and objects already placed or linked are left alone, so
    /// objects that hold each other are linked once.
    /// </summary>
    public virtual void AddLink(ISerializableData<T>? data)
    {
        if (data == null || data.BufferIndex > 0)
            return;
        data.BufferIndex = 2 * _objects.Count + 1;
        _objects.Add(data);
        if (data is ISerializable<T> serializable)
            serializable.CollectLinks(this);
    }

    public virtual object Get(int index)
    {
        if (index < 0 || index >= _objects.Count)
            throw new IndexOutOfRangeException(string.Create(CultureInfo.InvariantCulture,
                $"The linker has no entry {index}; it holds {_objects.Count}."));
        return _objects[index];
    }
}
