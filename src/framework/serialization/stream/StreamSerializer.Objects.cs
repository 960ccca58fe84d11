using System;
using System.Buffers.Binary;
using System.Globalization;

namespace Vorn.Serialization;

// The object graph: the object list, references, and the two payload forms.
public abstract partial class StreamSerializer<T>
{
    private const int HeaderSize = 8;
    private const ushort NoContentBit = 0x8000;
    private const int TypeIdMask = 0x7FFF;

    /// <summary>Writes obj and everything it references as a single-form payload from offset 0.</summary>
    public void Serialize(ISerializable<T> obj)
    {
        // Until the payload is whole there is nothing to read: the buffer's start is being overwritten.
        _currentIndex = _readLimit = 0;
        try
        {
            _addObject(obj, false);
            _writeObjects();
        }
        finally
        {
            ClearObjects();
        }
    }

    /// <summary>
    /// Writes the array form: a uint16 element count, then the single form whose first objects are the elements.
    /// The elements must be non-null, distinct and not linker entries.
    /// </summary>
    public void Serialize<TO>(TO[] array) where TO : ISerializable<T>
    {
        _currentIndex = _readLimit = 0;
        ClearObjects();
        try
        {
            WriteUshort((ushort)array.Length);
            foreach (var element in array)
                _addObject(element, false);
            _writeObjects();
        }
        finally
        {
            ClearObjects();
        }
    }

    /// <summary>Reads a single-form payload from offset 0 and returns its root, object 1.</summary>
    public virtual TO Deserialize<TO>() where TO : class
    {
        _currentIndex = 0;
        try
        {
            _readObjects();
            return (TO)(object)_getObject(1);
        }
        finally
        {
            _objects.Clear();
        }
    }

    /// <summary>Reads an array-form payload and returns its elements.</summary>
    public TO[] DeserializeArray<TO>() where TO : class
    {
        _currentIndex = 0;
        try
        {
            int count = ReadUShort();
            _readObjects();
            if (count > _objects.Count)
                throw new IndexOutOfRangeException(
                    string.Create(CultureInfo.InvariantCulture,
                        $"The payload lists {count} elements but only {_objects.Count} objects."));
            var result = new TO[count];
            for (var i = 0; i < count; i++)
                result[i] = (TO)(object)_objects[i].Object;
            return result;
        }
        finally
        {
            _objects.Clear();
        }
    }

    /// <summary>Writes an object reference: 0 for null, else the object's place, adding it to the payload.</summary>
    [ObjectSerializationMethod]
    public void WriteObject(ISerializableData<T>? value, bool linkOnly = false)
    {
        // linkOnly has no effect: every object is added as a full object.
        WriteInt(value == null ? ObjectNullValue : _addObject(value, false));
    }

    /// <summary>Reads an object reference: null, an object of this payload or a linker entry.</summary>
    [ObjectSerializationMethod]
    public object? Read()
    {
        var reference = ReadInt();
        if (reference == ObjectNullValue)
            return null;
        if ((reference & LinkerIndexByteCount) != 0)
        {
            var linker = Linker ?? throw new NullReferenceException(
                "A payload refers to a shared object, but no linker is set.");
            return linker.Get(reference >> 1);
        }

        return _getObject(reference >> 1);
    }

    public TO? Read<TO>() where TO : class => (TO?)Read();

    /// <summary>Places obj in the payload being written, unless it is placed or linked, and returns its mark.</summary>
    public int _addObject(ISerializableData<T> obj, bool linkOnly)
    {
        if (obj.BufferIndex > 0)
            return obj.BufferIndex;
        var serializable = (ISerializable<T>)obj;
        _objects.Add(new ObjectEntry(serializable, linkOnly));
        obj.BufferIndex = 2 * _objects.Count;
        return obj.BufferIndex;
    }

    /// <summary>Object n, counting from 1, of the payload's object list.</summary>
    public ISerializable<T> _getObject(int n)
    {
        if (n < 1 || n > _objects.Count)
            throw new IndexOutOfRangeException(string.Create(CultureInfo.InvariantCulture,
                $"The payload has no object {n}; it holds {_objects.Count}."));
        return _objects[n - 1].Object;
    }

    protected void _writeObjects()
    {
        var header = _currentIndex;
        Skip(HeaderSize);

        // The count is read again at every step, so objects added while bodies are written follow in turn.
        for (var i = 0; i < _objects.Count; i++)
        {
            var entry = _objects[i];
            if (entry.LinkOnly)
                continue;
            entry.Object.Write(Self);
            _typeCreator.GetWriteGenericFunc(entry.Object)?.Invoke(Self, entry.Object);
        }

        BinaryPrimitives.WriteInt32LittleEndian(Buffer.AsSpan(header), _currentIndex);
        BinaryPrimitives.WriteInt32LittleEndian(Buffer.AsSpan(header + 4), _objects.Count);
        foreach (var entry in _objects)
            WriteUshort((ushort)(_typeCreator.GetTypeID(entry.Object) & TypeIdMask));

        // The written payload is what a following Deserialize on this serializer reads.
        _readLimit = _currentIndex;
    }

    protected void _readObjects()
    {
        var payloadEnd = _readLimit;
        var start = _currentIndex;
        var tableOffset = ReadInt();
        var count = ReadInt();

        // Both header values are checked before anything is created, so a forged header cannot allocate.
        if (tableOffset < start + HeaderSize || tableOffset > payloadEnd || count < 0 ||
            count > (payloadEnd - tableOffset) / 2)
            throw new IndexOutOfRangeException(
                string.Create(CultureInfo.InvariantCulture,
                    $"A type table of {count} entries at {tableOffset} does not fit in a payload of {payloadEnd} bytes."));

        _currentIndex = tableOffset;
        for (var i = 0; i < count; i++)
        {
            var entry = ReadUShort();
            var created = _typeCreator.GetConstructor(entry & TypeIdMask)();
            _objects.Add(new ObjectEntry(created, (entry & NoContentBit) != 0));
        }

        // Bodies end where the type table starts.
        _currentIndex = start + HeaderSize;
        _readLimit = tableOffset;
        try
        {
            foreach (var entry in _objects)
            {
                if (entry.LinkOnly)
                    continue;
                entry.Object.Read(Self);
                _typeCreator.GetReadGenericFunc(entry.Object)?.Invoke(Self, entry.Object);
            }
        }
        finally
        {
            _readLimit = payloadEnd;
        }
    }

    /// <summary>Unmarks and forgets the listed objects; linker entries are never listed and keep their marks.</summary>
    private void ClearObjects()
    {
        foreach (var entry in _objects)
            entry.Object.BufferIndex = 0;
        _objects.Clear();
    }
}
