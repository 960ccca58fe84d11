using System;
using System.Buffers.Binary;

namespace Vorn.Serialization;

// Delegate lists: each handler travels as its target object and its method name.
public abstract partial class StreamSerializer<T>
{
    /// <summary>
    /// Writes a uint16 entry count, then per handler whose target is a stream object its reference and method name;
    /// handlers on other targets are left out.
    /// </summary>
    [EventSerializationMethod]
    public void WriteEvent(Delegate? value)
    {
        var begin = _currentIndex;
        if (value == null)
        {
            WriteUshort(0);
        }
        else
        {
            var countAt = _currentIndex;
            Skip(2);
            ushort count = 0;
            foreach (var handler in value.GetInvocationList())
            {
                if (handler.Target is not ISerializable<T> target)
                    continue;
                WriteInt(_addObject(target, false));
                WriteString(handler.Method.Name);
                count++;
            }

            BinaryPrimitives.WriteUInt16LittleEndian(Buffer.AsSpan(countAt), count);
        }

        EventSize += _currentIndex - begin;
    }

    /// <summary>
    /// Reads a delegate list, binding each entry through <see cref="StreamEventHandlers"/>: a peer can name only a
    /// handler that was registered for the target's class, never an arbitrary method.
    /// </summary>
    [EventSerializationMethod]
    public TE? ReadEvent<TE>() where TE : Delegate
    {
        int count = ReadUShort();
        if (count == 0)
            return null;
        Delegate? combined = null;
        for (var i = 0; i < count; i++)
        {
            var target = Read();
            var name = ReadString();
            combined = Delegate.Combine(combined, StreamEventHandlers.Bind<TE>(target, name));
        }

        return (TE?)combined;
    }
}
